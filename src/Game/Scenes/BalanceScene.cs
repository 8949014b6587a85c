using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Physics;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using Tovik.Art;
using Tovik.Claw.Builders;
using Tovik.Game1;
using Tovik.UI;

namespace Tovik;

/// <summary>
/// Builds scene 3, the balance game: three bridges stepping down to the right that tilt together over a pit, the
/// goal past the right end, the ball on the top bridge, the tilt slider and exit button, and the shared win and lose panels.
/// </summary>
internal static class BalanceScene
{
    private const float CameraSize = 10f;
    private const float BridgeY = 0f;
    // Each bridge sits this much below the one on its left, so a ball rolling right drops onto the next one.
    private const float BridgeStep = 0.7f;
    private const float BridgeSpacing = 3.3f;
    private const float BallRadius = 0.45f;
    private const float TriggerMargin = 0.06f;
    private const float BallMass = 1f;
    private const int BackOrder = -10;
    private const int WorldOrder = 0;

    private static readonly Vector2 BackdropSize = new(12f, 20f);
    private static readonly Vector2 BridgeSize = new(3.1f, 0.4f);
    private static readonly Vector2 GoalCentre = new(5.05f, -2.4f);
    private static readonly Vector2 GoalSize = new(1f, 3.6f);
    private static readonly Vector2 PitCentre = new(0f, -6.5f);
    private static readonly Vector2 PitSize = new(30f, 1.2f);
    private static readonly Vector2 LeftPitCentre = new(-5.05f, -2.4f);
    private static readonly Color White = Color.White;
    private static readonly Color Ink = UiNode.TextColor;
    private static readonly Color Outline = Color.Hex("#4a3b66");
    private static readonly Color Backdrop = Color.Hex("#2b2140").WithAlpha(0.6f);
    private static readonly Color PanelTint = Color.Hex("#fffaf4");
    private static readonly Color Ribbon = Color.Hex("#ff8fc0");

