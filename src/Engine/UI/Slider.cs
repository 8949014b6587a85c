using System.Numerics;

namespace DavoZadevor.Engine.UI;

/// <summary>
/// A value from <see cref="MinValue"/> to <see cref="MaxValue"/>, left to right. Setting <see cref="Value"/> from
/// code notifies like a drag does; <see cref="SetValueWithoutNotify"/> does not. The fill rect spans the
/// container from its left edge to the value and the handle sits at the value; pressing or dragging in the
/// handle's container (the fill's, or the slider's own rect without either) sets the value.
/// </summary>
public sealed class Slider : Selectable, IPointerDownHandler, IDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private RectTransform? fillRect;
    private RectTransform? handleRect;

    public UiEvent<float> OnValueChanged { get; private set; } = new();

    public RectTransform? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            ShowValue();
        }
    }

    public RectTransform? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            ShowValue();
        }
    }

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Set(this.value, true);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, true);
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);
        set => Value = minValue + (maxValue - minValue) * value;
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, false);

    public void OnPointerDown(PointerEventData data) => FollowPointer(data);

    public void OnDrag(PointerEventData data) => FollowPointer(data);

    private void FollowPointer(PointerEventData data)
    {
        if (!IsInteractable()) return;
        var area = HandleRect?.Parent as RectTransform ?? FillRect?.Parent as RectTransform ?? Owner.AsRect();
        var r = area.Rect;
        if (r.Width <= 0f) return;
        NormalizedValue = Math.Clamp((area.ScreenToLocalPoint(data.Position).X - r.X) / r.Width, 0f, 1f);
    }

    private void Set(float newValue, bool notify)
    {
        var low = Math.Min(minValue, maxValue);
        var high = Math.Max(minValue, maxValue);
        newValue = Math.Clamp(newValue, low, high);
        var changed = newValue != value;
        value = newValue;
        ShowValue();
        if (changed && notify) OnValueChanged.Invoke(newValue);
    }

    private void ShowValue()
    {
        var n = NormalizedValue;
        if (fillRect != null && fillRect.Owner.IsAlive())
        {
            fillRect.AnchorMin = Vector2.Zero;
            fillRect.AnchorMax = new Vector2(n, 1f);
        }
        if (handleRect != null && handleRect.Owner.IsAlive())
        {
            handleRect.AnchorMin = new Vector2(n, 0f);
            handleRect.AnchorMax = new Vector2(n, 1f);
        }
    }

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        OnValueChanged = OnValueChanged.Copy();
    }
}
