using ViewUI;

namespace Tovik.Claw;

/// <summary>What a win streak brings, as a free popup over the run.</summary>
public sealed class StreakPopup : BaseAnimFreeView
{
    public static void ShowView() => ViewController.Instance?.LoadAndNoPushView(nameof(StreakPopup));
}
