namespace Tovik.Match;

/// <summary>The player's saved booster counters and coins, as the boosters and the shop use them.</summary>
public interface IBoosterStore
{
    int Amount(ItemType type);

    void AddAmount(ItemType type, int amount);

    int Coins { get; }

    void SpendCoins(int amount);

    void Save();
}

/// <summary>The counters of the player's record; the lightning one is saved as "lignting".</summary>
public sealed class SavedBoosterStore(UserData user) : IBoosterStore
{
    public int Amount(ItemType type) => type switch
    {
        ItemType.Bomb => user.matchData.bomb,
        ItemType.Shuffle => user.matchData.shuffle,
        ItemType.Lightning => user.matchData.lignting,
        ItemType.Hammer => user.matchData.hammer,
        _ => 0,
    };

    public void AddAmount(ItemType type, int amount)
    {
        switch (type)
        {
            case ItemType.Bomb:
                user.matchData.bomb += amount;
                break;
            case ItemType.Shuffle:
                user.matchData.shuffle += amount;
                break;
            case ItemType.Lightning:
                user.matchData.lignting += amount;
                break;
            case ItemType.Hammer:
                user.matchData.hammer += amount;
                break;
        }
    }

    public int Coins => user.coin;

    public void SpendCoins(int amount) => user.coin -= amount;

    public void Save() => user.Save();
}
