using System.Numerics;

namespace DavoZadevor.Engine.Rendering;

/// <summary>Small rectangle and matrix helpers shared by the draw list and the UI.</summary>
internal static class Geometry
{
    /// <summary>The axis-aligned bounds of a rectangle after a transform.</summary>
    public static RectF Bounds(RectF r, in Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        var c = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>The matrix that maps the unit square onto <paramref name="r"/>.</summary>
    public static Matrix3x2 UnitTo(RectF r) => new(r.Width, 0f, 0f, r.Height, r.X, r.Y);

    /// <summary>The camera's world-to-screen mapping as a matrix (y-up pixels).</summary>
    public static Matrix3x2 WorldToScreen(Camera camera)
    {
        var c = camera.Transform.Position2;
        var ppu = camera.PixelsPerUnit;
        return new Matrix3x2(ppu, 0f, 0f, ppu, Screen.Width / 2f - c.X * ppu, Screen.Height / 2f - c.Y * ppu);
    }
}
