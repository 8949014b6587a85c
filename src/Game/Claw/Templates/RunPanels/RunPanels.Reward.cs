/*
 * Builds the reward panel shown in a run. The shared Frame gives a hidden, dimmed root and the
 * panel inside it; the component goes on the root, and its fields are filled with nodes hung on
 * the panel. The glow is added before the prize anchor at the same centre, so it lies behind the
 * prize.
 */
using DavoZadevor.Engine.UI;
using Tovik.Art;
using Tovik.UI;

namespace Tovik.Claw.Builders;

public static partial class RunPanels
{
    // Canvas units per world unit for the prize copy, so a creature of about 1.6 units shows some 200 wide.
    private const float PrizeZoom = 85f;

    private static RewardPanel RewardPanel(UiNode parent)
    {
        var (root, panel) = Frame(parent, "RewardPanel", 900f, 1060f, "REWARD");
        var reward = root.Add<RewardPanel>();
        reward.panelRT = panel.Rect;
        var glow = panel.Child("Glow").At(0f, 110f).Size(700f, 700f).Image(UiArt.Sunburst, ArtColours.Butter, raycast: false);
        Turn(glow.Transform);
        reward.anchorRT = panel.Child("Prize").At(0f, 110f).Size(10f, 10f).Rect;
        reward.prizeZoom = PrizeZoom;
        var name = panel.Child("Name").At(0f, -250f).Size(780f, 100f).WithImage(UiArt.Panel, Well);
        reward.prizeNameTxt = LabelFit.InBox(name.Child("Text").Stretch(20f, 0f, 20f, 0f).Text("", 56f, Ink));
        reward.homeBtn = Chunky(panel.Child("HomeBtn").Anchor(0.5f, 0f).At(-200f, 60f).Size(340f, 160f), ButtonColour.Pink, "HOME");
        var next = Chunky(panel.Child("NextBtn").Anchor(0.5f, 0f).At(200f, 60f).Size(340f, 160f), ButtonColour.Green, "NEXT");
        // The grayscale component joins the Button that Chunky already made on this node, so
        // nextBtn holds the component and not the Button.
        reward.nextBtn = next.Owner.AddComponent<GrayscaleButton>();
        return reward;
    }
}
