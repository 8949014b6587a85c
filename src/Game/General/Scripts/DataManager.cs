using DavoZadevor.Engine;
using DavoZadevor.Engine.Storage;

namespace Tovik;

/// <summary>
/// Holds the three save records for the whole process: loaded by the first <see cref="Load"/>, kept across
/// scene loads, and saved once more when the program quits so unsaved counters are not lost.
/// </summary>
public static class DataManager
{
    private static bool isLoaded;

    public static MissionProgressData missionProgressData = null!;
    public static SpinProgressData spinProgressData = null!;
    public static UserData userData = null!;

    static DataManager() => GameLoop.Resetting += Forget;

    /// <summary>Reads the records the first time; later calls keep the records already in memory.</summary>
    public static void Load()
    {
        if (isLoaded) return;
        isLoaded = true;
        missionProgressData = MissionProgressData.Load();
        spinProgressData = SpinProgressData.Load();
        userData = UserData.Load();
        App.Quitting += SaveAllNow;
    }

    /// <summary>
    /// Puts the three records' texts in the store without writing the file; the next save of any record then
    /// writes them all in one file, so what was spent and what was won are stored together.
    /// </summary>
    public static void Stage()
    {
        missionProgressData.Stage();
        spinProgressData.Stage();
        userData.Stage();
    }

    /// <summary>The three records in one write.</summary>
    public static void SaveAll()
    {
        Stage();
        Preferences.Default.SaveSoon();
    }

    // The last save of the process is on disk before the program goes on to exit.
    private static void SaveAllNow()
    {
        Stage();
        Preferences.Default.Save();
    }

    // A reset boots a fresh game: the next Load reads the store again.
    private static void Forget()
    {
        isLoaded = false;
        App.Quitting -= SaveAllNow;
        missionProgressData = null!;
        spinProgressData = null!;
        userData = null!;
    }
}
