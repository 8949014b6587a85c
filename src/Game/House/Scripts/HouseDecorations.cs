namespace Tovik.House;

/// <summary>
/// Which pieces are in the shop, idle or placed, and the saved lists behind them. A piece is bought and
/// placed once: the saved lists never hold an id twice or in both lists.
/// </summary>
public sealed class HouseDecorations
{
    private readonly DecoCatalogue catalogue;
    private readonly IHouseStore store;
    private readonly Dictionary<int, DecoState> states = [];
    private readonly Dictionary<int, int> unplaced = [];

    /// <summary>Reads the saved lists; a placed id wins over a bought one and repeats are dropped.</summary>
    public HouseDecorations(DecoCatalogue catalogue, IHouseStore store)
    {
        this.catalogue = catalogue;
        this.store = store;
        store.Completed = store.Completed.Distinct().ToList();
        store.Bought = store.Bought.Distinct().Except(store.Completed).ToList();
        for (var level = 1; level <= catalogue.LevelCount; level++) unplaced[level] = 0;
        foreach (var piece in catalogue.Pieces)
        {
            var state = store.Completed.Contains(piece.Id) ? DecoState.Placed
                : store.Bought.Contains(piece.Id) ? DecoState.Idle
                : DecoState.InShop;
            states[piece.Id] = state;
            if (state != DecoState.Placed) unplaced[piece.Level]++;
        }
        Income = new HouseIncome(store, () => PlacedCount);
    }

    public HouseIncome Income { get; }

    public int PartLevel => store.PartLevel;

    public int PlacedCount => states.Values.Count(state => state == DecoState.Placed);

    public DecoState StateOf(DecoPiece piece) => states[piece.Id];

    /// <summary>Shop items show only for the current part level.</summary>
    public bool IsForSale(DecoPiece piece) => StateOf(piece) == DecoState.InShop && piece.Level == PartLevel;

    public IEnumerable<DecoPiece> InState(DecoState state) => catalogue.Pieces.Where(piece => StateOf(piece) == state);

    /// <summary>Charges the cost once and stores the id once; a piece already bought or placed is refused.</summary>
    public BuyResult Buy(DecoPiece piece)
    {
        if (StateOf(piece) != DecoState.InShop) return BuyResult.AlreadyOwned;
        if (store.Coin < piece.Cost) return BuyResult.NotEnoughCoins;
        states[piece.Id] = DecoState.Idle;
        store.SpendCoin(piece.Cost);
        store.Bought.Add(piece.Id);
        store.Save();
        return BuyResult.Bought;
    }

    /// <summary>
    /// Fixes an idle piece at its spot. The first placement ever starts the income clock; placing the last
    /// piece of a part level opens the next. Everything it changes goes into one save.
    /// </summary>
    public PlaceResult Place(DecoPiece piece)
    {
        if (StateOf(piece) != DecoState.Idle) return PlaceResult.Refused;
        states[piece.Id] = DecoState.Placed;
        var opened = 0;
        if (--unplaced[piece.Level] == 0)
        {
            store.PartLevel++;
            opened = store.PartLevel;
        }
        store.Bought.Remove(piece.Id);
        if (store.Completed.Count == 0) Income.RestartClock();
        store.Completed.Add(piece.Id);
        store.Save();
        return new PlaceResult(true, opened);
    }
}
