namespace Tovik.Claw;

/// <summary>What the missions screen sorts a row by.</summary>
public interface IMissionRow
{
    bool CanClaim { get; }

    bool HasClaimed { get; }
}

/// <summary>The order of the day's mission rows: claimable first, then those still open, claimed last.</summary>
public static class MissionOrder
{
    public static List<T> Sort<T>(IEnumerable<T> rows) where T : IMissionRow => [.. rows.OrderBy(row => Rank(row))];

    private static int Rank(IMissionRow row) => row.CanClaim ? 0 : row.HasClaimed ? 2 : 1;
}
