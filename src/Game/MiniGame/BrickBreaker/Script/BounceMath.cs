namespace BrickBreaker;

/// <summary>The angle formulas of the ball's bounces, in degrees.</summary>
public static class BounceMath
{
    private const double Deg = Math.PI / 180.0;

    /// <summary>The unsigned angle between a direction and +x, 0 to 180; 0 for a zero direction.</summary>
    public static double Heading(BoardVector d)
    {
        var length = Math.Sqrt(d.X * d.X + d.Y * d.Y + d.Z * d.Z);
        if (length < 1e-15) return 0;
        return Math.Acos(Math.Clamp(d.X / length, -1, 1)) / Deg;
    }

    /// <summary>(-cos a, 0, sin a).</summary>
    public static BoardVector D(double a) => new(-Math.Cos(Reduce(a) * Deg), 0, Math.Sin(Reduce(a) * Deg));

    /// <summary>(-cos a, 0, -sin a).</summary>
    public static BoardVector DPrime(double a) => new(-Math.Cos(Reduce(a) * Deg), 0, -Math.Sin(Reduce(a) * Deg));

    /// <summary>A yaw as the board reports it, in [0, 360).</summary>
    public static double Yaw360(double yaw)
    {
        var y = yaw % 360;
        return y < 0 ? y + 360 : y;
    }

    public static double Tan(double degrees) => Math.Tan(degrees * Deg);

    public static double Acos(double cosine) => Math.Acos(Math.Clamp(cosine, -1, 1)) / Deg;

    private static double Reduce(double a) => a % 360;
}
