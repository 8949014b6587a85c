namespace Tovik.Wool;

/// <summary>The tile the tutorial's last step points at.</summary>
public static class TutorialTarget
{
    public const int Row = 8;

    /// <summary>
    /// The first tile on row y 8 that can be destroyed, else the first anywhere; null when none can, and the
    /// tutorial then ends instead of pointing at nothing.
    /// </summary>
    public static Tile? Find(IReadOnlyList<Tile> tiles) =>
        tiles.FirstOrDefault(t => t.posY == Row && t.CanDestroy()) ?? tiles.FirstOrDefault(t => t.CanDestroy());
}
