/*
 * Builds the popup that shows a hatched reward and returns its root. The panel has two places for
 * the reward around the same spot, a picture and an anchor for an item, both in front of the glow.
 * Picture and name start empty, and the EggResultPopup component receives the references.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;
using Tovik.Art;
using static Tovik.Claw.Builders.ViewKit;

namespace Tovik.Claw.Builders;

/// <summary>What hatched: a turning glow behind the creature or the vegetable, its name, and the crack-another button.</summary>
internal static class EggResultPopupView
{
    private const float VegetableStage = 2f;

    public static SceneObject Build()
    {
        var (root, popup) = PopupRoot<EggResultPopup>(nameof(EggResultPopup));
        var panel = PopupPanel(root.Transform, 880f, 1160f, "REWARD");
        popup._mainPanelRT = panel;
        popup._closeBtn = CloseButton(panel);

        var glow = Rect("Glow", panel, 0f, 150f, 760f, 760f);
        Picture(glow, UiArt.Sunburst, ArtColours.Gold.WithAlpha(0.8f));
        popup.glowTF = glow;
        popup.rewardImg = Picture(Rect("Reward", panel, 0f, 150f, 520f, 560f), null);
        // An empty holder whose scale of 2 applies to whatever is parented under it, so an item
        // placed here appears at double size. The depth scale stays at 1.
        var stage = Rect("Item", panel, 0f, 130f, 100f, 100f);
        stage.LocalScale = new Vector3(VegetableStage, VegetableStage, 1f);
        popup.itemAnchor = stage;
        popup.rewardTxt = LabelFit.InBox(Label(Rect("Name", panel, 0f, -230f, 760f, 110f), "", 72f, Color.White, outline: true));

        var crack = Rect("CrackBtn", panel, 0f, -420f, 500f, 170f);
        popup.crackBtn = Button(crack, ButtonColour.Orange);
        ButtonLabel(crack, "CRACK_ANOTHER", 50f);

        // Runs once both the close and the crack button are in the tree, because it is handed just
        // the root.
        ClickSounds(root, popup.ButtonClick);
        return root;
    }
}
