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

    /// <summary>Loads the store of a data directory; an unreadable file is moved aside and the store starts empty.</summary>
    public Preferences(string directory)
    {
        FilePath = Path.Combine(directory, FileName);
        values = Load(FilePath);
    }

    /// <summary>The store the game uses; the host sets it at start-up.</summary>
    public static Preferences Default
    {
        get => defaultStore ?? throw new InvalidOperationException("Preferences.Default has not been set by the host.");
        set => defaultStore = value;
    }

    public string FilePath { get; }

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => values[key] = value;

    public void SetFloat(string key, float value) => values[key] = value;

    public void SetString(string key, string value) => values[key] = value;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    /// <summary>Writes the file atomically; false (and logged) when it cannot be written, the old file left as it was.</summary>
    public bool Save() => AtomicFile.TryWrite(FilePath, PreferencesJson.Write(values));

    private static Dictionary<string, object> Load(string path)
    {
        if (!AtomicFile.TryRead(path, out var text)) return new(StringComparer.Ordinal);
        try
        {
            return PreferencesJson.Read(text);
        }
        catch (FormatException e)
        {
            Log.Warning($"Preferences file {path} cannot be read ({e.Message}); starting with empty preferences.");
            AtomicFile.MoveAside(path);
            return new(StringComparer.Ordinal);
        }
    }
}