    public static void Build()
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        camera.Background = ArtColours.Sky;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);

        var root = new SceneObject("Balance");
        var background = root.Child("Background");
        background.Picture(BalanceArt.Backdrop(BackdropSize), BackOrder);
        var bridges = Bridges(root);
        Zone(root, "Goal", GoalCentre, GoalSize, GameLayers.BalanceGoal, BalanceArt.GoalCup(GoalSize));
        Zone(root, "LeftPit", LeftPitCentre, GoalSize, GameLayers.BalancePit, BalanceArt.PitHole(GoalSize));
        Zone(root, "Pit", PitCentre, PitSize, GameLayers.BalancePit, null);

        var canvas = UiObject.Create("Canvas").AddComponent<Canvas>();
        var screen = UiNode.Of("Screen", canvas.Transform).Stretch();
        var manager = screen.Add<MainManager>();
        manager.bridges = bridges;
        manager.bgTf = background.Transform;
        manager.canvasRT = screen.Rect;
        manager.exitBtn = Chunky(screen.Child("ExitBtn").Anchor(0f, 1f).At(40f, -40f).Size(300f, 140f), ButtonColour.Pink, "EXIT");
        manager.rotationSlider = TiltSlider(screen);
        Ball(root, screen);
        ItemEffects.BuildWithCurrencyIcons(screen.Child("Effects").Stretch());
        manager.loadingPanel = LoadingPanels.Build(screen, 0.8f);
    }

    private static Transform[] Bridges(SceneObject root)
    {
        var row = root.Child("Bridges", 0f, BridgeY);
        return [.. Enumerable.Range(1, 3).Select(number =>
        {
            var bridge = row.Child("Bridge" + number, (number - 2) * BridgeSpacing, (2 - number) * BridgeStep, GameLayers.BalanceGround);
            bridge.With<Body>(b => b.Type = BodyType.Kinematic);
            bridge.With<BoxShape>(s =>
            {
                s.Size = BridgeSize;
                s.Friction = 0.4f;
            });
            bridge.Picture(BalanceArt.Bridge(BridgeSize), WorldOrder);
            return bridge.Transform;
        })];
    }

    private static void Zone(SceneObject root, string name, Vector2 centre, Vector2 size, int layer, Sprite? sprite)
    {
        var zone = root.Child(name, centre, layer);
        zone.With<BoxShape>(s =>
        {
            s.Size = size;
            s.IsSensor = true;
        });
        if (sprite != null) zone.Picture(sprite, WorldOrder - 1);
    }

    private static void Ball(SceneObject root, UiNode screen)
    {
        var o = root.Child("Ball", -BridgeSpacing, BridgeY + BridgeStep + BridgeSize.Y / 2f + BallRadius + 0.02f);
        o.With<Body>(b =>
        {
            b.Type = BodyType.Dynamic;
            b.Mass = BallMass;
        });
        o.With<CircleShape>(s =>
        {
            s.Radius = BallRadius;
            s.Friction = 0.5f;
        });
        var trigger = o.With<CircleShape>(s =>
        {
            s.Radius = BallRadius + TriggerMargin;
            s.IsSensor = true;
        });
        o.Picture(BalanceArt.Ball(BallRadius), WorldOrder + 1);
        var ball = o.AddComponent<Ball>();
        ball.trigger = trigger;
        ball.triggerMask = 1 << GameLayers.BalanceGround;
        ball.successMask = 1 << GameLayers.BalanceGoal;
        ball.loseMask = 1 << GameLayers.BalancePit;
        ball.winPanel = EndPanel<WinPanel>(screen, "WinPanel", "YOU_WIN");
        ball.losePanel = EndPanel<LosePanel>(screen, "LosePanel", "YOU_LOSE");
    }

    private static Slider TiltSlider(UiNode screen)
    {
        var area = screen.Child("SliderArea");
        area.Rect.AnchorMin = Vector2.Zero;
        area.Rect.AnchorMax = new Vector2(1f, 0f);
        area.Rect.Pivot = new Vector2(0.5f, 0f);
        area.Rect.OffsetMin = new Vector2(60f, 50f);
        area.Rect.OffsetMax = new Vector2(-60f, 230f);
        var track = area.Child("Track").Stretch(40f, 60f, 40f, 60f).WithImage(UiArt.ProgressBack, Color.Hex("#efe8fa"));
        var slider = track.Add<Slider>();
        var handle = track.Child("Handle").Size(120f, 120f).WithImage(UiArt.Button(ButtonColour.Orange), raycast: true);
        slider.HandleRect = handle.Rect;
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.SetValueWithoutNotify(0.5f);
        return slider;
    }

    private static T EndPanel<T>(UiNode screen, string name, string titleKey) where T : EndGamePanel, new()
    {
        var root = screen.Child(name).Stretch().WithImage(RunPanelArt.Dim, Backdrop, raycast: true);
        var panel = root.Child("Panel").Size(860f, 900f).WithImage(UiArt.Panel, PanelTint, raycast: true);
        var title = panel.Child("Title").Anchor(0.5f, 1f).At(0f, 70f).Size(730f, 170f).WithImage(UiArt.HeaderRibbon, Ribbon);
        title.Child("Text").Stretch(120f, 50f, 120f, 20f).Localized(titleKey, 60f, White, Outline);
        var end = new T();
        root.Obj.AddComponent(end);
        end._panelRT = panel.Rect;
        var reward = panel.Child("Reward").At(0f, 150f).Size(420f, 200f);
        if (end is WinPanel win) win.winFx = reward.Child("Glow").Size(360f, 360f).WithImage(UiArt.StarIcon, ArtColours.Butter.WithAlpha(0.5f)).Transform;
        reward.Child("Icon").At(-90f, 0f).Size(150f, 150f).WithImage(UiArt.TicketIcon, aspect: true);
        end.rewardTxt = reward.Child("Amount").At(90f, 0f).Size(180f, 130f).Text("0", 84f, White, true, ArtColours.GoldDeep);
        var ads = panel.Child("AdsBtn").At(0f, -80f).Size(520f, 150f);
        end.adsBtn = ads.Obj.AddComponent<GrayscaleButton>();
        Chunky(ads, ButtonColour.Green, "CLAIM_X2");
        end.homeBtn = Chunky(panel.Child("HomeBtn").Anchor(0.5f, 0f).At(-200f, 70f).Size(340f, 150f), ButtonColour.Blue, "HOME");
        end.replayBtn = Chunky(panel.Child("ReplayBtn").Anchor(0.5f, 0f).At(200f, 70f).Size(340f, 150f), ButtonColour.Orange, "PLAY");
        root.Active(false);
        return end;
    }

    private static Button Chunky(UiNode node, ButtonColour colour, string key)
    {
        node.Image(UiArt.Button(colour));
        var button = node.Add<Button>();
        button.PressedScale = 0.93f;
        node.Child("Label").Stretch(24f, 34f, 24f, 14f).Localized(key, 48f, White, Outline);
        return button;
    }
}
