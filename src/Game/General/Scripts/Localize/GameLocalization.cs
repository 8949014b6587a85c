using DavoZadevor.Engine;
using DavoZadevor.Engine.Localization;
using DavoZadevor.Engine.Storage;

namespace Tovik;

/// <summary>Sets up the game's locales and loads its string table, embedded in the game, at boot.</summary>
public static class GameLocalization
{
    private const string ResourcePrefix = "Tovik.Localization";

    private static bool initialized;

    static GameLocalization() => GameLoop.Resetting += () => initialized = false;

    /// <summary>The game's locales in the order of <see cref="Constant.Locales"/>; English, the first, is the fallback.</summary>
    public static IReadOnlyList<Locale> Locales { get; } = [.. Constant.Locales.Select(code => new Locale(code, DisplayName(code)))];

    /// <summary>Installs <see cref="LocalizationSystem.Default"/> with the table; later calls keep the one installed.</summary>
    /// <exception cref="InvalidOperationException">The table is not embedded in the game.</exception>
    public static void Initialize()
    {
        if (initialized) return;
        var system = new LocalizationSystem(Locales);
        system.LoadTable(LocalizeUtil.DefaultTable, ReadTable());
        LocalizationSystem.Default = system;
        initialized = true;
    }

    private static string DisplayName(string code) => code switch
    {
        "vi-VN" => "Tiếng Việt",
        "id-ID" => "Bahasa Indonesia",
        "es-MX" => "Español (México)",
        "pt-BR" => "Português (Brasil)",
        _ => "English",
    };

    /// <summary>The text of the embedded string table.</summary>
    public static string ReadTable()
    {
        TextResources.AddAssembly(typeof(GameLocalization).Assembly, ResourcePrefix);
        return TextResources.TryGet(LocalizeUtil.DefaultTable, out var json)
            ? json
            : throw new InvalidOperationException($"The string table {LocalizeUtil.DefaultTable} is not embedded in the game.");
    }
}
