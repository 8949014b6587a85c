using DavoZadevor.Engine;
using DavoZadevor.Engine.Storage;

namespace Tovik;

/// <summary>Reads and writes one save record as JSON under its preferences key.</summary>
internal static class PreferenceRecord
{
    /// <summary>Where an unreadable text is kept so the next save cannot destroy it.</summary>
    public static string BackupKey(string key) => key + ".unreadable";

    /// <summary>The stored record, or <paramref name="fresh"/> when there is none or it cannot be read.</summary>
    public static T Load<T>(string key, Func<T> fresh)
    {
        var store = Preferences.Default;
        var text = store.GetString(key);
        if (text.Length == 0) return fresh();
        try
        {
            return JsonRecord.Deserialize<T>(text);
        }
        catch (JsonRecordException e)
        {
            store.SetString(BackupKey(key), text);
            Log.Warning($"Save record \"{key}\" cannot be read ({e.Message}); its text is kept under \"{BackupKey(key)}\" and the game starts it afresh.");
            return fresh();
        }
    }

    /// <summary>Writes the record and flushes the store, so a saved balance survives a crash.</summary>
    public static void Save<T>(string key, T record)
    {
        var store = Preferences.Default;
        store.SetString(key, JsonRecord.Serialize(record));
        store.Save();
    }
}
