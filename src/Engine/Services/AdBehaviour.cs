namespace DavoZadevor.Engine.Services;

/// <summary>How the ads stand-in answers loads and shows of one ad format.</summary>
public enum AdBehaviour
{
    /// <summary>Loads succeed; a rewarded ad pays when watched.</summary>
    Fill,

    /// <summary>Every load fails with no ad to serve.</summary>
    NoFill,

    /// <summary>Loads succeed, but showing fails.</summary>
    FailToShow,

    /// <summary>Loads and shows succeed, but the ad closes without paying a reward.</summary>
    CloseWithoutReward,
}
