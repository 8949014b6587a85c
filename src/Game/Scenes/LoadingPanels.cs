using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;
using Tovik.Art;
using Tovik.Claw.Builders;
using Tovik.UI;

namespace Tovik;

/// <summary>The plain loading bar the side scenes show while they wake; the hub has its own titled one.</summary>
internal static class LoadingPanels
{
    private static readonly Color Back = Color.Hex("#d9ecff");
    private static readonly Color Track = Color.Hex("#efe8fa");

    /// <summary>A full-screen panel under <paramref name="parent"/>, kept inactive until the scene's screen wakes.</summary>
    public static SceneObject Build(UiNode parent, float seconds)
    {
        var panel = parent.Child("LoadingPanel").Stretch().WithImage(RunPanelArt.Dim, Back, raycast: true);
        var track = panel.Child("Track").At(0f, -360f).Size(715f, 70f).WithImage(UiArt.ProgressBack, Track);
        var bar = track.Child("Bar").Anchor(0f, 0.5f).At(20f, 0f).Size(0f, 40f).WithImage(UiArt.ProgressBack, ArtColours.Candy);
        panel.Child("Label").At(0f, -460f).Size(800f, 80f).Localized("LOADING", 44f, Color.White, UiNode.TextColor);
        var loading = panel.Add<LoadingPanel>();
        loading.barRT = bar.Rect;
        loading.time = seconds;
        panel.Active(false);
        return panel.Obj;
    }
}
