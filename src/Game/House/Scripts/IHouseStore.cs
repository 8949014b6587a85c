namespace Tovik.House;

/// <summary>The house's saved state on the player's record.</summary>
public interface IHouseStore
{
    int Coin { get; }

    /// <summary>Takes the price of a piece; saved by the next <see cref="Save"/>.</summary>
    void SpendCoin(int amount);

    /// <summary>Pays a claim and saves at once.</summary>
    void AddCoin(int amount);

    int PartLevel { get; set; }

    /// <summary>Ids of placed pieces, in placing order.</summary>
    List<int> Completed { get; set; }

    /// <summary>Ids of pieces bought and not placed yet.</summary>
    List<int> Bought { get; set; }

    /// <summary>Claw prizes still to win before the next claim; the claw game lowers it.</summary>
    int ClaimTimer { get; set; }

    /// <summary>File time of the last claim, or of the first placement.</summary>
    long ClaimedTime { get; set; }

    void Save();
}

/// <summary>The decoration fields of <see cref="UserData"/>.</summary>
public sealed class SavedHouseStore(UserData user) : IHouseStore
{
    public int Coin => user.coin;

    public void SpendCoin(int amount) => user.coin -= amount;

    public void AddCoin(int amount) => user.AddCoin(amount);

    public int PartLevel
    {
        get => user.curDecoPartLv;
        set => user.curDecoPartLv = value;
    }

    public List<int> Completed
    {
        get => user.completedDecorations;
        set => user.completedDecorations = value;
    }

    public List<int> Bought
    {
        get => user.boughtDecorations;
        set => user.boughtDecorations = value;
    }

    public int ClaimTimer
    {
        get => user.decoClaimTimer;
        set => user.decoClaimTimer = value;
    }

    public long ClaimedTime
    {
        get => user.decoClaimedTime;
        set => user.decoClaimedTime = value;
    }

    public void Save() => user.Save();
}
