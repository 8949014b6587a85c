/*
 * Builds an end-of-game panel under a screen node and returns its component with the references
 * filled in. End attaches a new T to the dimmed root, assigns each button, text and rect as its
 * node is made, then deactivates the root, so nothing shows until the root is activated.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;
using Tovik.Art;
using Tovik.Claw.Builders;
using Tovik.UI;

namespace Tovik;

/// <summary>The end-of-game panel of the side scenes: a ribbon title, the ticket reward, the ad, home and replay.</summary>
internal static class SideScenePanels
{
    private static readonly Color White = Color.White;
    private static readonly Color Outline = UiNode.TextColor;
    private static readonly Color Dim = Color.Hex("#2b2140").WithAlpha(0.6f);
    private static readonly Color PanelTint = Color.Hex("#fffaf4");

    public static T End<T>(UiNode screen, string name, string titleKey, Color ribbon) where T : EndGamePanel, new()
    {
        // With raycast on, the dim is a hit target across the whole screen, not just the panel.
        var root = screen.Child(name).Stretch().WithImage(RunPanelArt.Dim, Dim, raycast: true);
        var panel = root.Child("Panel").Size(860f, 900f).WithImage(UiArt.Panel, PanelTint, raycast: true);
        // The pivot follows the anchor, so the ribbon's top edge sits 70 units above the panel's.
        var title = panel.Child("Title").Anchor(0.5f, 1f).At(0f, 70f).Size(730f, 170f).WithImage(UiArt.HeaderRibbon, ribbon);
        // The margins leave a text box of 490 by 100 inside the 730 by 170 ribbon.
        title.Child("Text").Stretch(120f, 50f, 120f, 20f).Localized(titleKey, 60f, White, Outline);
        var end = new T();
        root.Obj.AddComponent(end);
        end._panelRT = panel.Rect;
        var reward = panel.Child("Reward").At(0f, 150f).Size(420f, 200f);
        // Only a WinPanel gets a glow; for another T the node is not created.
        if (end is WinPanel win) win.winFx = reward.Child("Glow").Size(360f, 360f).WithImage(UiArt.StarIcon, ArtColours.Butter.WithAlpha(0.5f)).Transform;
        reward.Child("Icon").At(-90f, 0f).Size(150f, 150f).WithImage(UiArt.TicketIcon, aspect: true);
        end.rewardTxt = reward.Child("Amount").At(90f, 0f).Size(180f, 130f).Text("0", 84f, White, true, ArtColours.GoldDeep);
        var ads = panel.Child("AdsBtn").At(0f, -80f).Size(520f, 150f);
        end.adsBtn = ads.Obj.AddComponent<GrayscaleButton>();
        ads.LabelledButton(ButtonColour.Green, "CLAIM_X2", 48f);
        end.homeBtn = panel.Child("HomeBtn").Anchor(0.5f, 0f).At(-200f, 70f).Size(340f, 150f).LabelledButton(ButtonColour.Blue, "HOME", 48f);
        end.replayBtn = panel.Child("ReplayBtn").Anchor(0.5f, 0f).At(200f, 70f).Size(340f, 150f).LabelledButton(ButtonColour.Orange, "PLAY", 48f);
        root.Active(false);
        return end;
    }
}
