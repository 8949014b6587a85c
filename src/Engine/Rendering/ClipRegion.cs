namespace DavoZadevor.Engine.Rendering;

/// <summary>Cuts rectangles into disjoint rectangles, so a region made of several masks clips without overlaps.</summary>
internal static class ClipRegion
{
    /// <summary>Adds the parts of <paramref name="a"/> outside <paramref name="b"/> (at most four) to <paramref name="into"/>.</summary>
    public static void Subtract(RectF a, RectF b, List<RectF> into)
    {
        var overlap = a.Intersect(b);
        if (IsEmpty(overlap))
        {
            AddIfAny(into, a);
            return;
        }
        AddIfAny(into, new RectF(a.X, a.Y, a.Width, overlap.Y - a.Y));
        AddIfAny(into, new RectF(a.X, overlap.YMax, a.Width, a.YMax - overlap.YMax));
        AddIfAny(into, new RectF(a.X, overlap.Y, overlap.X - a.X, overlap.Height));
        AddIfAny(into, new RectF(overlap.XMax, overlap.Y, a.XMax - overlap.XMax, overlap.Height));
    }

    /// <summary>Takes <paramref name="b"/> out of every piece.</summary>
    public static void SubtractFromAll(List<RectF> pieces, RectF b, List<RectF> scratch)
    {
        scratch.Clear();
        foreach (var p in pieces) Subtract(p, b, scratch);
        pieces.Clear();
        pieces.AddRange(scratch);
    }

    public static bool IsEmpty(RectF r) => r.Width <= 0f || r.Height <= 0f;

    private static void AddIfAny(List<RectF> into, RectF r)
    {
        if (!IsEmpty(r)) into.Add(r);
    }
}
