namespace DavoZadevor.Engine.Contacts3D;

/// <summary>
/// A box turned only about the vertical axis: centre, half extents along its own axes and a yaw in degrees
/// (positive yaw turns +x toward -z). The yaw is kept exactly as given.
/// </summary>
public sealed class ContactBox(string tag, object? owner = null)
{
    private double yaw;

    public string Tag { get; set; } = tag;

    /// <summary>Whatever the box stands for; the space never reads it.</summary>
    public object? Owner { get; } = owner;

    public double X { get; set; }
    public double Y { get; set; }
    public double Z { get; set; }
    public double HalfX { get; set; } = 0.5;
    public double HalfY { get; set; } = 0.5;
    public double HalfZ { get; set; } = 0.5;
    /// <summary>Degrees; the cosine and sine the overlap test needs are kept with it.</summary>
    public double Yaw
    {
        get => yaw;
        set
        {
            yaw = value;
            var radians = value * (Math.PI / 180.0);
            YawCos = Math.Cos(radians);
            YawSin = Math.Sin(radians);
        }
    }

    internal double YawCos { get; private set; } = 1;

    internal double YawSin { get; private set; }

    /// <summary>A trigger reports entries but nothing treats it as solid.</summary>
    public bool IsTrigger { get; set; }

    public bool Active { get; set; } = true;

    /// <summary>Place in the space's order of additions; reports within a step follow it.</summary>
    public long Order { get; internal set; } = -1;
}
