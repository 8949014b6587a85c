/*
 * Builds outlines from lines and bezier curves and turns them into polylines for filling or
 * stroking. MoveTo starts a contour, and the segment methods and Close then act on the newest one,
 * changing this same instance and returning it for chaining. The static factories are built from
 * those calls. Flatten walks the contours, transforms their points, splits each curve into enough
 * straight pieces for the tolerance and emits one FlatContour per contour, leaving the path
 * unchanged.
 */
using System.Numerics;

namespace DavoZadevor.Engine.Rendering;

/// <summary>
/// Contours of line, quadratic and cubic bezier segments in drawing units, built fluently:
/// <c>new VectorPath().MoveTo(a).QuadTo(c, b).LineTo(d).Close()</c>.
/// </summary>
public sealed class VectorPath
{
    // Control distance that makes a cubic quarter arc hug a circle within 0.03 %.
    private const float Kappa = 0.5522848f;
    /// <summary>
    /// Takes priority over the tolerance: once bend / (8 * tolerance) passes 65536 (256 squared), a
    /// curve still gets 256 pieces and may stray further than asked.
    /// </summary>
    private const int MaxPiecesPerCurve = 256;

    private readonly List<Contour> contours = [];

    public int ContourCount => contours.Count;

    /// <summary>
    /// Leaves the previous contour open unless Close was called. A MoveTo with no segments after it
    /// still flattens to a contour of one point.
    /// </summary>
    public VectorPath MoveTo(Vector2 point)
    {
        contours.Add(new Contour(point));
        return this;
    }

    public VectorPath LineTo(Vector2 point) => Add(new Segment(SegmentKind.Line, default, default, point));

    public VectorPath QuadTo(Vector2 control, Vector2 point) => Add(new Segment(SegmentKind.Quadratic, control, default, point));

    public VectorPath CubicTo(Vector2 control1, Vector2 control2, Vector2 point) =>
        Add(new Segment(SegmentKind.Cubic, control1, control2, point));

    /// <summary>
    /// Only sets a flag on the current contour and adds no segment. A LineTo after it still extends
    /// the same contour, so a separate one needs its own MoveTo.
    /// </summary>
    public VectorPath Close()
    {
        Current.Closed = true;
        return this;
    }

    public static VectorPath Polygon(IReadOnlyList<Vector2> points)
    {
        if (points.Count < 3) throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        var path = new VectorPath().MoveTo(points[0]);
        for (var i = 1; i < points.Count; i++) path.LineTo(points[i]);
        return path.Close();
    }

    public static VectorPath Circle(Vector2 center, float radius) => Ellipse(center, radius, radius);

    /// <summary>
    /// Four quarter arcs run right, top, left, bottom, counter-clockwise with y up for positive
    /// radii. Each control point lies on the tangent at its arc end, so neighbouring arcs meet
    /// without a corner.
    /// </summary>
    public static VectorPath Ellipse(Vector2 center, float radiusX, float radiusY)
    {
        var kx = radiusX * Kappa;
        var ky = radiusY * Kappa;
        var right = center + new Vector2(radiusX, 0);
        var top = center + new Vector2(0, radiusY);
        var left = center - new Vector2(radiusX, 0);
        var bottom = center - new Vector2(0, radiusY);
        return new VectorPath().MoveTo(right)
            .CubicTo(right + new Vector2(0, ky), top + new Vector2(kx, 0), top)
            .CubicTo(top - new Vector2(kx, 0), left + new Vector2(0, ky), left)
            .CubicTo(left - new Vector2(0, ky), bottom - new Vector2(kx, 0), bottom)
            .CubicTo(bottom + new Vector2(kx, 0), right - new Vector2(0, ky), right)
            .Close();
    }

    /// <summary>A rectangle from its bottom-left corner; the radius shrinks to fit a small rectangle.</summary>
    public static VectorPath RoundedRect(Vector2 min, Vector2 size, float radius)
    {
        var max = min + size;
        // With no radius left, the corner curves would shrink to points and flatten into repeated
        // vertices, so four plain corners are used, in the same counter-clockwise order.
        if (Math.Clamp(radius, 0f, MathF.Min(size.X, size.Y) / 2f) <= 0f) return Polygon([min, new(max.X, min.Y), max, new(min.X, max.Y)]);
        return new VectorPath().AddRoundedRect(min, size, radius);
    }

