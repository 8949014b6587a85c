/*
 * Puts together the wool puzzle's scene in code: camera, backdrop, masked board, audio, tile and
 * effect templates, screen, tutorial and the Demo script that starts play. Build runs the steps in
 * order, and two results are passed along: Screen returns the MainView whose in-game panel
 * Tutorial later extends, and the loading panel that Demo switches on. The helper methods create
 * objects and fill in the fields of the scripts on them; the play itself happens in those scripts.
 * World sprites are layered by the order constants, with the pictures coming from WoolArt.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Audio;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using Tovik.Art;
using Tovik.Claw.Builders;
using Tovik.UI;
using Tovik.Wool;

namespace Tovik;

/// <summary>
/// Builds scene 4, the wool puzzle: the camera over the 6 x 6 board at (5, 5), the masked tile root, the game's
/// manager and audio, and its screen: mode and play choice, counters, notices, arrows and the result panel.
/// </summary>
internal static class WoolScene
{
    private const int BackOrder = -10;
    private const int BoardOrder = 0;
    /// <summary>
    /// A tile uses three orders, the explosive mark at 4, the ball at 5 and the lock at 6, so the
    /// neighbouring constants have to leave that gap.
    /// </summary>
    private const int TileOrder = 5;
    private const int MarkerOrder = 8;
    private const int FxOrder = 9;
    private const int HandOrder = 12;
    // Destroy tufts travel this far (in the effect's own units, before the factory's 0.3 x size); bombs further.
    private const int DestroyTufts = 8;
    private const float DestroyReach = 4f;
    private const float DestroyTuftSize = 1.3f;
    private const int BombTufts = 12;
    private const float BombReach = 1.6f;
    private const float BombTuftSize = 0.45f;
    private const float BombSeconds = 1.1f;
    /// <summary>
    /// Six cells of two units.
    /// </summary>
    private const float BoardSide = 12f;
    private const float LoadingSeconds = 0.8f;
    private const int LifeIcons = 3;

    /// <summary>
    /// Normal tiles are centred on the even coordinates 0 to 10, which puts the middle at 5 and the
    /// board's edges at -1 and 11.
    /// </summary>
    private static readonly Vector3 BoardMiddle = new(5f, 5f, 0f);
    private static readonly Color White = Color.White;
    private static readonly Color Outline = UiNode.TextColor;
    private static readonly Color Dim = Color.Hex("#2b2140").WithAlpha(0.6f);
    private static readonly Color PanelTint = Color.Hex("#fffaf4");
    private static readonly Color Ribbon = Color.Hex("#c9b3ff");
    private static readonly Color LifeTint = Color.Hex("#ff6f91");
    private static readonly Color[] DestroyColours = [ArtColours.Cream, Color.White, Color.Hex("#f3e9ff")];
    private static readonly Color[] BombColours = [ArtColours.Gold, Color.Hex("#ffe7a8"), Color.White, Color.Hex("#ffb88c")];

    /// <summary>
    /// Screen has to run before Tutorial, which needs view.inGamePanel, and before Demo is wired,
    /// which needs the loading panel.
    /// </summary>
    public static void Build()
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.Background = ArtColours.Lavender;
        camera.Transform.Position = BoardMiddle + new Vector3(0f, 0f, -10f);

        var background = new SceneObject("Background");
        background.Transform.Position = BoardMiddle;
        Picture(background, WoolArt.Backdrop, BackOrder);
        var board = new SceneObject("Board");
        board.Transform.Position = BoardMiddle;
        Picture(board, WoolArt.BoardBack, BoardOrder);
        // The mask is 12 units wide while the board picture is 12.6, so tiles disappear at the
        // edge of the cells and leave the painted rim clear.
        board.AddComponent<SpriteMask>().Size = new Vector2(BoardSide, BoardSide);

        BuildAudio();
        var view = Screen(out var loading);
        // Stays open until Build returns, so the scripts added below get their fields while it is
        // open. Demo depends on being wired in time: its OnWake uses loadingPanel, which is set
        // only after AddComponent.
        using var scope = World.Current.Building();
        var tileRoot = new SceneObject("TileRoot");
        var tiles = tileRoot.AddComponent<TileViews>();
        tiles.rowHL = Marker(tileRoot, "RowHL", WoolArt.RowBar);
        tiles.columnHL = Marker(tileRoot, "ColumnHL", WoolArt.ColumnBar);
        Factory(tileRoot);
        Tutorial(view);
        var demo = new SceneObject("Demo").AddComponent<Demo>();
        demo.loadingPanel = loading;
        // Demo rescales this transform on screens taller than 16/9.
        demo.bgTf = background.Transform;
    }

    /// <summary>
    /// Has a building scope of its own that closes on return, with both sources and the clips
    /// already assigned.
    /// </summary>
    private static void BuildAudio()
    {
        using var scope = World.Current.Building();
        var o = new SceneObject("AudioManager");
        var audio = o.AddComponent<Wool.AudioManager>();
        // Effects and music get separate sources because Clip and Loop are set on the music source
        // alone.
        audio.sfxSource = o.AddComponent<AudioSource>();
        audio.bgmSource = o.AddComponent<AudioSource>();
        audio.bgmSource.Clip = WoolSounds.Music;
        audio.bgmSource.Loop = true;
        audio.btnClip = WoolSounds.Click;
    }

    private static void Factory(SceneObject tileRoot)
    {
        var o = new SceneObject("GameFactory");
        var factory = o.AddComponent<GameFactory>();
        // Copied in colour index order, so position n holds the ball of colour n.
        factory.tiles = [.. WoolArt.Balls];
        factory.tileRoot = tileRoot.Child("Tiles").Transform;
        factory.destroyRoot = o.Child("DestroyFX").Transform;
        factory.tilePrefab = TilePrefab(o);
        factory.destroyFX = Fluff(o, "DestroyFXTemplate", DestroyTufts, DestroyReach, DestroyColours);
        factory.destroyFX.tuftSize = DestroyTuftSize;
        // Same builder as the destroy burst with other numbers, but the factory keeps the bomb's
        // scene object where it keeps the destroy burst's script. Only the bomb's lifetime is set
        // here.
        var bomb = Fluff(o, "BombFxTemplate", BombTufts, BombReach, BombColours);
        bomb.tuftSize = BombTuftSize;
        bomb.lifetime = BombSeconds;
        factory.bombFx = bomb.Owner;
    }

    /// <summary>
    /// Builds the hidden tile the factory holds as its template. All three pictures are visible
    /// only inside the board's mask, so a tile waiting above the board, say centred at height 13
    /// over a top edge at 11, stays out of sight.
    /// </summary>
    private static TileObject TilePrefab(SceneObject factory)
    {
        var root = factory.Child("TileTemplate").Hidden();
        var tile = root.AddComponent<TileObject>();
        tile.explosiveMark = root.Child("Explosive").Picture(WoolArt.Explosive, TileOrder - 1, SpriteMaskInteraction.VisibleInsideMask);
        tile.ball = root.Child("Ball").Picture(WoolArt.Balls[0], TileOrder, SpriteMaskInteraction.VisibleInsideMask);
        tile.lockMark = root.Child("Lock").Picture(WoolArt.Lock, TileOrder + 1, SpriteMaskInteraction.VisibleInsideMask);
        return tile;
    }

    /// <summary>A burst of yarn tufts drifting out evenly round the centre, each a little off its neighbours (seeded).</summary>
    private static FluffBurst Fluff(SceneObject factory, string name, int count, float reach, Color[] colours)
    {
        var root = factory.Child(name).Hidden();
        var burst = root.AddComponent<FluffBurst>();
        // Seeding with the count repeats the same scatter whenever the template is built on the
        // same runtime; changing the count changes the whole pattern.
        var random = new Random(count);
        burst.tufts = new SpriteRenderer[count];
        burst.drifts = new Vector2[count];
        burst.colours = new Color[count];
        for (var i = 0; i < count; i++)
        {
            // Each tuft keeps to the first 60% of its own slice. With 8 tufts a slice is 45
            // degrees, so tuft 1 lands between 45 and 72 and the next starts at 90 or later,
            // leaving a gap of at least 18.
            var angle = (i + 0.6f * (float)random.NextDouble()) * MathF.Tau / count;
            // Between 60% and 100% of the reach: 2.4 to 4 for the destroy burst, 0.96 to 1.6 for
            // the bomb.
            var distance = reach * (0.6f + 0.4f * (float)random.NextDouble());
            burst.drifts[i] = distance * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // Colours repeat in turn, so 12 bomb tufts use each of their four colours three times.
            // Index i means the same tuft in all three arrays.
            burst.colours[i] = colours[i % colours.Length];
            burst.tufts[i] = root.Child("Tuft" + i).Picture(WoolArt.Fluff, FxOrder);
        }
        return burst;
    }

    /// <summary>
    /// InGame, OutGame and the quit button come before the click loop because they assign the
    /// buttons it reads; a button missing from that list gets no click sound here.
    /// </summary>
    private static MainView Screen(out SceneObject loading)
    {
        var canvas = UiObject.Create("Canvas").AddComponent<Canvas>();
        var screen = UiNode.Of("Screen", canvas.Transform).Stretch();
        using var scope = World.Current.Building();
        var view = screen.Add<MainView>();
        InGame(view, screen.Child("InGamePanel").Stretch());
        OutGame(view, screen.Child("OutGamePanel").Stretch().WithImage(RunPanelArt.Dim, Dim, raycast: true));
        view.quitBtn = RoundButton(screen.Child("QuitBtn").Anchor(0f, 1f).At(40f, -50f).Size(140f, 140f), UiArt.BackButton);
        view.winPanel = ResultPanel(screen);
        // The menu buttons click; the arrows sound the slide itself.
        foreach (var button in new[] { view.classicBtn, view.expertBtn, view.zenBtn, view.newBtn, view.resumeBtn, view.backToModeBtn, view.quitBtn, view.pauseBtn })
            button.OnClick.AddListener(MainView.PlayBtnSound);
        ItemEffects.BuildWithCurrencyIcons(screen.Child("Effects").Stretch());
        loading = LoadingPanels.Build(screen, LoadingSeconds);
        return view;
    }

    /// <summary>
    /// The mode panel and the play panel share one place and size, so only one should be active at
    /// a time. The play panel starts inactive, which leaves the mode choice showing first.
    /// </summary>
    private static void OutGame(MainView view, UiNode panel)
    {
        view.outGamePanel = panel.Obj;
        var title = panel.Child("Title").Anchor(0.5f, 1f).At(0f, -330f).Size(800f, 190f).WithImage(UiArt.HeaderRibbon, Ribbon);
        title.Child("Text").Stretch(140f, 50f, 140f, 20f).Localized("WOOL_PUZZLE", 64f, White, Outline);

        var type = panel.Child("TypePanel").Size(620f, 760f).WithImage(UiArt.Panel, PanelTint, raycast: true);
        view.typePanel = type.Obj;
        view.classicBtn = Chunky(type.Child("ClassicBtn").At(0f, 220f).Size(500f, 160f), ButtonColour.Green, "WOOL_CLASSIC");
        view.expertBtn = Chunky(type.Child("ExpertBtn").At(0f, 0f).Size(500f, 160f), ButtonColour.Orange, "WOOL_EXPERT");
        view.zenBtn = Chunky(type.Child("ZenBtn").At(0f, -220f).Size(500f, 160f), ButtonColour.Blue, "WOOL_ZEN");

        var play = panel.Child("PlayPanel").Size(620f, 760f).WithImage(UiArt.Panel, PanelTint, raycast: true);
        view.playPanel = play.Obj;
        view.newBtn = Chunky(play.Child("NewBtn").At(0f, 220f).Size(500f, 160f), ButtonColour.Green, "NEW_GAME");
        view.resumeBtn = Chunky(play.Child("ResumeBtn").At(0f, 0f).Size(500f, 160f), ButtonColour.Orange, "RESUME");
        view.backToModeBtn = Chunky(play.Child("BackBtn").At(0f, -220f).Size(500f, 160f), ButtonColour.Pink, "BACK");
        play.Active(false);
    }

    /// <summary>
    /// Fills the view's counters, progress bar, notices and arrows, then leaves the panel inactive,
    /// so the scene opens on the menu.
    /// </summary>
    private static void InGame(MainView view, UiNode panel)
    {
        view.inGamePanel = panel.Obj;
        view.pauseBtn = Chunky(panel.Child("PauseBtn").Anchor(1f, 1f).At(-40f, -50f).Size(300f, 140f), ButtonColour.Orange, "PAUSE");

        var counters = panel.Child("Counters").Anchor(0.5f, 1f).At(0f, -250f).Size(900f, 210f).WithImage(UiArt.Panel, PanelTint);
        counters.Child("LevelLabel").At(-300f, 50f).Size(260f, 70f).Localized("LEVEL", 40f, Outline);
        view.levelTxt = counters.Child("Level").At(-300f, -25f).Size(260f, 90f).Text("1", 64f, Outline);
        counters.Child("ScoreLabel").At(0f, 50f).Size(300f, 70f).Localized("SCORE", 40f, Outline);
        view.scoreTxt = counters.Child("Score").At(0f, -25f).Size(300f, 90f).Text("0", 64f, Outline);
        var lives = counters.Child("Lives").At(300f, 0f).Size(260f, 90f);
        // Icons stand at x = -80, 0 and 80, in array order from left to right; at 70 wide they
        // leave gaps of 10. Another LifeIcons value would put the row off centre unless the -80
        // changes too.
        view.lifeObjs = [.. Enumerable.Range(0, LifeIcons).Select(k =>
            lives.Child("Life" + k).At(-80f + 80f * k, 0f).Size(70f, 70f).WithImage(UiArt.StarIcon, LifeTint, aspect: true).Obj)];
        // The extra 30 is the fill's inset of 15 on both sides, so a fill of ProgressWidth ends 15
        // short of the right edge.
        var bar = panel.Child("Progress").Anchor(0.5f, 1f).At(0f, -440f).Size(MainView.ProgressWidth + 30f, 75f).WithImage(UiArt.ProgressBack, Color.Hex("#efe8fa"));
        var fill = bar.Child("Fill").WithImage(UiArt.ProgressBack, ArtColours.Mint);
        // Anchor and pivot both sit at the left middle, so changing the width moves only the right
        // end. The width starts at 0, an empty bar.
        fill.Rect.AnchorMin = fill.Rect.AnchorMax = new Vector2(0f, 0.5f);
        fill.Rect.Pivot = new Vector2(0f, 0.5f);
        fill.Rect.AnchoredPosition = new Vector2(15f, 0f);
        fill.Rect.SizeDelta = new Vector2(0f, 45f);
        view.progressBarRT = fill.Rect;

        view.levelUpNotice = Notice(panel, "LevelUpNotice", "LEVEL_UP");
        view.noMoveNotice = Notice(panel, "NoMoveNotice", "NO_MOVE");

        var arrows = panel.Child("Arrows").Anchor(0.5f, 0f).At(0f, 215f).Size(1000f, 200f);
        // Angles count counter-clockwise from left, which makes up -90 and down 90.
        view.leftBtn = RoundButton(arrows.Child("LeftBtn").At(-390f, 0f).Size(170f, 170f), WoolArt.ArrowButton(0f));
        view.upBtn = RoundButton(arrows.Child("UpBtn").At(-130f, 0f).Size(170f, 170f), WoolArt.ArrowButton(-90f));
        view.downBtn = RoundButton(arrows.Child("DownBtn").At(130f, 0f).Size(170f, 170f), WoolArt.ArrowButton(90f));
        view.rightBtn = RoundButton(arrows.Child("RightBtn").At(390f, 0f).Size(170f, 170f), WoolArt.ArrowButton(180f));
        panel.Active(false);
    }

    /// <summary>
    /// Adds world markers and a hand, plus an instruction box inside the existing in-game panel, so
    /// the box is hidden along with that panel. Hide comes last, when the fields above are filled.
    /// </summary>
    private static void Tutorial(MainView view)
    {
        var o = new SceneObject("Tutorial");
        var tutorial = o.AddComponent<TutorialView>();
        tutorial.handTF = o.Child("Hand").Transform;
        // The hand sprite's pivot is its fingertip, so the position given to handTF is the point
        // being touched.
        tutorial.handTF.Owner.Picture(WoolArt.Hand, HandOrder);
        tutorial.horizontalHL = Marker(o, "RowBar", WoolArt.RowBar);
        tutorial.verticalHL = Marker(o, "ColumnBar", WoolArt.ColumnBar);
        tutorial.targetMark = Marker(o, "Target", WoolArt.TargetRing);
        var box = new UiNode(view.inGamePanel).Child("Instruction").Anchor(0.5f, 0f).At(0f, 420f).Size(900f, 110f).WithImage(UiArt.Panel, PanelTint);
        tutorial.instructionBox = box.Obj;
        // The three texts fill the same area of the box, so two active together would print over
        // each other.
        tutorial.horizontalText = Instruction(box, "HorizontalText", "TUT_MOVE_HORIZONTAL");
        tutorial.verticalText = Instruction(box, "VerticalText", "TUT_MOVE_VERTICAL");
        tutorial.destroyText = Instruction(box, "DestroyText", "TUT_DESTROY");
        tutorial.Hide();
    }

    /// <summary>
    /// Makes a highlight above the tiles but below the hand. TileViews and the tutorial each get
    /// bars of their own, though the bars share the cached sprites.
    /// </summary>
    private static Transform Marker(SceneObject parent, string name, Sprite sprite)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        Picture(o, sprite, MarkerOrder);
        return o.Transform;
    }

    private static SceneObject Instruction(UiNode box, string name, string key)
    {
        var text = box.Child(name).Stretch(30f, 10f, 30f, 10f);
        text.Localized(key, 44f, Outline);
        return text.Obj;
    }

    /// <summary>
    /// Built inactive and returned as a scene object for the view to switch on; key is looked up as
    /// localized text.
    /// </summary>
    private static SceneObject Notice(UiNode panel, string name, string key)
    {
        var notice = panel.Child(name).Size(800f, 190f).WithImage(UiArt.HeaderRibbon, Ribbon);
        notice.Child("Text").Stretch(140f, 50f, 140f, 20f).Localized(key, 60f, White, Outline);
        notice.Active(false);
        return notice.Obj;
    }

    private static WinPanel ResultPanel(UiNode screen) => SideScenePanels.End<WinPanel>(screen, "WinPanel", "GAME_OVER", Ribbon);

    private static Button Chunky(UiNode node, ButtonColour colour, string key) => node.LabelledButton(colour, key, 48f);

    private static Button RoundButton(UiNode node, Sprite sprite)
    {
        node.Image(sprite);
        var button = node.Add<Button>();
        button.PressedScale = 0.93f;
        return button;
    }

    /// <summary>
    /// Sets no mask interaction, unlike the tile pictures, which ask to be visible only inside the
    /// mask.
    /// </summary>
    private static void Picture(SceneObject owner, Sprite sprite, int order)
    {
        var renderer = owner.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
    }
}
