/*
 * Tests the storage screen at two levels. StorageListing is called directly to check which prizes
 * a page holds, their order, the totals and the page turning. The popup tests then put stock into
 * the user record, open the screen and read its cells and counter. Stock has to be added before
 * opening, because the popup keeps the amounts it read at that moment.
 */
using Tovik.Claw;

namespace Tovik.Tests.Economy;

[Collection("Game")]
public sealed class StorageTests : IDisposable
{
    private const int FirstPumo = 100;
    private const int SecondPumo = 101;
    private const int Carrot = 10;
    private const int Corn = 13;
    /// <summary>
    /// The expected number of catalogue entries on each page. A page shows a cell for prizes
    /// without stock too, so these counts do not depend on what the player owns.
    /// </summary>
    private const int CreatureCount = 19;
    private const int VegetableCount = 10;

    private static readonly DateTime Now = new(2025, 3, 10, 9, 0, 0, DateTimeKind.Utc);

    private readonly EconomyGame game = new(Now);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Keyed by item id, so listing the same id twice throws.
    /// </summary>
    private static Dictionary<int, CollectionItem> Stock(params (int id, int amount)[] items) =>
        items.ToDictionary(item => item.id, item => new CollectionItem(item.id, item.amount));

    /// <summary>
    /// The columns are stock, page, number of cells, total on that page and total over both pages.
    /// In the first row, 3 creatures and 2 vegetables give a page total of 3 and an overall total
    /// of 5.
    /// </summary>
    public static TheoryData<(int, int)[], ClawStoragePopup.Page, int, int, int> Listings => new()
    {
        // coins (0) and diamonds (1) are currencies: no cell, and no part of either number
        { [(FirstPumo, 3), (Carrot, 2), (0, 500), (1, 40)], ClawStoragePopup.Page.Pumo, CreatureCount, 3, 5 },
        { [(FirstPumo, 3), (Carrot, 2), (0, 500), (1, 40)], ClawStoragePopup.Page.Vegi, VegetableCount, 2, 5 },
        // eggs are not in the catalogue's index, so their stock shows nowhere
        { [(200, 4), (Corn, 1)], ClawStoragePopup.Page.Vegi, VegetableCount, 1, 1 },
        { [], ClawStoragePopup.Page.Pumo, CreatureCount, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Listings))]
    public void APageListsItsKindInCatalogueOrderAndCountsOnlyPrizes((int, int)[] stock, ClawStoragePopup.Page page, int cells, int pageTotal, int overall)
    {
        var listing = StorageListing.Of(page, game.Assets.prizeConfig.GetAll(), Stock(stock));

        Assert.Equal(cells, listing.Cells.Count);
        Assert.Equal(pageTotal, listing.PageTotal);
        Assert.Equal(overall, listing.Overall);
        var ids = listing.Cells.Select(cell => cell.Prize.id).ToList();
        // Catalogue order is ascending id, so sorting the ids must change nothing.
        Assert.Equal(ids.Order(), ids);
        Assert.All(ids, id => Assert.Equal(page, StorageListing.PageOf(id)));
    }

    /// <summary>
    /// With two pages, a step either way lands on the other one, wrapping at both ends; a step of 0
    /// stays put.
    /// </summary>
    [Theory]
    [InlineData(ClawStoragePopup.Page.Pumo, 1, ClawStoragePopup.Page.Vegi)]
    [InlineData(ClawStoragePopup.Page.Pumo, -1, ClawStoragePopup.Page.Vegi)]
    [InlineData(ClawStoragePopup.Page.Vegi, 1, ClawStoragePopup.Page.Pumo)]
    [InlineData(ClawStoragePopup.Page.Vegi, -1, ClawStoragePopup.Page.Pumo)]
    [InlineData(ClawStoragePopup.Page.Vegi, 0, ClawStoragePopup.Page.Vegi)]
    public void BothPageButtonsFlipBetweenTheTwoPages(ClawStoragePopup.Page from, int idx, ClawStoragePopup.Page to) =>
        Assert.Equal(to, StorageListing.Turn(from, idx));

    private ClawStoragePopup OpenStorage(params (int id, int amount)[] stock)
    {
        foreach (var (id, amount) in stock) EconomyGame.User.AddStorage(id, amount);
        ClawStoragePopup.ShowView();
        game.Settle();
        return EconomyGame.Single<ClawStoragePopup>();
    }

    /// <summary>
    /// Inactive children are skipped, so cells left hidden under the root after turning from the
    /// 19-cell page to the 10-cell page are not counted.
    /// </summary>
    private static List<ClawStorageElement> Cells(ClawStoragePopup popup) =>
        [.. popup.orderRoot.Children.Where(t => t.Owner.ActiveSelf).Select(t => t.Owner.GetComponent<ClawStorageElement>()!)];

    /// <summary>
    /// A cell counts as sad when at least one of its dropped-eye objects is active, which the popup
    /// test expects for a stock of 0 and not for a stock of 3.
    /// </summary>
    private static bool LooksSad(ClawStorageElement cell) =>
        cell.Owner.GetComponentInChildren<EyeController>()!.droppedObjs.Any(eyes => eyes.ActiveSelf);

    [Fact]
    public void ThePagesShowLivingCopiesWithTheirStockAndTheCounterFollowsThePage()
    {
        // a creature won once and sold for an order keeps its cell, with 0
        var popup = OpenStorage((FirstPumo, 3), (SecondPumo, 0), (Carrot, 2), (0, 500));

        var cells = Cells(popup);
        Assert.Equal(CreatureCount, cells.Count);
        Assert.Equal("3", cells[0].amountTxt.Value);
        Assert.Equal("0", cells[1].amountTxt.Value);
        Assert.False(LooksSad(cells[0]));
        Assert.True(LooksSad(cells[1]));
        Assert.Equal(60f, cells[0].iconAnchorTf.GetChild(0).LocalScale.X);
        // Stock of this page over the stock of both pages: 3 creatures out of 3 + 2. The 500 coins
        // are left out.
        Assert.Equal("3/5", popup.pageCountTxt.Value);

        game.Tap(popup.nextBtn);
        Assert.Equal(VegetableCount, Cells(popup).Count);
        Assert.Equal("2/5", popup.pageCountTxt.Value);
        // A second step forward wraps back to the creatures, and the step back after it wraps to
        // the vegetables.
        game.Tap(popup.nextBtn);
        Assert.Equal("3/5", popup.pageCountTxt.Value);
        game.Tap(popup.prevBtn);
        Assert.Equal("2/5", popup.pageCountTxt.Value);
    }

    [Fact]
    public void TheStockIsReadOnceWhenTheStorageOpens()
    {
        var popup = OpenStorage((FirstPumo, 3));

        // Raises the real stock to 7 while the popup is open. Turning the page and back redraws
        // the cells, yet the first must still read 3, the amount taken at opening.
        EconomyGame.User.AddStorage(FirstPumo, 4);
        game.Tap(popup.nextBtn);
        game.Tap(popup.prevBtn);

        Assert.Equal("3", Cells(popup)[0].amountTxt.Value);
    }
}
