using System.Numerics;

namespace DavoZadevor.Engine.Physics;

/// <summary>
/// One side's view of a contact between two solid shapes, handed to <see cref="IContactEnter"/>, <see cref="IContactStay"/>
/// and <see cref="IContactExit"/>. An exit carries no points.
/// </summary>
public readonly struct Contact
{
    private readonly Vector2 point0;
    private readonly Vector2 point1;

    internal Contact(Shape shape, Shape other, SceneObject otherBodyObject, Vector2 normal, int pointCount,
        Vector2 point0, Vector2 point1, Vector2 relativeVelocity)
    {
        Shape = shape;
        Other = other;
        OtherBodyObject = otherBodyObject;
        Normal = normal;
        PointCount = pointCount;
        this.point0 = point0;
        this.point1 = point1;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The shape of the object receiving the call.</summary>
    public Shape Shape { get; }

    /// <summary>The shape touched.</summary>
    public Shape Other { get; }

    /// <summary>The object of the shape touched.</summary>
    public SceneObject OtherObject => Other.Owner;

    /// <summary>The object of the body the touched shape belongs to; its own object when it has no body.</summary>
    public SceneObject OtherBodyObject { get; }

    /// <summary>Unit normal pointing from the other shape towards this one.</summary>
    public Vector2 Normal { get; }

    /// <summary>0, 1 or 2 world points.</summary>
    public int PointCount { get; }

    public Vector2 GetPoint(int index) => index switch
    {
        0 when PointCount > 0 => point0,
        1 when PointCount > 1 => point1,
        _ => throw new ArgumentOutOfRangeException(nameof(index)),
    };

    /// <summary>This side's velocity minus the other's at the first point, taken before the solver reacted on an enter.</summary>
    public Vector2 RelativeVelocity { get; }
}
