using DavoZadevor.Engine.Rendering;
using ViewUI;

namespace Tovik.Claw;

/// <summary>Every creature of the game in three groups; those hatched from eggs in full colour, the rest faded behind a question mark.</summary>
public sealed class PumoCollectionPopup : BaseAnimFreeView
{
    // Set by the template; the epic group has one card.
    internal PumoCollectionElement[] normalPumoElements = [];
    internal PumoCollectionElement[] rarePumoElements = [];
    internal PumoCollectionElement[] epicPumoElements = [];

    public static void ShowView() => ViewController.Instance?.LoadAndNoPushView(nameof(PumoCollectionPopup));

    /// <summary>Card i shows sprite i; a card without a sprite is hidden.</summary>
    public static void Setup(PumoCollectionElement[] elements, Sprite[] sprites)
    {
        for (var i = 0; i < elements.Length; i++)
        {
            elements[i].Owner.SetActive(i < sprites.Length);
            if (i < sprites.Length) elements[i].Init(sprites[i]);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        var assets = AssetHolder.Instance;
        Setup(normalPumoElements, assets.commonPumos);
        Setup(rarePumoElements, assets.rarePumos);
        Setup(epicPumoElements, assets.epicPumo is { } epic ? [epic] : []);
    }
}
