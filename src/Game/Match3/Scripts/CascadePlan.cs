namespace Tovik.Match;

/// <summary>A matched tile of a target kind flying to its counter, the nearest first; times from the pops' start.</summary>
public readonly record struct Flight(MatchTile Tile, int Kind, int Rank, float Distance)
{
    public float StartDelay => Timing.FlightStagger * Rank;

    public float Duration => Timing.FlightBase + Timing.FlightPerRank * Rank;

    public float Arrival => StartDelay + Duration;
}

/// <summary>A matched tile coming back as a new kind, waiting <see cref="Row"/> - 7 rows above the top row.</summary>
public readonly record struct Refill(MatchTile Tile, int Kind, int Row);

/// <summary>One tile falling in its column; times from the falls' start.</summary>
public readonly record struct Fall(MatchTile Tile, int FromRow, int ToRow, int Rank)
{
    public int Drop => FromRow - ToRow;

    public float StartDelay => Timing.FallPerRank * Rank;

    public float Duration => MathF.Pow(Drop, Timing.FallExponent) * Timing.FallScale;

    public float End => StartDelay + Duration;
}

/// <summary>
/// One round of the cascade as the tiles play it: after <see cref="PopStart"/> the matched tiles pop or fly,
/// after <see cref="FallStart"/> they come back as refills and every gap closes, and the board holds its new
/// cells from <see cref="BoardUpdate"/> on. All times are seconds from the round's start.
/// </summary>
public sealed class CascadePlan(int generation, bool checkTarget, float delay, IReadOnlyList<MatchTile> matched,
    IReadOnlyList<MatchTile> pops, IReadOnlyList<Flight> flights, IReadOnlyList<Refill> refills, IReadOnlyList<Fall> falls)
{
    /// <summary>The game the plan belongs to; the scene drops callbacks of a replaced game.</summary>
    public int Generation { get; } = generation;

    public bool CheckTarget { get; } = checkTarget;

    public float Delay { get; } = delay;

    public IReadOnlyList<MatchTile> Matched { get; } = matched;

    public IReadOnlyList<MatchTile> Pops { get; } = pops;

    /// <summary>Nearest first.</summary>
    public IReadOnlyList<Flight> Flights { get; } = flights;

    /// <summary>In match order.</summary>
    public IReadOnlyList<Refill> Refills { get; } = refills;

    /// <summary>In cell order of the tiles before the fall.</summary>
    public IReadOnlyList<Fall> Falls { get; } = falls;

    public float PopStart => Delay + Timing.CascadeStart;

    /// <summary>The pops' length, or a fixed wait when every matched tile flies (the flights are not waited for).</summary>
    public float PopWait => Pops.Count > 0 ? Timing.Pop : Timing.FlightsOnly;

    public float FallStart => PopStart + PopWait;

    /// <summary>The longest fall with its rank's start delay, so no tile is still in the air at the board update.</summary>
    public float FallTime
    {
        get
        {
            var longest = 0f;
            foreach (var fall in Falls) longest = MathF.Max(longest, fall.End);
            return longest;
        }
    }

    public float BoardUpdate => FallStart + FallTime;

    public float End => BoardUpdate + Timing.Settle;
}
