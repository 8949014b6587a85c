/*
 * Switches the object on, fades the backdrop image to its dimmed level and, when that fade ends,
 * scales the icon up to full size.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.Tweens;
using DavoZadevor.Engine.UI;
using Tovik.Extension;

namespace Tovik.UI;

/// <summary>A test panel: a dimmed backdrop, then an icon that grows in.</summary>
public sealed class FailPanel : Script
{
    private const float StepTime = 0.3f;
    private const float Dim = 0.8f;

    public Image image = null!;
    public Transform icon = null!;

    public void SetActive(bool value)
    {
        if (value) Show();
        else Owner.SetActive(false);
    }

    public void Show()
    {
        Owner.SetActive(true);
        // The fade starts from the image's current alpha, and the icon starts to grow after it,
        // 0.3 seconds in.
        Tween.To(() => image.Color.A, image.SetFade, Dim, StepTime)
            .SetTarget(image)
            .OnComplete(() => icon.ScaleTo(1f, StepTime));
    }
}
