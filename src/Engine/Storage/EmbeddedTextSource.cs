/*
 * Looks up text resources by names in which slash, backslash and dot count as the same separator.
 * The constructor indexes the manifest names under a prefix; TryRead normalises the requested name
 * the same way, lets Find choose a manifest name and opens it through the delegate. The index is
 * filled only in the constructor.
 */
using System.Text;

namespace DavoZadevor.Engine.Storage;

/// <summary>Finds embedded text resources by logical name, whatever separators the build used.</summary>
internal sealed class EmbeddedTextSource
{
    private readonly Func<string, Stream?> open;

    // Manifest names under the prefix, keyed by the rest of the name with '.' as the only separator.
    private readonly Dictionary<string, string> byRelativeName = new(StringComparer.Ordinal);

    public EmbeddedTextSource(IEnumerable<string> manifestNames, Func<string, Stream?> open, string prefix)
    {
        this.open = open;
        // "Tovik.Resources" and "Tovik.Resources." name the same folder.
        var trimmed = Normalise(prefix).TrimEnd('.');
        // The closing dot keeps "Tovik.ResourcesOld.a" out of the folder "Tovik.Resources"; an
        // empty prefix lets in every name that is not empty.
        var folder = trimmed.Length == 0 ? "" : trimmed + ".";
        foreach (var manifestName in manifestNames)
        {
            var normalised = Normalise(manifestName);
            if (normalised.Length > folder.Length && normalised.StartsWith(folder, StringComparison.Ordinal))
                byRelativeName[normalised[folder.Length..]] = manifestName;
        }
    }

    /// <exception cref="InvalidOperationException">More than one resource matches the name.</exception>
    public bool TryRead(string name, out string text)
    {
        text = "";
        var manifestName = Find(Normalise(name));
        if (manifestName is null) return false;

        using var stream = open(manifestName);
        if (stream is null) return false;
        // A byte order mark overrides UTF-8 and is left out of the text.
        using var reader = new StreamReader(stream, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        text = reader.ReadToEnd();
        return true;
    }

    private string? Find(string relativeName)
    {
        // An exact name wins before extensions are tried, so giving the full name avoids the
        // ambiguity error below.
        if (byRelativeName.TryGetValue(relativeName, out var exact)) return exact;

        var withExtension = byRelativeName
            .Where(pair => IsNameWithOneExtension(pair.Key, relativeName))
            .Select(pair => pair.Value)
            .ToList();
        return withExtension.Count switch
        {
            0 => null,
            1 => withExtension[0],
            _ => throw new InvalidOperationException(
                $"Text resource '{relativeName}' is ambiguous: {string.Join(", ", withExtension.Order(StringComparer.Ordinal))}"),
        };
    }

    /// <summary>
    /// For "texts.intro", "texts.intro.txt" matches; "texts.intro.en.txt" has a second dot, and
    /// "texts.introduction.txt" has no dot right after the name.
    /// </summary>
    private static bool IsNameWithOneExtension(string candidate, string name) =>
        candidate.Length > name.Length + 1
        && candidate.StartsWith(name, StringComparison.Ordinal)
        && candidate[name.Length] == '.'
        && candidate.IndexOf('.', name.Length + 1) < 0;

    private static string Normalise(string name) => name.Replace('/', '.').Replace('\\', '.');
}
