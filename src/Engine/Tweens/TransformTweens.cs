using System.Numerics;

namespace DavoZadevor.Engine.Tweens;

/// <summary>Tweens of a transform; each targets the transform, so killing by it or destroying its object stops them.
/// Rotations are z degrees and turn through the plain difference (no shortest-way wrapping).</summary>
public static class TransformTweens
{
    public static ValueTween<Vector3> MoveTo(this Transform t, Vector3 end, float duration) =>
        Tween.To(() => t.Position, v => t.Position = v, end, duration).SetTarget(t);

    public static ValueTween<float> MoveXTo(this Transform t, float x, float duration) =>
        Tween.To(() => t.Position.X, v => t.Position = t.Position with { X = v }, x, duration).SetTarget(t);

    public static ValueTween<float> MoveYTo(this Transform t, float y, float duration) =>
        Tween.To(() => t.Position.Y, v => t.Position = t.Position with { Y = v }, y, duration).SetTarget(t);

    public static ValueTween<Vector3> MoveLocalTo(this Transform t, Vector3 end, float duration) =>
        Tween.To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).SetTarget(t);

    public static ValueTween<float> MoveLocalXTo(this Transform t, float x, float duration) =>
        Tween.To(() => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, x, duration).SetTarget(t);

    public static ValueTween<float> MoveLocalYTo(this Transform t, float y, float duration) =>
        Tween.To(() => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, y, duration).SetTarget(t);

    /// <summary>Scales every axis (z included) to <paramref name="scale"/>.</summary>
    public static ValueTween<Vector3> ScaleTo(this Transform t, float scale, float duration) =>
        t.ScaleTo(new Vector3(scale), duration);

    public static ValueTween<Vector3> ScaleTo(this Transform t, Vector3 end, float duration) =>
        Tween.To(() => t.LocalScale, v => t.LocalScale = v, end, duration).SetTarget(t);

    public static ValueTween<float> ScaleXTo(this Transform t, float x, float duration) =>
        Tween.To(() => t.LocalScale.X, v => t.LocalScale = t.LocalScale with { X = v }, x, duration).SetTarget(t);

    public static ValueTween<float> ScaleYTo(this Transform t, float y, float duration) =>
        Tween.To(() => t.LocalScale.Y, v => t.LocalScale = t.LocalScale with { Y = v }, y, duration).SetTarget(t);

    /// <summary>Turns the world z rotation to <paramref name="degrees"/>.</summary>
    public static ValueTween<float> RotateTo(this Transform t, float degrees, float duration) =>
        Tween.To(() => t.Rotation, v => t.Rotation = v, degrees, duration).SetTarget(t);

    public static ValueTween<float> RotateLocalTo(this Transform t, float degrees, float duration) =>
        Tween.To(() => t.LocalRotation, v => t.LocalRotation = v, degrees, duration).SetTarget(t);

    /// <summary>Shakes the local position out along <paramref name="punch"/> and back to where it was.</summary>
    public static ValueTween<Vector3> PunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(Tween.To(() => t.LocalPosition, v => t.LocalPosition = v, punch, duration), vibrato, elasticity).SetTarget(t);

    public static ValueTween<Vector3> PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(Tween.To(() => t.LocalScale, v => t.LocalScale = v, punch, duration), vibrato, elasticity).SetTarget(t);

    /// <summary>Shakes the local Euler angles (degrees) by <paramref name="punch"/> and back.</summary>
    public static ValueTween<Vector3> PunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(Tween.To(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, punch, duration), vibrato, elasticity).SetTarget(t);

    // The punch is an offset from the start shaped by the punch curve, which ends at 0: back at the start.
    private static ValueTween<Vector3> Punch(ValueTween<Vector3> tween, int vibrato, float elasticity) =>
        tween.SetRelative().SetEase(PunchShape.Curve(vibrato, elasticity));
}
