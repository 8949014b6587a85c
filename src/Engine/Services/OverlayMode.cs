namespace DavoZadevor.Engine.Services;

/// <summary>How the full-window screens of the stand-ins (an ad, the consent form) come to an end.</summary>
public enum OverlayMode
{
    /// <summary>Drawn over the game; the player closes it (an ad after its countdown).</summary>
    Interactive,

    /// <summary>Finishes as soon as it opens, as if the player had watched or agreed: for runs without a window.</summary>
    AtOnce,

    /// <summary>Stays open, undrawn, until a test finishes it.</summary>
    OnCommand,
}
