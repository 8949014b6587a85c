using DavoZadevor.Engine;
using DavoZadevor.Engine.Storage;

namespace Tovik.Wool;

/// <summary>
/// The wool puzzle's stores: one save file per mode in the data directory, written atomically, and the
/// tutorial's done flag in the preferences. A save that cannot be played is moved aside, never thrown.
/// </summary>
public static class WoolData
{
    public const string TutorialKey = "WoolTut";
    public const string TutorialResource = "Wool/Tutorial";
    private const string ResourcePrefix = "Tovik.Resources";

    // Saves that exist but could not be read this run: writing or deleting them would lose a game never seen.
    private static readonly HashSet<string> Unreadable = [];

    static WoolData() => GameLoop.Resetting += Unreadable.Clear;

    public static string GetPath(PlayType type)
    {
        if (!Enum.IsDefined(type)) throw new ArgumentOutOfRangeException(nameof(type), type, "No such mode.");
        return string.Format("{0}/wdat{1}", DataDirectory.Current, (int)type);
    }

    /// <summary>False, with the old file kept, when the file cannot be written.</summary>
    public static bool Save(PlayType type, JWool record)
    {
        var path = GetPath(type);
        if (Unreadable.Contains(path))
        {
            Log.Warning($"Wool save {path} could not be read this run; it is kept as it is and not overwritten.");
            return false;
        }
        var saved = AtomicFile.TryWrite(path, WoolSaveText.Write(record));
        if (saved) Log.Info("saved!");
        return saved;
    }

    /// <summary>The mode's saved game; null when there is none or it cannot be played, and then the file is kept aside.</summary>
    public static JWool? Load(PlayType type)
    {
        var path = GetPath(type);
        var read = AtomicFile.Read(path);
        if (read.Status == FileReadStatus.Unreadable) Unreadable.Add(path);
        if (read.Status != FileReadStatus.Read) return null;
        var record = WoolSaveText.TryRead(read.Text, out var problem);
        if (record is not null) return record;
        Log.Warning($"Wool save {path} cannot be resumed ({problem}); starting a new game.");
        AtomicFile.MoveAside(path);
        return null;
    }

    public static bool HasData(PlayType type) => AtomicFile.Exists(GetPath(type));

    public static void RemoveData(PlayType type)
    {
        var path = GetPath(type);
        if (!Unreadable.Contains(path)) AtomicFile.Delete(path);
    }

    /// <summary>The tutorial's fixed board, shipped with the game in the save format.</summary>
    public static JWool LoadTutorialData()
    {
        TextResources.AddAssembly(typeof(WoolData).Assembly, ResourcePrefix);
        if (!TextResources.TryGet(TutorialResource, out var text)) throw new InvalidOperationException($"The board {TutorialResource} is not shipped with the game.");
        return WoolSaveText.TryRead(text, out var problem) ?? throw new InvalidOperationException($"The board {TutorialResource} cannot be played: {problem}");
    }

    public static bool HasDoneTutorial() => Preferences.Default.GetInt(TutorialKey) == 1;

    public static void SetDoneTutorial()
    {
        Preferences.Default.SetInt(TutorialKey, 1);
        Preferences.Default.Save();
    }
}
