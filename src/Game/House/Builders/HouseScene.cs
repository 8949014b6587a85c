/*
 * Assembles the house scene in code and wires its scripts together by setting their internal
 * fields. Build makes the camera first, then the sound, the manager, the world pictures, the
 * decorations and last the UI canvases. World places a bare object and Drawn puts a sprite on one,
 * while the UI helpers hang nodes under a canvas and hand MainView the parts it works with. The
 * camera has to exist before ViewLayer runs, because that step reads Camera.Main.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Audio;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using Tovik.Art;
using Tovik.Claw;
using Tovik.UI;
using ViewUI;

namespace Tovik.House.Builders;

/// <summary>
/// Builds scene 1, the house: the house picture with every decoration at its spot, the waiting spot, the screen
/// with the coin counter, the shop list, the buy, home and get-coin buttons, the claim panel and a view layer
/// for the out-of-coins popup.
/// </summary>
internal static class HouseScene
{
    /// <summary>
    /// World sorting orders: the house at -10 lies behind the mat at 0 and behind placed pieces,
    /// which use DecoObject.PlacedOrder, 1.
    /// </summary>
    private const int HouseOrder = -10;
    private const int MatOrder = 0;
    /// <summary>
    /// Equal to DecoObject.FlyingOrder and one below HeldOrder, so a piece set to HeldOrder draws
    /// in front of its placeholder.
    /// </summary>
    private const int PlaceholderOrder = 50;
    /// <summary>
    /// Canvas orders, separate from the sprite orders above: the screen at 1, the view layer's
    /// popups over it at 3 and the loading panel over both at 4.
    /// </summary>
    private const int ScreenOrder = 1;
    private const int ViewOrder = 3;
    private const int LoadingOrder = 4;
    private const float LoadingSeconds = 0.8f;
    private const float BottomBarHeight = 430f;
    private const float ItemWidth = 180f;
    /// <summary>
    /// The highlight sticks out 8 units on each side of an item, so a gap of 16 is the least that
    /// keeps two neighbours' rims from overlapping.
    /// </summary>
    private const float ItemSpacing = 16f;

    private static readonly Color White = Color.White;
    private static readonly Color Outline = UiNode.TextColor;
    private static readonly Color PlaceholderTint = Color.White.WithAlpha(0.45f);
    private static readonly Color BarColour = Color.Hex("#fff6e3");
    private static readonly Color Highlight = ArtColours.Gold;

    public static void Build()
    {
        var camera = new SceneObject("Main Camera");
        camera.AddComponent<Camera>().Background = Color.Hex("#d9ecff");

        Audio();
        var manager = new SceneObject("HouseManager").AddComponent<HouseManager>();
        Picture();
        var waiting = World("WaitingSpot", null, HousePieces.WaitingSpot);
        Drawn("Mat", waiting.Transform, new Vector2(0f, -0.45f), HouseArt.WaitingMat, MatOrder);
        // The outer index is the part level minus one, the same order in which DecoCatalogue takes
        // its lists.
        manager.levels = Pieces();

        var view = Screen(manager);
        // This is a world transform, not a UI one: a bought piece flies to its position, so moving
        // WaitingSpot moves the mat and the landing point together.
        view.waitingTf = waiting.Transform;
        manager.view = view;
        ViewLayer();
    }

    /// <summary>
    /// Music and effects get a source each, so the looping music is not tied to the source that
    /// plays effects. Reading the clips here synthesises those that have not been used yet; a later
    /// build of the scene gets the same clips back.
    /// </summary>
    private static void Audio()
    {
        // Built in one scope so the manager wakes with its sources and clips in place.
        using var scope = DavoZadevor.Engine.World.Current.Building();
        var o = new SceneObject("AudioManager");
        var audio = o.AddComponent<AudioManager>();
        audio.sfxSource = o.AddComponent<AudioSource>();
        audio.bgmSource = o.AddComponent<AudioSource>();
        audio.bgmSource.Clip = HouseSounds.Music;
        audio.bgmSource.Loop = true;
        audio.btnClip = ClawSounds.Click;
        audio.decoBoughtClip = HouseSounds.Bought;
        audio.decoClickClip = HouseSounds.Pick;
        audio.decoSnapClip = HouseSounds.Snap;
        audio.decoSelectClip = HouseSounds.Select;
    }

    /// <summary>
    /// The pieces hang under LevelRoot and not under the house, so changing HouseY or HouseScale
    /// leaves their spots where they are and they have to be realigned in HousePieces.
    /// </summary>
    private static void Picture()
    {
        var house = Drawn("House", null, new Vector2(0f, HousePieces.HouseY), HouseArt.House, HouseOrder);
        house.Transform.LocalScale = new Vector3(HousePieces.HouseScale, HousePieces.HouseScale, 1f);
    }

    /// <summary>Child 0 of the level root holds nothing; children 1 and 2 hold the pieces of part levels 1 and 2.</summary>
    private static List<List<DecoObject>> Pieces()
    {
        var root = new SceneObject("LevelRoot");
        new SceneObject("Fixed").Transform.SetParent(root.Transform, false);
        var placeholders = new SceneObject("Placeholders");
        // One counter runs through both part levels, as the ids in DecoCatalogue do: the 21 ground
        // pieces get 0 to 20 and the 34 upper ones 21 to 54. The inner ToList matters, since a
        // lazy Select would run id++ and build the objects again each time it was enumerated.
        var id = 0;
        return [.. HousePieces.Levels.Select((entries, k) =>
        {
            var level = new SceneObject("Level" + (k + 1));
            level.Transform.SetParent(root.Transform, false);
            return entries.Select(entry => Piece(level.Transform, placeholders.Transform, entry, id++)).ToList();
        })];
    }

    /// <summary>
    /// The piece is created at its spot because DecoObject.Init takes OriginPos from the position
    /// it finds. Moving it before Init would change where it belongs.
    /// </summary>
    private static DecoObject Piece(Transform level, Transform placeholders, HousePieces.Entry entry, int id)
    {
        var sprite = HouseArt.Piece(entry.Kind, entry.Colour);
        var o = World("Piece" + id, level, entry.Spot);
        var piece = o.AddComponent<DecoObject>();
        piece.cost = entry.Cost;
        // The picture is a child of the piece, so the float animation can move its local height
        // without changing the piece's own position, which IsMatch compares with the spot.
        piece.body = Drawn("Body", o.Transform, Vector2.Zero, sprite, DecoObject.PlacedOrder);
        // The placeholder hangs under a shared root and not under the piece, so it stays at the
        // spot while the piece flies or is dragged.
        var placeholder = Drawn("Placeholder" + id, placeholders, entry.Spot, sprite, PlaceholderOrder);
        placeholder.Color = PlaceholderTint;
        piece.placeholder = placeholder.Owner;
        return piece;
    }

    /// <summary>
    /// Siblings made later draw over earlier ones, so the order of the steps is also the stacking
    /// order: the claim panel covers the buttons and the bar.
    /// </summary>
    private static MainView Screen(HouseManager manager)
    {
        var canvas = UiObject.Create("House Canvas").AddComponent<Canvas>();
        canvas.SortOrder = ScreenOrder;
        var node = new UiNode(canvas.Owner);
        var view = node.Add<MainView>();

        var home = node.Child("HomeBtn").Anchor(0f, 1f).At(40f, -40f).Size(150f, 150f);
        view.exitBtn = home.Button(ArtColours.Sky, HubArt.Round);
        home.Child("Icon").At(0f, 6f).Size(96f, 96f).WithImage(HubArt.Home, aspect: true);
        Counter(node.Child("CoinCounter").Anchor(1f, 1f).At(-50f, -60f).Size(360f, 110f));
        CoinLevel(node.Child("CoinLevel").Anchor(0.5f, 1f).At(0f, -50f).Size(300f, 170f), view);

        // The shop, buy and get-coin parts are children of the bar, so moving bottomRT carries
        // them all along.
        var bar = node.Child("BottomBar").Anchor(0.5f, 0f).Size(1080f, BottomBarHeight).WithImage(HubArt.Panel, BarColour);
        view.bottomRT = bar.Rect;
        Shop(bar, view);
        var buy = bar.Child("BuyBtn").Anchor(0f, 0f).At(60f, 26f).Size(420f, 150f);
        var buyButton = buy.Button(ButtonColour.Green);
        buy.Child("Label").Stretch(10f, 20f, 10f, 4f).Localized("BUY", 56f, White, Outline);
        view.buyBtn = buyButton.Owner.AddComponent<GrayscaleButton>();
        view.getCoinBtn = GetCoin(bar.Child("GetCoinBtn").Anchor(1f, 0f).At(-70f, 26f).Size(420f, 150f), view);

        view.claimCoinPopup = ClaimPanel(node);
        // After the claim panel, so its coins rise over it as it closes.
        ItemEffects.BuildWithCurrencyIcons(node.Child("Effects").Stretch());
        var loading = UiObject.Create("Loading Canvas").AddComponent<Canvas>();
        loading.SortOrder = LoadingOrder;
        view.loadingPanel = LoadingPanels.Build(new UiNode(loading.Owner), LoadingSeconds);
        return view;
    }

    /// <summary>
    /// Takes no MainView, unlike the other screen helpers: the counter gets its updates through
    /// CurrencyPanel itself.
    /// </summary>
    private static void Counter(UiNode node)
    {
        node.WithImage(HubArt.Panel, Color.Hex("#fff9ef"));
        var panel = node.Add<CurrencyPanel>();
        panel.type = CurrencyPanel.CurrencyType.Coin;
        // The house's own counter takes the hub's coin updates while the house is open; it has no shop button,
        // since the currency shop lives in the hub.
        panel.isInstance = true;
        panel.iconTf = node.Child("Icon").Anchor(0f, 0.5f).At(-26f, 0f).Size(104f, 104f).WithImage(UiArt.CoinIcon, aspect: true).Transform;
        panel.coinTxt = node.Child("Amount").Stretch(80f, 0f, 20f, 0f).Text("0", 44f, Outline);
    }

    /// <summary>
    /// The starting texts match an empty house: with 0 pieces placed CoinLevels gives level 0, and
    /// the first band needs 1 piece, hence 0/1.
    /// </summary>
    private static void CoinLevel(UiNode node, MainView view)
    {
        node.Child("Star").Anchor(0.5f, 1f).Size(120f, 120f).WithImage(UiArt.StarIcon, aspect: true);
        view.coinLvTxt = node.Child("Level").Anchor(0.5f, 1f).At(0f, -22f).Size(100f, 80f).Text("0", 44f, White, true, Outline);
        view.nextUnlockForLvTxt = node.Child("NextUnlock").Anchor(0.5f, 0f).Size(300f, 50f).Text("[0/1]", 36f, Outline);
    }

    /// <summary>The shop list: a masked row of items, paged with arrows at both ends.</summary>
    private static void Shop(UiNode bar, MainView view)
    {
        var viewport = bar.Child("ShopViewport").Anchor(0.5f, 1f).At(0f, -20f).Size(880f, 230f);
        viewport.Add<RectMask>();
        var row = viewport.Child("DecorationRoot").Anchor(0f, 0.5f).Size(880f, 230f);
        var layout = row.Add<HorizontalLayoutGroup>();
        layout.Spacing = ItemSpacing;
        layout.ChildAlignment = TextAlign.Left;
        layout.Padding = new Padding(10f, 10f, 0f, 0f);
        view.decorationRoot = row.Rect;
        // The template hangs under the bar and not under the row, so the layout group gives it no
        // slot.
        view.decorationShopElementPrefab = Item(bar);

        var pager = viewport.Add<ShopPager>();
        pager.content = row.Rect;
        // Four items with their gaps, 4 * (180 + 16) = 784. The viewport of 880 shows four whole
        // items and part of the fifth, which starts at 10 + 784 = 794, so one page brings that cut
        // item to the front.
        pager.page = 4f * (ItemWidth + ItemSpacing);
        pager.prevBtn = bar.Child("PrevBtn").Anchor(0f, 1f).At(4f, -75f).Size(90f, 120f).Button(Color.White, HubArt.Arrow(false));
        pager.nextBtn = bar.Child("NextBtn").Anchor(1f, 1f).At(-4f, -75f).Size(90f, 120f).Button(Color.White, HubArt.Arrow(true));
    }

    /// <summary>The template of one shop item, kept inactive in the scene.</summary>
    private static DecorationShopElement Item(UiNode bar)
    {
        var node = bar.Child("DecorationShopElement").Size(ItemWidth, 220f);
        var element = node.Add<DecorationShopElement>();
        // Face has to stay the first child and hold all that is visible:
        // DecorationShopElement.Fold shrinks GetChild(0) to nothing before it narrows the item
        // itself.
        var face = node.Child("Face").Stretch();
        element.hlObj = face.Child("Highlight").Stretch(-8f, -8f, -8f, -8f).WithImage(HubArt.Panel, Highlight).Obj;
        face.Child("Card").Stretch().WithImage(HubArt.Panel, Color.White);
        var anchor = face.Child("Anchor").Anchor(0.5f, 1f).At(0f, -20f).Size(130f, 130f);
        // The bought piece starts its flight here, since OnBuy turns this anchor's screen position
        // into a world position.
        element.anchorTf = anchor.Rect;
        // Has no sprite until DecorationShopElement.Init copies the piece's own; the price text is
        // filled there too.
        element.pictureImg = anchor.Image(null, raycast: false, aspect: true);
        face.Child("CoinIcon").Anchor(0f, 0f).At(14f, 12f).Size(50f, 50f).WithImage(UiArt.CoinIcon, aspect: true);
        element.priceTxt = face.Child("Price").Anchor(0f, 0f).At(64f, 10f).Size(106f, 54f).Text("0", 36f, Outline);
        element.button = node.Add<Button>();
        // A fully clear image with raycast on makes the whole item area take presses without being
        // seen.
        node.WithImage(HubArt.Dim, Color.Clear, raycast: true);
        // Init switches an item on only when its piece belongs to the part level it is given.
        node.Active(false);
        return element;
    }

    private static Button GetCoin(UiNode node, MainView view)
    {
        var button = node.Button(ButtonColour.Orange);
        node.Child("Icon").Anchor(0f, 0.5f).At(24f, 8f).Size(96f, 96f).WithImage(UiArt.CoinIcon, aspect: true);
        // The left inset of 120 is the icon's right edge, 24 + 96, so the text begins where the
        // icon ends.
        view.coinEarnedTxt = node.Child("Earned").Stretch(120f, 24f, 20f, 8f).Text("0/0", 48f, White, true, Outline);
        return button;
    }

    private static ClaimCoinPopup ClaimPanel(UiNode screen)
    {
        // The dim image covers the whole screen and takes raycasts, so presses beside the panel do
        // not reach the buttons under it.
        var node = screen.Child("ClaimCoinPopup").Stretch().WithImage(HubArt.Dim, Color.Hex("#3b2c4f").WithAlpha(0.55f), raycast: true);
        var popup = node.Add<ClaimCoinPopup>();
        var panel = node.Child("Panel").Size(860f, 780f).WithImage(UiArt.Panel, Color.White);
        popup._panelRT = panel.Rect;
        panel.Child("Title").Anchor(0.5f, 1f).At(0f, -50f).Size(640f, 100f).Localized("HOUSE_COINS", 60f, Outline);
        var close = panel.Child("CloseBtn").Anchor(1f, 1f).At(20f, 20f).Size(120f, 120f);
        close.WithImage(UiArt.CloseButton, aspect: true, raycast: true);
        popup._closeBtn = close.Add<Button>();
        panel.Child("Coin").At(-110f, 90f).Size(150f, 150f).WithImage(UiArt.CoinIcon, aspect: true);
        popup.coinAmountTxt = panel.Child("Amount").At(90f, 90f).Size(260f, 120f).Text("0", 80f, ArtColours.GoldDeep, true, Outline);
        popup.conditionTxt = panel.Child("Condition").At(0f, -70f).Size(760f, 110f).Text("", 40f, Outline);
        // The condition is a translated text whose length differs by language, so it is fitted to
        // its box; ClaimCoinPopup.Show fills it in.
        LabelFit.InBox(popup.conditionTxt);
        var claim = panel.Child("ClaimBtn").Anchor(0.5f, 0f).At(0f, 60f).Size(420f, 150f);
        claim.Button(ButtonColour.Green);
        claim.Child("Label").Stretch(10f, 20f, 10f, 4f).Localized("CLAIM", 56f, White, Outline);
        popup.claimBtn = claim.Add<GrayscaleButton>();
        node.Active(false);
        return popup;
    }

    /// <summary>The view layer over the screen, where the out-of-coins popup opens.</summary>
    private static void ViewLayer()
    {
        var canvas = UiObject.Create("View Canvas").AddComponent<Canvas>();
        canvas.SortOrder = ViewOrder;
        var controller = canvas.Owner.AddComponent<ViewController>();
        // Needs the camera that Build makes in its first step.
        controller._camera = Camera.Main;
        canvas.Owner.AddComponent<HouseViews>();
    }

    /// <summary>
    /// The position is relative to the parent, or to the scene when there is none: the mat at (0,
    /// -0.45) under the waiting spot at (0, -3.8) ends up at (0, -4.25). The name hides the
    /// engine's World type in this class, which is why Audio writes that type out in full.
    /// </summary>
    private static SceneObject World(string name, Transform? parent, Vector2 at)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent, false);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        return o;
    }

    private static SpriteRenderer Drawn(string name, Transform? parent, Vector2 at, Sprite sprite, int order)
    {
        var renderer = World(name, parent, at).AddComponent<SpriteRenderer>();
        (renderer.Sprite, renderer.SortingOrder) = (sprite, order);
        return renderer;
    }
}
