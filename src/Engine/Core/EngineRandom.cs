namespace DavoZadevor.Engine;

/// <summary>The engine's shared random draws; tests replace the source with a seeded one.</summary>
public static class EngineRandom
{
    public static Random Source { get; set; } = new();

    public static void Seed(int seed) => Source = new Random(seed);

    /// <summary>An integer in [min, max); max &lt;= min gives min.</summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Next(min, max);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)Source.NextDouble() * (max - min);

    public static float Value => (float)Source.NextDouble();
}
