namespace Tovik;

/// <summary>The prize catalogue: creatures, items (diamond, coin, vegetables) and the two eggs, looked up by prize id.</summary>
public sealed class PrizeConfig
{
    public PrizeData[] normalPrizes = [];
    public PrizeData[] itemPrizes = [];

    /// <summary>The normal egg at 0, the special egg at 1.</summary>
    public PrizeData[] eggPrizes = [];

    // Keeps the catalogue's order (creatures, then items): orders draw their lines by position in it.
    private OrderedDictionary<int, PrizeData> dict = [];

    /// <summary>Indexes the creatures and then the items by the id that <paramref name="getId"/> reads; eggs are not indexed.</summary>
    public void Init(Func<PrizeData, int> getId)
    {
        dict = [];
        foreach (var prize in normalPrizes) dict.Add(getId(prize), prize);
        foreach (var prize in itemPrizes) dict.Add(getId(prize), prize);
    }

    /// <summary>The prize with this id, or null when the catalogue has none.</summary>
    public PrizeData? Get(int id) => dict.GetValueOrDefault(id);

    public IReadOnlyDictionary<int, PrizeData> GetAll() => dict;

    /// <summary>A copy of the catalogue without the coin and the diamond; the catalogue itself stays whole.</summary>
    public IReadOnlyDictionary<int, PrizeData> GetNonCurrencyItems()
    {
        var copy = new OrderedDictionary<int, PrizeData>();
        foreach (var (id, prize) in dict)
            if (id != (int)ClawPrizeId.Coin && id != (int)ClawPrizeId.Diamond) copy.Add(id, prize);
        return copy;
    }

    public List<PrizeData> GetNormalPrizes() => [.. normalPrizes];

    public List<PrizeData> GetItems() => [.. itemPrizes];

    public PrizeData GetEgg(bool isSpecial) => isSpecial ? eggPrizes[1] : eggPrizes[0];

    /// <summary>The vegetables (ids 10 to 99) in catalogue order.</summary>
    public List<PrizeData> GetVegiList() =>
        [.. dict.Where(pair => pair.Key >= (int)ClawPrizeId.Vegi && pair.Key < (int)ClawPrizeId.Pumo).Select(pair => pair.Value)];
}
