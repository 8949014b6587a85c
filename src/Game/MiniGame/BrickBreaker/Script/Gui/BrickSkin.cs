using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.UI.Immediate;

namespace BrickBreaker;

/// <summary>The brick breaker's GUI skin: chunky buttons and soft panels, text sized from the screen unit.</summary>
public static class BrickSkin
{
    /// <summary>The size of the styles whose text size the layout leaves alone.</summary>
    public const int KeptFontSize = 14;

    private static readonly Color Ink = new(0.24f, 0.2f, 0.36f);

    /// <summary>Every style, with the text sizes the layout sets from n pixels per board unit (truncated).</summary>
    public static GuiSkin Create(double n)
    {
        var skin = new GuiSkin();
        int Size(double units) => (int)(units * n);
        skin.Add(new GuiStyle("b") { FontSize = Size(0.7), TextColor = Ink, Picture = SkinArt.Panel });
        skin.Add(new GuiStyle("c") { FontSize = Size(1.5), TextColor = Ink, Picture = SkinArt.Button, PressedPicture = SkinArt.ButtonPressed, Bold = true });
        skin.Add(new GuiStyle("d") { FontSize = KeptFontSize, Picture = SkinArt.Pad });
        // Clear: the grid's numbers sit on their tiles on the board, the help's labels beside the pads.
        skin.Add(new GuiStyle("e") { FontSize = Size(1.5), TextColor = Ink });
        foreach (var name in (string[])["f", "g", "h"]) skin.Add(new GuiStyle(name) { FontSize = Size(0.9), TextColor = Ink, Picture = SkinArt.Panel });
        skin.Add(new GuiStyle("i") { FontSize = Size(1.3), TextColor = Ink, Picture = SkinArt.Panel });
        skin.Add(new GuiStyle("j") { FontSize = KeptFontSize, Picture = BoardArt.Brick(2) });
        skin.Add(new GuiStyle("k") { FontSize = KeptFontSize, Picture = BoardArt.SteelBlock });
        skin.Add(new GuiStyle("j2") { FontSize = KeptFontSize, Picture = SkinArt.PageBack });
        skin.Add(new GuiStyle("j3") { FontSize = KeptFontSize, Picture = SkinArt.PageNext });
        skin.Add(new GuiStyle("l") { FontSize = Size(2), TextColor = Ink, Picture = SkinArt.Panel, ContentOffset = new Vector2(0, (float)n), Bold = true });
        return skin;
    }
}
