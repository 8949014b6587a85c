namespace DavoZadevor.Engine.UI;

/// <summary>
/// One line of typed text. A click focuses it (or <see cref="ActivateInputField"/>); while focused it takes the
/// frame's typed characters and backspace, and Enter or a press elsewhere ends the edit with
/// <see cref="OnEndEdit"/>. Setting <see cref="Text"/> from code notifies <see cref="OnValueChanged"/> when it changes.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    // A hidden caret keeps its room, so centred text does not jump as it blinks.
    private const string CaretOn = "|";
    private const string CaretOff = "<color=#00000000>|</color>";

    private string text = "";
    private bool caretShown;

    public string Text
    {
        get => text;
        set => SetText(value);
    }

    /// <summary>Most characters kept; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>The label that shows the text.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    public UiEvent<string> OnValueChanged { get; private set; } = new();

    public UiEvent<string> OnEndEdit { get; private set; } = new();

    public bool IsFocused => UiInput.Focused == this;

    public void ActivateInputField()
    {
        if (IsInteractable()) UiInput.Focus(this);
    }

    public void DeactivateInputField()
    {
        if (IsFocused) UiInput.Blur();
    }

    public void OnPointerClick(PointerEventData data) => ActivateInputField();

    internal void BeginEdit()
    {
        caretShown = true;
        Show();
    }

    internal void EndEdit()
    {
        Show();
        OnEndEdit.Invoke(text);
    }

    internal void TakeTyping(string typed, bool backspace)
    {
        var next = text;
        if (backspace && next.Length > 0) next = next[..(char.IsLowSurrogate(next[^1]) && next.Length > 1 ? next.Length - 2 : next.Length - 1)];
        foreach (var c in typed)
            if (!char.IsControl(c)) next += c;
        var caret = ((int)(Time.UnscaledSinceStart * 2f) & 1) == 0;
        if (next == text && caret == caretShown) return;
        caretShown = caret;
        SetText(next);
    }

    protected internal override void OnActiveChanged(bool active)
    {
        if (!active) DeactivateInputField();
    }

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        OnValueChanged = OnValueChanged.Copy();
        OnEndEdit = OnEndEdit.Copy();
    }

    private void SetText(string value)
    {
        value ??= "";
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
        var changed = value != text;
        text = value;
        Show();
        if (changed) OnValueChanged.Invoke(text);
    }

    private void Show()
    {
        if (TextComponent != null) TextComponent.Value = IsFocused ? text + (caretShown ? CaretOn : CaretOff) : text;
        if (Placeholder != null) Placeholder.Enabled = text.Length == 0;
    }
}
