namespace Tovik;

/// <summary>A currency reward of a mission or a daily bonus day.</summary>
[Serializable]
public sealed class RewardData
{
    public ItemId itemId;
    public int amount;

    public RewardData() { }

    public RewardData(ItemId itemId, int amount)
    {
        this.itemId = itemId;
        this.amount = amount;
    }
}
