using System.Numerics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace DavoZadevor.Engine.Physics;

/// <summary>
/// Pins this object's body to <see cref="ConnectedBody"/> (or to the world when none) at an anchor, leaving it free
/// to turn. <see cref="Angle"/> is the connected body's turn relative to this body since the joint was made, in
/// degrees counter-clockwise; the limits and the motor work on that angle.
/// </summary>
public sealed class Hinge : Component
{
    private Body? connectedBody;
    private Vector2 anchor;
    private Vector2 connectedAnchor;
    private bool autoConnectedAnchor = true;
    private bool useLimits;
    private float lowerLimit;
    private float upperLimit;
    private bool useMotor;
    private float motorSpeed;
    private float maxMotorTorque = 10000f;

    internal PhysicsScene? Scene;
    internal RevoluteJoint? Joint;

    public Body? ConnectedBody
    {
        get => connectedBody;
        set
        {
            connectedBody = value;
            Scene?.Rebuild(this);
        }
    }

    /// <summary>The pivot in this object's local space.</summary>
    public Vector2 Anchor
    {
        get => anchor;
        set
        {
            anchor = value;
            Scene?.Rebuild(this);
        }
    }

    /// <summary>The pivot in the connected object's local space, or a world point without a connected body.</summary>
    public Vector2 ConnectedAnchor
    {
        get => connectedAnchor;
        set
        {
            connectedAnchor = value;
            autoConnectedAnchor = false;
            Scene?.Rebuild(this);
        }
    }

    /// <summary>When set (the default), the connected anchor is placed under <see cref="Anchor"/> as the joint is made.</summary>
    public bool AutoConnectedAnchor
    {
        get => autoConnectedAnchor;
        set
        {
            autoConnectedAnchor = value;
            Scene?.Rebuild(this);
        }
    }

    public bool UseLimits
    {
        get => useLimits;
        set
        {
            useLimits = value;
            if (Joint != null) Joint.LimitEnabled = value;
        }
    }

    public float LowerLimit => lowerLimit;

    public float UpperLimit => upperLimit;

    /// <summary>Keeps <see cref="Angle"/> between the two angles, given in either order.</summary>
    public void SetLimits(float a, float b)
    {
        lowerLimit = MathF.Min(a, b);
        upperLimit = MathF.Max(a, b);
        Joint?.SetLimits(AetherConvert.ToRadians(lowerLimit), AetherConvert.ToRadians(upperLimit));
    }

    public bool UseMotor
    {
        get => useMotor;
        set
        {
            useMotor = value;
            if (Joint != null) Joint.MotorEnabled = value;
        }
    }

    /// <summary>Degrees per second the motor drives <see cref="Angle"/> at.</summary>
    public float MotorSpeed
    {
        get => motorSpeed;
        set
        {
            motorSpeed = value;
            if (Joint != null) Joint.MotorSpeed = AetherConvert.ToRadians(value);
        }
    }

    public float MaxMotorTorque
    {
        get => maxMotorTorque;
        set
        {
            maxMotorTorque = value;
            if (Joint != null) Joint.MaxMotorTorque = value;
        }
    }

    /// <summary>The current angle in degrees; 0 until the joint exists.</summary>
    public float Angle => Joint == null ? 0f : AetherConvert.ToDegrees(Joint.JointAngle);

    internal void Configure(RevoluteJoint joint)
    {
        Joint = joint;
        joint.LimitEnabled = useLimits;
        joint.SetLimits(AetherConvert.ToRadians(lowerLimit), AetherConvert.ToRadians(upperLimit));
        joint.MotorEnabled = useMotor;
        joint.MotorSpeed = AetherConvert.ToRadians(motorSpeed);
        joint.MaxMotorTorque = maxMotorTorque;
    }

    /// <summary>Records where the automatic connected anchor landed, so reading it tells the truth.</summary>
    internal void SetConnectedAnchorFromJoint(Vector2 value) => connectedAnchor = value;

    protected internal override void OnAttached()
    {
        Scene = PhysicsRunner.Scene;
        Scene.Register(this);
    }

    protected internal override void OnActiveChanged(bool active)
    {
        if (Joint != null) Joint.Enabled = active;
    }

    protected internal override void OnRemoved() => Scene?.Unregister(this);

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        Scene = null;
        Joint = null;
    }
}
