/*
 * Hands Tween.To a getter and setter over the renderer's Color, so tweens share that one property.
 */
using DavoZadevor.Engine.Tweens;

namespace DavoZadevor.Engine.Rendering;

/// <summary>Tweens of a sprite renderer's colour; each targets the renderer.</summary>
public static class SpriteRendererTweens
{
    /// <summary>
    /// Replaces only alpha in the current colour, so RGB set meanwhile survives.
    /// </summary>
    public static ValueTween<float> FadeTo(this SpriteRenderer renderer, float alpha, float duration) =>
        Tween.To(() => renderer.Color.A, v => renderer.Color = renderer.Color with { A = v }, alpha, duration).SetTarget(renderer);

    /// <summary>
    /// Writes alpha too, overwriting a concurrent FadeTo's.
    /// </summary>
    public static ValueTween<Color> ColorTo(this SpriteRenderer renderer, Color end, float duration) =>
        Tween.To(() => renderer.Color, v => renderer.Color = v, end, duration).SetTarget(renderer);
}
