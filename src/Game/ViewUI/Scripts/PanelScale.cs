using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Tweens;

namespace ViewUI;

/// <summary>
/// The open and close scale animation of popups and inner panels, on unscaled time. Each first kills the panel's
/// running open or close, so a close that is still shrinking cannot finish (and hide or destroy the panel) after
/// it was opened again.
/// </summary>
internal static class PanelScale
{
    public const float Closed = 0.01f;

    public static ValueTween<Vector3> To(Transform panel, float scale, float duration)
    {
        Tween.Kill(panel);
        return Scale(panel, scale, duration);
    }

    public static ValueTween<Vector3> Open(Transform panel, float duration)
    {
        Tween.Kill(panel);
        panel.LocalScale = new Vector3(Closed);
        return Scale(panel, 1f, duration);
    }

    private static ValueTween<Vector3> Scale(Transform panel, float scale, float duration) =>
        panel.ScaleTo(scale, duration).SetUpdate(true);
}
