/*
 * Owns the Aether world and keeps it matched to the engine's bodies, shapes and hinges. Registered
 * components wait in queues until Flush builds them: bodies first, then shapes, which look for a
 * built body to sit on, then hinges, which join built bodies. Step flushes, pushes transforms in,
 * runs the solver, pulls the results back and delivers contacts, while a query needs only the
 * flush and the push. A shape's fixtures sit on the nearest built body at or above its object, or
 * on a static body of its own, and are placed again when that host changes.
 */
using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AetherShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace DavoZadevor.Engine.Physics;

/// <summary>
/// The Aether world behind the engine's bodies, shapes and hinges. Components register when added and are built
/// lazily (before the next step or query), once their builder has set their values and placed their object.
/// </summary>
internal sealed class PhysicsScene
{
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    private readonly List<Body> pendingBodies = [];
    private readonly List<Shape> pendingShapes = [];
    private readonly List<Hinge> pendingHinges = [];
    /// <summary>
    /// Scratch list for Rebuild, emptied before and after use so that it holds on to no Aether
    /// shapes between calls.
    /// </summary>
    private readonly List<AetherShape> built = [];
    /// <summary>
    /// Incremented before use, so the first shape gets 1 and no number returns within a scene.
    /// </summary>
    private int nextShapeId;

    public PhysicsScene()
    {
        // Our pieces are convex and counter-clockwise already; re-hulling would reorder them and break in-place rewrites.
        Settings.UseConvexHullPolygons = false;
        World = new AetherWorld(DefaultGravity.ToAether());
        // Sits unrotated at the origin, so a world point is also a point in its local space;
        // hinges without a connected body count on that.
        Ground = World.CreateBody(default, 0f, AetherBodyType.Static);
        Rules = new CollisionRules();
        Contacts = new ContactTracker();
        Sync = new TransformSync(this);
        Queries = new QueryEngine(this);
        World.ContactManager.ContactFilter = Rules.Filter;
        World.ContactManager.PreSolve = Rules.PreSolve;
        World.ContactManager.BeginContact = Contacts.BeginContact;
    }

    public AetherWorld World { get; }

    /// <summary>The fixed body that hinges without a connected body hang from.</summary>
    public AetherBody Ground { get; }

    public CollisionRules Rules { get; }

    public ContactTracker Contacts { get; }

    public TransformSync Sync { get; }

    public QueryEngine Queries { get; }

    /// <summary>Built bodies, parents before children.</summary>
    public List<Body> Bodies { get; } = [];

    public List<Shape> Shapes { get; } = [];

    private List<Hinge> Hinges { get; } = [];

    public Vector2 Gravity
    {
        get => World.Gravity.ToEngine();
        set => World.Gravity = value.ToAether();
    }

    public void Step(float dt)
    {
        // The order matters: new components must exist before transforms are pushed, script moves
        // must be in before the solver runs, and contacts are delivered only after the solved
        // poses have been pulled back.
        Flush();
        Sync.Push(forStep: true);
        Sync.Prepare(dt, Gravity);
        // A failure inside the solver is logged and swallowed, so the pull and the contact
        // delivery below still run and the game loop goes on.
        try
        {
            World.Step(dt);
        }
        catch (Exception e)
        {
            Log.Exception(e, "physics step");
        }
        Sync.Pull();
        Contacts.Update(World);
        Contacts.Deliver();
    }

    /// <summary>Builds what is pending and carries script moves in, so a query sees the scene as the scripts left it.</summary>
    public void PrepareQuery()
    {
        Flush();
        Sync.Push(forStep: false);
    }

    public void Flush()
    {
        if (pendingBodies.Count == 0 && pendingShapes.Count == 0 && pendingHinges.Count == 0) return;
        // Indexed loops, because building can queue more work. A built body marks its shapes and
        // jointless hinges, and as those queues are drained after this one, they are finished in
        // the same flush.
        for (var i = 0; i < pendingBodies.Count; i++) Build(pendingBodies[i]);
        pendingBodies.Clear();
        for (var i = 0; i < pendingShapes.Count; i++)
        {
            var shape = pendingShapes[i];
            // The entry may be stale: Resync may have placed the shape already, or Unregister may
            // have cleared the flag without touching this list.
            if (shape.IsAlive && shape.PlacePending) Place(shape);
        }
        pendingShapes.Clear();
        for (var i = 0; i < pendingHinges.Count; i++) Build(pendingHinges[i]);
        pendingHinges.Clear();
    }

