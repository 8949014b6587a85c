/*
 * Builds the panel for a cleared machine and hands its texts, buttons and moving parts to the
 * ClearPanel component. The Segments table is the one source for the multiplier dial: ClearPanel
 * turns it into spinDatas, and Dial draws the sectors and places the labels from it, so picture
 * and values agree. The spinDatas must be filled before Dial is called, because the labels take
 * their text from them.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;
using Tovik.Art;

namespace Tovik.Claw.Builders;

public static partial class RunPanels
{
    /// <summary>One sweep of the arrow from +90 to -90 degrees, in seconds of its own clock.</summary>
    private const float SpinTotalTime = 3f;

    /// <summary>
    /// The height of the arrow's hub, not of the dial's middle, since Dial moves the rect's pivot
    /// to the hub.
    /// </summary>
    private const float DialY = -290f;

    // From the top (+90) down to -90: the big multiplier in the middle, where the arrow hurries most.
    private static readonly (int Multiplier, float Angle, Color Colour)[] Segments =
    [
        (2, 50f, ArtColours.Sky),
        (3, 15f, ArtColours.Mint),
        (5, -15f, ArtColours.Gold),
        (3, -50f, ArtColours.Mint),
        (2, -90f, ArtColours.Sky),
    ];

    private static ClearPanel ClearPanel(UiNode parent)
    {
        var (root, panel) = Frame(parent, "ClearPanel", 960f, 1480f, "CLEAR");
        var clear = root.Add<ClearPanel>();
        clear._panelRT = panel.Rect;
        clear.titleTF = panel.Transform.Find("Title")!;
        clear.coinPanel = CoinCounter(root);
        clear.streakPanel = StreakRow(panel, 500f);

        var glow = panel.Child("Glow").At(0f, 270f).Size(560f, 560f).Image(UiArt.Sunburst, ArtColours.Butter, raycast: false);
        clear.glowFX = glow.Transform;
        clear.coinTf = Icon(panel, "Coin", UiArt.CoinIcon, 0f, 290f, 190f).Transform;
        clear.rewardTxt = panel.Child("Reward").At(0f, 140f).Size(500f, 120f).Text("0", 100f, White, true, ArtColours.GoldDeep);

        // The portion is the share of the half circle a segment covers: the first runs from 90 to
        // 50, so 40 / 180 = 0.22. The portions add up to 1 as long as the last angle is -90.
        clear.spinDatas = [.. Segments.Select((s, i) => new ClearPanel.SpinData
        {
            text = "X" + s.Multiplier,
            multiplier = s.Multiplier,
            angle = s.Angle,
            portion = (Upper(i) - s.Angle) / 180f,
        })];
        clear.spinTotalTime = SpinTotalTime;
        clear.arrowTF = Dial(panel, clear.spinDatas);

        var ads = panel.Child("AdsBtn").At(0f, -440f).Size(620f, 170f);
        clear.adsBtn = Chunky(ads, ButtonColour.Orange, "WATCH_AD", 40f);
        // Chunky has to run first, as it makes this label. The offsets keep the text clear of the
        // badge on the left and the amount below.
        var label = ads.Transform.Find("Label")!.Owner.AsRect();
        label.OffsetMin = new Vector2(150f, 80f);
        Icon(ads, "AdIcon", RunPanelArt.AdBadge, -220f, 8f, 110f);
        clear.rewardAdsTxt = ads.Child("Amount").At(20f, -22f).Size(260f, 80f).Text("0", 64f, White, true, Outline);
        Icon(ads, "CoinIcon", UiArt.CoinIcon, 200f, -20f, 90f);

        clear.closeBtn = Chunky(panel.Child("CloseBtn").At(0f, -620f).Size(420f, 150f), ButtonColour.Green, "CLAIM");
        return clear;
    }

    /// <summary>
    /// A segment stores only its lower edge, so its upper edge is the lower edge of the one before.
    /// The table must stay in falling order, or portions turn negative.
    /// </summary>
    private static float Upper(int segment) => segment == 0 ? 90f : Segments[segment - 1].Angle;

    /// <summary>The half circle of multipliers with their labels, and the arrow on its hub; returns the arrow.</summary>
    private static Transform Dial(UiNode panel, ClearPanel.SpinData[] segments)
    {
        var dial = panel.Child("Dial").At(0f, DialY).Size(640f, 340f);
        dial.Rect.Pivot = new Vector2(0.5f, RunPanelArt.DialHub.Y / 340f);
        dial.Image(RunPanelArt.Dial([.. Segments.Select((s, i) => (Upper(i), s.Angle, s.Colour))]), raycast: false);
        var labelRadius = (RunPanelArt.DialRadius + RunPanelArt.DialInner) / 2f;
        // Measured from the dial's bottom left corner, where the labels are anchored; 320 is half
        // its width.
        var hub = new Vector2(320f, RunPanelArt.DialHub.Y);
        for (var i = 0; i < segments.Length; i++)
        {
            // Arrow angles count from straight up but Cos and Sin from +x, hence the added 90. The
            // first segment's middle is 70, which gives 160 degrees and a label near (127, 90), on
            // the left.
            var middle = (90f + (Upper(i) + segments[i].angle) / 2f) * MathF.PI / 180f;
            var at = hub + labelRadius * new Vector2(MathF.Cos(middle), MathF.Sin(middle));
            var label = dial.Child("Label" + i).Anchor(0f, 0f).At(at.X, at.Y).Size(150f, 80f);
            label.Rect.Pivot = new Vector2(0.5f);
            label.Text(segments[i].text, 52f, White, true, Outline);
        }
        var arrow = dial.Child("Arrow").Anchor(0.5f, 0f).At(0f, RunPanelArt.DialHub.Y).Size(80f, 300f);
        // The same point as the pivot in the arrow's picture, so it turns about its round end.
        arrow.Rect.Pivot = new Vector2(0.5f, 40f / 300f);
        arrow.Image(RunPanelArt.Arrow, raycast: false);
        // The picture points up, so a quarter turn lays it on the left, at the +90 end.
        arrow.Transform.LocalRotation = 90f;
        return arrow.Transform;
    }
}
