using System.Numerics;

namespace DavoZadevor.Engine.Rendering;

/// <summary>
/// A sprite drawn in code: a size in units, a pivot and shapes painted back to front. Coordinates are in
/// units with (0, 0) at the bottom-left and y up. Each shape method returns the drawing so art reads as one chain;
/// <see cref="Outline"/> applies to the shape added just before it.
/// </summary>
public sealed class VectorDrawing
{
    private readonly List<VectorShape> shapes = [];

    public VectorDrawing(string? name, float width, float height)
    {
        if (width <= 0f || height <= 0f) throw new ArgumentOutOfRangeException(nameof(width), "A drawing needs a positive size.");
        Name = name;
        Width = width;
        Height = height;
    }

    public VectorDrawing(float width, float height) : this(null, width, height) { }

    public string? Name { get; }
    public float Width { get; }
    public float Height { get; }

    /// <summary>The point the sprite is placed and turned by, as a fraction of the size.</summary>
    public Vector2 Pivot { get; private set; } = new(0.5f, 0.5f);

    public IReadOnlyList<VectorShape> Shapes => shapes;

    public VectorDrawing WithPivot(Vector2 pivot)
    {
        Pivot = pivot;
        return this;
    }

    public VectorDrawing Circle(Vector2 center, float radius, Fill fill) => Add(new FilledShape(VectorPath.Circle(center, radius), fill));

    public VectorDrawing Ellipse(Vector2 center, float radiusX, float radiusY, Fill fill) =>
        Add(new FilledShape(VectorPath.Ellipse(center, radiusX, radiusY), fill));

    /// <summary>A rectangle from its bottom-left corner and size, corners rounded by the radius.</summary>
    public VectorDrawing RoundedRect(Vector2 min, Vector2 size, float radius, Fill fill) =>
        Add(new FilledShape(VectorPath.RoundedRect(min, size, radius), fill));

    public VectorDrawing Polygon(IReadOnlyList<Vector2> points, Fill fill) => Add(new FilledShape(VectorPath.Polygon(points), fill));

    public VectorDrawing Star(Vector2 center, int tips, float outerRadius, float innerRadius, Fill fill, float rotationDegrees = 0f) =>
        Add(new FilledShape(VectorPath.Star(center, tips, outerRadius, innerRadius, rotationDegrees), fill));

    /// <summary>Fills a path; open contours are closed for filling.</summary>
    public VectorDrawing Path(VectorPath path, Fill fill, FillRule rule = FillRule.NonZero) => Add(new FilledShape(path, fill, rule));

    /// <summary>Draws a pen line along a path's contours as they are, open or closed.</summary>
    public VectorDrawing Path(VectorPath path, float width, Color color) => Add(new StrokedShape(path, width, color));

    public VectorDrawing Line(Vector2 from, Vector2 to, float width, Color color) =>
        Add(new StrokedShape(new VectorPath().MoveTo(from).LineTo(to), width, color));

    public VectorDrawing Text(string text, Vector2 position, float size, Color color, GlyphAlignment alignment = GlyphAlignment.Center) =>
        Add(new TextShape(text, position, size, color, alignment));

    /// <summary>Paints another drawing's shapes over this one, in their order and at their coordinates.</summary>
    public VectorDrawing Include(VectorDrawing other)
    {
        shapes.AddRange(other.Shapes);
        return this;
    }

    /// <summary>Gives the last filled shape an outline, by default centred on its edge.</summary>
    public VectorDrawing Outline(float width, Color color, OutlinePlacement placement = OutlinePlacement.Centered)
    {
        if (shapes.Count == 0 || shapes[^1] is not FilledShape last)
            throw new InvalidOperationException("Outline follows a filled shape.");
        shapes[^1] = last with { Outline = new Outline(width, color, placement) };
        return this;
    }

    private VectorDrawing Add(VectorShape shape)
    {
        shapes.Add(shape);
        return this;
    }
}
