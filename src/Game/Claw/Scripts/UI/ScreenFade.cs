using DavoZadevor.Engine.Tweens;
using DavoZadevor.Engine.UI;

namespace Tovik.Claw;

/// <summary>A full-screen popup's canvas group fading in from clear, taking presses at once, or fading out, taking none.</summary>
internal static class ScreenFade
{
    public static void In(CanvasGroup group, float seconds)
    {
        Tween.Kill(group);
        group.Interactable = true;
        group.Alpha = 0f;
        group.FadeTo(1f, seconds);
    }

    /// <summary>Starts the fade out; the caller hides the popup when it completes.</summary>
    public static ValueTween<float> Out(CanvasGroup group, float seconds)
    {
        group.Interactable = false;
        Tween.Kill(group);
        return group.FadeTo(0f, seconds);
    }
}
