using System.Numerics;
using DavoZadevor.Engine.Rendering;

namespace DavoZadevor.Engine.Raylib;

/// <summary>The pixels per sprite unit a sprite item needs on the screen, which picks its texture's density.</summary>
internal static class TextureNeed
{
    public static float PixelsPerUnit(in DrawItem item, Sprite sprite)
    {
        var xAxis = new Vector2(item.Quad.M11, item.Quad.M12).Length();
        var yAxis = new Vector2(item.Quad.M21, item.Quad.M22).Length();
        return MathF.Max(xAxis / sprite.Width, yAxis / sprite.Height);
    }
}
