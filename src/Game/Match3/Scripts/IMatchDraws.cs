using DavoZadevor.Engine;

namespace Tovik.Match;

/// <summary>Where the board's random kinds come from.</summary>
public interface IMatchDraws
{
    /// <summary>One kind below <paramref name="kindCount"/> for one tile.</summary>
    int Kind(int kindCount);

    /// <summary>One generator for a whole pass (the fix-up of a new board, the choice of targets).</summary>
    Random Pass();
}

/// <summary>The game's draws: a fresh generator per tile and one per pass, seeded from the clock.</summary>
public sealed class ClockDraws : IMatchDraws
{
    public int Kind(int kindCount) => Utils.GetRandom().Next(0, kindCount);

    public Random Pass() => new(Clock.Now.Millisecond);
}
