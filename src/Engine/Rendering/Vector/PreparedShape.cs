/*
 * Paints one filled or stroked path by measuring, for each pixel centre in a row, how far the
 * nearest edge is and whether the centre lies inside. The factory flattens the path to pixel space
 * and the constructor derives the edges, the reach and the pixel bounds, which stay fixed
 * afterwards. Painting a row first fills the distance scratch, then collects sorted crossings for
 * filled shapes, then walks left to right combining both into a signed distance. That distance
 * becomes coverage, and the line mode decides how fill and line are blended.
 */
using System.Numerics;

namespace DavoZadevor.Engine.Rendering;

/// <summary>
/// One path shape flattened into buffer pixel space, painted a row at a time. Coverage comes from the signed
/// distance to the nearest edge (negative inside): clamp(0.5 - d, 0, 1). Distances are only measured within
/// <see cref="reach"/> of an edge; farther pixels are simply inside or outside.
/// </summary>
internal sealed class PreparedShape
{
    private const float FlattenTolerancePixels = 0.1f;

    private readonly Edge[] edges;
    private readonly bool filled;
    private readonly FillRule rule;
    private readonly ShapePaint fill;
    private readonly LineMode line;
    private readonly float lineWidth;
    private readonly Vector4 lineColor;
    /// <summary>
    /// Distance in pixels from an edge at which its effect ends: the line's extent plus the half
    /// pixel over which coverage fades. A 3 pixel line gives 2 when centred and 3.5 when outside;
    /// no line gives 0.5.
    /// </summary>
    private readonly float reach;
    private readonly int minX, maxX, minY, maxY;

    private PreparedShape(List<FlatContour> contours, bool filled, FillRule rule, ShapePaint fill, LineMode line, float lineWidth, Color lineColor, int bufferWidth, int bufferHeight)
    {
        this.filled = filled;
        this.rule = rule;
        this.fill = fill;
        this.line = line;
        this.lineWidth = lineWidth;
        this.lineColor = new Vector4(lineColor.R, lineColor.G, lineColor.B, lineColor.A);
        reach = line switch
        {
            LineMode.Outside => lineWidth,
            LineMode.None => 0f,
            _ => lineWidth / 2f,
        } + 0.5f;
        edges = BuildEdges(contours, out var low, out var high);
        // With no edges, low and high still hold their extreme start values, so an empty range is
        // set instead and row painting returns at once.
        if (edges.Length == 0)
        {
            (minX, maxX, minY, maxY) = (0, -1, 0, -1);
            return;
        }
        // Bounds are inclusive and test pixel centres at x + 0.5. With low.X 10 and reach 2,
        // ceil(7.5) gives 8, whose centre 8.5 is the first at or past 8.
        minX = Math.Max(0, (int)MathF.Ceiling(low.X - reach - 0.5f));
        minY = Math.Max(0, (int)MathF.Ceiling(low.Y - reach - 0.5f));
        maxX = Math.Min(bufferWidth - 1, (int)MathF.Floor(high.X + reach - 0.5f));
        maxY = Math.Min(bufferHeight - 1, (int)MathF.Floor(high.Y + reach - 0.5f));
    }

    /// <summary>
    /// An edge crosses a row at most once, so this many crossing slots are enough for any row.
    /// </summary>
    public int EdgeCount => edges.Length;

    public static PreparedShape From(VectorShape shape, in RasterLayout layout)
    {
        var toPixel = layout.UnitToPixel;
        var contours = new List<FlatContour>();
        switch (shape)
        {
            case FilledShape f:
                f.Path.Flatten(toPixel, FlattenTolerancePixels, closeAll: true, contours);
                var mode = f.Outline switch
                {
                    null => LineMode.None,
                    { Placement: OutlinePlacement.Outside } => LineMode.Outside,
                    _ => LineMode.Centered,
                };
                // Without an outline this is a zero width and default colour, which LineMode.None
                // never paints.
                var outline = f.Outline ?? default;
                return new PreparedShape(contours, true, f.Rule, ShapePaint.From(f.Fill, toPixel, layout.PixelsPerUnit),
                    mode, outline.Width * layout.PixelsPerUnit, outline.Color, layout.PixelWidth, layout.PixelHeight);
            case StrokedShape s:
                // A stroke keeps open contours open, since a closing edge would be drawn as part
                // of the line; a fill needs its contours closed to have an inside.
                s.Path.Flatten(toPixel, FlattenTolerancePixels, closeAll: false, contours);
                return new PreparedShape(contours, false, FillRule.NonZero, default, LineMode.Pen,
                    s.Width * layout.PixelsPerUnit, s.Color, layout.PixelWidth, layout.PixelHeight);
            default:
                throw new ArgumentException($"{shape.GetType().Name} is not a path shape.", nameof(shape));
        }
    }

