namespace Tovik.Wool;

/// <summary>What the settled board calls for once a refill's falls have all ended.</summary>
public enum RefillOutcome
{
    /// <summary>A new group formed: it resolves one frame later and another refill follows.</summary>
    Cascade,

    /// <summary>Below the level's target with a move left: the player goes on.</summary>
    Play,

    /// <summary>Below the target and no slide makes a group: the no-move routine starts.</summary>
    NoMove,

    /// <summary>The target is reached: the level-up routine starts.</summary>
    LevelUp,
}
