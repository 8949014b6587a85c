using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Audio;
using DavoZadevor.Engine.Physics;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.Tweens;
using Tovik.Art;

namespace Tovik.Claw.Builders;

/// <summary>
/// The parts every claw is built of, whichever machine it hangs in: the head on its kinematic body, the two
/// gears that turn while it works, the two fingers hinged on the head and its moving sound. The machine gives
/// shapes and layers.
/// </summary>
internal static class ClawRig
{
    private const float GearY = 0.05f;
    private const float GearTurnSeconds = 1.1f;
    private const float FingerFriction = 0.9f;
    private const float FingerDamping = 2f;
    private const float MoveVolume = 0.5f;

    /// <summary>The head below the crave, its picture drawn <paramref name="headHeight"/> above it.</summary>
    public static Head Head(SceneObject crave, float headHeight, int order)
    {
        var head = crave.Child("Head");
        var body = head.With<Body>(b => b.Type = BodyType.Kinematic);
        var picture = head.Child("Picture", 0f, headHeight).Picture(MachineArt.ClawHead, order);
        return new Head(head, body, picture);
    }

    /// <summary>The hum of the claw on the move, looped; the controller starts and stops it.</summary>
    public static AudioSource MoveSound(SceneObject rig) =>
        rig.With<AudioSource>(s =>
        {
            s.Clip = ClawSounds.Move;
            s.Loop = true;
            s.Volume = MoveVolume;
        });

    /// <summary>Two hidden gears <paramref name="spread"/> either side of the cable's top, turning opposite ways.</summary>
    public static SceneObject[] Gears(SceneObject parent, float spread, float scale, int order) =>
        [Gear(parent, -spread, 1f, scale, order), Gear(parent, spread, -1f, scale, order)];

    /// <summary>The left and right fingers, hinged on the head's body where the head's picture meets them.</summary>
    public static Fingers Fingers(SceneObject rig, float hingeY, Body head, FingerMaking making)
    {
        var left = Finger(rig, "LeftHand", new Vector2(0f, hingeY) + MachineArt.LeftHandMount, MachineArt.LeftHand, head, making, 1f);
        var right = Finger(rig, "RightHand", new Vector2(0f, hingeY) + MachineArt.RightHandMount, MachineArt.RightHand, head, making, -1f);
        return new Fingers(left.GetComponent<Hinge>()!, right.GetComponent<Hinge>()!,
            [left.GetComponent<PolygonShape>()!, right.GetComponent<PolygonShape>()!]);
    }

    private static SceneObject Gear(SceneObject parent, float x, float turn, float scale, int order)
    {
        var gear = parent.Child("Gear", x, GearY).Scaled(scale).Hidden();
        gear.Picture(MachineArt.Gear, order);
        gear.Transform.RotateLocalTo(360f * turn, GearTurnSeconds).SetEase(Ease.Linear).SetLoops(-1);
        return gear;
    }

    private static SceneObject Finger(SceneObject rig, string name, Vector2 hinge, Sprite sprite, Body head, FingerMaking making, float side)
    {
        var shape = making.Shape(side);
        var hand = rig.Child(name, hinge, making.Layer);
        hand.Picture(sprite, making.Order);
        hand.With<PolygonShape>(s =>
        {
            s.SetPoints(Outlines.SignedArea(shape.Outline) < 0f ? [.. shape.Outline.Reverse()] : shape.Outline);
            s.Friction = FingerFriction;
        });
        hand.With<Body>(b =>
        {
            b.Mass = making.Mass;
            b.AngularDamping = FingerDamping;
        });
        // The grab switches the finger's collider off between tries; a body with no shape left has no inertia,
        // and the hinge would stop turning it. This weight touches nothing and keeps the finger turnable.
        hand.Child("Weight", shape.WeightAt, Constant.ClawReleaseLayer).With<CircleShape>(c => c.Radius = making.HalfWidth);
        hand.With<Hinge>(h =>
        {
            h.ConnectedBody = head;
            h.Anchor = Vector2.Zero;
            h.SetLimits(shape.Limits.X, shape.Limits.Y);
            h.UseLimits = true;
        });
        return hand;
    }
}

/// <summary>A claw's head, its body (the fingers' hinges hold on to it) and its picture.</summary>
internal readonly record struct Head(SceneObject Object, Body Body, SpriteRenderer Picture);

/// <summary>A claw's two finger hinges and their grip colliders, left first.</summary>
internal readonly record struct Fingers(Hinge Left, Hinge Right, Shape[] Colliders);

/// <summary>
/// How one machine makes its fingers: their layer, drawing order, mass and half width (the weight's radius), and
/// per side (1 the left finger, -1 the right) the grip outline, the weight's place and the hinge's resting limits.
/// </summary>
internal sealed record FingerMaking(int Layer, int Order, float Mass, float HalfWidth, Func<float, FingerShape> Shape);

/// <summary>One finger's grip outline (either winding), where its weight sits and its hinge's two limits.</summary>
internal readonly record struct FingerShape(Vector2[] Outline, Vector2 WeightAt, Vector2 Limits);
