using System.Numerics;
using DavoZadevor.Engine.Rendering;

namespace DavoZadevor.Engine.UI;

/// <summary>
/// A label in its rect. <see cref="Value"/> may hold &lt;color=#rrggbb&gt;...&lt;/color&gt; runs. Sizes are canvas
/// units. Labels do not catch the pointer unless <see cref="Graphic.RaycastTarget"/> is set.
/// </summary>
public sealed class Text : Graphic
{
    private readonly TextFit fit = new();

    public Text() => RaycastTarget = false;

    public string Value { get; set { field = value; SceneChanges.LayoutChanged(); } } = "";

    public float FontSize { get; set { field = value; SceneChanges.LayoutChanged(); } } = 36f;

    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Wraps words at the rect's width; otherwise lines run past it.</summary>
    public bool Wrap { get; set { field = value; SceneChanges.LayoutChanged(); } } = true;

    public bool Bold { get; set { field = value; SceneChanges.LayoutChanged(); } }

    /// <summary>Shrinks the font, down to <see cref="MinFontSize"/>, until the text fits its rect; only then does it overflow.</summary>
    public bool BestFit { get; set; }

    public float MinFontSize { get; set; } = 12f;

    /// <summary>The size the text is drawn at: <see cref="FontSize"/>, or smaller where best fit shrinks it.</summary>
    public float FittedFontSize => BestFit ? fit.SizeFor(Value, FontSize, MinFontSize, Rect.Size, Wrap, Bold) : FontSize;

    /// <summary>Clear for no outline.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    public float OutlineWidth { get; set; }

    /// <summary>The width of the text on one line per line break.</summary>
    public float PreferredWidth => TextMetrics.Measure(Value, FontSize, bold: Bold).X;

    /// <summary>The height of the text wrapped (when it wraps) at the rect's current width.</summary>
    public float PreferredHeight => TextMetrics.Measure(Value, FontSize, Wrap ? Rect.Rect.Width : float.PositiveInfinity, Bold).Y;

    internal override void AddDrawItems(List<DrawItem> items, in Matrix3x2 toScreen, float groupAlpha)
    {
        var color = DrawColor(groupAlpha);
        if (color.A <= 0f || string.IsNullOrEmpty(Value)) return;
        var pixelsPerUnit = Vector2.TransformNormal(Vector2.UnitY, toScreen).Length();
        var size = FittedFontSize;
        items.Add(new DrawItem
        {
            Kind = DrawKind.Text,
            Text = Value,
            Quad = Geometry.UnitTo(Rect.Rect) * toScreen,
            Tint = color,
            FontSize = size * pixelsPerUnit,
            Align = Align,
            Wrap = Wrap,
            Bold = Bold,
            Outline = OutlineColor with { A = OutlineColor.A * groupAlpha },
            OutlineWidth = OutlineWidth * (FontSize > 0f ? size / FontSize : 1f) * pixelsPerUnit,
            FillAmount = 1f,
        });
    }
}
