namespace DavoZadevor.Engine.Rendering;

/// <summary>
/// The screen area inside the frame's sprite masks and the area outside them, each as disjoint rectangles, so a
/// masked sprite is drawn once per rectangle and never twice over the same pixels.
/// </summary>
internal sealed class MaskRegions
{
    private readonly List<RectF> masks = [];
    private readonly List<RectF> fragment = [];
    private readonly List<RectF> scratch = [];

    public List<RectF> Inside { get; } = [];

    public List<RectF> Outside { get; } = [];

    public int MaskCount => masks.Count;

    public void Clear() => masks.Clear();

    public void Add(RectF screenRect) => masks.Add(screenRect);

    public void Build(RectF screen)
    {
        Inside.Clear();
        Outside.Clear();
        Outside.Add(screen);
        for (var i = 0; i < masks.Count; i++)
        {
            fragment.Clear();
            var own = masks[i].Intersect(screen);
            if (ClipRegion.IsEmpty(own)) continue;
            fragment.Add(own);
            for (var j = 0; j < i; j++) ClipRegion.SubtractFromAll(fragment, masks[j], scratch);
            Inside.AddRange(fragment);
            ClipRegion.SubtractFromAll(Outside, own, scratch);
        }
    }
}
