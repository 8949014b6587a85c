using System.Numerics;

namespace BrickBreaker;

/// <summary>
/// An orthographic camera looking down on the board, x to the right and z up the screen: screen pixels (y up,
/// origin bottom-left) to board points and back.
/// </summary>
public sealed class TopDownView(float screenWidth, float screenHeight, double halfHeight, double centreX, double centreZ)
{
    /// <summary>The board's half height seen when none is set by the scene: the menus and pads fit below it.</summary>
    public const double DefaultHalfHeight = 16;
    public const double DefaultCentreZ = -1;

    public float ScreenWidth { get; } = screenWidth;
    public float ScreenHeight { get; } = screenHeight;

    /// <summary>Screen pixels per board unit.</summary>
    public double PixelsPerUnit => ScreenHeight / (2 * halfHeight);

    public static TopDownView ForScreen(float width, float height) => new(width, height, DefaultHalfHeight, 0, DefaultCentreZ);

    public (double X, double Z) ToBoard(Vector2 screen) =>
        (centreX + (screen.X - ScreenWidth / 2) / PixelsPerUnit, centreZ + (screen.Y - ScreenHeight / 2) / PixelsPerUnit);

    public Vector2 ToScreen(double x, double z) =>
        new((float)(ScreenWidth / 2 + (x - centreX) * PixelsPerUnit), (float)(ScreenHeight / 2 + (z - centreZ) * PixelsPerUnit));
}
