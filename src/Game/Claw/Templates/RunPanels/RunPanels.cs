using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.Tweens;
using DavoZadevor.Engine.UI;
using Tovik.Art;
using Tovik.UI;

namespace Tovik.Claw.Builders;

/// <summary>
/// The claw run's panels, built over the hub's claw screen: the reward, clear, lose and quit panels, the reduce
/// offer, the tickets button and its shop; and the streak popup's view.
/// </summary>
public static partial class RunPanels
{
    public const string StreakPopupPath = "View/" + nameof(StreakPopup) + "/" + nameof(StreakPopup);

    private const float GlowTurnSeconds = 18f;

    private static readonly Color White = Color.White;
    private static readonly Color Ink = UiNode.TextColor;
    private static readonly Color Outline = Color.Hex("#4a3b66");
    private static readonly Color Backdrop = Color.Hex("#2b2140").WithAlpha(0.6f);
    private static readonly Color PanelTint = Color.Hex("#fffaf4");
    private static readonly Color Ribbon = Color.Hex("#ff8fc0");
    private static readonly Color Well = Color.Hex("#f4effb");

    /// <summary>Registers the streak popup's view; call once at start-up with the other templates.</summary>
    public static void RegisterAll()
    {
        // Texts written in code rather than in the string table, so the window's font holds their letters.
        string[] fixedTexts = [WinStreak.NoStreakText, WinStreak.LoseStreakText, "Pumo ", "X+0123456789s=", .. StreakRows.Select(row => row.Text)];
        foreach (var text in fixedTexts) GlyphSet.Add(text);
        Templates.Register(StreakPopupPath, StreakPopupView);
    }

    /// <summary>Builds the run panels over <paramref name="screen"/> (the hub's claw screen) and gives <paramref name="main"/> its reward panel.</summary>
    public static RunPanelSet Build(MainView main, Transform screen)
    {
        using var scope = World.Current.Building();
        var root = UiNode.Of("RunPanels", screen).Stretch();
        var set = root.Add<RunPanelSet>();
        set.ticketBtn = TicketButton(root);
        set.reduceBtn = ReduceOffer(root);
        set.rewardPanel = RewardPanel(root);
        set.clearPanel = ClearPanel(root);
        set.losePanel = LosePanel(root);
        set.quitPanel = QuitPanel(root);
        var (moreItem, freeCoins) = MoreItemPanel(root);
        set.moreItemPanel = moreItem;
        set.moreCoinPanel = MoreCoinPanel(root, moreItem);
        freeCoins.OnClick.AddListener(set.moreCoinPanel.Show);
        main.rewardPanel = set.rewardPanel;
        return set;
    }

    /// <summary>A dimmed screen that takes the pointer, holding a panel with a ribbon title; the screen starts hidden.</summary>
    private static (UiNode root, UiNode panel) Frame(UiNode parent, string name, float width, float height, string titleKey)
    {
        var root = parent.Child(name).Stretch().WithImage(RunPanelArt.Dim, Backdrop, raycast: true);
        var panel = root.Child("Panel").Size(width, height).WithImage(UiArt.Panel, PanelTint, raycast: true);
        Title(panel, width, titleKey);
        root.Active(false);
        return (root, panel);
    }

    /// <summary>The ribbon across the panel's top edge, named "Title".</summary>
    private static void Title(UiNode panel, float width, string titleKey)
    {
        var title = panel.Child("Title").Anchor(0.5f, 1f).At(0f, 70f).Size(MathF.Min(width * 0.85f, 760f), 170f).WithImage(UiArt.HeaderRibbon, Ribbon);
        title.Child("Text").Stretch(120f, 50f, 120f, 20f).Localized(titleKey, 60f, White, Outline);
    }

    /// <summary>A chunky button with a localised label; it shrinks a little while held.</summary>
    private static Button Chunky(UiNode node, ButtonColour colour, string key, float size = 52f)
    {
        var button = node.LabelledButton(colour, key, size);
        button.OnClick.AddListener(AudioManager.PlayBtnClick);
        return button;
    }

    /// <summary>A glow that keeps turning slowly, on real time, whether or not the game runs fast.</summary>
    private static void Turn(Transform glow) =>
        glow.RotateLocalTo(360f, GlowTurnSeconds).SetEase(Ease.Linear).SetLoops(-1).SetUpdate(true);

    private static Image Icon(UiNode parent, string name, Sprite sprite, float x, float y, float size) =>
        parent.Child(name).At(x, y).Size(size, size).Image(sprite, raycast: false, aspect: true);

    /// <summary>A coin counter of the panel's own, top of the screen, that the coin volley flies to.</summary>
    private static CurrencyPanel CoinCounter(UiNode screen)
    {
        var node = screen.Child("CoinPanel").Anchor(0.5f, 1f).At(0f, -40f).Size(340f, 110f).WithImage(UiArt.Panel, Color.Hex("#fff9ef"));
        var counter = node.Add<CurrencyPanel>();
        counter.type = CurrencyPanel.CurrencyType.Coin;
        counter.iconTf = node.Child("Icon").Anchor(0f, 0.5f).At(-30f, 0f).Size(120f, 120f).Image(UiArt.CoinIcon, raycast: false, aspect: true).Transform;
        counter.coinTxt = node.Child("Amount").Stretch(90f, 0f, 30f, 0f).Text("0", 52f, Ink);
        var fx = node.Child("CoinFx").Size(80f, 80f);
        fx.Image(UiArt.CoinIcon, raycast: false, aspect: true);
        fx.Active(false);
        counter.coinFx = fx.Obj;
        counter.amount = 10;
        return counter;
    }

    /// <summary>A row of star pips for the win streak, with its name; tapping it explains the streak.</summary>
    private static StreakPanel StreakRow(UiNode parent, float y)
    {
        const int pips = 5;
        const float step = 104f;
        var row = parent.Child("StreakPanel").At(0f, y).Size(700f, 170f).WithImage(UiArt.Panel, Well, raycast: true);
        row.Add<Button>().PressedScale = 0.97f;
        row.Child("Label").Anchor(0.5f, 1f).At(0f, -8f).Size(600f, 56f).Localized("WIN_STREAK", 40f, Ink);
        var streak = row.Add<StreakPanel>();
        streak.activeObjs = new SceneObject[pips];
        for (var i = 0; i < pips; i++)
        {
            var x = (i - (pips - 1) / 2f) * step;
            Icon(row, "Pip" + i, UiArt.StarEmptyIcon, x, -24f, 92f);
            var lit = Icon(row, "Lit" + i, UiArt.StarIcon, x, -24f, 92f);
            streak.activeObjs[i] = lit.Owner;
        }
        return streak;
    }
}
