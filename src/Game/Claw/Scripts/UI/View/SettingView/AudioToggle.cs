using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.Tweens;
using DavoZadevor.Engine.UI;
using Tovik.Extension;

namespace Tovik.Claw;

/// <summary>The ON/OFF switch of a volume row: a knob that slides across, with the state written on it.</summary>
public sealed class AudioToggle : Script
{
    private const float KnobX = 34f;
    private const float OffMarkX = 25f;
    private const float SlideTime = 0.2f;
    private const string OnText = "ON";
    private const string OffText = "OFF";

    // Set by the template.
    internal RectTransform activeRT = null!;
    internal RectTransform offRT = null!;
    internal Button button = null!;
    internal Text inactiveTxt = null!;
    internal Text activeTxt = null!;
    internal Image backImg = null!;
    internal Sprite onBack = null!;
    internal Sprite offBack = null!;
    internal bool isOn;

    public bool IsOn => isOn;

    public float GetActiveX() => isOn ? KnobX : -KnobX;

    public float GetOffX() => isOn ? -OffMarkX : OffMarkX;

    public void Init(Action<bool> onValueChanged) => button.OnClick.AddListener(() =>
    {
        Toggle();
        onValueChanged(isOn);
        AudioManager.PlayBtnClick();
    });

    /// <summary>Shows a state at once; a knob already sliding to that state is left to finish its slide.</summary>
    public void SetValue(bool value)
    {
        if (Tween.IsTweening(activeRT))
        {
            if (value == isOn) return;
            Tween.Kill(activeRT);
            button.Interactable = true;
        }
        isOn = value;
        activeRT.SetAnchorPosX(GetActiveX());
        offRT.SetAnchorPosX(GetOffX());
        ShowState();
    }

    /// <summary>Flips the state; the knob slides over and the switch takes no press until it is there.</summary>
    public void Toggle()
    {
        button.Interactable = false;
        isOn = !isOn;
        offRT.SetAnchorPosX(GetOffX());
        ShowState();
        activeRT.MoveAnchoredXTo(GetActiveX(), SlideTime).OnComplete(() => button.Interactable = true);
    }

    private void ShowState()
    {
        activeTxt.Value = isOn ? OnText : OffText;
        inactiveTxt.Value = isOn ? OffText : OnText;
        backImg.Sprite = isOn ? onBack : offBack;
    }
}
