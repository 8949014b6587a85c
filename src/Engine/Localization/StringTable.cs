namespace DavoZadevor.Engine.Localization;

/// <summary>One named table of translated texts: key, then a text per locale code.</summary>
public sealed class StringTable
{
    private readonly Dictionary<string, Dictionary<string, string>> entries;

    internal StringTable(string name, Dictionary<string, Dictionary<string, string>> entries)
    {
        Name = name;
        this.entries = entries;
    }

    public string Name { get; }

    public IEnumerable<string> Keys => entries.Keys;

    /// <summary>Every text of every locale, for building a font that covers them.</summary>
    public IEnumerable<string> AllTexts => entries.Values.SelectMany(byLocale => byLocale.Values);

    /// <summary>True when the entry has a text for the locale, even an empty one.</summary>
    public bool TryGet(string key, Locale locale, out string text)
    {
        if (entries.TryGetValue(key, out var byLocale) && byLocale.TryGetValue(locale.Code, out var found))
        {
            text = found;
            return true;
        }
        text = "";
        return false;
    }
}
