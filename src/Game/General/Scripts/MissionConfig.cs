using Tovik.Extension;

namespace Tovik;

/// <summary>The mission definitions: the ones given every day and the pool the rest of the day is drawn from.</summary>
public sealed class MissionConfig(MissionData[] fixedArr, MissionData[] list)
{
    public const int Max = 7;
    private const int DrawnPerDay = 6;

    private readonly MissionData[] fixedArr = fixedArr;
    private readonly MissionData[] list = list;
    private readonly Dictionary<int, MissionData> map = [];

    /// <summary>Indexes every definition by its idx; later calls change nothing.</summary>
    public void Init()
    {
        if (map.Count > 0) return;
        foreach (var mission in fixedArr) map.Add(mission.idx, mission);
        foreach (var mission in list) map.Add(mission.idx, mission);
    }

    public MissionData? Get(int idx) => map.GetValueOrDefault(idx);

    /// <summary>The day's definitions: every fixed one and up to six drawn from the pool, by kind and then count.</summary>
    public List<MissionData> GetList()
    {
        var day = list.ToList();
        day.Shuffle(0, null);
        day.Keep(DrawnPerDay);
        foreach (var mission in fixedArr) day.Insert(0, mission);
        return [.. day.OrderBy(mission => mission.type).ThenBy(mission => mission.count)];
    }
}
