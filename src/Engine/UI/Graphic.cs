using System.Numerics;
using DavoZadevor.Engine.Rendering;

namespace DavoZadevor.Engine.UI;

/// <summary>Something a UI object draws inside its rect; a raycast target also catches the pointer there.</summary>
public abstract class Graphic : Component
{
    public bool Enabled { get; set { field = value; SceneChanges.LayoutChanged(); } } = true;

    public Color Color { get; set; } = Color.White;

    /// <summary>Catches the pointer over its rect, whatever its alpha.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Drawn in shades of grey.</summary>
    public bool Grey { get; set; }

    public RectTransform Rect => Owner.AsRect();

    /// <summary>A look laid over the colour by a control (a pressed button's tint); not part of <see cref="Color"/>.</summary>
    internal Color StateTint { get; set; } = Color.White;

    /// <summary>The colour to draw with: the state tint and the groups' alpha applied.</summary>
    internal Color DrawColor(float groupAlpha)
    {
        var c = Color * StateTint;
        return c with { A = c.A * groupAlpha };
    }

    /// <summary>Adds this graphic's items; <paramref name="toScreen"/> maps the rect's local space to screen pixels.</summary>
    internal abstract void AddDrawItems(List<DrawItem> items, in Matrix3x2 toScreen, float groupAlpha);

    protected internal override void OnAttached()
    {
        if (Transform is not RectTransform)
            throw new InvalidOperationException($"{Owner.Name}: a {GetType().Name} needs a UI object; make it with UiObject.Create");
    }

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        StateTint = Color.White;
    }
}
