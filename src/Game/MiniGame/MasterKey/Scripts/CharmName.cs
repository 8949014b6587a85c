using System.Globalization;
using System.Text.RegularExpressions;

namespace Tovik.MasterKey;

/// <summary>
/// A charm's object name: a string-table key, "_" and the prize id it stores, plus any "(Clone)" endings the
/// copies picked up. A name without a whole-number id part stores nothing.
/// </summary>
public readonly partial record struct CharmName(string Key, int? Id)
{
    public static CharmName Parse(string objName)
    {
        var parts = CloneEndings().Replace(objName, "").Split('_');
        int? id = parts.Length >= 2 && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;
        return new CharmName(parts[0], id);
    }

    public static string Of(string key, int id) => key + "_" + id.ToString(CultureInfo.InvariantCulture);

    [GeneratedRegex(@"(\(Clone\))+$")]
    private static partial Regex CloneEndings();
}
