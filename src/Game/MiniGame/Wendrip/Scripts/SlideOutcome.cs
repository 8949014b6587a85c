namespace Tovik.Wool;

public enum SlideOutcome
{
    /// <summary>Still moving: the next step is due.</summary>
    Sliding,

    /// <summary>Stopped with a same-coloured group among the affected tiles; the tile stays picked.</summary>
    Group,

    /// <summary>Came back to where the tile was picked without a group; nothing is picked.</summary>
    Returned,

    /// <summary>A locked tile in the band: only a nudge out and back; nothing is picked.</summary>
    Locked,

    /// <summary>Ran out of steps away from the origin; the tile stays picked.</summary>
    OutOfSteps,
}