    /// <summary>Blends this shape into one buffer row; the scratch spans must fit the buffer width and the edge count.</summary>
    public void PaintRow(PixelBuffer target, int y, Span<float> distanceScratch, Span<Crossing> crossingScratch)
    {
        if (y < minY || y > maxY || minX > maxX) return;
        var py = y + 0.5f;
        var reachSquared = reach * reach;
        var nearest = distanceScratch[..(maxX - minX + 1)];
        var anyNear = MeasureEdgeDistances(py, nearest, reachSquared);
        var crossingCount = filled ? CollectCrossings(py, crossingScratch) : 0;
        // No edge in reach and no crossing means the whole row lies outside the shape.
        if (!anyNear && crossingCount == 0) return;

        var crossings = crossingScratch[..crossingCount];
        var rowStart = y * target.Width * 4;
        int next = 0, winding = 0, parity = 0;
        for (var x = minX; x <= maxX; x++)
        {
            var cx = x + 0.5f;
            // Crossings at or left of the centre are consumed once as x grows, which relies on
            // their ascending order. Inside two nested contours of the same direction, winding is
            // 2 and parity 0: filled under NonZero, a hole otherwise.
            while (next < crossings.Length && crossings[next].X <= cx)
            {
                winding += crossings[next].Direction;
                parity ^= 1;
                next++;
            }
            var inside = rule == FillRule.NonZero ? winding != 0 : parity != 0;
            var d2 = nearest[x - minX];
            if (!inside && d2 >= reachSquared) continue;
            // A slot still at the limit was not measured. Inside, using reach gives full fill
            // coverage and no centred line, as both have ended by then.
            var distance = d2 >= reachSquared ? reach : MathF.Sqrt(d2);
            Composite(target, rowStart + x * 4, inside ? -distance : distance, cx, py);
        }
    }

    private void Composite(PixelBuffer target, int index, float signed, float x, float y)
    {
        switch (line)
        {
            case LineMode.Pen:
                // Strokes collect no crossings, so the distance is never negative here. At width
                // 3, a centre 1.5 from the path gets coverage 0.5.
                target.BlendAt(index, lineColor, Coverage(MathF.Abs(signed) - lineWidth / 2f));
                break;
            case LineMode.None:
                target.BlendAt(index, fill.At(x, y), Coverage(signed));
                break;
            case LineMode.Centered:
                target.BlendAt(index, fill.At(x, y), Coverage(signed));
                target.BlendAt(index, lineColor, Coverage(MathF.Abs(signed) - lineWidth / 2f));
                break;
            default:
                CompositeOutside(target, index, signed, fill.At(x, y));
                break;
        }
    }

    // Fill and the band around it go down as one colour, so no seam shows where they meet and the band
    // never shows through a see-through fill.
    private void CompositeOutside(PixelBuffer target, int index, float signed, Vector4 fillColor)
    {
        var fillCoverage = Coverage(signed);
        // The band is the shape grown by the line width, less the fill's share. At width 2 and
        // distance 0.25, fill covers 0.25, the grown shape 1, and the band 0.75.
        var bandCoverage = Coverage(signed - lineWidth) - fillCoverage;
        var fillAlpha = fillColor.W * fillCoverage;
        var bandAlpha = lineColor.W * bandCoverage;
        var alpha = fillAlpha + bandAlpha;
        if (alpha <= 0f) return;
        var rgb = (new Vector3(fillColor.X, fillColor.Y, fillColor.Z) * fillAlpha + new Vector3(lineColor.X, lineColor.Y, lineColor.Z) * bandAlpha) / alpha;
        // Coverage is already folded into alpha, so it is passed as 1. The colour was divided by
        // alpha above because blending expects straight alpha.
        target.BlendAt(index, new Vector4(rgb, alpha), 1f);
    }

