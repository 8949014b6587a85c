using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;
using Tovik.Art;
using static Tovik.Claw.Builders.ViewKit;

namespace Tovik.Claw.Builders;

/// <summary>
/// The cracking stage, hidden, over its screen: a claw on an arm from the top holding the egg, a cushion below,
/// the hammer waiting at the right, the crack button and, for a bought egg, the close button.
/// </summary>
internal static class EggCrackingPanelView
{
    private const float EggWidth = 310f;
    private const float EggHeight = 380f;
    private const float RailLength = 200f;
    private const float HammerY = 40f;
    private const float StageY = -40f;
    private const float StageWidth = 1000f;
    private const float StageHeight = 1640f;
    private const float StageBorder = 12f;
    // The rod hangs from above the stage; only its part inside the stage shows.
    private const float RailAboveStage = 110f;
    private static readonly Color Stage = Color.Hex("#efe6ff");
    private static readonly Vector2 LeftHinge = new(95f / 120f, 345f / 360f);

    public static EggCrackingPanel Build(Transform parent)
    {
        var layer = RewardViews.ModalLayer(nameof(EggCrackingPanel), parent);
        var cracking = layer.Owner.AddComponent<EggCrackingPanel>();
        var main = Rect("Main", layer, 0f, 0f, 1080f, 1800f);
        cracking.mainRT = main;

        Panel(Rect("Stage", main, 0f, StageY, StageWidth, StageHeight), Stage);
        Picture(Rect("Glow", main, 0f, -250f, 900f, 900f), UiArt.Sunburst, ArtColours.Butter.WithAlpha(0.55f));
        Picture(Rect("Cushion", main, 0f, -470f, 460f, 150f), RewardArt.Cushion);

        // The rod and the waiting hammer are cut to the inside of the stage's border, so neither shows over the screen behind it.
        var clip = Rect("StageClip", main, 0f, StageY, StageWidth - 2f * StageBorder, StageHeight - 2f * StageBorder);
        clip.Owner.AddComponent<RectMask>();
        var rail = Rect("Rail", clip, 0f, 0f, 40f, RailLength).At(0.5f, 1f);
        rail.AnchoredPosition = new Vector2(0f, RailAboveStage + StageBorder);
        var arm = UiObject.Create("Arm", rail).AsRect();
        arm.AnchorMin = new Vector2(0.5f, 0f);
        arm.AnchorMax = new Vector2(0.5f, 1f);
        arm.Pivot = new Vector2(0.5f, 1f);
        arm.SizeDelta = new Vector2(40f, 0f);
        Picture(arm, RewardArt.ClawArm, aspect: false);
        cracking.clawRT = arm;

        var head = Rect("Head", arm, 0f, 0f, 260f, 130f).At(0.5f, 0f);
        head.Pivot = new Vector2(0.5f, 1f);
        head.AnchoredPosition = Vector2.Zero;
        var egg = Rect("Egg", head, 0f, 0f, EggWidth, EggHeight);
        egg.AnchorMin = egg.AnchorMax = new Vector2(0.5f, 1f);
        cracking.eggImg = Picture(egg, null);
        cracking.crackLineRT = CrackLine(egg);
        (cracking.leftEggRT, cracking.leftEggImg) = Half(egg, "LeftHalf", ImageFillOrigin.Left);
        (cracking.rightEggRT, cracking.rightEggImg) = Half(egg, "RightHalf", ImageFillOrigin.Right);
        cracking.clawLeftRT = Finger(head, left: true);
        cracking.clawRightRT = Finger(head, left: false);
        Picture(Fill("Housing", head), RewardArt.ClawHead);

        cracking.hammerSkel = Hammer(clip);

        var crack = Rect("CrackBtn", main, 0f, -700f, 460f, 170f);
        cracking.crackBtn = RewardViews.ShadedButton(crack, ButtonColour.Green);
        ButtonLabel(crack, "CRACK", 56f);
        var close = Rect("CloseBtn", main, 0f, 0f, 130f, 139f).At(1f, 1f);
        close.AnchoredPosition = new Vector2(-40f, -120f);
        Picture(close, UiArt.CloseButton, raycast: true);
        cracking.closeBtn = close.Owner.AddComponent<Button>();
        ClickSounds(layer.Owner, AudioManager.PlayBtnClick);
        return cracking;
    }

    /// <summary>A zig-zag from the egg's top that grows downwards.</summary>
    private static RectTransform CrackLine(RectTransform egg)
    {
        var crack = Rect("CrackLine", egg, 0f, 0f, 40f, 0f);
        crack.AnchorMin = crack.AnchorMax = crack.Pivot = new Vector2(0.5f, 1f);
        crack.AnchoredPosition = new Vector2(8f, -6f);
        Picture(crack, RewardArt.CrackLine, aspect: false);
        return crack;
    }

    /// <summary>One half of the egg: the whole egg's picture cut to one side, turning about the egg's bottom middle.</summary>
    private static (RectTransform, Image) Half(RectTransform egg, string name, ImageFillOrigin side)
    {
        var half = Fill(name, egg);
        half.Pivot = new Vector2(0.5f, 0f);
        var image = Picture(half, null, aspect: false);
        image.FillMethod = ImageFillMethod.Horizontal;
        image.FillOrigin = side;
        image.FillAmount = 0.5f;
        return (half, image);
    }

    /// <summary>A prong hinged at the head's lower side, in front of the egg.</summary>
    private static RectTransform Finger(RectTransform head, bool left)
    {
        var pivot = left ? LeftHinge : new Vector2(1f - LeftHinge.X, LeftHinge.Y);
        var finger = RewardViews.Pivoted(left ? "LeftFinger" : "RightFinger", head, left ? -85f : 85f, -50f, 120f, 360f, pivot);
        Picture(finger, RewardArt.ClawFinger(left), aspect: false);
        return finger;
    }

    /// <summary>The hammer: the moved rect is centred on the head, and its picture swings about the grip.</summary>
    private static HammerSwing Hammer(RectTransform clip)
    {
        var hammer = Rect("Hammer", clip, 600f, HammerY - StageY, 160f, 180f);
        var swing = RewardViews.Pivoted("Swing", hammer, -RewardArt.HammerHeadFromGrip.X, 0f, 420f, 180f, RewardArt.HammerGrip);
        Picture(swing, RewardArt.Hammer, aspect: false);
        var blow = hammer.Owner.AddComponent<HammerSwing>();
        blow.swing = swing;
        return blow;
    }
}
