using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Physics;
using DavoZadevor.Engine.Rendering;
using Tovik.Art;

namespace Tovik.Claw.Builders;

/// <summary>
/// The "Claw/Claw" machine in world units, its origin at the centre of the glass (13 x 16): the cabinet, the floor
/// with the chute on the left behind a low guard, the claw on its rail, and the controls on the deck below.
/// </summary>
internal static class MachineTemplate
{
    public const string Path = "Claw/Claw";

    private const float FloorTop = -6.4f;
    private const float WallInner = 5.8f;
    private const float WallThickness = 0.7f;
    private const float Ceiling = 8f;
    private const float ChuteX = -4.1f;
    private const float ChuteWidth = 3.4f;
    private const float GuardX = ChuteX + ChuteWidth / 2f;
    private const float GuardHeight = 1.6f;
    private const float PitBottom = -9f;
    private const float GuardThickness = 0.24f;

    // The claw hangs from a rig 3 above the middle; its start height (upperY) is then 4.5, and the descent limit
    // (-7.5 below the rig) leaves the open fingertips just above the floor.
    private const float RigY = 3f;
    private const float ClawStartY = 1.5f;
    private const float UpperY = RigY + ClawStartY;
    private const float HeadHeight = 1.68f;
    private const float DetectorY = -0.45f;
    private const float CableRest = 1.6f;

    // Tuned so a try takes a few seconds at the run's time scale of 1.6.
    private const float DownTimer = 2.4f;
    private const float HorizontalSpeed = 4f;
    private const float VerticalSpeed = 4.5f;

    private const float HandMass = 0.4f;
    private const float FingerSwing = 0.2f;
    private const float HandHalfWidth = 0.24f;

    public static SceneObject Build()
    {
        ClawLayers.Apply();
        var root = new SceneObject("Claw");
        Cabinet(root);
        var machine = root.Child("Colliders", layer: Constant.MachineLayer);
        machine.Solid("Ground", new Vector2((GuardX + WallInner + WallThickness) / 2f, FloorTop - 0.8f), new Vector2(WallInner + WallThickness - GuardX, 1.6f));
        var chuteFloor = machine.Solid("Ground", new Vector2(ChuteX, FloorTop - 0.25f), new Vector2(ChuteWidth, 0.5f));
        machine.Solid("Guard", new Vector2(GuardX, FloorTop + GuardHeight / 2f), new Vector2(GuardThickness, GuardHeight));
        foreach (var side in new[] { -1f, 1f })
            machine.Solid("Wall", new Vector2(side * (WallInner + WallThickness / 2f), (FloorTop + Ceiling) / 2f), new Vector2(WallThickness, Ceiling - FloorTop));
        machine.Solid("Ceiling", new Vector2(0f, Ceiling + 0.3f), new Vector2(MachineArt.InteriorWidth, 0.6f));
        machine.Solid("Ground", new Vector2(ChuteX, PitBottom - 0.2f), new Vector2(ChuteWidth, 0.4f));
        foreach (var x in new[] { ChuteX - ChuteWidth / 2f - 0.1f, GuardX + 0.1f })
            machine.Solid("ChuteWall", new Vector2(x, (PitBottom + FloorTop) / 2f), new Vector2(0.2f, FloorTop - PitBottom));
        var exit = machine.Solid("Exit", new Vector2(ChuteX, (PitBottom + 0.2f + FloorTop + 0.2f) / 2f), new Vector2(ChuteWidth - 0.4f, FloorTop - PitBottom));
        exit.IsSensor = true;
        // Closes the chute while a shake throws prizes about: the guard raised to the ceiling. It has no top to
        // catch a prize on, so opening it again drops nothing in.
        var shakeLid = machine.Child("ShakeLid", GuardX, (FloorTop + GuardHeight + Ceiling) / 2f).Hidden();
        shakeLid.With<BoxShape>(s => s.Size = new Vector2(GuardThickness, Ceiling - FloorTop - GuardHeight));

        var prizes = root.Child("Prizes");
        var spawns = root.Child("Spawns");
        var spawn = 0;
        foreach (var y in new[] { -5.2f, -3.4f, -1.6f, 0.2f })
            foreach (var x in new[] { -1.3f, 0.3f, 1.9f, 3.5f, 4.9f })
                spawns.Child($"Spawn{spawn++}", x, y);
        var output = root.Child("Output", ChuteX, PitBottom + 1f);

        var rig = root.Child("ClawRig", 0f, RigY);
        var claw = rig.AddComponent<ClawController>();
        Claw(rig, claw);
        var controls = ClawControls.Build(root, ChuteX);
        claw.grabBtn = controls.Grab;
        claw.releaseBtn = controls.Release;
        claw.shakeBtn = controls.Shake;
        claw.movementCotnrollerTF = controls.Joystick;
        claw.movementTxt = controls.Moves;
        claw.currencyTxt = controls.Currency;
        claw.currencyIconObjs = controls.CurrencyIcons;
        claw.movementSource = ClawRig.MoveSound(rig);
        claw.prizeRoot = prizes.Transform;
        claw.outputTF = output.Transform;
        claw.exitCollider = exit;
        claw.sGroundCollider = chuteFloor;
        claw.shakeCollider = shakeLid;
        claw.objectMask = PhysicsLayers.GetMask("Object");
        claw.downTimer = DownTimer;
        // Parked at either end, the head and the fingers swinging as it stops still show inside the frame's window.
        claw.limitX = MachineArt.InteriorWidth / 2f - ClawDrawings.HeadSize.X / 2f - FingerSwing;
        claw.horizontalSpd = HorizontalSpeed;
        claw.verticalSpd = VerticalSpeed;

        root.With<ClawMachine>(m =>
        {
            m.claw = claw;
            m.prizeRoot = prizes.Transform;
            m.spawnRoot = spawns.Transform;
        });
        return root;
    }

