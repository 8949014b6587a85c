namespace DavoZadevor.Engine.Rendering;

/// <summary>A world sprite, or a camera or world canvas drawn as one piece, with its place in the sort.</summary>
internal readonly record struct SortEntry(int Layer, int Order, float Z, int Sequence, SpriteRenderer? Renderer, UI.Canvas? Canvas)
{
    public static readonly Comparison<SortEntry> BackToFront = Compare;

    public static SortEntry For(SpriteRenderer r, int sequence) =>
        new(r.SortingLayerIndex, r.SortingOrder, r.Transform.Position.Z, sequence, r, null);

    /// <summary>Sorting layer, then order, then depth (larger z is farther and draws first), then hierarchy order.</summary>
    private static int Compare(SortEntry a, SortEntry b)
    {
        var c = a.Layer.CompareTo(b.Layer);
        if (c != 0) return c;
        c = a.Order.CompareTo(b.Order);
        if (c != 0) return c;
        c = b.Z.CompareTo(a.Z);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }
}
