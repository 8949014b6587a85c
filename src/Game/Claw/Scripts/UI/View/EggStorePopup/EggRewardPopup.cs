using DavoZadevor.Engine.Rendering;
using ViewUI;

namespace Tovik.Claw;

/// <summary>Cracks an egg won in the claw machine, free of charge; it closes itself once the result is open.</summary>
public sealed class EggRewardPopup : BaseFreePopup
{
    private static Sprite? eggSprite;
    private static bool isSpecial;

    // Set by the scene.
    internal EggCrackingPanel eggCrackingPanel = null!;

    private Sprite? egg;
    private bool special;

    public static void ShowView(Sprite sprite, bool special)
    {
        eggSprite = sprite;
        isSpecial = special;
        ViewController.Instance?.LoadAndPushView(nameof(EggRewardPopup));
    }

    // Taken as the view loads, so a second egg won in the same frame keeps its own kind.
    protected override void OnWake()
    {
        egg = eggSprite;
        special = isSpecial;
    }

    protected override void OnStart()
    {
        base.OnStart();
        eggCrackingPanel.cracked = Back;
        if (egg != null) eggCrackingPanel.Show(egg, special, true);
    }
}
