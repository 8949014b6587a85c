/*
 * Builds the whole claw-match machine as one tree of scene objects and returns its root. Build
 * makes the cabinet, colliders, exit, charm templates and controls first, because the two claws
 * and then the GameManager are handed references to them. Both claws share one exit sensor and one
 * set of buttons, while the joystick and the shake lid go to claw 0 only. Positions come from the
 * constants at the top, which depend on each other and on the glass size in CabinetArt, so moving
 * one part usually means checking its neighbours.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Audio;
using DavoZadevor.Engine.Physics;
using DavoZadevor.Engine.Rendering;
using Tovik.Art;
using Tovik.Claw;
using Tovik.Claw.Builders;

namespace Tovik.ClawMatch.Builders;

/// <summary>
/// The "ClawMatch/ClawMatch" machine in world units, its origin where the hub's camera looks: a mint cabinet with
/// two claws on one rail, a field of charms, the exit box on the left and the controls on the deck below.
/// </summary>
internal static class ClawMatchTemplate
{
    public const string Path = GameManager.TemplatePath;

    /// <summary>
    /// Floor and ceiling must match the drawn glass: its centre at 1.3 plus or minus half of 16.2
    /// gives -6.8 and 9.4.
    /// </summary>
    private const float FloorTop = -6.8f;
    private const float GlassCentreY = 1.3f;
    private const float WallInner = CabinetArt.GlassWidth / 2f;
    private const float Ceiling = 9.4f;
    private const float ExitX = -6.9f;
    private const float ExitWidth = 1.6f;
    /// <summary>
    /// The guard's left face at -6.0 and the wall at -7.8 leave a chute 1.8 wide, enough for a
    /// charm about 1.5 across. Moving the guard or ExitX changes that gap and what the shake lid
    /// covers.
    /// </summary>
    private const float GuardX = -5.9f;
    private const float GuardHeight = 1.4f;

    // The head's rest height above the machine's origin; tips of the open hands stay clear of the top row.
    private const float HeadY = 5.2f;
    private const float HeadHeight = 1.68f;
    private const float DetectorY = -0.45f;
    private const float TrolleyY = 9.28f;
    private const float CableRest = 1.5f;
    private const float DownTimer = 2.2f;
    private const float HorizontalSpeed = 5f;
    private const float VerticalSpeed = 7f;
    private const float HandCloseAngle = -6f;
    private const float HandMass = 0.4f;
    private const float HandHalfWidth = 0.22f;
    private const float CharmMass = 1f;
    private const float ShakeForce = 320f;

    /// <summary>
    /// A charm centred on the left edge reaches about -5.75, just clear of the guard's right face
    /// at -5.8.
    /// </summary>
    private static readonly Vector2 FieldTopLeft = new(-5f, 3.2f);
    private static readonly Vector2 FieldBottomRight = new(8f, -6f);
    private static readonly Color[] ClawTints = [Color.Hex("#ffd1e6"), Color.Hex("#cfeeff")];

    public static SceneObject Build()
    {
        ClawLayers.Apply();
        var root = new SceneObject("ClawMatch");
        Cabinet(root);
        var solids = root.Child("Colliders", layer: Constant.MachineLayer);
        // Solids are placed by their centre, so each is pushed out by half its thickness to put
        // its inner face on the boundary: the ground's centre is at -7.3 and its top at -6.8.
        solids.Solid("Ground", new Vector2(0f, FloorTop - 0.5f), new Vector2(CabinetArt.GlassWidth + 1f, 1f));
        foreach (var side in new[] { -1f, 1f })
            solids.Solid("Wall", new Vector2(side * (WallInner + 0.5f), (FloorTop + Ceiling) / 2f), new Vector2(1f, Ceiling - FloorTop));
        solids.Solid("Ceiling", new Vector2(0f, Ceiling + 0.5f), new Vector2(CabinetArt.GlassWidth, 1f));
        solids.Solid("Guard", new Vector2(GuardX, FloorTop + GuardHeight / 2f), new Vector2(0.2f, GuardHeight));
        root.Child("GuardPicture", GuardX, FloorTop).Picture(ControlArt.ChuteGuard, MatchSorting.Front).Owner.Transform.LocalScale = new Vector3(1f, GuardHeight, 1f);

        var exit = root.Child("Exit", ExitX, FloorTop + 0.55f, Constant.MachineLayer);
        exit.Picture(CabinetArt.ExitBox(new Vector2(ExitWidth, 1.1f)), MatchSorting.Back + 1);
        // As a sensor it detects charms without holding them up. It is 0.2 narrower than the box
        // picture, keeping it off the wall and the guard.
        var exitCollider = exit.With<BoxShape>(s =>
        {
            s.Size = new Vector2(ExitWidth - 0.2f, 1f);
            s.IsSensor = true;
        });
        var exitTrigger = exit.AddComponent<ExitTrigger>();

        var spawn = root.Child("Spawn");
        // GameManager receives only the parent of these two corners and has to reach them through
        // it, so keep their names and order.
        spawn.Child("TopLeft", FieldTopLeft);
        spawn.Child("BottomRight", FieldBottomRight);
        var charmRoot = root.Child("Charms");
        // The templates sit under a hidden parent, apart from the visible "Charms" object that
        // GameManager gets as charmRoot.
        var templates = root.Child("CharmTemplates").Hidden();
        var charms = CharmTemplates.Build(templates, CharmMass);

        var controls = MatchControls.Build(root);
        AudioManagerOf(root);
        var claws = new ClawCrontroller[2];
        for (var i = 0; i < 2; i++)
        {
            claws[i] = Claw(root, i, controls);
            claws[i].exitCollider = exitCollider;
            claws[i].exitTrigger = exitTrigger;
        }
        var fxs = new SceneObject[2];
        for (var i = 0; i < 2; i++)
        {
            fxs[i] = root.Child("MatchFx" + i).Hidden();
            fxs[i].Picture(CabinetArt.MatchBurst, MatchSorting.Fx);
        }
        // The lid starts hidden. It is 2 units wide, from -7.9 to -5.9, so when shown it spans the
        // chute from the wall to the guard, just above the exit box. Unlike the exit it is a solid
        // shape, so charms cannot drop through it.
        var shakeLid = root.Child("ShakeLid", ExitX, FloorTop + 1.3f, Constant.MachineLayer).Hidden();
        shakeLid.With<BoxShape>(s => s.Size = new Vector2(ExitWidth + 0.4f, 0.3f));
        claws[0].shakeCollider = shakeLid;

        root.With<GameManager>(m =>
        {
            m.charmList = charms;
            m.spawnRoot = spawn.Transform;
            m.charmRoot = charmRoot.Transform;
            m.claws = claws;
            m.matchingFXs = fxs;
            m.targetRoot = controls.TargetRoot;
            m.targetPrefab = controls.TargetPrefab;
            m.increaseBtn = controls.Increase.Owner;
            m.decreaseBtn = controls.Decrease.Owner;
            m.grabBtn = controls.Grab;
            m.releaseBtn = controls.Release;
            m.shakeForce = ShakeForce;
            m.tutorialNotice = controls.Tutorial;
            // The spacing buttons need both edges of a press, since they act while held. Each
            // onDown must keep its matching onUp, or the release would go unnoticed.
            controls.Increase.onDown += m.IncreaseDown;
            controls.Increase.onUp += m.IncreaseUp;
            controls.Decrease.onDown += m.DecreaseDown;
            controls.Decrease.onUp += m.DecreaseUp;
        });
        return root;
    }

    private static void Cabinet(SceneObject root)
    {
        root.Child("Back", 0f, GlassCentreY).Picture(CabinetArt.Back, MatchSorting.Back);
        root.Child("Floor", 0f, FloorTop).Picture(CabinetArt.Floor(CabinetArt.GlassWidth), MatchSorting.Back);
        root.Child("Rail", 0f, TrolleyY - 0.1f).Picture(CabinetArt.Rail, MatchSorting.Claw - 1);
        root.Child("Frame", 0f, GlassCentreY).Picture(CabinetArt.Frame, MatchSorting.Front);
    }

    private static void AudioManagerOf(SceneObject root)
    {
        var o = root.Child("AudioManager");
        var audio = o.AddComponent<AudioManager>();
        audio.sfxSource = o.AddComponent<AudioSource>();
        audio.btnClip = ClawSounds.Click;
        // The start and continue slots share one sound, so replacing ClawSounds.Start changes
        // both.
        audio.startClip = ClawSounds.Start;
        audio.moveClip = ClawSounds.Move;
        audio.openClip = ClawSounds.Open;
        audio.selectClip = ClawSounds.Grab;
        audio.wrongClip = ClawSounds.Wrong;
        audio.matchClip = ClawSounds.PlayClaw;
        audio.continueClip = ClawSounds.Start;
        audio.finishClip = ClawSounds.Finish;
    }

    /// <summary>One claw: a trolley on the rail with its cable, the head, its detector and the two hinged hands.</summary>
    private static ClawCrontroller Claw(SceneObject root, int idx, MatchControls.Parts controls)
    {
        var rig = root.Child("Claw" + idx);
        var claw = rig.AddComponent<ClawCrontroller>();
        var crave = rig.Child("Crave", 0f, HeadY);
        var (head, headBody, headPicture) = ClawRig.Head(crave, HeadHeight, MatchSorting.Claw);
        headPicture.Color = ClawTints[idx];
        var detector = head.Child("Detector", 0f, DetectorY);
        var centre = head.Child("Centre", 0f, -1.2f);

        // The trolley is a sibling of the crave, not its child, so lowering the head does not pull
        // the trolley off the rail.
        var trolley = rig.Child("Trolley", 0f, TrolleyY);
        var cable = trolley.Child("Cable");
        cable.Transform.LocalScale = new Vector3(1f, CableRest, 1f);
        // At the rest height the cable reaches the head's top, and it stretches one unit per unit the head goes down.
        var stretch = (TrolleyY - HeadY - HeadHeight) / CableRest;
        // At rest the two scales multiply to the gap between trolley and head top: 9.28 - 5.2 -
        // 1.68 = 2.4, which is 1.5 times 1.6. The stretch is derived, so changing a height or
        // CableRest keeps the cable touching the head.
        var cablePicture = cable.Child("Picture");
        cablePicture.Transform.LocalScale = new Vector3(1f, stretch, 1f);
        cablePicture.Picture(MachineArt.ClawCable, MatchSorting.Claw - 1);
        claw.helperGears = ClawRig.Gears(trolley, 0.7f, 0.5f, MatchSorting.Claw);
        var fingers = ClawRig.Fingers(rig, HeadY + HeadHeight, headBody, Hands);

        claw.craveTF = crave.Transform;
        // The names mislead here: craveEndTF takes the trolley, and tickTF below takes the scaled
        // cable parent, not its picture.
        claw.craveEndTF = trolley.Transform;
        claw.detectorTF = detector.Transform;
        claw.detectorCenter = centre.Transform;
        claw.tickTF = cable.Transform;
        claw.left = fingers.Left;
        claw.right = fingers.Right;
        claw.handColliders = fingers.Colliders;
        // The mask wants a bit, not a layer number: layer 3 would give 8. It has to be the layer
        // CharmTemplates puts the charms on, or the claw would look for the wrong objects.
        claw.objectMask = 1 << Constant.PrizeLayer;
        claw.downTimer = DownTimer;
        claw.horizontalSpd = HorizontalSpeed;
        claw.verticalSpd = VerticalSpeed;
        claw.handCloseAngle = HandCloseAngle;
        // One grab, one release and one shake button serve both claws; the pair pays one ticket per press.
        claw.grabBtn = controls.Grab;
        claw.releaseBtn = controls.Release;
        claw.shakeBtn = controls.Shake;
        // Claw 1 gets null, so ClawCrontroller has to cope with a claw that has no joystick of its
        // own.
        claw.movementCotnrollerTF = idx == 0 ? controls.Joystick : null;
        claw.movementSource = ClawRig.MoveSound(rig);
        return claw;
    }

    // Each hand grips with a slim outline along its drawn bone.
    private static readonly FingerMaking Hands = new(Constant.ClawNormLayer, MatchSorting.Claw, HandMass, HandHalfWidth, side => new FingerShape(
    [
        new(-HandHalfWidth * side, 0f), new(-0.35f * side, -1.5f), new(0.05f * side, -2.05f), new(0.35f * side, -2.05f),
        new(0.05f * side, -1.6f), new(HandHalfWidth * side, 0f),
    ], new Vector2(0f, -1f), new Vector2(10f * side, 0f)));
}