    private static void Cabinet(SceneObject root)
    {
        root.Child("Back").Picture(MachineArt.BackPanel, ClawSorting.Back);
        root.Child("ChuteSign", ChuteX, FloorTop + 2.3f).Picture(MachineArt.ChuteSign, ClawSorting.Back);
        root.Child("Floor", 0f, FloorTop).Picture(MachineArt.Floor, ClawSorting.Back);
        foreach (var side in new[] { -1f, 1f })
            root.Child("Wall", side * (WallInner + WallThickness / 2f), 0f).Picture(MachineArt.SideWall, ClawSorting.Back);
        root.Child("Rail", 0f, RailY - 0.2f).Picture(MachineArt.TopRail, ClawSorting.Back);
        var guard = root.Child("Guard", GuardX, FloorTop);
        guard.Transform.LocalScale = new Vector3(1f, GuardHeight, 1f);
        guard.Picture(ControlArt.ChuteGuard, ClawSorting.Glass);
        root.Child("Glass").Picture(MachineArt.GlassShine, ClawSorting.Glass);
        root.Child("Frame").Picture(MachineArt.Frame, ClawSorting.Front);
        root.Child("Chute", ChuteX, FloorTop).Picture(MachineArt.Chute, ClawSorting.Front + 1);
        root.Child("GlassMask").With<SpriteMask>(m => m.Size = new Vector2(MachineArt.InteriorWidth, MachineArt.InteriorHeight));
    }

    /// <summary>The rail's height: the cable reaches from it to the head's top, its rest length 1.6 times upperY / 4.5.</summary>
    private static float RailY => UpperY + HeadHeight + CableRest * UpperY / 4.5f;

    private static void Claw(SceneObject rig, ClawController claw)
    {
        var crave = rig.Child("Crave", 0f, ClawStartY);
        var (head, headBody, _) = ClawRig.Head(crave, HeadHeight, ClawSorting.Claw);
        var aura = head.Child("Aura", 0f, HeadHeight * 0.4f).Hidden();
        aura.Picture(ControlArt.Aura, ClawSorting.Claw - 1);
        var burst = head.Child("Burst", 0f, HeadHeight * 0.2f).Hidden();
        burst.Picture(ControlArt.Burst, ClawSorting.Claw + 1);
        var detector = head.Child("Detector", 0f, DetectorY);

        var tail = rig.Child("Tail", 0f, RailY - RigY);
        var cable = tail.Child("Cable");
        cable.Transform.LocalScale = new Vector3(1f, CableRest * UpperY / 4.5f, 1f);
        cable.Picture(MachineArt.ClawCable, ClawSorting.Claw - 1);
        claw.helperGears = ClawRig.Gears(tail, 0.75f, 0.55f, ClawSorting.Claw);
        var fingers = ClawRig.Fingers(rig, ClawStartY + HeadHeight, headBody, Hands);

        claw.craveTF = crave.Transform;
        claw.craveTailTF = tail.Transform;
        claw.craveHeadTF = head.Transform;
        claw.detectorTF = detector.Transform;
        claw.tickTF = cable.Transform;
        claw.left = fingers.Left;
        claw.right = fingers.Right;
        claw.handColliders = fingers.Colliders;
        claw.strengthenView = aura;
        claw.strengthenFx = burst;
    }

    // The collider follows the drawn bone, a little slimmer than the picture; the weight sits on the bone's bend.
    // Resting slightly crossed, as the claw sets them after a try.
    private static readonly FingerMaking Hands = new(Constant.ClawReleaseLayer, ClawSorting.Claw, HandMass, HandHalfWidth, side =>
    {
        Vector2[] bone = [new(0f, 0f), new(-0.144f * side, -0.816f), new(-0.096f * side, -1.512f), new(0.216f * side, -1.896f), new(0.528f * side, -1.968f)];
        return new FingerShape(Thicken(bone, HandHalfWidth), bone[2], new Vector2(0f, -10f * side));
    });

    /// <summary>A closed outline around a line, <paramref name="halfWidth"/> either side.</summary>
    private static Vector2[] Thicken(IReadOnlyList<Vector2> line, float halfWidth)
    {
        var one = new Vector2[line.Count];
        var other = new Vector2[line.Count];
        for (var i = 0; i < line.Count; i++)
        {
            var before = line[Math.Max(i - 1, 0)];
            var after = line[Math.Min(i + 1, line.Count - 1)];
            var along = Vector2.Normalize(after - before);
            var normal = new Vector2(-along.Y, along.X) * halfWidth;
            one[i] = line[i] + normal;
            other[i] = line[i] - normal;
        }
        return [.. other, .. one.Reverse()];
    }
}
