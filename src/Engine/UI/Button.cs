using DavoZadevor.Engine.Rendering;

namespace DavoZadevor.Engine.UI;

/// <summary>
/// Fires <see cref="OnClick"/> when released over itself after a press on itself. While held with the pointer
/// over it, its target graphic takes <see cref="PressedTint"/> and everything below it draws at
/// <see cref="PressedScale"/> about its pivot; neither touches the colour or the transform.
/// </summary>
public sealed class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool held;

    public UiEvent OnClick { get; private set; } = new();

    /// <summary>The graphic tinted on press; the object's image when unset.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color PressedTint { get; set; } = new(0.82f, 0.82f, 0.82f);

    public float PressedScale { get; set; } = 0.95f;

    internal bool ShowsPressed => held && IsInteractable() && UiInput.IsOver(Owner);

    /// <summary>The draw scale of the button and its children right now.</summary>
    internal float LookScale => ShowsPressed ? PressedScale : 1f;

    public void OnPointerDown(PointerEventData data)
    {
        if (!IsInteractable()) return;
        held = true;
        UpdateLook();
    }

    public void OnPointerUp(PointerEventData data)
    {
        held = false;
        UpdateLook();
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable()) OnClick.Invoke();
    }

    /// <summary>Brings the target's tint in line with the press, as the pointer moves on or off.</summary>
    internal void UpdateLook()
    {
        if ((TargetGraphic ?? Owner.GetComponent<Image>()) is { } target) target.StateTint = ShowsPressed ? PressedTint : Color.White;
    }

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        OnClick = OnClick.Copy();
        held = false;
    }
}