    // ---- bodies ----

    public void Register(Body body)
    {
        pendingBodies.Add(body);
        PhysicsMoves.Watch(body.Transform);
    }

    /// <summary>
    /// Removes a body and frees what depended on it: its hinges are queued again, and its shapes
    /// are queued to find another host or get a static body of their own. A body that was never
    /// built only leaves the queue.
    /// </summary>
    public void Unregister(Body body)
    {
        pendingBodies.Remove(body);
        PhysicsMoves.Unwatch(body.Transform);
        var native = body.Native;
        if (native == null) return;
        foreach (var hinge in Hinges)
        {
            if (hinge.Joint == null || (hinge.Joint.BodyA != native && hinge.Joint.BodyB != native)) continue;
            // Aether drops a removed body's joints with it.
            hinge.Joint = null;
            // With Joint already null this only queues the hinge; it does not alter the Hinges
            // list being walked.
            if (hinge.IsAlive) Rebuild(hinge);
        }
        World.Remove(native);
        // Aether keeps removed bodies and fixtures in its pools; ours must not stay reachable through them.
        native.Tag = null;
        // The native body has left the world, so the fields are reset directly; Detach would take
        // each fixture off that body and recompute its mass.
        foreach (var shape in body.Shapes)
        {
            ReleaseFixtures(shape);
            shape.Attached = false;
            shape.Host = null;
            shape.HostNative = null;
            if (shape.IsAlive) MarkPlace(shape);
        }
        body.Shapes.Clear();
        body.Native = null;
        Bodies.Remove(body);
    }

    public void SetActive(Body body, bool active)
    {
        // An unbuilt body needs nothing here, as Build reads the active state itself.
        if (body.Native == null) return;
        body.Native.Enabled = active;
        // Moves made while it was off are a jump, not a journey.
        body.TeleportNext = active;
    }

    public void ChangeType(Body body)
    {
        var native = body.Native;
        if (native == null) return;
        native.BodyType = body.Type.ToAether();
        // A kinematic body keeps moving at whatever velocity it holds, so speed left over from
        // being dynamic would make it drift.
        if (body.Type == BodyType.Kinematic)
        {
            native.LinearVelocity = default;
            native.AngularVelocity = 0f;
        }
        body.TransformMoved = false;
        if (body.Type == BodyType.Dynamic) body.ApplyMass();
        // The change dropped the body's contacts; pairing again now lets the next step touch them before solving.
        native.SetTransform(native.Position, native.Rotation);
    }

    private void Build(Body body)
    {
        // Skips a body destroyed while it waited, and one that already has its native body.
        if (!body.IsAlive || body.Native != null) return;
        var t = body.Transform;
        var pose = Pose.Of(t);
        var native = World.CreateBody(pose.Position.ToAether(), pose.Radians, body.Type.ToAether());
        native.Tag = body;
        native.LinearDamping = body.LinearDamping;
        native.AngularDamping = body.AngularDamping;
        native.FixedRotation = body.FreezeRotation;
        native.IgnoreGravity = body.UsesScaledGravity;
        Body.ApplyContinuousCollision(native, body.ContinuousCollision);
        if (body.Type != BodyType.Static)
        {
            native.LinearVelocity = body.InitialVelocity.ToAether();
            native.AngularVelocity = AetherConvert.ToRadians(body.InitialAngularVelocity);
        }
        native.Enabled = body.Owner.ActiveInHierarchy;
        // FindHost accepts only bodies with Native set, so from here on shapes below can find this
        // one.
        body.Native = native;
        body.StepPose = pose;
        body.SyncedVersion = TransformSync.Settled(t);
        body.Depth = TransformSync.DepthOf(t);
        Bodies.Add(body);
        Sync.MarkOrderDirty();
        body.ApplyMass();
        // Shapes below may so far belong to a body further up, or to none.
        foreach (var shape in body.Owner.GetComponentsInChildren<Shape>(includeInactive: true))
            if (shape.Scene == this) MarkPlace(shape);
        // A hinge that found no built body on its object has left the queue without a joint; this
        // gives it another try now that a body has appeared.
        foreach (var hinge in Hinges)
            if (hinge.Joint == null && hinge.IsAlive) Rebuild(hinge);
    }

    // ---- shapes ----

