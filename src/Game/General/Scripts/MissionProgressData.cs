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
        data.lastMissionTime = FileTime.Load(data.lastMissionTime, nameof(lastMissionTime));
        data.userMissions.RemoveAll(mission => mission is null);
        foreach (var mission in data.userMissions) mission.progress = Math.Max(0, mission.progress);
        data.missionCount = Math.Max(0, data.missionCount);
        return data;
    }

    public void Save() => PreferenceRecord.Save(key, this);

    /// <summary>Puts the record's text in the store; the next save of any record writes it.</summary>
    public void Stage() => PreferenceRecord.Put(key, this);

    /// <summary>Starts a new mission day when the UTC date changed since the last one; makes the first missions ever.</summary>
    public void CheckMissions()
    {
        if (IsDayOver(Clock.UtcNow))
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

    /// <summary>True once the UTC date is another than the one the missions were made on.</summary>
    public bool IsDayOver(DateTime utcNow) => DateTime.FromFileTimeUtc(FileTime.Sanitise(lastMissionTime)).Date != utcNow.Date;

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
        if (Count(type)) Save();
    }

    /// <summary>As <see cref="CheckMission"/>, but leaves the change to the caller's save; true when any mission matched.</summary>
    public bool Count(MissionType type)
    {
        // A game that runs across UTC midnight counts towards the new day's missions.
        CheckMissions();
        var config = AssetHolder.Instance.missionConfig;
        var matched = false;
        foreach (var mission in userMissions)
        {
            var definition = config.Get(mission.id);
            if (definition is null || definition.type != type) continue;
            mission.progress = Math.Min(mission.progress + 1, definition.count);
            matched = true;
        }
        return matched;
    }
}
