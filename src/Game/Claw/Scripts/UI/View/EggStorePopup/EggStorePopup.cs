using DavoZadevor.Engine;
using DavoZadevor.Engine.Audio;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.Tweens;
using DavoZadevor.Engine.UI;
using ViewUI;

namespace Tovik.Claw;

/// <summary>The egg store: a normal egg for coins or a special egg for diamonds, cracked at once; the odds and the creature collection open from here.</summary>
public sealed class EggStorePopup : BasePopup
{
    private const string ViewName = nameof(EggStorePopup);
    private const float FadeTime = 0.5f;

    // Set by the scene.
    internal CanvasGroup canvasGroup = null!;
    internal RectTransform bgRT = null!;
    internal EggSlotElement[] normalEggSlots = [];
    internal EggSlotElement[] specialEggSlots = [];
    internal EggInfoPanel infoPanel = null!;
    internal EggCrackingPanel eggCrackingPanel = null!;
    internal AudioClip? bgmClip;
    internal CurrencyPanel coinPanel = null!;
    internal CurrencyPanel diamondPanel = null!;
    internal Button collectionBtn = null!;

    public static void ShowView() => ViewController.Instance?.LoadAndPushView(ViewName);

    /// <summary>The popup that sends the player for more of the egg's currency.</summary>
    public static void ShowShortOf(bool isSpecial)
    {
        if (isSpecial) NoDiamondPopup.ShowView();
        else NoCoinPopup.ShowView();
    }

    protected override void OnStart()
    {
        base.OnStart();
        var assets = AssetHolder.Instance;
        for (var i = 0; i < normalEggSlots.Length; i++) normalEggSlots[i].Init(assets.normalEggSprites[i], false, Buy, ShowInfo);
        for (var i = 0; i < specialEggSlots.Length; i++) specialEggSlots[i].Init(assets.specialEggSprites[i], true, Buy, ShowInfo);
        collectionBtn.OnClick.AddListener(PumoCollectionPopup.ShowView);
        RefreshCurrency();
        CoverBackground();
    }

    protected override void OnEnable()
    {
        if (bgmClip != null) AudioManager.ChangeBGM(bgmClip);
    }

    protected override void OnDisable() => AudioManager.RevertBGM();

    public override void Show()
    {
        base.Show();
        ScreenFade.In(canvasGroup, FadeTime);
    }

    public override void Hide()
    {
        ScreenFade.Out(canvasGroup, FadeTime).OnComplete(() => base.Hide());
    }

    /// <summary>Opens the cracking panel when the balance covers the egg; the price is taken at the crack.</summary>
    public void Buy(Sprite eggSprite, bool isSpecial)
    {
        if (!EggPrice.CanAfford(DataManager.userData, isSpecial))
        {
            ShowShortOf(isSpecial);
            return;
        }
        eggCrackingPanel.Show(eggSprite, isSpecial, false);
    }

    public void ShowInfo() => infoPanel.Show();

    public void RefreshCurrency()
    {
        coinPanel.Refresh();
        diamondPanel.Refresh();
    }

    /// <summary>On a screen taller than the background, the background grows until it covers the height.</summary>
    private void CoverBackground()
    {
        var view = Owner.AsRect().Size;
        var bg = bgRT.Size;
        if (view.X <= 0f || bg.X <= 0f || bg.Y <= 0f || view.Y / view.X <= bg.Y / bg.X) return;
        bgRT.LocalScale = new System.Numerics.Vector3(view.Y / bg.Y, view.Y / bg.Y, 1f);
    }
}
