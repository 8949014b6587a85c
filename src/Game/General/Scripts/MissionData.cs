namespace Tovik;

/// <summary>One mission definition: its kind, target count and reward.</summary>
[Serializable]
public sealed class MissionData
{
    private static readonly Dictionary<MissionType, string> DescFormat = new()
    {
        [MissionType.Login] = "Logged in",
        [MissionType.CompleteAll] = "Complete all of the daily missions",
        [MissionType.Grab] = "Grab successfully {0} times",
        [MissionType.SellItem] = "Complete order {0} times",
        [MissionType.CrackEgg] = "Crack egg {0} times",
        [MissionType.PlayMatch] = "Win Fruit Match {0} times",
        [MissionType.BuyDeco] = "Buy decoration {0} times",
    };

    public int idx;
    public MissionType type;
    public int count;
    public RewardData reward = new();

    public MissionData() { }

    public MissionData(int idx, MissionType type, int count, RewardData reward)
    {
        this.idx = idx;
        this.type = type;
        this.count = count;
        this.reward = reward;
    }

    /// <summary>The English description, with {0} for the count; empty for a kind without one.</summary>
    public string GetDescFormat() => DescFormat.GetValueOrDefault(type, "");

    /// <summary>Which look the missions screen gives the row: 1 decoration, 2 egg, 0 the rest.</summary>
    public int GetTypeId() => type switch
    {
        MissionType.BuyDeco => 1,
        MissionType.CrackEgg => 2,
        _ => 0,
    };
}
