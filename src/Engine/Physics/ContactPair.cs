using System.Numerics;

namespace DavoZadevor.Engine.Physics;

/// <summary>Two shapes in touch (A has the lower id), kept from step to step so enters, stays and exits can be told apart.</summary>
internal sealed class ContactPair
{
    public Shape A = null!;
    public Shape B = null!;
    public long Key;
    public int SeenStep;
    public bool Entered;
    public bool Removed;

    /// <summary>From A towards B.</summary>
    public Vector2 Normal;
    public int PointCount;
    public Vector2 Point0;
    public Vector2 Point1;

    /// <summary>A's velocity minus B's when the touch began, before the solver answered it.</summary>
    public Vector2 EnterVelocity;
    public bool HasEnterVelocity;

    public Shape OtherThan(Shape s) => s == A ? B : A;

    /// <summary>Lets go of the shapes, so a pair kept for reuse does not keep destroyed objects alive.</summary>
    public void Release()
    {
        A = null!;
        B = null!;
    }

    public void Reset(Shape a, Shape b, long key)
    {
        A = a;
        B = b;
        Key = key;
        SeenStep = 0;
        Entered = false;
        Removed = false;
        PointCount = 0;
        HasEnterVelocity = false;
    }
}
