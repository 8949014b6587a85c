using DavoZadevor.Engine;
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

    /// <summary>
    /// The stored language code, read without loading the record (no repairs, no backups); empty when none is
    /// stored or the record cannot be read.
    /// </summary>
    public static string StoredLanguage()
    {
        var text = Preferences.Default.GetString(key);
        if (text.Length == 0) return "";
        try
        {
            return SaveJson.Format.Salvage<UserData>(text, out _).language ?? "";
        }
        catch (JsonRecordException)
        {
            return "";
        }
    }

    /// <summary>Puts the record's text in the store; the next save of any record writes it.</summary>
    public void Stage() => PreferenceRecord.Put(key, this);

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

    /// <summary>Adds a claw prize's coins or diamonds without a write of its own: the save that stores the prize keeps both.</summary>
    public void CreditClawCurrency(ClawPrizeId id, int amount)
    {
        if (id == ClawPrizeId.Diamond) diamond = NonNegativeSum(diamond, amount);
        else coin = NonNegativeSum(coin, amount);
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
        claimedBonusTime = FileTime.Load(claimedBonusTime, nameof(claimedBonusTime));
        orderRefreshTime = FileTime.Load(orderRefreshTime, nameof(orderRefreshTime));
        decoClaimedTime = FileTime.Load(decoClaimedTime, nameof(decoClaimedTime));
        ClampCounts();
    }

    // No balance, count or stock reads below 0, and the volumes stay in 0 to 1. The claw's countdowns
    // (eggInClawTimer, decoClaimTimer, diamondClawCount) may go below 0 by design and are left as they are.
    private void ClampCounts()
    {
        claimCount = NonNegative(claimCount, nameof(claimCount));
        masterKeyCount = NonNegative(masterKeyCount, nameof(masterKeyCount));
        clawMatchCount = NonNegative(clawMatchCount, nameof(clawMatchCount));
        playCount = NonNegative(playCount, nameof(playCount));
        sessionCount = NonNegative(sessionCount, nameof(sessionCount));
        winCount = NonNegative(winCount, nameof(winCount));
        shakeCount = NonNegative(shakeCount, nameof(shakeCount));
        strengthCount = NonNegative(strengthCount, nameof(strengthCount));
        coin = NonNegative(coin, nameof(coin));
        diamond = NonNegative(diamond, nameof(diamond));
        ticket = NonNegative(ticket, nameof(ticket));
        eggCrackCount = NonNegative(eggCrackCount, nameof(eggCrackCount));
        winStreak = NonNegative(winStreak, nameof(winStreak));
        eggInClawCount = NonNegative(eggInClawCount, nameof(eggInClawCount));
        eggInClawClaimCount = NonNegative(eggInClawClaimCount, nameof(eggInClawClaimCount));
        crackEggSuccessTimer = NonNegative(crackEggSuccessTimer, nameof(crackEggSuccessTimer));
        bonusDay = Math.Max(-1, bonusDay);
        curDecoPartLv = Math.Max(1, curDecoPartLv);
        sound = Volume(sound);
        music = Volume(music);
        foreach (var item in storage) item.amount = NonNegative(item.amount, nameof(storage));
        matchData ??= new MatchData();
        matchData.hammer = NonNegative(matchData.hammer, nameof(matchData.hammer));
        matchData.bomb = NonNegative(matchData.bomb, nameof(matchData.bomb));
        matchData.lignting = NonNegative(matchData.lignting, nameof(matchData.lignting));
        matchData.shuffle = NonNegative(matchData.shuffle, nameof(matchData.shuffle));
    }

    private static int NonNegative(int value, string field)
    {
        if (value >= 0) return value;
        Log.Warning($"Save record \"{key}\": {field} held {value}; it reads as 0.");
        return 0;
    }

    // NaN falls back to full volume, the default.
    private static float Volume(float value) => float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);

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
