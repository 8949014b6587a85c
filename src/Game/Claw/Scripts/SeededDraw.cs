namespace Tovik.Claw;

/// <summary>
/// The first value of a fresh pseudo-random generator seeded with a number, made without allocating one: faces
/// draw from it every blink, many times a second across a full machine.
/// </summary>
internal static class SeededDraw
{
    /// <summary>A value in [0, 1).</summary>
    public static double Unit(int seed)
    {
        // SplitMix64: every seed, however close to another, lands far from it.
        var x = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        x ^= x >> 31;
        return (x >> 11) * (1.0 / (1UL << 53));
    }

    /// <summary>An index from 0 up to but not including <paramref name="count"/>.</summary>
    public static int Below(int seed, int count) => (int)(Unit(seed) * count);
}
