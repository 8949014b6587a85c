/*
 * Builds tweens that carry a property of a UI object from its current value to an end value. Each
 * method gives Tween.To a getter and a setter that close over the object, then passes that same
 * object to SetTarget and returns the tween to the caller.
 */
using System.Numerics;
using DavoZadevor.Engine.Tweens;

namespace DavoZadevor.Engine.UI;

/// <summary>Tweens of UI rects, graphics and groups; each targets what it changes, so killing by it stops them.</summary>
public static class UiTweens
{
    public static ValueTween<Vector2> MoveAnchoredTo(this RectTransform rect, Vector2 end, float duration) =>
        Tween.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, duration).SetTarget(rect);

    /// <summary>
    /// The setter reads the position afresh and replaces X alone, so this can run beside
    /// MoveAnchoredYTo on one rect without either undoing the other. MoveAnchoredTo writes both
    /// axes and would compete with them.
    /// </summary>
    public static ValueTween<float> MoveAnchoredXTo(this RectTransform rect, float x, float duration) =>
        Tween.To(() => rect.AnchoredPosition.X, v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v }, x, duration).SetTarget(rect);

    public static ValueTween<float> MoveAnchoredYTo(this RectTransform rect, float y, float duration) =>
        Tween.To(() => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v }, y, duration).SetTarget(rect);

    public static ValueTween<Vector2> SizeTo(this RectTransform rect, Vector2 end, float duration) =>
        Tween.To(() => rect.SizeDelta, v => rect.SizeDelta = v, end, duration).SetTarget(rect);

    /// <summary>Tweens the alpha of an image's or a text's colour.</summary>
    public static ValueTween<float> FadeTo(this Graphic graphic, float alpha, float duration) =>
        Tween.To(() => graphic.Color.A, v => graphic.Color = graphic.Color with { A = v }, alpha, duration).SetTarget(graphic);

    /// <summary>
    /// Writes the whole colour, alpha included, so it competes with a FadeTo running on the same
    /// graphic.
    /// </summary>
    public static ValueTween<Color> ColorTo(this Graphic graphic, Color end, float duration) =>
        Tween.To(() => graphic.Color, v => graphic.Color = v, end, duration).SetTarget(graphic);

    public static ValueTween<float> FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Tween.To(() => group.Alpha, v => group.Alpha = v, alpha, duration).SetTarget(group);
}
