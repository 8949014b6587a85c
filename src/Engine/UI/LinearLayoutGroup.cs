/*
 * Lines children up along one axis, with the same code serving rows and columns. Main and Cross
 * are Vector2 indexes chosen by the constructor's flag, and sizes and offsets are read and written
 * through them. Preferred sums sizes along the main axis and takes the largest across it; Place
 * shares out the spare room and hands each child to PutChild. Both measure through ChildSize,
 * which can descend into nested layout groups.
 */
using System.Numerics;

namespace DavoZadevor.Engine.UI;

/// <summary>Children in one line, with spacing; see <see cref="VerticalLayoutGroup"/> and <see cref="HorizontalLayoutGroup"/>.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private readonly bool vertical;

    private protected LinearLayoutGroup(bool vertical) => this.vertical = vertical;

    public float Spacing { get; set { field = value; SceneChanges.LayoutChanged(); } }

    /// <summary>Sets each child's width to what it asks for (or to the whole width across a vertical group with force expand).</summary>
    public bool ControlChildWidth { get; set { field = value; SceneChanges.LayoutChanged(); } }

    public bool ControlChildHeight { get; set { field = value; SceneChanges.LayoutChanged(); } }

    /// <summary>Shares the spare room among the children (grown when their size is controlled, spaced out otherwise).</summary>
    public bool ChildForceExpandWidth { get; set { field = value; SceneChanges.LayoutChanged(); } }

    public bool ChildForceExpandHeight { get; set { field = value; SceneChanges.LayoutChanged(); } }

    /// <summary>
    /// Index 0 is X and 1 is Y, so a vertical group runs along Y.
    /// </summary>
    private int Main => vertical ? 1 : 0;

    private int Cross => vertical ? 0 : 1;

    private bool ControlAxis(int axis) => axis == 0 ? ControlChildWidth : ControlChildHeight;

    private bool ExpandAxis(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    private protected override Vector2 Preferred(RectTransform self, List<RectTransform> items)
    {
        var main = 0f;
        var cross = 0f;
        foreach (var child in items)
        {
            var size = ChildSize(child);
            main += size[Main];
            cross = Math.Max(cross, size[Cross]);
        }
        if (items.Count > 1) main += Spacing * (items.Count - 1);
        var result = Vector2.Zero;
        result[Main] = main;
        result[Cross] = cross;
        return result + new Vector2(Padding.Horizontal, Padding.Vertical);
    }

    private protected override void Place(Vector2 inner, List<RectTransform> items)
    {
        var align = AlignmentFactor;
        var total = Spacing * (items.Count - 1);
        foreach (var child in items) total += ChildSize(child)[Main];
        // Children too big for the group leave no spare room; they keep their sizes and run past
        // the end.
        var spare = Math.Max(0f, inner[Main] - total);
        // Two children of 100 with spacing 20 in 300 leave 80 spare. Controlled children grow by
        // 40 to 140 each; uncontrolled ones keep 100 and get slots 40 longer. The division is
        // sound because Arrange returns early when there are no children.
        var grow = ExpandAxis(Main) && ControlAxis(Main) ? spare / items.Count : 0f;
        var slotExtra = ExpandAxis(Main) && !ControlAxis(Main) ? spare / items.Count : 0f;
        // With expansion the spare room is already shared out, so the line starts at 0; otherwise
        // alignment shifts it as a whole.
        var along = ExpandAxis(Main) ? 0f : spare * align[Main];
        foreach (var child in items)
        {
            var size = ChildSize(child);
            size[Main] += grow;
            if (ControlAxis(Cross) && ExpandAxis(Cross)) size[Cross] = inner[Cross];
            var offset = Vector2.Zero;
            // Alignment also places a child within its longer slot: centred in the example above,
            // the children start at 20 and 180.
            offset[Main] = along + slotExtra * align[Main];
            offset[Cross] = (inner[Cross] - size[Cross]) * align[Cross];
            PutChild(child, offset.X, offset.Y, size);
            along += size[Main] + slotExtra + Spacing;
        }
    }

    private Vector2 ChildSize(RectTransform child)
    {
        var current = child.Size;
        // Skips measuring preferred sizes, which may walk a nested group, when neither axis uses
        // them.
        if (!ControlChildWidth && !ControlChildHeight) return current;
        var preferred = LayoutSize.Preferred(child);
        return new Vector2(ControlChildWidth ? preferred.X : current.X, ControlChildHeight ? preferred.Y : current.Y);
    }
}

/// <summary>Children from top to bottom.</summary>
public sealed class VerticalLayoutGroup() : LinearLayoutGroup(true);

/// <summary>Children from left to right.</summary>
public sealed class HorizontalLayoutGroup() : LinearLayoutGroup(false);
