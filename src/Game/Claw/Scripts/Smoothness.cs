using System.Numerics;

namespace Tovik.Claw;

/// <summary>The jitter test: how much longer a prize's recent path is than the straight line it covered.</summary>
internal static class Smoothness
{
    /// <summary>Above this ratio of path to chord the prize is shaking on the spot.</summary>
    public const float JitterRatio = 1.2f;

    /// <summary>The step between two positions, x and y rounded to hundredths (halves to even) so float noise counts as still.</summary>
    public static float StepLength(Vector3 from, Vector3 to)
    {
        var dx = MathF.Round(to.X - from.X, 2, MidpointRounding.ToEven);
        var dy = MathF.Round(to.Y - from.Y, 2, MidpointRounding.ToEven);
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>Path length over chord, or null when the first and last positions are the same.</summary>
    public static float? PathOverChord(IReadOnlyList<Vector3> positions)
    {
        var chord = StepLength(positions[0], positions[^1]);
        if (chord == 0f) return null;
        var path = 0f;
        for (var i = 1; i < positions.Count; i++) path += StepLength(positions[i - 1], positions[i]);
        return path / chord;
    }
}
