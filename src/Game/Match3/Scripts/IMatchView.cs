namespace Tovik.Match;

/// <summary>The two tiles of a swap; each moves to its own cell's position in <see cref="Timing.Swap"/> s.</summary>
public sealed record SwapMove(int Generation, MatchTile Dragged, MatchTile Target);

/// <summary>What the scene shows of the game, told at the moment it happens.</summary>
public interface IMatchView
{
    /// <summary>The board is busy with a swap or a cascade; replay is offered only while it is not.</summary>
    void BusyChanged(bool busy);

    void TimeShown(int seconds);

    void TileSelected(MatchTile tile);

    void SwapStarted(SwapMove move);

    /// <summary>Neither side made a group: the tiles are back in their cells and move there.</summary>
    void SwapUndone(SwapMove move);

    /// <summary>The matched tiles pop or fly now.</summary>
    void PopsStarted(CascadePlan plan);

    /// <summary>The refills have their new kinds and wait above the top; every fall starts now.</summary>
    void FallsStarted(CascadePlan plan);

    /// <summary>A flight arrived at its counter; <paramref name="counted"/> is false when the counter was at 0.</summary>
    void TargetReduced(int kind, bool counted);

    /// <summary>The booster is already taken off its counter and disarmed.</summary>
    void BoosterUsed(BoosterUse use);

    void HammerStruck();

    /// <summary>The game is over now; a lost game's panel opens at once.</summary>
    void GameEnded(bool won);

    /// <summary>The won game's board has come to rest: its panel opens.</summary>
    void WinShown();
}
