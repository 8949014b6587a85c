namespace DavoZadevor.Engine.Tweens;

/// <summary>The elastic shake of a punch: swings out along the punch and back, fading to rest at the start.</summary>
internal static class PunchShape
{
    /// <param name="vibrato">Swings over the whole duration.</param>
    /// <param name="elasticity">How far the back swings pass the start, 0 (never) to 1 (as far as the punch).</param>
    public static Func<float, float> Curve(int vibrato, float elasticity)
    {
        var swings = Math.Max(1, vibrato);
        var back = Math.Clamp(elasticity, 0f, 1f);
        return t =>
        {
            var swing = MathF.Sin(t * swings * MathF.PI);
            if (swing < 0f) swing *= back;
            return swing * (1f - t);
        };
    }
}
