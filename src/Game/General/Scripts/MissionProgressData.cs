using DavoZadevor.Engine;

namespace Tovik;

/// <summary>The daily missions' save record: the day's missions, when they were made and how many days there were.</summary>
[Serializable]
public sealed class MissionProgressData
{
    private const string key = "MissionProgressData";

    public long lastMissionTime;
    public List<UserMission> userMissions = [];
    public int missionCount;

    public static MissionProgressData Load()
    {
        var data = PreferenceRecord.Load(key, () => new MissionProgressData());
        data.lastMissionTime = FileTime.Sanitise(data.lastMissionTime);
        data.userMissions.RemoveAll(mission => mission is null);
        return data;
    }

    public void Save() => PreferenceRecord.Save(key, this);

    /// <summary>Starts a new mission day when the UTC date changed since the last one; makes the first missions ever.</summary>
    public void CheckMissions()
    {
        if (DateTime.FromFileTimeUtc(lastMissionTime).Date != Clock.UtcNow.Date)
        {
            // Raised before the generation saves, so the new day's number is stored with it.
            missionCount++;
            GenerateMissions();
            TrackingManager.ClaimMission(missionCount);
        }
        else if (userMissions.Count == 0)
        {
            GenerateMissions();
        }
    }

    /// <summary>Replaces the missions with a fresh day's list, progress and claims reset, and saves.</summary>
    public void GenerateMissions()
    {
        userMissions.Clear();
        foreach (var mission in AssetHolder.Instance.missionConfig.GetList()) userMissions.Add(new UserMission(mission.idx));
        lastMissionTime = Utils.GetNowFT();
        Save();
    }

    /// <summary>Counts one event of a kind towards every mission of that kind, up to its target; saves when any matched.</summary>
    public void CheckMission(MissionType type)
    {
        var config = AssetHolder.Instance.missionConfig;
        var matched = false;
        foreach (var mission in userMissions)
        {
            var definition = config.Get(mission.id);
            if (definition is null || definition.type != type) continue;
            mission.progress = Math.Min(mission.progress + 1, definition.count);
            matched = true;
        }
        if (matched) Save();
    }
}
