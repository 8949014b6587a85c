using System.Numerics;

namespace DavoZadevor.Engine.Rendering;

/// <summary>An orthographic camera: its transform gives the centre, <see cref="OrthographicSize"/> half the visible height.</summary>
public sealed class Camera : Component
{
    public static Camera? Main { get; private set; }

    public float OrthographicSize { get; set; } = 5f;

    public Color Background { get; set; } = new(0.78f, 0.88f, 1f);

    public float Aspect => (float)Screen.Width / Screen.Height;

    public float HalfWidth => OrthographicSize * Aspect;

    protected internal override void OnAttached()
    {
        if (!Main.IsAlive()) Main = this;
    }

    protected internal override void OnRemoved()
    {
        if (Main == this) Main = null;
    }

    public void MakeMain() => Main = this;

    /// <summary>World point to screen pixels (y up, origin bottom-left).</summary>
    public Vector2 WorldToScreen(Vector2 world)
    {
        var c = Transform.Position2;
        var ppu = Screen.Height / (2f * OrthographicSize);
        return new Vector2((world.X - c.X) * ppu + Screen.Width / 2f, (world.Y - c.Y) * ppu + Screen.Height / 2f);
    }

    /// <summary>Screen pixels (y up) to a world point.</summary>
    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var c = Transform.Position2;
        var ppu = Screen.Height / (2f * OrthographicSize);
        return new Vector2((screen.X - Screen.Width / 2f) / ppu + c.X, (screen.Y - Screen.Height / 2f) / ppu + c.Y);
    }

    /// <summary>Pixels per world unit at the current screen size.</summary>
    public float PixelsPerUnit => Screen.Height / (2f * OrthographicSize);

    internal static void ResetMain() => Main = null;
}
