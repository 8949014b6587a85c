namespace BrickBreaker;

/// <summary>A mode's three best scores, best first; a score equal to an entry goes below it.</summary>
public static class TopThree
{
    /// <summary>Enters s into the three entries from <paramref name="first"/>; false when it is not among them.</summary>
    public static bool Enter(int[] table, int first, int s)
    {
        if (s > table[first])
        {
            (table[first], table[first + 1], table[first + 2]) = (s, table[first], table[first + 1]);
        }
        else if (s > table[first + 1])
        {
            (table[first + 1], table[first + 2]) = (s, table[first + 1]);
        }
        else if (s > table[first + 2])
        {
            table[first + 2] = s;
        }
        else
        {
            return false;
        }
        return true;
    }
}
