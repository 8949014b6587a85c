using DavoZadevor.Engine;
using DavoZadevor.Engine.Localization;
using DavoZadevor.Engine.UI;

/// <summary>Writes a string-table entry into a text label and rewrites it whenever the locale changes.</summary>
public sealed class LocalizeTMPEvent : LocalizedStringEvent
{
    /// <summary>The label to write; the text on the same object when unset.</summary>
    internal Text? tmp;

    protected override void UpdateString(string value)
    {
        tmp ??= Owner.GetComponent<Text>();
        if (tmp is null)
        {
            Log.Error($"{Owner.Name}: the localised text has no text component to write.");
            return;
        }
        tmp.Value = value;
        base.UpdateString(value);
    }
}
