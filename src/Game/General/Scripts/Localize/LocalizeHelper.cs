/// <summary>The locale functions of <see cref="LocalizeUtil"/> with the "Localization" table as the default.</summary>
public sealed class LocalizeHelper
{
    public const string DefaultTable = "Localization";

    public static void ChangeLocale(string code) => LocalizeUtil.ChangeLocale(code);

    public static string GetSelectedLocale() => LocalizeUtil.GetSelectedLocale();

    public static string GetText(string id, string defaultStr = "", string table = DefaultTable) =>
        LocalizeUtil.GetText(id, defaultStr, table);
}
