using System.Globalization;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Storage;

namespace Tovik;

/// <summary>Reads and writes one save record as JSON under its preferences key.</summary>
internal static class PreferenceRecord
{
    /// <summary>Backups of one record's damaged texts kept in the store, the newest ones.</summary>
    public const int MaxBackups = 3;

    private const string BackupSuffix = ".unreadable";

    /// <summary>Where the first damaged text of a record is kept; later ones get "-2", "-3", ... so none replaces another.</summary>
    public static string BackupKey(string key) => key + BackupSuffix;

    /// <summary>
    /// The stored record with every field that reads well; a field that does not keeps its default, and the
    /// damaged text is kept under a backup key. <paramref name="fresh"/> when there is no text or it is no record at all.
    /// </summary>
    public static T Load<T>(string key, Func<T> fresh)
    {
        var store = Preferences.Default;
        var text = store.GetString(key);
        if (text.Length == 0) return fresh();
        try
        {
            var record = SaveJson.Format.Salvage<T>(text, out var problems);
            if (problems.Count == 0) return record;
            var backup = KeepBackup(store, key, text);
            foreach (var problem in problems)
                Log.Warning($"Save record \"{key}\": {problem}; it starts from its default (the old text is kept under \"{backup}\").");
            return record;
        }
        catch (JsonRecordException e)
        {
            var backup = KeepBackup(store, key, text);
            Log.Warning($"Save record \"{key}\" cannot be read ({e.Message}); its text is kept under \"{backup}\" and the game starts it afresh.");
            return fresh();
        }
    }

    /// <summary>Writes the record and the rest of the store, so a saved balance survives a crash.</summary>
    public static void Save<T>(string key, T record)
    {
        Put(key, record);
        Preferences.Default.SaveSoon();
    }

    /// <summary>Puts the record's text in the store without writing the file; the next save of any record writes it.</summary>
    public static void Put<T>(string key, T record) => Preferences.Default.SetString(key, SaveJson.Format.Serialize(record));

    private static string KeepBackup(Preferences store, string key, string text)
    {
        var numbers = store.Keys.Select(k => BackupNumber(key, k)).Where(n => n > 0).ToList();
        var next = numbers.Count == 0 ? 1 : numbers.Max() + 1;
        foreach (var old in numbers.Where(n => n <= next - MaxBackups)) store.DeleteKey(NumberedKey(key, old));
        var backup = NumberedKey(key, next);
        store.SetString(backup, text);
        return backup;
    }

    private static string NumberedKey(string key, int number) =>
        number == 1 ? BackupKey(key) : $"{BackupKey(key)}-{number.ToString(CultureInfo.InvariantCulture)}";

    /// <summary>1 for the first backup key of the record, n for "-n", 0 for any other key.</summary>
    private static int BackupNumber(string key, string candidate)
    {
        var first = BackupKey(key);
        if (candidate == first) return 1;
        if (!candidate.StartsWith(first + "-", StringComparison.Ordinal)) return 0;
        return int.TryParse(candidate.AsSpan(first.Length + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 1 ? n : 0;
    }
}
