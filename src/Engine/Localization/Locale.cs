namespace DavoZadevor.Engine.Localization;

/// <summary>A language the game is translated into: a code such as "en" or "vi-VN" and the name shown to the player.</summary>
public sealed record Locale
{
    public Locale(string code, string displayName)
    {
        if (string.IsNullOrWhiteSpace(code)) throw new ArgumentException("A locale needs a code.", nameof(code));
        Code = code;
        DisplayName = displayName;
    }

    public string Code { get; }

    public string DisplayName { get; }

    /// <summary>The language part of the code: "vi" for "vi-VN".</summary>
    public string Language => LanguageOf(Code);

    internal static string LanguageOf(string code)
    {
        var end = code.IndexOfAny(['-', '_']);
        return end < 0 ? code : code[..end];
    }
}
