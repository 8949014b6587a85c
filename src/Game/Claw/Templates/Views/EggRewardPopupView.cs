using DavoZadevor.Engine;
using static Tovik.Claw.Builders.ViewKit;

namespace Tovik.Claw.Builders;

/// <summary>The free egg from the claw machine: the cracking stage alone, shown at once, without a close button.</summary>
internal static class EggRewardPopupView
{
    public static SceneObject Build()
    {
        var (root, popup) = PopupRoot<EggRewardPopup>(nameof(EggRewardPopup));
        popup.eggCrackingPanel = EggCrackingPanelView.Build(root.Transform);
        return root;
    }
}