    private bool MeasureEdgeDistances(float py, Span<float> nearest, float reachSquared)
    {
        // Starting at the limit means only distances strictly within reach are recorded.
        nearest.Fill(reachSquared);
        var any = false;
        foreach (ref readonly var e in edges.AsSpan())
        {
            var ay = e.A.Y;
            var by = e.A.Y + e.Delta.Y;
            if (py < MathF.Min(ay, by) - reach || py > MathF.Max(ay, by) + reach) continue;

            // Only the part of the edge within reach of this row's height can be within reach of its pixels.
            float xLow, xHigh;
            // A nearly level edge would make the divisions below blow up, so its whole x extent is
            // used.
            if (MathF.Abs(e.Delta.Y) < 1e-6f)
            {
                xLow = MathF.Min(e.A.X, e.A.X + e.Delta.X);
                xHigh = MathF.Max(e.A.X, e.A.X + e.Delta.X);
            }
            else
            {
                // Clips the edge to the band py ± reach. For an edge from y 0 to 10, py 5 and
                // reach 2, t runs from 0.3 to 0.7; an upward edge swaps the two, hence the min and
                // max.
                var t0 = Math.Clamp((py - reach - ay) / e.Delta.Y, 0f, 1f);
                var t1 = Math.Clamp((py + reach - ay) / e.Delta.Y, 0f, 1f);
                var x0 = e.A.X + e.Delta.X * t0;
                var x1 = e.A.X + e.Delta.X * t1;
                xLow = MathF.Min(x0, x1);
                xHigh = MathF.Max(x0, x1);
            }
            var from = Math.Max(minX, (int)MathF.Ceiling(xLow - reach - 0.5f));
            var to = Math.Min(maxX, (int)MathF.Floor(xHigh + reach - 0.5f));
            for (var x = from; x <= to; x++)
            {
                var p = new Vector2(x + 0.5f - e.A.X, py - ay);
                // Clamping to the segment makes distance round off past its ends, which gives
                // round caps and joins. A zero-length edge has t 0 and measures to its point.
                var t = Math.Clamp(Vector2.Dot(p, e.Delta) * e.InverseLengthSquared, 0f, 1f);
                var d2 = (p - e.Delta * t).LengthSquared();
                ref var slot = ref nearest[x - minX];
                if (d2 < slot)
                {
                    slot = d2;
                    any = true;
                }
            }
        }
        return any;
    }

    private int CollectCrossings(float py, Span<Crossing> crossings)
    {
        var count = 0;
        foreach (ref readonly var e in edges.AsSpan())
        {
            var ay = e.A.Y;
            var by = ay + e.Delta.Y;
            // Half-open in y, so a vertex exactly on the row counts once.
            if ((ay <= py) == (by <= py)) continue;
            // The two ends lie on different sides of the row, so Delta.Y is not zero here.
            var x = e.A.X + (py - ay) * e.Delta.X / e.Delta.Y;
            var item = new Crossing(x, by > ay ? 1 : -1);
            var i = count++;
            // Insertion sort by x, done in the caller's scratch without allocating.
            while (i > 0 && crossings[i - 1].X > x)
            {
                crossings[i] = crossings[i - 1];
                i--;
            }
            crossings[i] = item;
        }
        return count;
    }

    /// <summary>
    /// Fades over one pixel centred on the edge: -0.5 gives 1, 0 gives 0.5, and 0.5 gives 0.
    /// </summary>
    private static float Coverage(float signedDistance) => Math.Clamp(0.5f - signedDistance, 0f, 1f);

    private static Edge[] BuildEdges(List<FlatContour> contours, out Vector2 low, out Vector2 high)
    {
        var result = new List<Edge>();
        low = new Vector2(float.MaxValue);
        high = new Vector2(float.MinValue);
        foreach (var c in contours)
        {
            var points = c.Points;
            foreach (var p in points)
            {
                low = Vector2.Min(low, p);
                high = Vector2.Max(high, p);
            }
            // A lone point still makes a dot with round caps.
            if (points.Count == 1) result.Add(new Edge(points[0], points[0]));
            for (var i = 0; i + 1 < points.Count; i++) result.Add(new Edge(points[i], points[i + 1]));
            if (c.Closed && points.Count > 2) result.Add(new Edge(points[^1], points[0]));
        }
        return [.. result];
    }

    private enum LineMode { None, Centered, Outside, Pen }
}

internal readonly struct Edge
{
    public Edge(Vector2 from, Vector2 to)
    {
        A = from;
        Delta = to - from;
        var lengthSquared = Delta.LengthSquared();
        // Zero for a lone point, so the projection in the distance loop stays finite.
        InverseLengthSquared = lengthSquared > 0f ? 1f / lengthSquared : 0f;
    }

    public Vector2 A { get; }
    public Vector2 Delta { get; }
    public float InverseLengthSquared { get; }
}

/// <summary>
/// Direction is 1 where the edge runs down the buffer and -1 where it runs up, so opposite edges
/// cancel in the winding sum.
/// </summary>
internal readonly record struct Crossing(float X, int Direction);
