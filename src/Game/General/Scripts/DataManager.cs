using DavoZadevor.Engine;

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
        App.Quitting += SaveAll;
    }

    private static void SaveAll()
    {
        missionProgressData.Save();
        spinProgressData.Save();
        userData.Save();
    }

    // A reset boots a fresh game: the next Load reads the store again.
    private static void Forget()
    {
        isLoaded = false;
        App.Quitting -= SaveAll;
        missionProgressData = null!;
        spinProgressData = null!;
        userData = null!;
    }
}
