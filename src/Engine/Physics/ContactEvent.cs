using System.Numerics;

namespace DavoZadevor.Engine.Physics;

internal enum ContactPhase : byte
{
    Enter,
    Stay,
    Exit,
}

/// <summary>A contact change found in a step, copied out of its pair so delivery does not depend on the pair living on.</summary>
internal readonly struct ContactEvent
{
    public ContactEvent(ContactPhase phase, ContactPair pair, Vector2 relativeVelocity)
    {
        Phase = phase;
        A = pair.A;
        B = pair.B;
        ABodyObject = BodyObject(pair.A);
        BBodyObject = BodyObject(pair.B);
        Normal = pair.Normal;
        PointCount = phase == ContactPhase.Exit ? 0 : pair.PointCount;
        Point0 = pair.Point0;
        Point1 = pair.Point1;
        RelativeVelocity = relativeVelocity;
    }

    public ContactPhase Phase { get; }
    public Shape A { get; }
    public Shape B { get; }
    public SceneObject ABodyObject { get; }
    public SceneObject BBodyObject { get; }
    public Vector2 Normal { get; }
    public int PointCount { get; }
    public Vector2 Point0 { get; }
    public Vector2 Point1 { get; }
    public Vector2 RelativeVelocity { get; }

    public bool IsSensor => A.IsSensor || B.IsSensor;

    /// <summary>The view from one side: the normal points at that side and the velocity is that side's.</summary>
    public Contact For(bool sideA) => sideA
        ? new Contact(A, B, BBodyObject, -Normal, PointCount, Point0, Point1, RelativeVelocity)
        : new Contact(B, A, ABodyObject, Normal, PointCount, Point0, Point1, -RelativeVelocity);

    private static SceneObject BodyObject(Shape s) => s.Host?.Owner ?? s.Owner;
}
