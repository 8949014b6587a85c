using DavoZadevor.Engine;
using DavoZadevor.Engine.Tweens;
using DavoZadevor.Engine.UI;
using Tovik.Extension;

namespace Tovik.UI;

/// <summary>The start-up loading bar: it fills over <see cref="time"/> seconds, then the panel goes away.</summary>
public sealed class LoadingPanel : Script
{
    private const float FullWidth = 675f;

    public RectTransform barRT = null!;
    public float time;

    protected override void OnStart() => Play();

    public void Play()
    {
        Owner.SetActive(true);
        Tween.To(() => barRT.SizeDelta.X, barRT.SetSizeX, FullWidth, time)
            .SetTarget(barRT)
            .OnComplete(() => Owner.SetActive(false));
    }
}
