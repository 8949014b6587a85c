using System.Text;

namespace Tovik.Claw;

/// <summary>
/// What a typed player name may be: one short line of plain text. Angle brackets would open the labels' colour
/// tags, so they are dropped; an empty name falls back to the default.
/// </summary>
public static class PlayerName
{
    public const int MaxLength = 16;

    public static string Clean(string? typed)
    {
        var kept = new StringBuilder();
        foreach (var c in typed ?? "")
            if (!char.IsControl(c) && c != '<' && c != '>') kept.Append(c);
        var name = kept.ToString().Trim();
        if (name.Length > MaxLength)
        {
            // Never split a character that takes two UTF-16 units.
            var cut = char.IsHighSurrogate(name[MaxLength - 1]) ? MaxLength - 1 : MaxLength;
            name = name[..cut].TrimEnd();
        }
        return name.Length == 0 ? Constant.DefaultUserName : name;
    }
}
