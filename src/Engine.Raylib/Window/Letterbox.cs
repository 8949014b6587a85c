using System.Numerics;

namespace DavoZadevor.Engine.Raylib;

/// <summary>
/// Where the game's portrait picture sits in the window's framebuffer: the largest 9:16 rectangle, centred, with
/// bars on the spare sides. X and Y are framebuffer pixels from the top-left corner.
/// </summary>
internal readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public const int AspectWidth = 9;
    public const int AspectHeight = 16;

    public static Letterbox Fit(int framebufferWidth, int framebufferHeight)
    {
        var fw = Math.Max(1, framebufferWidth);
        var fh = Math.Max(1, framebufferHeight);
        // Compare in whole numbers so an exact 9:16 window gets no one-pixel bar from float error.
        var (w, h) = (long)fw * AspectHeight > (long)fh * AspectWidth
            ? ((int)Math.Round(fh * (double)AspectWidth / AspectHeight), fh)
            : (fw, (int)Math.Round(fw * (double)AspectHeight / AspectWidth));
        w = Math.Clamp(w, 1, fw);
        h = Math.Clamp(h, 1, fh);
        return new Letterbox((fw - w) / 2, (fh - h) / 2, w, h);
    }

    /// <summary>A framebuffer pixel (y down) to a game screen position (y up from the picture's bottom-left).</summary>
    public Vector2 ToScreen(Vector2 framebuffer) => new(framebuffer.X - X, Y + Height - framebuffer.Y);

    /// <summary>Maps game screen positions (y up) to framebuffer pixels (y down).</summary>
    public Matrix3x2 ScreenToFramebuffer => new(1f, 0f, 0f, -1f, X, Y + Height);
}
