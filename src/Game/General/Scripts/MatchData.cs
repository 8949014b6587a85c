/*
 * Holds the four booster counts as plain public fields, each 2 in a new record.
 */
namespace Tovik;

/// <summary>The match-3 booster stocks.</summary>
[Serializable]
public sealed class MatchData
{
    private const int DefautAmount = 2;

    public int hammer = DefautAmount;
    public int bomb = DefautAmount;
    public int lignting = DefautAmount;
    public int shuffle = DefautAmount;
}
