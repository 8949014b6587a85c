using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;
using Tovik.Extension;

namespace Tovik.Claw;

/// <summary>A volume slider whose coloured bar grows with the value.</summary>
public sealed class AudioSlider : Script
{
    public const float BarWidth = 234f;

    // Set by the template.
    internal RectTransform barRT = null!;
    internal Slider slider = null!;

    public void Init(Action<float> onValueChanged) => slider.OnValueChanged.AddListener(v =>
    {
        ShowBar(v);
        onValueChanged(v);
    });

    /// <summary>Moves the slider, which reports the change like a drag when the value differs.</summary>
    public void SetValue(float value)
    {
        slider.Value = value;
        ShowBar(slider.Value);
    }

    private void ShowBar(float value) => barRT.SetSizeX(value * BarWidth);
}
