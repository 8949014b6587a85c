using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Audio;
using DavoZadevor.Engine.UI;
using Tovik.Art;
using static Tovik.Claw.Builders.ViewKit;

namespace Tovik.Claw.Builders;

/// <summary>
/// The prize wheel: the wheel with a ring of eight reward labels that turn with it, the pointer at the top, and
/// the spin button with its ad mark and the spins-left or countdown text.
/// </summary>
internal static class SpinPanelView
{
    private const float WheelY = 120f;
    private const float LabelRadius = 262f;

    /// <summary>Full speed through most of the slowed run, then a soft landing; never quite 0, and the wheel keeps a floor anyway.</summary>
    private static readonly Curve SpeedCurve = new(new(0f, 1f), new(0.45f, 1f), new(0.75f, 0.45f), new(0.92f, 0.16f), new(1f, 0.07f));

    public static SpinPanel Build(Transform parent)
    {
        var layer = RewardViews.ModalLayer(nameof(SpinPanel), parent);
        var panel = PopupPanel(layer, 1000f, 1480f, "LUCKY_SPIN", -20f);
        var spin = layer.Owner.AddComponent<SpinPanel>();
        spin._panelRT = panel;
        spin._closeBtn = CloseButton(panel);

        Picture(Rect("Glow", panel, 0f, WheelY, 1000f, 1000f), UiArt.Sunburst, ArtColours.Butter.WithAlpha(0.6f));
        var wheel = Rect("Wheel", panel, 0f, WheelY, 840f, 840f);
        Picture(wheel, UiArt.Wheel);
        spin._circleTF = wheel;
        var labels = Fill("Labels", wheel);
        Picture(Rect("Hub", labels, 0f, 0f, 200f, 200f), UiArt.WheelHub);
        for (var k = 0; k < UiArt.WheelSegments; k++) Segment(labels, k);
        spin.spinTF = labels;
        var pointer = RewardViews.Pivoted("Pointer", panel, 0f, WheelY + 400f, 130f, 170f, new Vector2(0.5f, 128f / 170f));
        Picture(pointer, UiArt.WheelPointer, aspect: false);

        var button = Rect("SpinBtn", panel, 0f, -520f, 520f, 200f);
        spin.spinBtn = RewardViews.ShadedButton(button, ButtonColour.Green);
        Localized(Rect("Label", button, 0f, 38f, 480f, 70f), "SPIN", 52f, Color.White, outline: true);
        var ad = Rect("AdIcon", button, -85f, -26f, 70f, 70f);
        Picture(ad, RewardArt.AdIcon);
        spin.adsIcon = ad.Owner;
        spin.spinTxt = Label(Rect("SpinTxt", button, 19.3f, -26f, 300f, 64f), "", 44f, Color.White, outline: true);

        spin._speedCurve = SpeedCurve;
        spin.rotateSpeed = SpinPanel.DefaultRotateSpeed;
        spin.audioSource = layer.Owner.AddComponent<AudioSource>();
        spin.fastClip = RewardSounds.WheelFast;
        spin.normalClip = RewardSounds.WheelNormal;
        ClickSounds(layer.Owner, AudioManager.PlayBtnClick);
        return spin;
    }

    /// <summary>Segment k's label: its icon over its amount, reading outwards from the wheel's centre.</summary>
    private static void Segment(RectTransform labels, int k)
    {
        var degrees = UiArt.WheelSegmentAngle(k);
        var direction = new Vector2(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));
        var segment = Rect("Segment" + k, labels, direction.X * LabelRadius, direction.Y * LabelRadius, 170f, 220f);
        segment.LocalRotation = degrees - 90f;
        Picture(Rect("Icon", segment, 0f, 40f, 100f, 100f), null);
        Label(Rect("Amount", segment, 0f, -52f, 170f, 60f), "", 40f, Color.White, outline: true);
    }
}
