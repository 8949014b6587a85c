namespace DavoZadevor.Engine.Audio;

/// <summary>Seeded white noise (xorshift), the same on every machine and runtime.</summary>
internal struct NoiseGenerator
{
    private uint state;

    public NoiseGenerator(int seed) => state = (uint)seed * 2654435761u | 1u;

    /// <summary>A value in -1..1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }
}