    /// <summary>Appends a closed rounded-rectangle contour, so one path can hold several (a frame with a hole).</summary>
    public VectorPath AddRoundedRect(Vector2 min, Vector2 size, float radius)
    {
        // A 10 by 4 rectangle with radius 3 gets r = 2, so opposite corners meet but never
        // overlap. A negative size makes the upper bound fall below zero, and Clamp throws.
        var r = Math.Clamp(radius, 0f, MathF.Min(size.X, size.Y) / 2f);
        var max = min + size;
        // Distance from the sharp corner to a control point: the control sits r * Kappa from the
        // arc's end, leaving the rest of r. For r = 2 that is about 0.9.
        var k = r * (1f - Kappa);
        // The contour runs counter-clockwise, as each one added here does, so a nested rectangle
        // cuts a hole under FillRule.EvenOdd but is filled under NonZero.
        return MoveTo(new(min.X + r, min.Y))
            .LineTo(new(max.X - r, min.Y))
            .CubicTo(new(max.X - k, min.Y), new(max.X, min.Y + k), new(max.X, min.Y + r))
            .LineTo(new(max.X, max.Y - r))
            .CubicTo(new(max.X, max.Y - k), new(max.X - k, max.Y), new(max.X - r, max.Y))
            .LineTo(new(min.X + r, max.Y))
            .CubicTo(new(min.X + k, max.Y), new(min.X, max.Y - k), new(min.X, max.Y - r))
            .LineTo(new(min.X, min.Y + r))
            .CubicTo(new(min.X, min.Y + k), new(min.X + k, min.Y), new(min.X + r, min.Y))
            .Close();
    }