    public void Register(Shape shape)
    {
        shape.Id = ++nextShapeId;
        Shapes.Add(shape);
        PhysicsMoves.Watch(shape.Transform);
        MarkPlace(shape);
    }

    public void Unregister(Shape shape)
    {
        Contacts.Remove(shape);
        Queries.Forget();
        PhysicsMoves.Unwatch(shape.Transform);
        Rules.Forget(shape);
        // Detach comes first, while HostNative, Host and the fixture list still say what to remove
        // and from where. The shape's own static body goes only after its fixtures are off.
        Detach(shape);
        ReleaseFixtures(shape);
        shape.Host?.Shapes.Remove(shape);
        shape.Host = null;
        if (shape.OwnBody != null) World.Remove(shape.OwnBody);
        shape.OwnBody = null;
        shape.HostNative = null;
        shape.PlacePending = false;
        Shapes.Remove(shape);
    }

    /// <summary>Adds or removes the shape's fixtures as its enabled switch and its object's active state say.</summary>
    public void UpdateAttachment(Shape shape)
    {
        var native = shape.HostNative;
        // Not placed yet; Place ends in Rebuild, which calls back here once there is a native
        // body.
        if (native == null) return;
        var want = shape.IsAlive && shape.WantsFixtures;
        // Attached records whether the fixtures are on the native body, so repeated calls neither
        // add nor remove them twice.
        if (want == shape.Attached) return;
        shape.Attached = want;
        if (want)
        {
            foreach (var f in shape.Fixtures) native.Add(f);
            CollisionRules.ApplyLayer(shape);
        }
        else
        {
            foreach (var f in shape.Fixtures) native.Remove(f);
        }
        // The set of fixtures changed, so the host's mass is worked out again; a shape on its own
        // static body has no Host and skips this.
        shape.Host?.ApplyMass();
    }

    /// <summary>The outline changed: rewritten in place when it can be, else rebuilt.</summary>
    public void RefreshGeometry(Shape shape)
    {
        var native = shape.HostNative;
        if (native == null) return;
        // TryUpdate writes into the existing fixtures, which keeps their contacts; when it
        // refuses, Rebuild makes new ones and attaches them itself.
        if (!shape.TryUpdate(shape.ToHost))
        {
            Rebuild(shape);
            return;
        }
        if (shape.Host != null) shape.Host.MassDirty = true;
        if (!shape.Attached) return;
        // A changed outline may press into its neighbours; Aether also refreshes broad-phase boxes only for bodies it moves.
        if (native.BodyType == AetherBodyType.Dynamic) native.Awake = true;
        else if (native.BodyType == AetherBodyType.Static || !native.Awake) Pose.Of(native).Apply(native);
    }

    /// <summary>Catches a shape up with a transform a script changed: its body above, its placement, its scale.</summary>
    /// <returns>True when the shape's own fixed body jumped.</returns>
    public bool Resync(Shape shape)
    {
        // Reparenting, or a body gained or lost above, changes the host. Place then renews
        // fixtures, matrix and synced version, so nothing below is left to do.
        if (FindHost(shape) != shape.Host)
        {
            Place(shape);
            return false;
        }
        var jumped = false;
        // The shape's own body takes the position and rotation; scale cannot live on a body and
        // reaches the outline through ToHost.
        if (shape.OwnBody != null)
        {
            Pose.Of(shape.Transform).Apply(shape.OwnBody);
            jumped = true;
        }
        var toHost = ToHost(shape);
        // A shape that moved along with its host keeps the same matrix, so plain movement costs no
        // geometry work. Only a new scale or a new offset from the host gets through.
        if (!NearlyEqual(toHost, shape.ToHost))
        {
            shape.ToHost = toHost;
            RefreshGeometry(shape);
        }
        shape.SyncedVersion = TransformSync.Settled(shape.Transform);
        return jumped;
    }

    private void MarkPlace(Shape shape)
    {
        // The flag keeps a shape from being queued twice, however many bodies above it are built
        // in one flush.
        if (shape.PlacePending) return;
        shape.PlacePending = true;
        pendingShapes.Add(shape);
    }

