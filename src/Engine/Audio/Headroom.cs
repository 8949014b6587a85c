namespace DavoZadevor.Engine.Audio;

/// <summary>Scales a finished mix down when its layers add up past full scale, so nothing clips.</summary>
internal static class Headroom
{
    public const float Ceiling = 0.95f;

    public static void Apply(Span<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = Math.Max(peak, Math.Abs(s));
        if (peak <= Ceiling) return;
        var scale = Ceiling / peak;
        for (var i = 0; i < samples.Length; i++) samples[i] *= scale;
    }
}
