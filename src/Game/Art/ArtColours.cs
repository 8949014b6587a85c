using DavoZadevor.Engine;

namespace Tovik.Art;

/// <summary>The colours every factory shares, so the whole game keeps one palette.</summary>
internal static class ArtColours
{
    public static readonly Color Ink = Color.Hex("#3b2c4f");
    public static readonly Color Blush = Color.Hex("#ff6f91").WithAlpha(0.42f);
    public static readonly Color Tongue = Color.Hex("#ff8fa3");
    public static readonly Color Gold = Color.Hex("#ffc93c");
    public static readonly Color GoldDeep = Color.Hex("#e79a16");
    public static readonly Color GoldLight = Color.Hex("#fff0a8");
    public static readonly Color Cyan = Color.Hex("#5fe3f5");
    public static readonly Color Ticket = Color.Hex("#ff6a3d");
    public static readonly Color Candy = Color.Hex("#ff8fc0");
    public static readonly Color CandyLight = Color.Hex("#ffd1e6");
    public static readonly Color Mint = Color.Hex("#8fe3c4");
    public static readonly Color Butter = Color.Hex("#ffe27a");
    public static readonly Color Sky = Color.Hex("#8fd3ff");
    public static readonly Color Lavender = Color.Hex("#c9b3ff");
    public static readonly Color Cream = Color.Hex("#fff6e3");

    /// <summary>The soft outline of a fill: the same hue, darker, never black.</summary>
    public static Color EdgeOf(Color fill) => fill.Darker(0.38f);
}