    private void Place(Shape shape)
    {
        shape.PlacePending = false;
        var host = FindHost(shape);
        // Already on the right host. HostNative is tested as well because null is a valid host: a
        // new shape with no body above it has a null Host that matches, yet still needs its own
        // static body.
        if (shape.HostNative != null && host == shape.Host) return;
        // The old fixtures come off before Host and HostNative change, since Detach uses both to
        // reach the old body and recompute its mass.
        Detach(shape);
        ReleaseFixtures(shape);
        shape.Host?.Shapes.Remove(shape);
        shape.Host = host;
        if (host != null)
        {
            if (shape.OwnBody != null) World.Remove(shape.OwnBody);
            shape.OwnBody = null;
            host.Shapes.Add(shape);
            shape.HostNative = host.Native;
        }
        else
        {
            var pose = Pose.Of(shape.Transform);
            if (shape.OwnBody == null)
            {
                shape.OwnBody = World.CreateBody(pose.Position.ToAether(), pose.Radians, AetherBodyType.Static);
                Body.ApplyContinuousCollision(shape.OwnBody, false);
            }
            shape.HostNative = shape.OwnBody;
        }
        // Looked up only on the shape's own object, and only when the shape is placed.
        shape.Surface = shape.Owner.GetComponent<ConveyorSurface>();
        Rebuild(shape);
    }

    private void Rebuild(Shape shape)
    {
        // Besides removing the old fixtures, this sets Attached to false. Without that,
        // UpdateAttachment at the end would see no change and leave the new fixtures off the body.
        Detach(shape);
        ReleaseFixtures(shape);
        shape.ToHost = ToHost(shape);
        built.Clear();
        shape.Build(shape.ToHost, built);
        foreach (var a in built)
        {
            // The fixture belongs to no body yet; UpdateAttachment adds it if the shape wants
            // fixtures. The tag leads from an Aether fixture back to its shape.
            var f = new Fixture(a) { Tag = shape, Friction = shape.Friction, Restitution = shape.Bounciness };
            shape.Fixtures.Add(f);
        }
        built.Clear();
        shape.SyncedVersion = TransformSync.Settled(shape.Transform);
        UpdateAttachment(shape);
    }

    /// <summary>Drops the shape's fixtures, clearing the tag that points back at it.</summary>
    private static void ReleaseFixtures(Shape shape)
    {
        foreach (var f in shape.Fixtures) f.Tag = null;
        shape.Fixtures.Clear();
    }

    /// <summary>
    /// Takes the fixtures off the native body but keeps them in the shape's list; callers that want
    /// them gone call ReleaseFixtures next. Attached is true only while HostNative is set.
    /// </summary>
    private static void Detach(Shape shape)
    {
        if (!shape.Attached) return;
        shape.Attached = false;
        foreach (var f in shape.Fixtures) shape.HostNative!.Remove(f);
        shape.Host?.ApplyMass();
    }

    /// <summary>The nearest built body on the shape's object or above it.</summary>
    private Body? FindHost(Shape shape)
    {
        // Starts at the shape's own object and climbs. A body still waiting to be built, or one
        // from another scene, is passed over; when a waiting body is built, it marks the shapes
        // below it to be placed again.
        for (var t = shape.Transform; t != null; t = t.Parent)
            if (t.Owner.GetComponent<Body>() is { Native: not null } body && body.Scene == this) return body;
        return null;
    }

    /// <summary>From the shape's local space to its host body's frame (scale and offsets; the rigid part is the body's).</summary>
    private static Matrix3x2 ToHost(Shape shape)
    {
        // Local to world, then world to host frame. An unrotated shape at (5,3) with scale 2 under
        // a body at (1,0) gives scale 2 and offset (4,3). With no host its own pose is used, so
        // the offset cancels and the scale remains.
        var hostPose = Pose.Of(shape.Host?.Transform ?? shape.Transform);
        return shape.Transform.LocalToWorld * hostPose.FromWorld;
    }

    private static bool NearlyEqual(in Matrix3x2 a, in Matrix3x2 b)
    {
        // Absorbs the rounding of the matrix product, which would otherwise refresh outlines for
        // shapes that did not really change: 2 and 2.000005 count as equal, 2 and 2.00002 do not.
        const float e = 1e-5f;
        return MathF.Abs(a.M11 - b.M11) < e && MathF.Abs(a.M12 - b.M12) < e && MathF.Abs(a.M21 - b.M21) < e &&
               MathF.Abs(a.M22 - b.M22) < e && MathF.Abs(a.M31 - b.M31) < e && MathF.Abs(a.M32 - b.M32) < e;
    }

    // ---- touching ----

