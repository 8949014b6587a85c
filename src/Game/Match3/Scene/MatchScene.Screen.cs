/*
 * Builds the match game's user interface on three canvases with rising sort orders: the play
 * screen, the panels, and the loading panel. Screen creates the view first and stores each widget
 * in one of its fields as it goes, so the returned MainView holds the references that the game
 * works with. The helpers each fill a UiNode that the caller has created and, in most cases,
 * already placed and sized. The shop, win and lose panels all start from Frame, which leaves them
 * switched off, and the last two also share Reward and EndButtons. The clock and replay icons are
 * drawn as vectors and fetched through SpriteCache by name.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using Tovik.Art;
using Tovik.Claw.Builders;
using Tovik.Match;
using Tovik.UI;

namespace Tovik;

internal static partial class MatchScene
{
    private const int ScreenOrder = 1;
    private const int PanelOrder = 2;
    private const int LoadingOrder = 3;
    private const float LoadingSeconds = 0.8f;
    private const float FlightStopBelowPanel = 0.7f;

    private static readonly Color White = Color.White;
    private static readonly Color Outline = UiNode.TextColor;
    private static readonly Color Backdrop = Color.Hex("#2b2140").WithAlpha(0.6f);
    private static readonly Color PanelTint = Color.Hex("#fffaf4");
    private static readonly Color Pill = Color.Hex("#fff9ef");

    /// <summary>The boosters' buttons left to right, with their pictures.</summary>
    private static readonly (ItemType Type, Func<Sprite> Icon, ButtonColour Colour)[] Boosters =
    [
        (ItemType.Bomb, () => BoosterArt.Bomb, ButtonColour.Pink),
        (ItemType.Shuffle, () => BoosterArt.Shuffle, ButtonColour.Blue),
        (ItemType.Lightning, () => BoosterArt.Lightning, ButtonColour.Orange),
        (ItemType.Hammer, () => BoosterArt.Hammer, ButtonColour.Green),
    ];

    private static Match.MainView Screen()
    {
        var canvas = Canvas("Match Canvas", ScreenOrder);
        var root = new UiNode(canvas.Owner);
        // The scope opens before the view is added and closes when the method returns, so the
        // view's fields are filled while it is still open. A component added above this line would
        // fall outside it.
        using var scope = DavoZadevor.Engine.World.Current.Building();
        var view = root.Add<Match.MainView>();

        // Positions are offsets from the anchor with y pointing up: anchor (0, 1) is the top left
        // corner, so (40, -50) lies inwards and down from it.
        view.exitBtn = RoundButton(root.Child("ExitBtn").Anchor(0f, 1f).At(40f, -50f).Size(140f, 140f), UiArt.BackButton);
        // The field takes the GrayscaleButton, which sits on the same object as the Button that
        // RoundButton returned.
        view.replayBtn = RoundButton(root.Child("ReplayBtn").Anchor(1f, 1f).At(-40f, -210f).Size(140f, 140f), UiArt.Button(ButtonColour.Green))
            .Owner.AddComponent<GrayscaleButton>();
        // Wraps the button's own object in a new node, so the icon becomes a child of the button
        // and moves with it.
        Replay(new UiNode(view.replayBtn.Owner));
        view.coinTxt = CoinCounter(root.Child("CoinPanel").Anchor(1f, 1f).At(-40f, -60f).Size(320f, 110f));

        var time = root.Child("TimePanel").Anchor(0.5f, 1f).At(0f, -60f).Size(300f, 120f).WithImage(UiArt.Panel, Pill);
        time.Child("Clock").Anchor(0f, 0.5f).At(-20f, 0f).Size(120f, 120f).WithImage(ClockIcon, aspect: true);
        view.timeTxt = time.Child("Time").Stretch(100f, 0f, 20f, 0f).Text("150", 60f, Outline);

        var targets = root.Child("Targets").Anchor(0.5f, 1f).At(0f, -220f).Size(560f, 200f).WithImage(UiArt.Panel, Pill);
        view.targetsPanel = targets.Rect;
        view.flightStopBelowPanel = FlightStopBelowPanel;
        // Target sets its own size of 240 by 180, so only the position is given here. Centres at
        // -140 and 140 leave 40 between the two and 20 to either edge of the 560 wide panel.
        view.targets = [Target(targets.Child("Target0").At(-140f, 0f)), Target(targets.Child("Target1").At(140f, 0f))];

        var items = root.Child("Boosters").Anchor(0.5f, 0f).At(0f, 170f).Size(1000f, 220f);
        // The index spaces the buttons 250 apart: x is -375, -125, 125 and 375, which leaves 50
        // between buttons 200 wide. The view's items keep the order of the Boosters table, and
        // each icon's delegate is called only here, when the screen is built.
        view.items = [.. Boosters.Select((b, i) => Booster(items.Child(b.Type + "Btn").At(-375f + 250f * i, 0f).Size(200f, 200f), b.Type, b.Icon(), b.Colour))];

        var panels = Canvas("Panel Canvas", PanelOrder);
        var panelRoot = new UiNode(panels.Owner);
        view.itemShopPanel = ShopPanel(panelRoot);
        view.winPanel = WinPanel(panelRoot);
        view.losePanel = LosePanel(panelRoot);
        // Last on the panel canvas, so the win and lose panels' tickets rise above them.
        ItemEffects.BuildWithCurrencyIcons(panelRoot.Child("Effects").Stretch());
        view.loadingPanel = LoadingPanels.Build(new UiNode(Canvas("Loading Canvas", LoadingOrder).Owner), LoadingSeconds);
        return view;
    }

    /// <summary>
    /// Shares its name with the engine's component. A call such as Canvas("Match Canvas",
    /// ScreenOrder) picks this method, while a type argument such as AddComponent&lt;Canvas&gt;
    /// picks the component; the panel methods below rely on the same rule.
    /// </summary>
    private static Canvas Canvas(string name, int order)
    {
        var canvas = UiObject.Create(name).AddComponent<Canvas>();
        canvas.SortOrder = order;
        return canvas;
    }

    private static Button RoundButton(UiNode node, Sprite sprite)
    {
        node.Image(sprite);
        return node.Add<Button>();
    }

    private static void Replay(UiNode node) =>
        node.Child("Icon").At(0f, 6f).Size(90f, 90f).WithImage(ReplayIcon, aspect: true);

    private static Text CoinCounter(UiNode node)
    {
        node.WithImage(UiArt.Panel, Pill);
        // The negative offset pushes the coin 26 past the pill's left edge, and the amount's inset
        // of 80 on that side keeps the text clear of it.
        node.Child("Icon").Anchor(0f, 0.5f).At(-26f, 0f).Size(104f, 104f).WithImage(UiArt.CoinIcon, aspect: true);
        return node.Child("Amount").Stretch(80f, 0f, 24f, 0f).Text("0", 48f, Outline);
    }

    private static TargetElement Target(UiNode node)
    {
        node.Size(240f, 180f);
        var target = node.Add<TargetElement>();
        // Created without a sprite, so iconImg has to be given one before the target shows a
        // picture.
        target.iconImg = node.Child("Icon").Anchor(0f, 0.5f).At(10f, 0f).Size(130f, 130f).Image(null, raycast: false, aspect: true);
        target.amountTxt = node.Child("Amount").Anchor(1f, 0.5f).At(-6f, 0f).Size(100f, 100f).Text("0", 64f, White, true, Outline);
        return target;
    }

    private static ItemElement Booster(UiNode node, ItemType type, Sprite icon, ButtonColour colour)
    {
        var item = node.Add<ItemElement>();
        item.itemType = type;
        // At 236 against the button's 200, the sunburst reaches 18 past each side. It takes no
        // raycasts, so pointer hits there are not caught by the highlight.
        item.hlImg = node.Child("Highlight").Size(236f, 236f).Image(UiArt.Sunburst, ArtColours.Butter, raycast: false);
        node.Image(UiArt.Button(colour));
        item.button = node.Add<Button>();
        item.button.PressedScale = 0.93f;
        item.itemImg = node.Child("Icon").At(0f, 10f).Size(130f, 130f).Image(icon, raycast: false, aspect: true);
        var badge = node.Child("Badge").Anchor(1f, 1f).At(10f, 10f).Size(80f, 80f);
        badge.WithImage(HubArt.Round, ArtColours.Candy);
        item.amountTxt = badge.Child("Amount").Stretch().Text("0", 44f, White, true, Outline);
        // Takes the same anchor, offset and size as the badge, so the two occupy one spot. The
        // field holds the object and not its image, so the whole plus can be switched on or off.
        item.addIcon = node.Child("Add").Anchor(1f, 1f).At(10f, 10f).Size(80f, 80f).WithImage(UiArt.PlusButton, aspect: true).Obj;
        return item;
    }

    private static ItemShopPanel ShopPanel(UiNode parent)
    {
        var (root, panel) = Frame(parent, "ItemShopPanel", 800f, 860f, "SHOP");
        var shop = root.Add<ItemShopPanel>();
        // The component sits on the full-screen root, while this field points at the smaller card
        // inside it, so the card can be moved or scaled without the dimmed backdrop.
        shop._panelRT = panel.Rect;
        shop.itemImg = panel.Child("Icon").At(0f, 130f).Size(240f, 240f).Image(null, raycast: false, aspect: true);
        shop.amountTxt = panel.Child("Amount").At(150f, 40f).Size(160f, 90f).Text("x3", 64f, White, true, Outline);
        var price = panel.Child("Price").At(0f, -90f).Size(320f, 100f).WithImage(UiArt.Panel, Pill);
        price.Child("Icon").Anchor(0f, 0.5f).At(-20f, 0f).Size(100f, 100f).WithImage(UiArt.CoinIcon, aspect: true);
        shop.priceTxt = price.Child("Amount").Stretch(80f, 0f, 20f, 0f).Text("0", 52f, Outline);
        shop.closeBtn = Chunky(panel.Child("CloseBtn").Anchor(0.5f, 0f).At(-180f, 60f).Size(320f, 150f), ButtonColour.Pink, "CLOSE");
        shop.buyBtn = Chunky(panel.Child("BuyBtn").Anchor(0.5f, 0f).At(180f, 60f).Size(320f, 150f), ButtonColour.Green, "BUY");
        return shop;
    }

    private static WinPanel WinPanel(UiNode parent)
    {
        var (root, panel) = Frame(parent, "WinPanel", 860f, 1000f, "WELL_DONE");
        var win = root.Add<WinPanel>();
        win._panelRT = panel.Rect;
        // The glow has the same centre as the reward, (0, 160), and is added before it so that the
        // ticket and amount lie on top. The field keeps only its transform.
        win.winFx = panel.Child("Glow").At(0f, 160f).Size(500f, 500f).Image(UiArt.Sunburst, ArtColours.Butter, raycast: false).Transform;
        win.rewardTxt = Reward(panel);
        EndButtons(win, panel, "NEW_GAME");
        return win;
    }

    private static LosePanel LosePanel(UiNode parent)
    {
        var (root, panel) = Frame(parent, "LosePanel", 860f, 1000f, "TIME_UP");
        var lose = root.Add<LosePanel>();
        lose._panelRT = panel.Rect;
        lose.rewardTxt = Reward(panel);
        EndButtons(lose, panel, "TRY_AGAIN");
        return lose;
    }

    /// <summary>The ticket and its amount; the ticket flight starts at the reward's parent.</summary>
    private static Text Reward(UiNode panel)
    {
        var reward = panel.Child("Reward").At(0f, 160f).Size(500f, 200f);
        reward.Child("Ticket").At(-90f, 0f).Size(180f, 180f).WithImage(UiArt.TicketIcon, aspect: true);
        return reward.Child("Amount").At(100f, 0f).Size(220f, 140f).Text("0", 100f, White, true, ArtColours.Ticket.Darker(0.3f));
    }

    /// <summary>
    /// Takes the base type, so the win and lose panels get the same three buttons and differ only
    /// in the text key of the replay button.
    /// </summary>
    private static void EndButtons(EndGamePanel end, UiNode panel, string replayKey)
    {
        var ads = panel.Child("AdsBtn").At(0f, -80f).Size(560f, 160f);
        end.adsBtn = Chunky(ads, ButtonColour.Orange, "WATCH_AD", 44f).Owner.AddComponent<GrayscaleButton>();
        // Looks up the "Label" child by name, so it must run after Chunky has made the label, and
        // a renamed child would fail here with a null reference. The left inset of 150 makes room
        // for the 100 wide ad badge placed at 30.
        ads.Transform.Find("Label")!.Owner.AsRect().OffsetMin = new Vector2(150f, 34f);
        ads.Child("AdIcon").Anchor(0f, 0.5f).At(30f, 8f).Size(100f, 100f).WithImage(RunPanelArt.AdBadge, aspect: true);
        end.homeBtn = Chunky(panel.Child("HomeBtn").Anchor(0.5f, 0f).At(-200f, 60f).Size(360f, 160f), ButtonColour.Pink, "HOME");
        end.replayBtn = Chunky(panel.Child("ReplayBtn").Anchor(0.5f, 0f).At(200f, 60f).Size(360f, 160f), ButtonColour.Green, replayKey);
    }

    /// <summary>
    /// Returns both nodes because callers need them apart: the root carries the panel component and
    /// is what gets shown or hidden, and the card takes the contents. The root's image takes
    /// raycasts, so taps beside the card do not reach the play screen.
    /// </summary>
    private static (UiNode Root, UiNode Panel) Frame(UiNode parent, string name, float width, float height, string titleKey)
    {
        var root = parent.Child(name).Stretch().WithImage(RunPanelArt.Dim, Backdrop, raycast: true);
        var panel = root.Child("Panel").Size(width, height).WithImage(UiArt.Panel, PanelTint, raycast: true);
        // The ribbon is 85% of the card's width but at most 700: an 800 wide card gives 680, and
        // an 860 wide one would give 731 and is held at 700.
        var title = panel.Child("Title").Anchor(0.5f, 1f).At(0f, 70f).Size(MathF.Min(width * 0.85f, 700f), 170f).WithImage(UiArt.HeaderRibbon, ArtColours.Candy);
        title.Child("Text").Stretch(120f, 50f, 120f, 20f).Localized(titleKey, 60f, White, Outline);
        root.Active(false);
        return (root, panel);
    }

    private static Button Chunky(UiNode node, ButtonColour colour, string key, float size = 52f)
    {
        var button = node.LabelledButton(colour, key, size);
        // Adds the click sound for every button made through this helper, so callers need not
        // register it themselves.
        button.OnClick.AddListener(Match.AudioManager.PlayBtnClick);
        return button;
    }

    /// <summary>
    /// The name is the cache key, so another picture must not reuse it.
    /// </summary>
    private static Sprite ClockIcon => SpriteCache.Get("match clock", () =>
    {
        var d = new VectorDrawing("match clock", 120f, 120f);
        var c = new Vector2(60f);
        d.Circle(c, 50f, Fill.Radial(c + new Vector2(-12f, 14f), 56f, Color.White, ArtColours.Sky)).Outline(7f, ArtColours.EdgeOf(ArtColours.Sky));
        // The long hand points straight up and the short one to the right, so the clock reads
        // three.
        d.Line(c, c + new Vector2(0f, 32f), 8f, ArtColours.Ink);
        d.Line(c, c + new Vector2(22f, 0f), 8f, ArtColours.Ink);
        return new Sprite(d);
    });

    private static Sprite ReplayIcon => SpriteCache.Get("match replay", () =>
    {
        var d = new VectorDrawing("match replay", 120f, 120f);
        var c = new Vector2(60f);
        // Runs from 120 to 420 degrees, a sweep of 300 that leaves a gap of 60 for the arrowhead.
        var arc = Shapes.Arc(c, 38f, 120f, 420f, 24);
        d.Path(Shapes.Polyline(arc), 16f, Color.White);
        var tip = arc[^1];
        // The last two points give the direction in which the arc ends. They must differ, since
        // normalizing a zero vector gives NaN.
        var along = Vector2.Normalize(arc[^1] - arc[^2]);
        var side = new Vector2(-along.Y, along.X);
        // The head reaches 20 beyond the tip and 18 to each side of it, so it stands out 10 past
        // each edge of the 16 wide stroke.
        d.Polygon([tip + along * 20f, tip + side * 18f, tip - side * 18f], Fill.Solid(Color.White));
        return new Sprite(d);
    });
}
