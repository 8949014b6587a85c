namespace DavoZadevor.Engine.Contacts3D;

/// <summary>A sphere that began to overlap a box in the last step; a trigger entry when the box is a trigger.</summary>
public readonly record struct ContactReport(ContactSphere Sphere, ContactBox Box)
{
    public bool IsTrigger => Box.IsTrigger;
}
