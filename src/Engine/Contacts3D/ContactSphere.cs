namespace DavoZadevor.Engine.Contacts3D;

/// <summary>A moving sphere whose entries into boxes are reported; its owner moves it.</summary>
public sealed class ContactSphere(string tag, double radius, object? owner = null)
{
    public string Tag { get; set; } = tag;

    public object? Owner { get; } = owner;

    public double X { get; set; }
    public double Y { get; set; }
    public double Z { get; set; }
    public double Radius { get; set; } = radius;

    public bool Active { get; set; } = true;

    public long Order { get; internal set; } = -1;
}
