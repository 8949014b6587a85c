/*
 * Sets up the balance game in one pass: Build makes the camera, the physics world under one root
 * and the UI under one canvas, then hands the manager the transforms and controls it works with.
 * Bridges and Zone make the kinematic planks and the sensor areas, while Ball joins both halves,
 * needing the world root for its body and the screen for its win and lose panels. The ball tells
 * ground, goal and pit apart by physics layer, so the layers given to the bridges and zones must
 * match the masks set in Ball.
 */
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
    /// <summary>
    /// Spacing exceeds the bridge width by 0.2 (3.3 against 3.1), so level neighbours never
    /// overlap.
    /// </summary>
    private const float BridgeSpacing = 3.3f;
    private const float BallRadius = 0.45f;
    /// <summary>
    /// Makes the ball's sensor radius 0.45 + 0.06 = 0.51, so it still reaches into a bridge while
    /// the solid circle only rests on top.
    /// </summary>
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
        // With no sprite this pit is felt but not seen; it spans y -7.1 to -5.9 and x -15 to 15,
        // well past both ends of the bridges.
        Zone(root, "Pit", PitCentre, PitSize, GameLayers.BalancePit, null);

        var canvas = UiObject.Create("Canvas").AddComponent<Canvas>();
        var screen = UiNode.Of("Screen", canvas.Transform).Stretch();
        var manager = screen.Add<MainManager>();
        manager.bridges = bridges;
        manager.bgTf = background.Transform;
        manager.canvasRT = screen.Rect;
        manager.exitBtn = Chunky(screen.Child("ExitBtn").Anchor(0f, 1f).At(40f, -40f).Size(300f, 140f), ButtonColour.Pink, "EXIT");
        manager.rotationSlider = TiltSlider(screen);
        // Child order on the screen matters from here: the win and lose panels come after the
        // button and slider, then the effects, then the loading panel, so that later ones draw
        // over earlier ones.
        Ball(root, screen);
        ItemEffects.BuildWithCurrencyIcons(screen.Child("Effects").Stretch());
        manager.loadingPanel = LoadingPanels.Build(screen, 0.8f);
    }

    private static Transform[] Bridges(SceneObject root)
    {
        var row = root.Child("Bridges", 0f, BridgeY);
        // The spread runs the query at once and in order, so the array holds left, middle, right.
        // Relative to the row, bridge 1 sits at (-3.3, 0.7), bridge 2 at (0, 0) and bridge 3 at
        // (3.3, -0.7).
        return [.. Enumerable.Range(1, 3).Select(number =>
        {
            var bridge = row.Child("Bridge" + number, (number - 2) * BridgeSpacing, (2 - number) * BridgeStep, GameLayers.BalanceGround);
            // A kinematic body ignores gravity and the ball's weight, so a bridge moves only when
            // code moves it.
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

    /// <summary>
    /// The shape is a sensor, so it reports the ball without blocking it. A null sprite leaves the
    /// zone undrawn; otherwise it is drawn one order behind the bridges.
    /// </summary>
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
        // Centres the ball over bridge 1 at y 0 + 0.7 + 0.2 + 0.45 + 0.02 = 1.37; the last 0.02
        // keeps it from starting inside the plank.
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
        // A second, larger circle on the same body only detects; the solid one above carries the
        // contact and friction.
        var trigger = o.With<CircleShape>(s =>
        {
            s.Radius = BallRadius + TriggerMargin;
            s.IsSensor = true;
        });
        o.Picture(BalanceArt.Ball(BallRadius), WorldOrder + 1);
        var ball = o.AddComponent<Ball>();
        ball.trigger = trigger;
        // Masks hold one bit per layer, so the layer number is shifted into its bit.
        ball.triggerMask = 1 << GameLayers.BalanceGround;
        ball.successMask = 1 << GameLayers.BalanceGoal;
        ball.loseMask = 1 << GameLayers.BalancePit;
        ball.winPanel = SideScenePanels.End<WinPanel>(screen, "WinPanel", "YOU_WIN", Ribbon);
        ball.losePanel = SideScenePanels.End<LosePanel>(screen, "LosePanel", "YOU_LOSE", Ribbon);
    }

    private static Slider TiltSlider(UiNode screen)
    {
        var area = screen.Child("SliderArea");
        // Anchored along the bottom edge: 60 units in from each side and from 50 to 230 units up,
        // so the width follows the screen while the height stays 180.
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
        // Starts in the middle of the 0 to 1 range without raising a change event.
        slider.SetValueWithoutNotify(0.5f);
        return slider;
    }

    private static Button Chunky(UiNode node, ButtonColour colour, string key) => node.LabelledButton(colour, key, 48f);
}
