using DavoZadevor.Engine.Rendering;

namespace Tovik.Art;

/// <summary>
/// The hub's backdrop in world units (the hub shows 16 units across): a 20 x 36 sky, three clouds (5, 4 and 3.2
/// units wide), a twinkling star, two trees and a hanging board that sway about their pivots, and the hills.
/// </summary>
public static class BackgroundArt
{
    /// <summary>Light blue at the top to lavender at the bottom, pivot at the centre.</summary>
    public static Sprite Sky => Get("sky", BackgroundDrawings.Sky);

    public static IReadOnlyList<Sprite> Clouds => [Cloud(0), Cloud(1), Cloud(2)];

    /// <summary>A 0.9-unit soft star.</summary>
    public static Sprite Star => Get("star", BackgroundDrawings.Star);

    /// <summary>4.4 x 6, pivot at the foot of the trunk.</summary>
    public static Sprite RoundTree => Get("tree round", BackgroundDrawings.RoundTree);

    /// <summary>3.6 x 6.6, pivot at the foot of the trunk.</summary>
    public static Sprite TallTree => Get("tree tall", BackgroundDrawings.TallTree);

    /// <summary>4.6 x 4.2, pivot at the hook it hangs from.</summary>
    public static Sprite HangingBoard => Get("hanging board", BackgroundDrawings.HangingBoard);

    /// <summary>20 x 6, pivot at the middle of the bottom edge.</summary>
    public static Sprite Hills => Get("hills", BackgroundDrawings.Hills);

    private static Sprite Cloud(int kind) => Get($"cloud {kind + 1}", () => BackgroundDrawings.Cloud(kind));

    private static Sprite Get(string key, Func<VectorDrawing> draw) => SpriteCache.Get("background " + key, () => new Sprite(draw()));
}
