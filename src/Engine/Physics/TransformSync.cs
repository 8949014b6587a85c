using System.Numerics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace DavoZadevor.Engine.Physics;

/// <summary>
/// Keeps transforms and Aether bodies in step. Before a step (or a query) a transform whose <see cref="Transform.Version"/>
/// moved since the physics last wrote it (<see cref="PhysicsMoves"/> notes which) was moved by a script: a static or dynamic body jumps there, a kinematic
/// body gets the velocity that carries it there during the step. After a step the transforms of moving bodies
/// follow, parents before children, and the versions are noted again.
/// </summary>
internal sealed class TransformSync
{
    private readonly PhysicsScene scene;
    private readonly List<Body> written = [];
    private readonly List<Transform> waiting = [];
    private bool orderDirty;

    public TransformSync(PhysicsScene scene) => this.scene = scene;

    public void MarkOrderDirty() => orderDirty = true;

    /// <summary>
    /// Carries script moves into Aether, visiting only the transforms changed since the last push. For a query,
    /// kinematic bodies are put at their targets ahead of the step.
    /// </summary>
    public void Push(bool forStep)
    {
        AetherBody? jumped = null;
        var moved = PhysicsMoves.Take();
        foreach (var t in moved)
        {
            var components = t.Owner.Components;
            for (var i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case Body { Native: not null } body when body.Scene == scene:
                        if (!body.Native.Enabled)
                        {
                            // Looked at again once it is switched back on.
                            if (t.Version != body.SyncedVersion) waiting.Add(t);
                            continue;
                        }
                        if (Push(body, forStep)) jumped = body.Native;
                        break;
                    case Shape shape when shape.Scene == scene && shape.HostNative != null:
                        if (t.Version != shape.SyncedVersion && scene.Resync(shape)) jumped = shape.HostNative;
                        CollisionRules.ApplyLayerIfChanged(shape);
                        break;
                }
            }
        }
        foreach (var t in waiting) PhysicsMoves.Note(t);
        waiting.Clear();

        // Jumps skip Aether's search for new pairs; one search after all of them finds the pairs of every jump.
        if (jumped != null) jumped.SetTransform(jumped.Position, jumped.Rotation);
        scene.Rules.ApplyLayers(scene.Shapes);
    }

    /// <summary>Carries one body's script move in; true when it jumped.</summary>
    private bool Push(Body body, bool forStep)
    {
        var native = body.Native!;
        var t = body.Transform;
        if (t.Version == body.SyncedVersion) return false;
        var pose = Pose.Of(t);
        body.SyncedVersion = t.Version;
        var depth = DepthOf(t);
        if (depth != body.Depth)
        {
            body.Depth = depth;
            orderDirty = true;
        }
        if (native.BodyType == AetherBodyType.Kinematic && !body.TeleportNext)
        {
            body.TransformMoved = true;
            if (forStep) return false;
            pose.Apply(native);
            body.MovedAhead = true;
            return false;
        }
        body.TeleportNext = false;
        pose.Apply(native);
        if (native.BodyType == AetherBodyType.Dynamic) native.Awake = true;
        body.StepPose = pose;
        return true;
    }

    /// <summary>Mass, scaled gravity and the velocities that carry out script moves, just before Aether steps.</summary>
    public void Prepare(float dt, Vector2 gravity)
    {
        foreach (var body in scene.Bodies)
        {
            var native = body.Native!;
            if (!native.Enabled) continue;
            if (body.MassDirty) body.ApplyMass();
            var type = native.BodyType;
            if (type == AetherBodyType.Static)
            {
                body.TransformMoved = false;
                body.MovePositionTarget = null;
                body.MoveRotationTarget = null;
                continue;
            }
            if (type == AetherBodyType.Dynamic && body.UsesScaledGravity && native.Awake)
            {
                var force = (gravity * (body.GravityScale * native.Mass)).ToAether();
                var at = native.WorldCenter;
                native.ApplyForce(ref force, ref at);
            }
            if (!body.TransformMoved && body.MovePositionTarget == null && body.MoveRotationTarget == null) continue;
            StartMove(body, dt);
        }
    }

    /// <summary>Writes moved bodies back into their transforms and ends this step's script moves.</summary>
    public void Pull()
    {
        if (orderDirty) SortByDepth();
        written.Clear();
        foreach (var body in scene.Bodies)
        {
            var native = body.Native!;
            if (!native.Enabled) continue;
            var moving = body.Moving;
            if (moving) EndMove(body);
            var pose = Pose.Of(native);
            var scriptPlaced = moving && body.TransformMoved;
            body.TransformMoved = false;
            if (pose == body.StepPose) continue;
            body.StepPose = pose;
            // A body the script moved by its transform is already where the transform says.
            if (scriptPlaced || native.BodyType == AetherBodyType.Static) continue;
            var t = body.Transform;
            t.Position2 = pose.Position;
            t.Rotation = AetherConvert.ToDegrees(pose.Radians);
            written.Add(body);
        }
        // Versions are noted only once every write is done, since a parent's write bumps its children.
        foreach (var body in written)
        {
            body.SyncedVersion = Settled(body.Transform);
            foreach (var shape in body.Shapes) shape.SyncedVersion = Settled(shape.Transform);
        }
    }

    /// <summary>The version of a transform with its world matrix refreshed, so later changes above it bump it again.</summary>
    public static int Settled(Transform t)
    {
        _ = t.LocalToWorld;
        return t.Version;
    }

    public static int DepthOf(Transform t)
    {
        var depth = 0;
        for (var p = t.Parent; p != null; p = p.Parent) depth++;
        return depth;
    }

    private static void StartMove(Body body, float dt)
    {
        var native = body.Native!;
        var from = body.StepPose;
        if (body.MovedAhead) from.Apply(native);
        var target = Target(body, from);
        body.SavedVelocity = native.LinearVelocity.ToEngine();
        body.SavedAngularVelocity = native.AngularVelocity;
        var turn = MathF.IEEERemainder(target.Radians - from.Radians, MathF.Tau);
        var centre = native.LocalCenter.ToEngine();
        var centreNow = native.WorldCenter.ToEngine();
        var centreThen = target.Position + Vector2.Transform(centre, Matrix3x2.CreateRotation(from.Radians + turn));
        native.LinearVelocity = ((centreThen - centreNow) / dt).ToAether();
        native.AngularVelocity = turn / dt;
        body.Moving = true;
    }

    private static Pose Target(Body body, Pose from)
    {
        var position = body.MovePositionTarget ?? (body.TransformMoved ? body.Transform.Position2 : from.Position);
        var radians = body.MoveRotationTarget is { } degrees ? AetherConvert.ToRadians(degrees)
            : body.TransformMoved ? AetherConvert.ToRadians(body.Transform.Rotation) : from.Radians;
        body.MovePositionTarget = null;
        body.MoveRotationTarget = null;
        return new Pose(position, radians);
    }

    private static void EndMove(Body body)
    {
        var native = body.Native!;
        native.LinearVelocity = body.SavedVelocity.ToAether();
        native.AngularVelocity = body.SavedAngularVelocity;
        body.Moving = false;
        body.MovedAhead = false;
    }

    private void SortByDepth()
    {
        var bodies = scene.Bodies;
        for (var i = 1; i < bodies.Count; i++)
        {
            var b = bodies[i];
            var j = i - 1;
            while (j >= 0 && bodies[j].Depth > b.Depth)
            {
                bodies[j + 1] = bodies[j];
                j--;
            }
            bodies[j + 1] = b;
        }
        orderDirty = false;
    }
}
