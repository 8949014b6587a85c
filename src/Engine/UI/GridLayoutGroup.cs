/*
 * Lays children out in equal cells and reports the size such a grid needs. Both Preferred and
 * Place get the column and row counts from Shape and the grid's outer size from Block, so
 * measuring and placing agree for the same width. Place then shifts the whole block by the
 * alignment.
 */
using System.Numerics;

namespace DavoZadevor.Engine.UI;

/// <summary>Children in cells of one size, row by row from the top-left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set { field = value; SceneChanges.LayoutChanged(); } } = new(100f, 100f);

    public Vector2 Spacing { get; set { field = value; SceneChanges.LayoutChanged(); } }

    /// <summary>Cells per row; 0 fits as many as the width allows.</summary>
    public int ConstraintColumnCount { get; set { field = value; SceneChanges.LayoutChanged(); } }

    private protected override Vector2 Preferred(RectTransform self, List<RectTransform> items)
    {
        // The column count comes from the rect's present width, so the preferred height changes
        // with that width.
        var (columns, rows) = Shape(self.Size.X - Padding.Horizontal, items.Count);
        return Block(columns, rows) + new Vector2(Padding.Horizontal, Padding.Vertical);
    }

    private protected override void Place(Vector2 inner, List<RectTransform> items)
    {
        var (columns, rows) = Shape(inner.X, items.Count);
        var start = (inner - Block(columns, rows)) * AlignmentFactor;
        var step = CellSize + Spacing;
        for (var i = 0; i < items.Count; i++)
            PutChild(items[i], start.X + i % columns * step.X, start.Y + i / columns * step.Y, CellSize);
    }

    private (int columns, int rows) Shape(float width, int count)
    {
        // N cells have N - 1 gaps, so one spacing is added to the width: 320 with cells of 100 and
        // spacing 10 gives 330 / 110 = 3. The small addend keeps a rounding error from losing a
        // column.
        var columns = ConstraintColumnCount > 0
            ? ConstraintColumnCount
            : Math.Max(1, (int)MathF.Floor((width + Spacing.X) / (CellSize.X + Spacing.X) + 1e-4f));
        columns = Math.Max(1, Math.Min(columns, count));
        // Rounds up: 7 items in 3 columns give 9 / 3 = 3 rows; no items give 0 rows.
        return (columns, (count + columns - 1) / columns);
    }

    private Vector2 Block(int columns, int rows) =>
        rows == 0 ? Vector2.Zero : new Vector2(columns, rows) * CellSize + new Vector2(columns - 1, rows - 1) * Spacing;
}
