using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.UI.Immediate;

namespace BrickBreaker;

/// <summary>The brick breaker's GUI skin: candy-coloured buttons and soft panels, text sized from the screen unit.</summary>
public static class BrickSkin
{
    /// <summary>The size of the styles whose text size the layout leaves alone.</summary>
    public const int KeptFontSize = 14;

    private static readonly Color Ink = new(0.24f, 0.2f, 0.36f);
    private static readonly Color Button = new(0.55f, 0.78f, 0.98f);
    private static readonly Color ButtonDown = new(0.4f, 0.62f, 0.88f);
    private static readonly Color Panel = new(1f, 0.95f, 0.78f, 0.92f);
    private static readonly Color Pad = new(1f, 1f, 1f, 0.28f);
    private static readonly Color Tile = new(0.72f, 0.95f, 0.85f);
    private static readonly Color Brick = new(1f, 0.62f, 0.72f);
    private static readonly Color Steel = new(0.66f, 0.7f, 0.8f);
    private static readonly Color Arrow = new(1f, 0.86f, 0.45f);

    /// <summary>Every style, with the text sizes the layout sets from n pixels per board unit (truncated).</summary>
    public static GuiSkin Create(double n)
    {
        var skin = new GuiSkin();
        int Size(double units) => (int)(units * n);
        skin.Add(new GuiStyle("b") { FontSize = Size(0.7), TextColor = Ink, Background = Panel });
        skin.Add(new GuiStyle("c") { FontSize = Size(1.5), TextColor = Ink, Background = Button, PressedBackground = ButtonDown, Bold = true });
        skin.Add(new GuiStyle("d") { FontSize = KeptFontSize, Background = Pad });
        skin.Add(new GuiStyle("e") { FontSize = Size(1.5), TextColor = Ink, Background = Tile, PressedBackground = ButtonDown });
        foreach (var name in (string[])["f", "g", "h"]) skin.Add(new GuiStyle(name) { FontSize = Size(0.9), TextColor = Ink, Background = Panel });
        skin.Add(new GuiStyle("i") { FontSize = Size(1.3), TextColor = Ink, Background = Panel });
        skin.Add(new GuiStyle("j") { FontSize = KeptFontSize, Background = Brick });
        skin.Add(new GuiStyle("k") { FontSize = KeptFontSize, Background = Steel });
        skin.Add(new GuiStyle("j2") { FontSize = KeptFontSize, Background = Arrow, PressedBackground = ButtonDown });
        skin.Add(new GuiStyle("j3") { FontSize = KeptFontSize, Background = Arrow, PressedBackground = ButtonDown });
        skin.Add(new GuiStyle("l") { FontSize = Size(2), TextColor = Ink, Background = Panel, ContentOffset = new Vector2(0, (float)n), Bold = true });
        return skin;
    }
}