    /// <summary>A star whose first tip points up, turned counter-clockwise by the given degrees.</summary>
    public static VectorPath Star(Vector2 center, int tips, float outerRadius, float innerRadius, float rotationDegrees = 0f)
    {
        if (tips < 2) throw new ArgumentOutOfRangeException(nameof(tips), "A star needs at least two tips.");
        var points = new Vector2[tips * 2];
        var start = MathF.PI / 2f + rotationDegrees * MathF.PI / 180f;
        for (var i = 0; i < points.Length; i++)
        {
            // Even points are tips and odd points the notches between them, half a tip apart: five
            // tips give ten points, 36 degrees from one to the next.
            var angle = start + i * MathF.PI / tips;
            var r = i % 2 == 0 ? outerRadius : innerRadius;
            points[i] = center + r * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        return Polygon(points);
    }

    /// <summary>
    /// Turns the curves into polylines whose distance from the true curve stays within the tolerance (in units).
    /// With <paramref name="closeAll"/> every contour is closed, as filling needs.
    /// </summary>
    public IReadOnlyList<FlatContour> Flatten(float tolerance, bool closeAll = false)
    {
        var output = new List<FlatContour>(contours.Count);
        Flatten(Matrix3x2.Identity, tolerance, closeAll, output);
        return output;
    }

    /// <summary>Flattens after an affine transform, so the tolerance applies in the transformed space.</summary>
    internal void Flatten(in Matrix3x2 transform, float tolerance, bool closeAll, List<FlatContour> output)
    {
        // PieceCount divides by the tolerance, so zero cannot be allowed. Results are appended to
        // output, and whatever it already holds stays.
        if (tolerance <= 0f) throw new ArgumentOutOfRangeException(nameof(tolerance));
        var points = new List<Vector2>();
        foreach (var contour in contours)
        {
            points.Clear();
            var from = Vector2.Transform(contour.Start, transform);
            points.Add(from);
            foreach (var s in contour.Segments)
            {
                var to = Vector2.Transform(s.To, transform);
                switch (s.Kind)
                {
                    case SegmentKind.Line:
                        points.Add(to);
                        break;
                    case SegmentKind.Quadratic:
                        // Transforming the control points first gives the same curve as
                        // transforming the finished one, because beziers are preserved by affine
                        // maps.
                        AddQuadratic(points, from, Vector2.Transform(s.Control1, transform), to, tolerance);
                        break;
                    default:
                        AddCubic(points, from, Vector2.Transform(s.Control1, transform), Vector2.Transform(s.Control2, transform), to, tolerance);
                        break;
                }
                from = to;
            }
            // Closes the output only; the contour's own flag stays as it was, so the same path can
            // still be stroked open.
            var closed = contour.Closed || closeAll;
            // A closed contour ends where it starts; the closing edge is implied, not repeated.
            if (closed && points.Count > 1 && Vector2.DistanceSquared(points[^1], points[0]) < 1e-12f) points.RemoveAt(points.Count - 1);
            // The spread copies the points into a new array, which is needed because the list is
            // cleared and reused for the next contour.
            output.Add(new FlatContour([.. points], closed));
        }
    }

    private VectorPath Add(Segment segment)
    {
        Current.Segments.Add(segment);
        return this;
    }

    private Contour Current => contours.Count > 0
        ? contours[^1]
        : throw new InvalidOperationException("Start a contour with MoveTo first.");

    // Piece counts come from the bound on a polyline's deviation: max|B''| / (8 n^2).
    private static void AddQuadratic(List<Vector2> points, Vector2 p0, Vector2 p1, Vector2 p2, float tolerance)
    {
        // Length of the second derivative, constant along a quadratic. For (0,0), (1,1), (2,0) it
        // is 4, and with tolerance 0.01 the square root of 4 / 0.08 is about 7.07, giving 8
        // pieces.
        var bend = (p0 - 2f * p1 + p2).Length() * 2f;
        var n = PieceCount(bend, tolerance);
        // Starts at 1 because the caller has already added p0; the last step has t = 1 and lands
        // on the end point.
        for (var i = 1; i <= n; i++)
        {
            var t = i / (float)n;
            var u = 1f - t;
            points.Add(u * u * p0 + 2f * u * t * p1 + t * t * p2);
        }
    }

    private static void AddCubic(List<Vector2> points, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float tolerance)
    {
        // A cubic's second derivative blends linearly between two end values, so the larger of
        // them bounds the whole curve.
        var bend = 6f * MathF.Max((p0 - 2f * p1 + p2).Length(), (p1 - 2f * p2 + p3).Length());
        var n = PieceCount(bend, tolerance);
        for (var i = 1; i <= n; i++)
        {
            var t = i / (float)n;
            var u = 1f - t;
            points.Add(u * u * u * p0 + 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t * p3);
        }
    }

    /// <summary>
    /// At least one piece, so that a curve with no bend still adds its end point.
    /// </summary>
    private static int PieceCount(float bend, float tolerance) =>
        Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(bend / (8f * tolerance))), 1, MaxPiecesPerCurve);

    /// <summary>Writes the contours as they are, for <see cref="PictureKey"/>.</summary>
    internal void Write(BinaryWriter writer)
    {
        // Counts precede their lists so that different splits into contours cannot produce the
        // same bytes. A new field that affects the shape must be written here too.
        writer.Write(contours.Count);
        foreach (var contour in contours)
        {
            PictureKey.Write(writer, contour.Start);
            writer.Write(contour.Closed);
            writer.Write(contour.Segments.Count);
            foreach (var s in contour.Segments)
            {
                writer.Write((byte)s.Kind);
                PictureKey.Write(writer, s.Control1);
                PictureKey.Write(writer, s.Control2);
                PictureKey.Write(writer, s.To);
            }
        }
    }

    /// <summary>
    /// Write stores these as bytes, so reordering them changes its output. Flatten treats any kind
    /// without its own case as a cubic.
    /// </summary>
    private enum SegmentKind { Line, Quadratic, Cubic }

    /// <summary>
    /// Has no start point: it begins at the previous segment's To, or at the contour's Start.
    /// Controls a kind does not use stay zero.
    /// </summary>
    private readonly record struct Segment(SegmentKind Kind, Vector2 Control1, Vector2 Control2, Vector2 To);

    /// <summary>
    /// Being a class lets changes made through Current reach the contour stored in the list.
    /// </summary>
    private sealed class Contour(Vector2 start)
    {
        public Vector2 Start { get; } = start;
        public List<Segment> Segments { get; } = [];
        public bool Closed { get; set; }
    }
}

/// <summary>A flattened contour; when closed, the edge from the last point back to the first is implied.</summary>
public sealed class FlatContour(Vector2[] points, bool closed)
{
    /// <summary>
    /// Keeps the given array without copying it, so its creator must not change it afterwards.
    /// </summary>
    public IReadOnlyList<Vector2> Points { get; } = points;
    public bool Closed { get; } = closed;
}
