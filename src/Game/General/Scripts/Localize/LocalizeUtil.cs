using DavoZadevor.Engine;
using DavoZadevor.Engine.Localization;

/// <summary>Selects the locale and looks texts up in the game's string table.</summary>
public static class LocalizeUtil
{
    public const string DefaultTable = "DavoZadevor";

    /// <summary>Selects the available locale whose code is <paramref name="code"/>; an unknown code is logged and changes nothing.</summary>
    public static void ChangeLocale(string code)
    {
        var system = LocalizationSystem.Default;
        foreach (var locale in system.AvailableLocales)
        {
            if (locale.Code != code) continue;
            system.SetLocale(locale.Code);
            return;
        }
        Log.Error("Locale not found for code: " + code);
    }

    public static string GetSelectedLocale() => LocalizationSystem.Default.SelectedLocale.Code;

    /// <summary>The entry's text in the selected locale, else in the fallback locale, else <paramref name="defaultStr"/>.</summary>
    public static string GetText(string id, string defaultStr = "", string table = DefaultTable) =>
        LocalizationSystem.Default.TryGetString(table, id, out var text) ? text : defaultStr;
}
