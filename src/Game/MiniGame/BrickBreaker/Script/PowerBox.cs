using DavoZadevor.Engine;
using DavoZadevor.Engine.Contacts3D;

namespace BrickBreaker;

/// <summary>A power-up box of the stage's pool; at most one fall routine moves it.</summary>
public sealed class PowerBox
{
    public PowerBox(BoardVector pos)
    {
        body = BoardTemplates.Box(this);
        Position = pos;
    }

    public ContactSphere body { get; }

    public Routine? fall;

    public bool Active
    {
        get => body.Active;
        set => body.Active = value;
    }

    public BoardVector Position
    {
        get => new(body.X, body.Y, body.Z);
        set => (body.X, body.Y, body.Z) = (value.X, value.Y, value.Z);
    }

    /// <summary>Ends the fall, if any: the box was caught, dropped again or left the pool.</summary>
    public void StopFall()
    {
        fall?.Stop();
        fall = null;
    }
}
