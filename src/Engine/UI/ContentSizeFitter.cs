namespace DavoZadevor.Engine.UI;

public enum FitMode
{
    Unconstrained,
    PreferredSize,
}

/// <summary>
/// Sizes its own rect to what its layout group or text asks for, on the axes it fits. Meant for rects whose
/// anchors meet on a fitted axis, where the size is the plain size.
/// </summary>
public sealed class ContentSizeFitter : Component
{
    public bool Enabled { get; set { field = value; SceneChanges.LayoutChanged(); } } = true;

    public FitMode HorizontalFit { get; set { field = value; SceneChanges.LayoutChanged(); } }

    public FitMode VerticalFit { get; set { field = value; SceneChanges.LayoutChanged(); } }

    internal void Fit(RectTransform rect)
    {
        if (!Enabled || (HorizontalFit == FitMode.Unconstrained && VerticalFit == FitMode.Unconstrained)) return;
        var preferred = LayoutSize.Preferred(rect);
        var size = rect.SizeDelta;
        if (HorizontalFit == FitMode.PreferredSize) size.X = preferred.X;
        if (VerticalFit == FitMode.PreferredSize) size.Y = preferred.Y;
        rect.SetFittedSize(size);
    }
}
