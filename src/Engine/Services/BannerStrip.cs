using System.Numerics;
using DavoZadevor.Engine.UI;

namespace DavoZadevor.Engine.Services;

/// <summary>The drawn banner: a strip across the bottom whose height stays a fixed number of screen pixels.</summary>
internal sealed class BannerStrip : Script
{
    private Canvas canvas = null!;
    private RectTransform strip = null!;
    private Text label = null!;
    private float heightPixels;
    private float fittedScale;

    public static SceneObject Open(string unitId, float heightPixels)
    {
        var canvas = StandInUi.OverlayCanvas("Banner", StandInUi.BannerOrder);
        var root = canvas.Owner;
        var rect = UiObject.Create("Strip", root.Transform).AsRect();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.UnitX;
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.Owner.AddComponent<Image>().Color = StandInUi.Paper;
        var label = StandInUi.Fill(rect.Owner, "Label").Owner.AddComponent<Text>();
        label.Value = "Test banner (" + unitId + ")";
        label.Color = StandInUi.Ink;
        var banner = root.AddComponent<BannerStrip>();
        banner.canvas = canvas;
        banner.strip = rect;
        banner.label = label;
        banner.heightPixels = heightPixels;
        banner.Fit();
        return root;
    }

    protected internal override void OnLateUpdate() => Fit();

    // Canvas units change with the window size; the banner's height in pixels does not. The scale, not the
    // strip's height, tells whether to fit again: a new strip's own size may already equal the height.
    private void Fit()
    {
        if (canvas.ScaleFactor == fittedScale) return;
        fittedScale = canvas.ScaleFactor;
        var height = heightPixels / fittedScale;
        strip.SizeDelta = new Vector2(0f, height);
        label.FontSize = height * 0.45f;
    }
}
