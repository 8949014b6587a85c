/*
 * Assembles the key machine in code and registers it, with one template per creature, through
 * RegisterAll. Build makes the cabinet, walls, shelves and exit, then calls Arm, which sets up the
 * claw script and calls Deck for its joystick and buttons. The finished claw, shelf hooks and
 * charm templates are stored on the GameManager, which hangs the charms when a game starts. Many
 * constants depend on each other and on the script's ray length, so a change to one position can
 * put charms out of reach.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Physics;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using Tovik.Art;
using Tovik.Claw;
using Tovik.Claw.Builders;

namespace Tovik.MasterKey.Builders;

/// <summary>
/// The "MasterKey/MasterKey" machine in world units, its origin at the centre of the glass (13 x 16): five shelves
/// along the back (left) wall with a charm above each, the hook arm resting by the right wall, the exit and its
/// output window below the arm, and the joystick and grab buttons on the deck; plus one charm template per creature.
/// </summary>
internal static class KeyMachineTemplate
{
    public const string CharmFolder = "MasterKey/Charm/";

    private const float WallX = 6.5f;
    private const float FloorY = -8f;
    /// <summary>
    /// With a width of 4.4 the planks span -6.5 to -2.1, so they start at the left wall and reach
    /// past the detector's deepest point.
    /// </summary>
    private const float ShelfCentreX = -4.3f;
    /// <summary>
    /// Planks stand at -5.6, -3.0, -0.4, 2.2 and 4.8.
    /// </summary>
    private const float ShelfBottom = -5.6f;
    private const float ShelfSpacing = 2.6f;
    private const int ShelfCount = 5;
    private const float HookX = -4.6f;
    private const float HookAbovePlank = 0.35f;
    private const float CharmSize = 1.1f;
    private const float CharmPicture = 1.3f;

    // Head travel: it rests by the right wall and pushes in until its detector is a ray's length from the charms.
    private const float LimitLeft = -2.2f;
    /// <summary>
    /// At LimitLeft the detector's centre is at -2.2 - 0.9 = -3.1 and the 1.5 ray ends at -4.6. A
    /// charm hangs 0.4 left of its hook, at -5.0, with its near edge at -4.45, so the ray just
    /// reaches it.
    /// </summary>
    private const float LimitRight = 4.6f;
    private const float LimitBottom = -5.3f;
    private const float LimitTop = 6.6f;
    private const float UpDownSpeed = 2.2f;
    private const float InOutSpeed = 6f;
    private const float DetectorX = -0.9f;
    /// <summary>
    /// The script scales this. At 0.8 the radius is 0.4, so the centre must be over 0.525 above a
    /// plank's middle to clear it; the charm's collider spans 0.2 to 1.3 there, which leaves 0.525
    /// to 1.3 for a catch.
    /// </summary>
    private const float DetectorRadius = 0.5f;
    private const float RodUnit = 2.4f;
    private const float ArriveSeconds = 3f;
    private const float Unit = DeckParts.Unit;

    private static readonly Vector2 ShelfSize = new(4.4f, 0.25f);
    /// <summary>
    /// The exit spans 1.5 to 6.3 across and rests on the floor at -8.
    /// </summary>
    private static readonly Vector2 ExitCentre = new(3.9f, -7.4f);
    private static readonly Vector2 ExitSize = new(4.8f, 1.2f);
    /// <summary>
    /// With the arm at rest the charm rides at 4.6 - 1.6 = 3.0, above the exit, so a straight fall
    /// lands in it.
    /// </summary>
    private static readonly Vector2 CarryOffset = new(-1.6f, -0.2f);

    public static void RegisterAll()
    {
        Templates.Register(GameManager.TemplatePath, Build);
        // Build looks the charms up by this same path, so the two must change together.
        foreach (var (key, id) in Charms()) Templates.Register(CharmFolder + key, () => Charm(key, id));
    }

    /// <summary>Every creature, with the prize id the catalogue gives it.</summary>
    public static IEnumerable<(string Key, int Id)> Charms() =>
        PrizeCatalogue.AllPumos.Select((key, i) => (key, (int)ClawPrizeId.Pumo + i));

    private static SceneObject Build()
    {
        var root = new SceneObject("MasterKey");
        Cabinet(root);
        var solids = root.Child("Colliders");
        solids.Solid("Floor", new Vector2(0f, FloorY - 0.3f), new Vector2(2f * WallX, 0.6f));
        foreach (var side in new[] { -1f, 1f }) solids.Solid("Wall", new Vector2(side * (WallX + 0.3f), 0f), new Vector2(0.6f, 16f));

        var manager = root.AddComponent<GameManager>();
        var shelves = root.Child("Shelves", layer: GameLayers.KeyShelf);
        manager.shelves = [.. Enumerable.Range(0, ShelfCount).Select(i =>
        {
            var y = ShelfBottom + i * ShelfSpacing;
            var plank = shelves.Child("Shelf" + i, ShelfCentreX, y);
            plank.With<BoxShape>(s => s.Size = ShelfSize);
            plank.Picture(KeyMachineArt.Shelf(ShelfSize), ClawSorting.Back + 1);
            // The script gets the hook points, not the planks: GameManager places each charm
            // relative to one of them.
            return shelves.Child("Hook" + i, HookX, y + HookAbovePlank).Transform;
        })];
        manager.charmRoot = root.Child("Charms").Transform;
        // GameManager.Generate draws without putting back, so there must be at least as many
        // creatures as shelves.
        manager.charmDataList = [.. Charms().Select(c => Templates.Get(CharmFolder + c.Key))];

        var output = root.Child("Output", ExitCentre);
        // Take shows a won charm only inside this mask, so it stays within the window.
        output.With<SpriteMask>(m => m.Size = ExitSize + new Vector2(0f, 0.2f));
        var exit = root.Child("Exit", ExitCentre).With<BoxShape>(s =>
        {
            s.Size = ExitSize;
            // A sensor reports the charm without blocking its fall.
            s.IsSensor = true;
        });
        root.Child("OutputWindow", ExitCentre).Picture(KeyMachineArt.OutputWindow(ExitSize + new Vector2(0.3f, 0.4f)), ClawSorting.Back + 1);

        var claw = Arm(root);
        claw.outputTF = output.Transform;
        claw.exitCollider = exit;
        manager.claw = claw;
        return root;
    }

    private static ClawCrontroller Arm(SceneObject root)
    {
        var rig = root.Child("Arm");
        var claw = rig.AddComponent<ClawCrontroller>();
        var head = rig.Child("Head", LimitRight, (LimitBottom + LimitTop) / 2f);
        head.Picture(KeyMachineArt.Head, ClawSorting.Claw);
        var rod = head.Child("Rod", 0.5f, 0f);
        // Turned on its side, the rod's local Y runs along the push, which is the axis
        // MoveHorizontal stretches.
        rod.Transform.LocalRotation = 90f;
        // The picture's own scale sits on a child, because the script overwrites the rod's scale.
        rod.Child("Picture").Scaled(RodUnit).Picture(KeyMachineArt.Rod, ClawSorting.Claw - 1);
        var detector = head.Child("Detector", DetectorX, 0f);
        claw.detectorCollider = detector.With<CircleShape>(s =>
        {
            s.Radius = DetectorRadius;
            s.IsSensor = true;
        });
        claw.craveTF = head.Transform;
        claw.tickTF = rod.Transform;
        claw.objectMask = 1 << GameLayers.KeyCharm;
        claw.shelfMask = 1 << GameLayers.KeyShelf;
        claw.limitLeft = LimitLeft;
        claw.limitRight = LimitRight;
        claw.limitBottom = LimitBottom;
        claw.limitTop = LimitTop;
        // The script's two speed names are crossed against their axes, so the up and down speed
        // belongs in horizontalSpd.
        claw.horizontalSpd = UpDownSpeed;
        claw.verticalSpd = InOutSpeed;
        claw.carryOffset = CarryOffset;
        claw.arriveTime = ArriveSeconds;
        claw.movementSource = ClawRig.MoveSound(rig);
        // Fills in the joystick and both buttons, which ClawCrontroller.Init needs.
        Deck(root, claw);
        return claw;
    }

    private static void Deck(SceneObject root, ClawCrontroller claw)
    {
        var deck = new UiNode(ClawControls.Deck(root));
        Place(deck, "JoystickBase", -1.2f, -0.35f, 1.9f, 0.85f).Image(MachineArt.JoystickBase, raycast: false);
        var knob = Place(deck, "Joystick", -1.2f, -0.35f, 0.77f, 1.7f);
        knob.Image(MachineArt.JoystickKnob, raycast: false);
        knob.Rect.Pivot = new Vector2(0.5f, 0.05f);
        claw.movementCotnrollerTF = knob.Transform;
        claw.grabBtn = Control(Place(deck, "Grab", 3.75f, -0.05f, 2.3f, 2.3f), MachineArt.GrabButton);
        claw.releaseBtn = Control(Place(deck, "Release", 5.75f, 0f, 0.95f, 0.95f), ControlArt.ReleaseButton);
    }

    /// <summary>
    /// Positions and sizes come in world units and are turned into canvas units here.
    /// </summary>
    private static UiNode Place(UiNode deck, string name, float x, float y, float width, float height) =>
        deck.Child(name).At(x * Unit, y * Unit).Size(width * Unit, height * Unit);

    private static Button Control(UiNode node, Sprite sprite)
    {
        node.Image(sprite);
        var button = node.Add<Button>();
        button.PressedScale = 0.92f;
        return button;
    }

    private static void Cabinet(SceneObject root)
    {
        root.Child("Back").Picture(MachineArt.BackPanel, ClawSorting.Back);
        root.Child("Glass").Picture(MachineArt.GlassShine, ClawSorting.Glass);
        root.Child("Frame").Picture(MachineArt.Frame, ClawSorting.Front);
    }


    /// <summary>A creature charm named key_id, hanging still until the hook takes it.</summary>
    private static SceneObject Charm(string key, int id)
    {
        // The name is data: after a win MainView parses the table key and prize id back out of it.
        var charm = new SceneObject(CharmName.Of(key, id)) { Layer = GameLayers.KeyCharm };
        charm.With<Body>(b =>
        {
            // Kinematic keeps it from falling off its hook; the claw makes it Dynamic on the drop.
            b.Type = BodyType.Kinematic;
            b.Mass = 0.5f;
        });
        var portrait = CreatureArt.Portrait(PrizeLooks.Of(key) ?? throw new InvalidOperationException($"no art for the creature {key}"));
        charm.Picture(portrait, ClawSorting.Prize);
        // The picture is shrunk to size; the collider and the ring are given in world units through that scale.
        var scale = CharmPicture / MathF.Max(portrait.Width, portrait.Height);
        charm.Transform.LocalScale = new Vector3(scale);
        // Half the collider in local units: a picture 2.6 across gets scale 0.5, so half is 0.55 /
        // 0.5 = 1.1, which is 0.55 in the world.
        var half = CharmSize / 2f / scale;
        charm.With<PolygonShape>(s => s.SetPoints([new Vector2(-half, -half), new Vector2(half, -half), new Vector2(half, half), new Vector2(-half, half)]));
        // The ring sits on the collider's top edge, and 1 / scale cancels the charm's shrinking.
        charm.Child("Ring", 0f, half).Scaled(1f / scale).Picture(KeyMachineArt.Ring, ClawSorting.Prize - 1);
        return charm;
    }
}
