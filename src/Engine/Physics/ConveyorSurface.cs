namespace DavoZadevor.Engine.Physics;

/// <summary>
/// Makes the shapes on its object a moving surface (a conveyor belt): bodies touching them are carried along at
/// <see cref="Speed"/>, as far as friction allows.
/// </summary>
public sealed class ConveyorSurface : Component
{
    /// <summary>Units per second along the surface; positive carries a body lying on top towards +x (clockwise round the shape).</summary>
    public float Speed { get; set; }

    protected internal override void OnAttached() => Attach(this);

    protected internal override void OnRemoved() => Attach(null);

    private void Attach(ConveyorSurface? surface)
    {
        foreach (var shape in Owner.GetComponents<Shape>()) shape.Surface = surface;
    }
}
