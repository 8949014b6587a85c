using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using Tovik.Art;
using Tovik.Claw;
using Tovik.Claw.Builders;
using Tovik.UI;
using ViewUI;

namespace Tovik;

/// <summary>
/// Builds scene 0, the hub: camera, backdrop, the machine carousel, the claw machine's menu, the lobby, the
/// currency bar, the view controller with its popups, the floating effects and the loading panel.
/// </summary>
internal static partial class HubScene
{
    private const float MachineSpacing = 24f;
    private const float LoadingSeconds = 1.6f;

    // Back to front: claw menu, lobby, currency bar, popups, floating effects, loading panel.
    private const int HubOrder = 0;
    private const int LobbyOrder = 1;
    private const int BarOrder = 2;
    private const int ViewOrder = 3;
    private const int EffectOrder = 100;
    private const int LoadingOrder = 50;

    private static readonly Color Pink = ArtColours.Candy;
    private static readonly Color Mint = ArtColours.Mint;
    private static readonly Color Butter = ArtColours.Butter;
    private static readonly Color SkyBlue = ArtColours.Sky;
    private static readonly Color White = Color.White;
    private static readonly Color Outline = Color.Hex("#4a3b66");

    /// <summary>Texts written here rather than in the string table, so the window's font holds their letters.</summary>
    private static readonly string[] FixedTexts =
        ["DavoZadevor", "ON", "OFF", "ERROR", "0123456789+-", "Internet is not connected or ads is not loaded. Please try again!",
         "PLEASE CONNECT THE INTERNET TO PLAY THIS!", .. LanguageNames];

    /// <summary>The drop-down's labels, in the settings popup's option order.</summary>
    private static string[] LanguageNames => ["English", "Tiếng Việt", "Bahasa Indonesia", "Português (Brasil)", "Español (México)"];

    /// <summary>Registers the hub's view templates; the scene's popups load them by name.</summary>
    public static void RegisterTemplates()
    {
        foreach (var text in FixedTexts) GlyphSet.Add(text);
        RegisterViews();
    }

    public static void Build()
    {
        var camera = new SceneObject("Main Camera");
        camera.AddComponent<Camera>().Background = Color.Hex("#d9ecff");
        camera.Transform.Position = new Vector3(0f, 6f, -10f);

        Assets();
        var main = new SceneObject("MainView").AddComponent<MainView>();
        ClawTemplates.BuildAudioManager(HubMusic.Loop);
        var background = Background();
        main.background = background;
        main.machineRoot = Machines();

        var hub = OverlayCanvas("Hub Canvas", HubOrder);
        ClawMenu(main, hub);
        main.lobbyView = Lobby(main);
        main.currentcyPanel = CurrencyBar(main);
        ViewCanvas();
        Effects();
        main.loadingPanel = Loading();
    }

    private static Canvas OverlayCanvas(string name, int order)
    {
        var canvas = UiObject.Create(name).AddComponent<Canvas>();
        canvas.SortOrder = order;
        return canvas;
    }

    private static void Assets()
    {
        var assets = new SceneObject("AssetHolder").AddComponent<AssetHolder>();
        assets.itemSprites = [UiArt.CoinIcon, UiArt.DiamondIcon, UiArt.TicketIcon];
        assets.commonPumos = [.. PrizeCatalogue.CommonPumos.Select(PumoSprite)];
        assets.rarePumos = [.. PrizeCatalogue.RarePumos.Select(PumoSprite)];
        assets.epicPumo = PumoSprite(PrizeCatalogue.EpicPumo);
        assets.normalEggSprites = [EggArt.Normal.Sprite];
        assets.specialEggSprites = [EggArt.Special.Sprite];
    }

    // Screens show a creature as one picture, eyes included; the collection and the egg roll know it by the
    // sprite's name, whose key part names it in the string table.
    private static Sprite PumoSprite(string key) =>
        CreatureArt.Portrait(PrizeLooks.Of(key) ?? throw new InvalidOperationException($"no art for the creature {key}")).Named(PrizeCatalogue.PumoSpriteName(key));

    private static void ViewCanvas()
    {
        var canvas = OverlayCanvas("View Canvas", ViewOrder);
        var controller = canvas.Owner.AddComponent<ViewController>();
        controller._camera = Camera.Main;
    }

