/*
 * Builds the scene tree of the run result popup and fills the popup component's fields, leaving
 * the icon without a sprite and the result text empty until a result is known.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;
using Tovik.Art;
using static Tovik.Claw.Builders.ViewKit;

namespace Tovik.Claw.Builders;

/// <summary>The run result popup: the pulsing currency icon over "You got n"; OK or a tap anywhere closes it.</summary>
internal static class ClaimPopupView
{
    public static SceneObject Build()
    {
        var (root, popup) = PopupRoot<ClaimPopup>(nameof(ClaimPopup));
        // This button sits on the root itself, so it covers the whole popup, and it has its own
        // field beside the OK button's.
        popup._bgCloseBtn = root.AddComponent<Button>();
        var panel = PopupPanel(root.Transform, 760f, 700f, "REWARD");
        popup._mainPanelRT = panel;

        var glow = Rect("Glow", panel, 0f, 90f, 420f, 420f);
        Picture(glow, UiArt.Sunburst, ArtColours.Gold.WithAlpha(0.6f));
        popup.itemImage = Picture(Rect("Icon", panel, 0f, 90f, 200f, 200f), null);
        popup.resultTxt = Label(Rect("Result", panel, 0f, -100f, 680f, 100f), "", 56f);

        var ok = Pinned("OkBtn", panel, 0.5f, 0f, 0f, 40f, 320f, 150f);
        popup._closeBtn = Button(ok, ButtonColour.Green);
        ButtonLabel(ok, "OK");
        return root;
    }
}
