using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;

namespace Tovik.Wool;

/// <summary>Tufts of yarn fluff that puff out from the effect's centre, grow and fade: the look of a cleared tile.</summary>
public sealed class FluffBurst : Script
{
    // Set by the scene: the tufts, where each one drifts to and its colour.
    internal SpriteRenderer[] tufts = [];
    internal Vector2[] drifts = [];
    internal Color[] colours = [];
    internal float lifetime = 0.8f;
    internal float tuftSize = 1f;

    private float age = float.MaxValue;

    /// <summary>Some tuft is still on its way out.</summary>
    public bool IsPlaying => age < lifetime;

    // Idle until played: nothing shows.
    protected override void OnWake()
    {
        foreach (var tuft in tufts) tuft.Enabled = false;
    }

    public void Play()
    {
        age = 0f;
        Draw();
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying) return;
        age += Time.DeltaTime;
        Draw();
    }

    private void Draw()
    {
        var t = MathF.Min(age / lifetime, 1f);
        // Fast out, then a soft drift: wool floats rather than flies.
        var spread = 1f - (1f - t) * (1f - t) * (1f - t);
        for (var i = 0; i < tufts.Length; i++)
        {
            var tuft = tufts[i];
            tuft.Enabled = t < 1f;
            tuft.Transform.LocalPosition = new Vector3(drifts[i] * spread, 0f);
            tuft.Transform.LocalScale = new Vector3(tuftSize * (0.5f + 0.7f * spread));
            tuft.Color = colours[i].WithAlpha(colours[i].A * (1f - t * t));
        }
    }
}
