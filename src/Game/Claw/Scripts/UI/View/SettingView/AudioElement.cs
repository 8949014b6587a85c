using DavoZadevor.Engine;

namespace Tovik.Claw;

/// <summary>One volume row: a slider and an ON/OFF switch that follow each other.</summary>
public sealed class AudioElement : Script
{
    private const float SwitchOnValue = 0.5f;

    // Set by the template.
    internal AudioSlider slider = null!;
    internal AudioToggle toggle = null!;

    private Func<float> getValue = () => 0f;

    /// <summary>Zero as a float comparison sees it: below a millionth of itself or a few of the smallest floats.</summary>
    public static bool IsZero(float v) => MathF.Abs(v) < MathF.Max(1e-6f * MathF.Abs(v), float.Epsilon * 8f);

    public void Init(Func<float> getValue, Action<float> setValue)
    {
        this.getValue = getValue;
        slider.Init(v =>
        {
            toggle.SetValue(!IsZero(v));
            setValue(v);
        });
        toggle.Init(isOn =>
        {
            if (isOn && IsZero(getValue()))
            {
                setValue(SwitchOnValue);
                slider.SetValue(SwitchOnValue);
            }
            else if (!isOn && getValue() > 0f)
            {
                setValue(0f);
                slider.SetValue(0f);
            }
        });
        SetValue(getValue());
    }

    public void SetValue(float value)
    {
        slider.SetValue(value);
        toggle.SetValue(!IsZero(value));
    }
}
