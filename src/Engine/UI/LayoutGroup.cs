using System.Numerics;
using DavoZadevor.Engine.Rendering;

namespace DavoZadevor.Engine.UI;

/// <summary>
/// Places the active rect children of its object, in sibling order, each time the layout runs (every frame and
/// whenever the group's rect changes). Children get top-left anchors, a position and a size; their pivots stay.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> children = [];

    public bool Enabled { get; set { field = value; SceneChanges.LayoutChanged(); } } = true;

    public Padding Padding { get; set { field = value; SceneChanges.LayoutChanged(); } }

    /// <summary>Where the children sit in the space left over.</summary>
    public TextAlign ChildAlignment { get; set { field = value; SceneChanges.LayoutChanged(); } } = TextAlign.TopLeft;

    /// <summary>The size the children ask for with padding and spacing, in canvas units.</summary>
    public Vector2 PreferredSize(RectTransform self)
    {
        Collect(self);
        return Preferred(self, children);
    }

    /// <summary>Places the children; false when there was none.</summary>
    internal bool Arrange(RectTransform self)
    {
        Collect(self);
        if (children.Count == 0) return false;
        var r = self.Rect;
        var inner = new Vector2(r.Width - Padding.Horizontal, r.Height - Padding.Vertical);
        Place(inner, children);
        return true;
    }

    private protected abstract Vector2 Preferred(RectTransform self, List<RectTransform> items);

    private protected abstract void Place(Vector2 inner, List<RectTransform> items);

    /// <summary>Puts a child at (left, top) from the inner area's top-left corner, with a size.</summary>
    private protected void PutChild(RectTransform child, float left, float top, Vector2 size)
    {
        var topLeft = new Vector2(0f, 1f);
        var p = child.Pivot;
        var position = new Vector2(Padding.Left + left + size.X * p.X, -(Padding.Top + top) - size.Y * (1f - p.Y));
        child.SetLayout(topLeft, topLeft, position, size);
    }

    /// <summary>How far along the free space the alignment puts things: x from the left, y from the top.</summary>
    private protected Vector2 AlignmentFactor => ChildAlignment switch
    {
        TextAlign.TopLeft => new(0f, 0f),
        TextAlign.Top => new(0.5f, 0f),
        TextAlign.TopRight => new(1f, 0f),
        TextAlign.Left => new(0f, 0.5f),
        TextAlign.Center => new(0.5f, 0.5f),
        TextAlign.Right => new(1f, 0.5f),
        TextAlign.BottomLeft => new(0f, 1f),
        TextAlign.Bottom => new(0.5f, 1f),
        _ => new(1f, 1f),
    };

    private void Collect(RectTransform self)
    {
        children.Clear();
        for (var i = 0; i < self.ChildCount; i++)
            if (self.GetChild(i) is RectTransform child && child.Owner.ActiveSelf) children.Add(child);
    }
}
