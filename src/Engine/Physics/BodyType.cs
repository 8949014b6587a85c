namespace DavoZadevor.Engine.Physics;

public enum BodyType
{
    /// <summary>Moved by forces, gravity and contacts.</summary>
    Dynamic,
    /// <summary>Moved only by its velocity or by scripts; pushes dynamic bodies but is not pushed.</summary>
    Kinematic,
    /// <summary>Never moves by itself.</summary>
    Static,
}
