using System.Numerics;
using DavoZadevor.Engine.Rendering;

namespace DavoZadevor.Engine.UI;

/// <summary>
/// Fills its rect with a sprite (9-sliced when the sprite has borders, one canvas unit per sprite unit) or, without
/// a sprite, with its colour.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageFillMethod FillMethod { get; set; }

    /// <summary>The part shown with a horizontal fill, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public ImageFillOrigin FillOrigin { get; set; }

    /// <summary>Fits the sprite inside the rect at its own aspect, centred, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    internal override void AddDrawItems(List<DrawItem> items, in Matrix3x2 toScreen, float groupAlpha)
    {
        var color = DrawColor(groupAlpha);
        var fill = FillMethod == ImageFillMethod.Horizontal ? fillAmount : 1f;
        if (color.A <= 0f || fill <= 0f) return;
        var r = Rect.Rect;
        var fromRight = FillMethod == ImageFillMethod.Horizontal && FillOrigin == ImageFillOrigin.Right;
        if (Sprite is not { } sprite)
        {
            var width = r.Width * fill;
            var cut = new RectF(fromRight ? r.XMax - width : r.X, r.Y, width, r.Height);
            items.Add(new DrawItem { Kind = DrawKind.Solid, Quad = Geometry.UnitTo(cut) * toScreen, Tint = color, FillAmount = 1f, Grey = Grey });
            return;
        }
        var area = PreserveAspect ? Fit(r, sprite.Width / sprite.Height) : r;
        var sliced = sprite.Borders != null && FillMethod == ImageFillMethod.None && !PreserveAspect;
        items.Add(new DrawItem
        {
            Kind = DrawKind.Sprite,
            Sprite = sprite,
            Quad = Geometry.UnitTo(area) * toScreen,
            Tint = color,
            Additive = Color.Clear,
            Grey = Grey,
            FillAmount = fill,
            FillFromRight = fromRight,
            Sliced = sliced,
            Size = sliced ? new Vector2(area.Width, area.Height) : new Vector2(sprite.Width, sprite.Height),
        });
    }

    private static RectF Fit(RectF r, float aspect)
    {
        if (r.Height <= 0f || aspect <= 0f) return r;
        if (r.Width / r.Height > aspect)
        {
            var w = r.Height * aspect;
            return new RectF(r.X + (r.Width - w) / 2f, r.Y, w, r.Height);
        }
        var h = r.Width / aspect;
        return new RectF(r.X, r.Y + (r.Height - h) / 2f, r.Width, h);
    }
}
