using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Tweens;
using DavoZadevor.Engine.UI;

namespace Tovik.UI;

/// <summary>A bar that slides in and out of the screen between two anchored positions.</summary>
public sealed class ViewPanelAnim : Script
{
    private const float SlideTime = 0.5f;

    public RectTransform rt = null!;
    public Vector2 activePos;
    public Vector2 hiddenPos;
    public bool isAlwaysActive;
    public SceneObject? inActiveObj;

    public void Show()
    {
        // A hide still sliding out would deactivate the panel when it ends.
        Tween.Kill(rt);
        Owner.SetActive(true);
        inActiveObj?.SetActive(true);
        Slide(activePos);
    }

    public void Hide()
    {
        Tween.Kill(rt);
        Slide(hiddenPos).OnComplete(() =>
        {
            if (!isAlwaysActive) Owner.SetActive(false);
            inActiveObj?.SetActive(false);
        });
    }

    private ValueTween<Vector2> Slide(Vector2 to) =>
        Tween.To(() => rt.AnchoredPosition, value => rt.AnchoredPosition = value, to, SlideTime).SetTarget(rt);
}
