using System.Numerics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace DavoZadevor.Engine.Physics;

/// <summary>
/// A simulated body. After each step the object's transform follows it; a script that moves the transform moves it
/// (a kinematic body then travels there during the next step, so joints and bodies lying on it follow). Shapes on
/// the object and on its children, down to the next body, belong to it. Angles are degrees.
/// </summary>
public sealed class Body : Component
{
    private BodyType type = BodyType.Dynamic;
    private float mass = 1f;
    private float gravityScale = 1f;
    private float linearDamping;
    private float angularDamping = 0.05f;
    private bool freezeRotation;
    private bool continuousCollision;
    private Vector2 velocity;
    private float angularVelocity;

    internal PhysicsScene? Scene;
    internal AetherBody? Native;
    internal List<Shape> Shapes = [];
    internal int SyncedVersion;
    internal int Depth;
    internal Pose StepPose;
    internal bool MassDirty;
    internal bool TeleportNext;
    internal bool TransformMoved;
    internal bool MovedAhead;
    internal bool Moving;
    internal Vector2 SavedVelocity;
    internal float SavedAngularVelocity;
    internal Vector2? MovePositionTarget;
    internal float? MoveRotationTarget;

    public BodyType Type
    {
        get => type;
        set
        {
            if (type == value) return;
            type = value;
            Scene?.ChangeType(this);
        }
    }

    /// <summary>Kept across body-type changes; shapes only shape how it is spread.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(value, 0.0001f);
            if (Native != null) ApplyMass();
        }
    }

    /// <summary>Multiplies the world's gravity for this body.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = value;
            if (Native != null) Native.IgnoreGravity = UsesScaledGravity;
        }
    }

    public float LinearDamping
    {
        get => linearDamping;
        set
        {
            linearDamping = value;
            if (Native != null) Native.LinearDamping = value;
        }
    }

    public float AngularDamping
    {
        get => angularDamping;
        set
        {
            angularDamping = value;
            if (Native != null) Native.AngularDamping = value;
        }
    }

    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            if (Native == null) return;
            Native.FixedRotation = value;
            ApplyMass();
        }
    }

    /// <summary>
    /// Sweeps the body's contacts through each step, so a fast body cannot pass through a thin one between two
    /// steps. Off (the default), contacts are found where each step leaves the bodies: cheaper, and enough for
    /// bodies that move less in a step than the thinnest thing they meet. A contact is swept when either of its
    /// bodies asks for it; shapes without a body never ask.
    /// </summary>
    public bool ContinuousCollision
    {
        get => continuousCollision;
        set
        {
            continuousCollision = value;
            if (Native != null) ApplyContinuousCollision(Native, value);
        }
    }

    /// <summary>Velocity of the centre of mass, units per second.</summary>
    public Vector2 Velocity
    {
        get => Native?.LinearVelocity.ToEngine() ?? velocity;
        set
        {
            velocity = type == BodyType.Static ? Vector2.Zero : value;
            if (Native != null) Native.LinearVelocity = velocity.ToAether();
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Native != null ? AetherConvert.ToDegrees(Native.AngularVelocity) : angularVelocity;
        set
        {
            angularVelocity = type == BodyType.Static ? 0f : value;
            if (Native != null) Native.AngularVelocity = AetherConvert.ToRadians(angularVelocity);
        }
    }

    /// <summary>Where the simulation has the body (the transform's origin).</summary>
    public Vector2 Position => Built()?.Position.ToEngine() ?? Transform.Position2;

    /// <summary>The simulated rotation in degrees.</summary>
    public float Rotation => Built() is { } n ? AetherConvert.ToDegrees(n.Rotation) : Transform.Rotation;

    public void AddForce(Vector2 force)
    {
        if (Built() is not { } n) return;
        var f = force.ToAether();
        var at = n.WorldCenter;
        n.ApplyForce(ref f, ref at);
    }

    public void AddForceAtPoint(Vector2 force, Vector2 point) => Built()?.ApplyForce(force.ToAether(), point.ToAether());

    public void AddImpulse(Vector2 impulse)
    {
        if (Built() is not { } n) return;
        var j = impulse.ToAether();
        var at = n.WorldCenter;
        n.ApplyLinearImpulse(ref j, ref at);
    }

    public void AddImpulseAtPoint(Vector2 impulse, Vector2 point) => Built()?.ApplyLinearImpulse(impulse.ToAether(), point.ToAether());

    /// <summary>
    /// Travels to <paramref name="position"/> during the next step, pushing what is in the way; a journey longer
    /// than what it meets is thick needs <see cref="ContinuousCollision"/>.
    /// </summary>
    public void MovePosition(Vector2 position) => MovePositionTarget = position;

    /// <summary>Turns to <paramref name="degrees"/> during the next step.</summary>
    public void MoveRotation(float degrees) => MoveRotationTarget = degrees;

    internal bool UsesScaledGravity => gravityScale != 1f;

    internal Vector2 InitialVelocity => velocity;

    internal float InitialAngularVelocity => angularVelocity;

    /// <summary>
    /// Aether sweeps a contact when one side is a bullet or not dynamic and does not ignore sweeps; as a bullet
    /// that never ignores them, or ignoring them otherwise, a body sweeps exactly the contacts it asks for.
    /// </summary>
    internal static void ApplyContinuousCollision(AetherBody native, bool on)
    {
        native.IsBullet = on;
        native.IgnoreCCD = !on;
    }

    /// <summary>
    /// Aether derives mass from density; the game sets mass directly, so the shapes' mass data only place the
    /// centre of mass and the inertia, which is scaled to the chosen mass.
    /// </summary>
    internal void ApplyMass()
    {
        MassDirty = false;
        var n = Native!;
        if (n.BodyType != AetherBodyType.Dynamic) return;
        n.ResetMassData();
        var shapeMass = n.Mass;
        var centre = n.LocalCenter;
        var offsetSquared = centre.X * centre.X + centre.Y * centre.Y;
        var centreInertia = n.Inertia - shapeMass * offsetSquared;
        n.Mass = mass;
        if (centreInertia > 0f && !freezeRotation) n.Inertia = centreInertia * (mass / shapeMass) + mass * offsetSquared;
    }

    /// <summary>The Aether body, building pending physics first when a call needs it at once.</summary>
    private AetherBody? Built()
    {
        if (Native == null) Scene?.Flush();
        return Native;
    }

    protected internal override void OnAttached()
    {
        Scene = PhysicsRunner.Scene;
        Scene.Register(this);
    }

    protected internal override void OnActiveChanged(bool active) => Scene?.SetActive(this, active);

    protected internal override void OnRemoved() => Scene?.Unregister(this);

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        Scene = null;
        Native = null;
        Shapes = [];
        TransformMoved = false;
        MovedAhead = false;
        Moving = false;
        MovePositionTarget = null;
        MoveRotationTarget = null;
        velocity = Vector2.Zero;
        angularVelocity = 0f;
    }
}
