namespace Tovik.Wool;

/// <summary>The three modes; the number names the mode's save file.</summary>
public enum PlayType
{
    Classic = 1,
    Expert = 2,
    Zen = 3,
}