    /// <summary>The floating effects live on a camera canvas, so they rise from world positions such as a claw's grab button.</summary>
    private static void Effects()
    {
        var canvas = UiObject.Create("Effect Canvas").AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenCamera;
        canvas.SortOrder = EffectOrder;
        ItemEffects.Build(UiNode.Of("Effects", canvas.Transform).Stretch());
    }

    private static SceneObject Loading()
    {
        var canvas = OverlayCanvas("Loading Canvas", LoadingOrder);
        var panel = UiNode.Of("LoadingPanel", canvas.Transform).Stretch().WithImage(HubArt.LobbyBackdrop, raycast: true);
        panel.Child("Title").At(0f, 260f).Size(900f, 257f).WithImage(HubArt.Title, aspect: true);
        var track = panel.Child("Track").At(0f, -360f).Size(715f, 70f).WithImage(HubArt.Panel, Color.Hex("#efe8fa"));
        var bar = track.Child("Bar").Anchor(0f, 0.5f).At(20f, 0f).Size(0f, 40f).WithImage(HubArt.Dim, Pink);
        panel.Child("Label").At(0f, -460f).Size(800f, 80f).Localized("LOADING", 44f, White, Outline);
        var loading = panel.Add<LoadingPanel>();
        loading.barRT = bar.Rect;
        loading.time = LoadingSeconds;
        panel.Active(false);
        return panel.Obj;
    }

    /// <summary>A labelled chunky button; the label is a localised child text.</summary>
    private static Button LabelButton(UiNode node, ButtonColour colour, string key, float size = 48f)
    {
        var button = node.Button(colour);
        node.Child("Label").Stretch(10f, 20f, 10f, 4f).Localized(key, size, White, Outline);
        return button;
    }

    /// <summary>A round icon button with a label beneath it.</summary>
    private static Button IconButton(UiNode node, Sprite icon, string? key, Color tint)
    {
        var button = node.Button(tint, HubArt.Round);
        node.Child("Icon").At(0f, 6f).Size(node.Rect.SizeDelta.X * 0.62f, node.Rect.SizeDelta.Y * 0.62f).WithImage(icon, aspect: true);
        // One line just under the button: a taller box would reach the button below it.
        if (key != null) node.Child("Label").Anchor(0.5f, 1f).At(0f, -node.Rect.SizeDelta.Y - 12f).Size(220f, 42f).Localized(key, 30f, White, Outline);
        return button;
    }

    /// <summary>Every click of the hub's own buttons sounds through the main view.</summary>
    private static Button Clicks(this Button button, MainView main)
    {
        button.OnClick.AddListener(main.PlayButtonClick);
        return button;
    }

    private static GrayscaleButton Grey(Button button) => button.Owner.AddComponent<GrayscaleButton>();

    private static CurrencyPanel Counter(UiNode node, CurrencyPanel.CurrencyType type, Sprite icon, bool isInstance)
    {
        node.WithImage(HubArt.Panel, Color.Hex("#fff9ef"));
        var panel = node.Add<CurrencyPanel>();
        panel.type = type;
        panel.isInstance = isInstance;
        panel.iconTf = node.Child("Icon").Anchor(0f, 0.5f).At(-26f, 0f).Size(104f, 104f).WithImage(icon, aspect: true).Transform;
        panel.coinTxt = node.Child("Amount").Stretch(80f, 0f, 70f, 0f).Text("0", 44f, Outline);
        var add = node.Child("Add").Anchor(1f, 0.5f).At(12f, 0f).Size(72f, 72f);
        add.WithImage(UiArt.PlusButton, aspect: true, raycast: true);
        panel.addBtn = add.Add<Button>();
        var fx = node.Child("CoinFx").Size(70f, 70f).WithImage(UiArt.CoinIcon, aspect: true);
        fx.Active(false);
        panel.coinFx = fx.Obj;
        panel.amount = 10;
        return panel;
    }

    private static ViewPanelAnim Slider(UiNode node, Vector2 activePos, Vector2 hiddenPos)
    {
        node.Rect.AnchoredPosition = hiddenPos;
        var anim = node.Add<ViewPanelAnim>();
        anim.rt = node.Rect;
        anim.activePos = activePos;
        anim.hiddenPos = hiddenPos;
        return anim;
    }

    private static SpriteRenderer Sprite(SceneObject owner, Sprite sprite, int order)
    {
        var renderer = owner.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }

    private static SceneObject WorldObj(string name, Transform parent, float x, float y, float scale = 1f)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent, false);
        o.Transform.LocalPosition = new Vector3(x, y, 0f);
        o.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return o;
    }
}
