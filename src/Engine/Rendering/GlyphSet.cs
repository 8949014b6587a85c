namespace DavoZadevor.Engine.Rendering;

/// <summary>
/// Texts written in code (titles, symbols, number formats) whose characters the font must hold beside those of
/// the string tables. The window builds its font from both as it opens, so add fixed texts before that.
/// </summary>
public static class GlyphSet
{
    private static readonly HashSet<string> Added = new(StringComparer.Ordinal);
    private static readonly Lock Gate = new();

    public static void Add(string text)
    {
        lock (Gate) Added.Add(text);
    }

    internal static void Clear()
    {
        lock (Gate) Added.Clear();
    }

    /// <summary>A copy of the texts added so far.</summary>
    public static IReadOnlyCollection<string> Texts
    {
        get
        {
            lock (Gate) return [.. Added];
        }
    }
}
