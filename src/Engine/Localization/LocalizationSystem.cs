namespace DavoZadevor.Engine.Localization;

/// <summary>
/// The game's locales, the selected one and its string tables. A lookup falls back to the
/// fallback locale when the selected one has no entry.
/// </summary>
public sealed class LocalizationSystem
{
    public const string DefaultFallbackCode = "en";

    private static LocalizationSystem? defaultSystem;

    private readonly Dictionary<string, StringTable> tables = new(StringComparer.Ordinal);

    /// <summary>The selection starts at the fallback locale.</summary>
    /// <exception cref="ArgumentException">No locales, a code given twice, or a fallback code that is not among them.</exception>
    public LocalizationSystem(IEnumerable<Locale> locales, string fallbackCode = DefaultFallbackCode)
    {
        AvailableLocales = [.. locales];
        if (AvailableLocales.Count == 0) throw new ArgumentException("At least one locale is needed.", nameof(locales));
        var duplicate = AvailableLocales.GroupBy(l => Normalise(l.Code)).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null) throw new ArgumentException($"Locale code '{duplicate.First().Code}' is given twice.", nameof(locales));

        FallbackLocale = FindLocale(fallbackCode)
            ?? throw new ArgumentException($"Fallback locale '{fallbackCode}' is not among the locales.", nameof(fallbackCode));
        SelectedLocale = FallbackLocale;
    }

    /// <summary>The system the game uses; the game sets it at start-up.</summary>
    public static LocalizationSystem Default
    {
        get => defaultSystem ?? throw new InvalidOperationException("LocalizationSystem.Default has not been set.");
        set => defaultSystem = value;
    }

    internal static void ResetDefault() => defaultSystem = null;

    /// <summary>Raised after the selected locale changes to another one.</summary>
    public event Action<Locale>? LocaleChanged;

    public IReadOnlyList<Locale> AvailableLocales { get; }

    public Locale FallbackLocale { get; }

    public Locale SelectedLocale { get; private set; }

    public IReadOnlyCollection<StringTable> Tables => tables.Values;

    /// <summary>Selects a locale by code; an unknown code is logged and changes nothing.</summary>
    public bool SetLocale(string code)
    {
        var locale = FindLocale(code);
        if (locale is null)
        {
            Log.Warning($"Locale not found for code: {code}");
            return false;
        }
        if (locale == SelectedLocale) return true;
        SelectedLocale = locale;
        LocaleChanged?.Invoke(locale);
        return true;
    }

    /// <summary>The locale with this code, ignoring case and accepting '_' for '-'; null when there is none.</summary>
    public Locale? FindLocale(string code)
    {
        var wanted = Normalise(code);
        return AvailableLocales.FirstOrDefault(l => Normalise(l.Code) == wanted);
    }

    /// <summary>
    /// The locale that suits a system culture name ("es-ES", "pt_PT", "vi"): the same code,
    /// else the first locale of the same language; null when none speaks it.
    /// </summary>
    public Locale? BestMatchForCulture(string cultureName)
    {
        if (string.IsNullOrWhiteSpace(cultureName)) return null;
        var language = Normalise(Locale.LanguageOf(cultureName));
        return FindLocale(cultureName) ?? AvailableLocales.FirstOrDefault(l => Normalise(l.Language) == language);
    }

    /// <summary>Reads a table in the format of <see cref="StringTableReader"/>; a table of the same name is replaced.</summary>
    /// <exception cref="StringTableFormatException">The text is not a valid table.</exception>
    public void LoadTable(string tableName, string json)
    {
        var table = StringTableReader.Read(tableName, json, FindLocale);
        tables[table.Name] = table;
    }

    /// <summary>
    /// The text of an entry in the selected locale, else in the fallback locale.
    /// False only when neither has the entry; an empty translation is found.
    /// </summary>
    public bool TryGetString(string tableName, string key, out string text)
    {
        text = "";
        if (!tables.TryGetValue(tableName, out var table)) return false;
        return table.TryGet(key, SelectedLocale, out text) || table.TryGet(key, FallbackLocale, out text);
    }

    /// <summary>The text of an entry, or a visible "No translation found" text when it has none.</summary>
    public string GetString(string tableName, string key) =>
        TryGetString(tableName, key, out var text) ? text : $"No translation found for '{key}' in {tableName}";

    private static string Normalise(string code) => code.Trim().Replace('_', '-').ToLowerInvariant();
}
