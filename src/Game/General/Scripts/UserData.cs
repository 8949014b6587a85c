using DavoZadevor.Engine.Storage;

namespace Tovik;

/// <summary>
/// The player's main save record, stored whole under "UserData". The add and spend operations save at once;
/// counters and direct field writes are stored by the next <see cref="Save"/>.
/// </summary>
[Serializable]
public sealed partial class UserData
{
    private const string key = "UserData";

    public string userName = Constant.DefaultUserName;
    public int claimCount;
    public int masterKeyCount;
    public int clawMatchCount;
    public int playCount;
    public int sessionCount;
    public int winCount;
    public float sound = 1f;
    public float music = 1f;
    public int shakeCount;
    public int strengthCount;
    public bool freeShake;
    public bool freeStrength;
    public bool freeReduce;
    public int bonusDay = -1;
    public long claimedBonusTime;
    public int coin = Constant.InitialCoin;
    public int diamond = Constant.InitialDiamond;
    public int ticket = Constant.InitialTicket;
    public int eggCrackCount;
    public int diamondClawCount;
    public int winStreak;
    public List<CollectionItem> storage = [];
    public List<string> pumoList = [];
    public long orderRefreshTime;
    public List<OrderData> orders = [];
    public int curDecoPartLv = 1;
    public List<int> completedDecorations = [];
    public List<int> boughtDecorations = [];
    public MatchData matchData = new();
    public string? language;
    public bool clawMatchTutorial = true;
    public bool has120;
    public bool has180;
    public int crackEggSuccessTimer;
    public int eggInClawTimer = 1;
    public int eggInClawCount;
    public int eggInClawClaimCount;
    public int decoClaimTimer;
    public long decoClaimedTime;

    /// <summary>Raised by <see cref="AddTicket"/> after the balance changed, before the save.</summary>
    [field: NonSerialized]
    public event Action? onTicketChange;

    public static UserData Load()
    {
        var data = PreferenceRecord.Load(key, () => new UserData());
        data.Normalise();
        return data;
    }

    public void Save() => PreferenceRecord.Save(key, this);

    public void AddCurrency(ItemId itemId, int value)
    {
        switch (itemId)
        {
            case ItemId.Coin:
                AddCoin(value);
                break;
            case ItemId.Diamond:
                AddDiamond(value);
                break;
            case ItemId.Ticket:
                AddTicket(value);
                break;
        }
    }

    /// <summary>A negative value spends; the balance never goes below 0.</summary>
    public void AddCoin(int value)
    {
        coin = NonNegativeSum(coin, value);
        Save();
    }

    public void AddDiamond(int value)
    {
        diamond = NonNegativeSum(diamond, value);
        Save();
    }

    public void AddTicket(int value)
    {
        ticket = NonNegativeSum(ticket, value);
        onTicketChange?.Invoke();
        Save();
    }

    public void UseTicket() => AddTicket(-1);

    /// <summary>True when the creature was not collected yet; only then is the record saved.</summary>
    public bool AddPumo(string name)
    {
        if (pumoList.Contains(name)) return false;
        pumoList.Add(name);
        Save();
        return true;
    }

    public void AddStorage(int typeId, int value = 1)
    {
        var entry = storage.Find(item => item.id == typeId);
        if (entry is null) storage.Add(new CollectionItem(typeId, value));
        else entry.amount += value;
        Save();
    }

    /// <summary>The stock by prize id; the entries are the stored ones, so a change through the map changes the stock.</summary>
    public Dictionary<int, CollectionItem> GetStorageMap() => storage.ToDictionary(item => item.id);

    public void IncreaseClaimCount() => claimCount++;

    public void IncreasePlayCount() => playCount++;

    public void IncreaseSessionCount() => sessionCount++;

    public void SetWinStreak(int value) => winStreak = value;

    public void SetClaimeBonsuTime(long value) => claimedBonusTime = value;

    public void SetBonusDay(int value) => bonusDay = value;

    public bool UseShake() => true;

    public bool UseStrength()
    {
        if (freeStrength)
        {
            freeStrength = false;
            return true;
        }
        if (strengthCount <= 0) return false;
        strengthCount--;
        return true;
    }

    public bool UseFreeReduce()
    {
        if (!freeReduce) return false;
        freeReduce = false;
        return true;
    }

    /// <summary>Repairs what a damaged or hand-edited text can hold, so later operations need not guard against it.</summary>
    internal void Normalise()
    {
        userName ??= Constant.DefaultUserName;
        storage = MergeDuplicateIds(storage);
        pumoList = pumoList.Where(name => name is not null).Distinct(StringComparer.Ordinal).ToList();
        orders.RemoveAll(order => order is null);
        foreach (var order in orders) order.items.RemoveAll(item => item is null);
        claimedBonusTime = FileTime.Sanitise(claimedBonusTime);
        orderRefreshTime = FileTime.Sanitise(orderRefreshTime);
        decoClaimedTime = FileTime.Sanitise(decoClaimedTime);
    }

    private static List<CollectionItem> MergeDuplicateIds(List<CollectionItem> items)
    {
        var merged = new List<CollectionItem>();
        foreach (var item in items)
        {
            if (item is null) continue;
            var first = merged.Find(m => m.id == item.id);
            if (first is null) merged.Add(item);
            else first.amount += item.amount;
        }
        return merged;
    }

    private static int NonNegativeSum(int balance, int value) => (int)Math.Clamp((long)balance + value, 0, int.MaxValue);
}
