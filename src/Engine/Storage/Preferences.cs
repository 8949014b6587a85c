namespace DavoZadevor.Engine.Storage;

/// <summary>
/// Typed key-value preferences kept in one JSON file of a data directory.
/// Changes stay in memory until <see cref="Save"/>; a value is read back only as the type it was set with.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "prefs.json";

    private static Preferences? defaultStore;

    // Each value is a boxed int, float or string.
    private readonly Dictionary<string, object> values;
    private BackgroundWriter? writer;

    /// <summary>
    /// Loads the store of a data directory. Entries that read well are kept; a file with bad entries is copied
    /// aside first, one that is no preferences file at all is moved aside and the store starts empty. A file
    /// that exists but cannot be read is left alone and never written by this store.
    /// </summary>
    public Preferences(string directory)
    {
        FilePath = Path.Combine(directory, FileName);
        values = Load(FilePath, out var readable);
        IsReadOnly = !readable;
    }

    /// <summary>The store the game uses; the host sets it at start-up.</summary>
    public static Preferences Default
    {
        get => defaultStore ?? throw new InvalidOperationException("Preferences.Default has not been set by the host.");
        set => defaultStore = value;
    }

    public string FilePath { get; }

    /// <summary>The file could not be read at load, so saving it would destroy what is in it: saves are refused.</summary>
    public bool IsReadOnly { get; }

    /// <summary>Drops the store the game used, once its pending saves are on disk.</summary>
    internal static void ResetDefault()
    {
        defaultStore?.Flush();
        defaultStore = null;
    }

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => values[key] = value;

    public void SetFloat(string key, float value) => values[key] = value;

    public void SetString(string key, string value) => values[key] = value;

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>The keys in the order they were first set or read.</summary>
    public IEnumerable<string> Keys => values.Keys;

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    /// <summary>
    /// Lets <see cref="SaveSoon"/> write on a background thread, so the disk's flush never holds up a frame.
    /// Off by default: every save then writes before it returns.
    /// </summary>
    public bool WritesInBackground { get; init; }

    /// <summary>Writes the file atomically now; false when it cannot or may not be written, the old file left as it was.</summary>
    public bool Save()
    {
        if (IsReadOnly) return false;
        writer?.Flush();
        return AtomicFile.TryWrite(FilePath, PreferencesJson.Write(values));
    }

    /// <summary>
    /// Takes the values as they are now and writes them atomically, off the caller's thread when
    /// <see cref="WritesInBackground"/> is set (a newer save replaces one still waiting); false when the file may not be written.
    /// </summary>
    public bool SaveSoon()
    {
        if (!WritesInBackground) return Save();
        if (IsReadOnly) return false;
        writer ??= new BackgroundWriter(FilePath);
        writer.Post(PreferencesJson.Write(values));
        return true;
    }

    /// <summary>Returns once every save made so far is on disk.</summary>
    public void Flush() => writer?.Flush();

    private static Dictionary<string, object> Load(string path, out bool readable)
    {
        var read = AtomicFile.Read(path);
        readable = read.Status != FileReadStatus.Unreadable;
        if (!readable)
            Log.Error($"Preferences file {path} exists but cannot be read; the game runs on defaults and will not write that file until the next start.");
        if (read.Status != FileReadStatus.Read) return new(StringComparer.Ordinal);
        try
        {
            var values = PreferencesJson.Read(read.Text, out var problems);
            foreach (var problem in problems) Log.Warning($"Preferences file {path}: {problem}; that entry is left out.");
            if (problems.Count > 0 || read.InvalidUtf8) AtomicFile.CopyAside(path);
            return values;
        }
        catch (FormatException e)
        {
            Log.Warning($"Preferences file {path} cannot be read ({e.Message}); starting with empty preferences.");
            AtomicFile.MoveAside(path);
            return new(StringComparer.Ordinal);
        }
    }
}