    public bool IsTouching(Shape a, Shape b)
    {
        if (a == b) return false;
        // Recorded contacts answer first, without flushing or pushing anything.
        if (Contacts.TryGetEntered(a, b, out _)) return true;
        PrepareQuery();
        // Aether makes contacts only when at least one body is dynamic, so two fixed or kinematic
        // shapes are compared by geometry here. With a dynamic body involved, the recorded
        // contacts above are the whole answer.
        return !IsDynamic(a) && !IsDynamic(b) && Rules.Allows(a, b) && ShapeOverlap.Test(a, b);
    }

    public bool IsTouchingLayers(Shape shape, int layerMask)
    {
        // The same two stages as IsTouching: entered pairs first, then a geometry query for a
        // shape whose body is not dynamic.
        foreach (var pair in shape.Pairs)
            if (pair.Entered && (layerMask & PhysicsLayers.Bit(pair.OtherThan(shape).Owner.Layer)) != 0) return true;
        PrepareQuery();
        return shape.Attached && !IsDynamic(shape) && Queries.TouchesFixedShape(shape, layerMask);
    }

    /// <summary>
    /// A shape with no native body yet counts as not dynamic, so callers run PrepareQuery first to
    /// have it placed.
    /// </summary>
    private static bool IsDynamic(Shape s) => s.HostNative?.BodyType == AetherBodyType.Dynamic;

    // ---- hinges ----

    public void Register(Hinge hinge)
    {
        Hinges.Add(hinge);
        pendingHinges.Add(hinge);
    }

    public void Unregister(Hinge hinge)
    {
        pendingHinges.Remove(hinge);
        Hinges.Remove(hinge);
        // Aether may already have dropped the joint along with one of its bodies, so it is removed
        // only while it still belongs to a world.
        if (hinge.Joint?.World != null) World.Remove(hinge.Joint);
        hinge.Joint = null;
    }

    /// <summary>
    /// Drops the joint at once but only queues the new one, so the hinge holds nothing until the
    /// next flush. The Contains test keeps it in the queue once.
    /// </summary>
    public void Rebuild(Hinge hinge)
    {
        if (hinge.Joint?.World != null) World.Remove(hinge.Joint);
        hinge.Joint = null;
        if (!pendingHinges.Contains(hinge)) pendingHinges.Add(hinge);
    }

    private void Build(Hinge hinge)
    {
        if (!hinge.IsAlive || hinge.Joint != null) return;
        var own = hinge.Owner.GetComponent<Body>();
        // The hinge leaves the queue without a joint; building a body later queues it again.
        if (own?.Native == null)
        {
            Log.Warning($"{hinge.Owner.Name}: a hinge needs a body on its object");
            return;
        }
        // A connected body that is missing, dead or not built yet counts as none, and the hinge
        // hangs from Ground.
        var other = hinge.ConnectedBody is { Native: not null } connected && connected.IsAlive ? connected : null;
        var ownPose = Pose.Of(own.Transform);
        var otherPose = other != null ? Pose.Of(other.Transform) : default;
        var anchor = hinge.Transform.TransformPoint(hinge.Anchor);
        Vector2 connectedAnchor;
        // The automatic anchor puts both ends of the joint on the hinge's own anchor, so nothing
        // is pulled at the start. The component gets that point in the connected body's local
        // space, or in world space when there is none.
        if (hinge.AutoConnectedAnchor)
        {
            connectedAnchor = anchor;
            hinge.SetConnectedAnchorFromJoint(other != null ? other.Transform.InverseTransformPoint(anchor) : anchor);
        }
        else
        {
            connectedAnchor = other != null ? other.Transform.TransformPoint(hinge.ConnectedAnchor) : hinge.ConnectedAnchor;
        }
        // The reference angle is the difference between the bodies' rotations now, so the joint
        // angle starts at zero. With the own body at 0.5 radians and Ground at 0 it is -0.5, and
        // the joint reads 0 - 0.5 + 0.5 = 0.
        var joint = new RevoluteJoint(own.Native, other?.Native ?? Ground,
            ownPose.ToLocal(anchor).ToAether(), otherPose.ToLocal(connectedAnchor).ToAether())
        {
            ReferenceAngle = otherPose.Radians - ownPose.Radians,
        };
        World.Add(joint);
        hinge.Configure(joint);
        // A hinge built on an inactive object gets its joint all the same, but switched off.
        joint.Enabled = hinge.Owner.ActiveInHierarchy;
    }
}
