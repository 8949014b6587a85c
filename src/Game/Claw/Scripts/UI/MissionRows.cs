namespace Tovik.Claw;

/// <summary>One of the day's missions with its definition.</summary>
public readonly record struct MissionRow(UserMission Mission, MissionData Data);

/// <summary>
/// Splits the day's missions into the complete-all row and the others. Built from the list as it is: a mission
/// whose definition is gone (an older catalogue saved it) gets no row.
/// </summary>
public sealed class MissionRows
{
    public MissionRow? All { get; private init; }

    public IReadOnlyList<MissionRow> Others { get; private init; } = [];

    public static MissionRows From(IEnumerable<UserMission> missions, MissionConfig config)
    {
        MissionRow? all = null;
        var others = new List<MissionRow>();
        foreach (var mission in missions)
        {
            if (config.Get(mission.id) is not { } data) continue;
            var row = new MissionRow(mission, data);
            if (data.type == MissionType.CompleteAll && all == null) all = row;
            else others.Add(row);
        }
        return new MissionRows { All = all, Others = others };
    }
}
