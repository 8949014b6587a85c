using System.Numerics;
using DavoZadevor.Engine.Rendering;

namespace DavoZadevor.Engine.UI.Immediate;

/// <summary>How a box, label or button of one kind looks: its fill, picture, text size, colour and offset.</summary>
public sealed class GuiStyle(string name)
{
    public string Name { get; } = name;

    /// <summary>Pixels; 0 keeps the text out.</summary>
    public int FontSize { get; set; } = 14;

    public Color TextColor { get; set; } = Color.White;

    /// <summary>The fill behind the text; clear for none.</summary>
    public Color Background { get; set; } = Color.Clear;

    /// <summary>A picture drawn over the fill, stretched by its borders; none by default.</summary>
    public Sprite? Picture { get; set; }

    /// <summary>The picture while a button is held down; the normal picture when none is given.</summary>
    public Sprite? PressedPicture { get; set; }

    /// <summary>The fill while a button is held down.</summary>
    public Color PressedBackground { get; set; } = Color.Clear;

    /// <summary>Moves the text inside its rectangle, in pixels (y downward).</summary>
    public Vector2 ContentOffset { get; set; }

    public bool Bold { get; set; }
}
