using DavoZadevor.Engine;
using DavoZadevor.Engine.Physics;

namespace Tovik.ClawMatch;

/// <summary>The trigger at the exit: tells its listeners about every collider that comes in.</summary>
public sealed class ExitTrigger : Script, ISensorEnter
{
    public event Action<Shape>? onTrigger;

    public void OnSensorEnter(Shape other) => onTrigger?.Invoke(other);
}
