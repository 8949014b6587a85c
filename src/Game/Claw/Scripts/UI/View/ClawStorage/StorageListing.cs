namespace Tovik.Claw;

/// <summary>One storage cell: a prize of the catalogue and how many of it are in stock.</summary>
public readonly record struct StorageCell(PrizeData Prize, int Amount);

/// <summary>
/// What one page of the prize storage shows: creatures (ids 100 and up) or vegetables (10 to 99), in catalogue
/// order and with those out of stock, the page's stock and the stock of every prize. Coins and diamonds are
/// currencies, not prizes: they get no cell and count nowhere, whatever the catalogue lists.
/// </summary>
public sealed class StorageListing
{
    private StorageListing(List<StorageCell> cells, int pageTotal, int overall)
    {
        Cells = cells;
        PageTotal = pageTotal;
        Overall = overall;
    }

    public IReadOnlyList<StorageCell> Cells { get; }

    public int PageTotal { get; }

    public int Overall { get; }

    /// <summary>The page a prize id shows on; null for currencies and anything below the vegetables.</summary>
    public static ClawStoragePopup.Page? PageOf(int id) => id switch
    {
        >= (int)ClawPrizeId.Pumo => ClawStoragePopup.Page.Pumo,
        >= (int)ClawPrizeId.Vegi => ClawStoragePopup.Page.Vegi,
        _ => null,
    };

    /// <summary>Either direction flips between the two pages; 0 stays.</summary>
    public static ClawStoragePopup.Page Turn(ClawStoragePopup.Page page, int idx) =>
        (ClawStoragePopup.Page)(((int)page + idx + 2) % 2);

    public static StorageListing Of(ClawStoragePopup.Page page, IReadOnlyDictionary<int, PrizeData> records, IReadOnlyDictionary<int, CollectionItem> stock)
    {
        var cells = new List<StorageCell>();
        var pageTotal = 0;
        var overall = 0;
        foreach (var (id, prize) in records)
        {
            if (PageOf(id) is not { } shownOn) continue;
            var amount = stock.TryGetValue(id, out var item) ? item.amount : 0;
            overall += amount;
            if (shownOn != page) continue;
            pageTotal += amount;
            cells.Add(new StorageCell(prize, amount));
        }
        return new StorageListing(cells, pageTotal, overall);
    }
}
