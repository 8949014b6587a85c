/*
 * Exercises the orders held by DataManager.userData: when the set of six is renewed, what
 * CreateOrder draws and charges, which prizes GetItemsInOrders seeds, and how an order is replaced
 * or found complete. Tests boot a DataGame at a fixed UTC instant, then act on the static user
 * record that the boot leaves behind. Because that state is static, the class joins the "Game"
 * collection, whose tests xUnit does not run in parallel with one another. Seeding and completion
 * tests overwrite orders and stock by hand, so their expected ids can be written out.
 */
namespace Tovik.Tests.Data;

[Collection("Game")]
public sealed class OrderTests
{
    // 23:30 local in a zone seven hours ahead of UTC.
    private static readonly DateTime LateEvening = new(2025, 6, 10, 16, 30, 0, DateTimeKind.Utc);
    private static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("UTC+7", TimeSpan.FromHours(7), "UTC+7", "UTC+7");

    [Theory]
    [InlineData(0.25, false)]          // 23:45 the same local day
    [InlineData(1, true)]              // 00:30 the next local day, still the same UTC day
    [InlineData(24 * 365, true)]       // the same date a year later
    [InlineData(24 * 366 - 1, true)]   // the same day of the year, a leap year later
    public void OrdersAreRenewedOnAnotherLocalDate(double hoursLater, bool renewed)
    {
        using var game = DataGame.Booted(LateEvening, Zone);
        var user = DataManager.userData;
        // Copied, because GetOrders hands out the live list and a renewal could otherwise change
        // both sides of the comparison.
        var first = user.GetOrders().ToList();
        // Taken after the first GetOrders, so a write made by that call is not mistaken for a
        // renewal.
        var saved = DataGame.Store.GetString("UserData");

        game.Time.Advance(TimeSpan.FromHours(hoursLater));
        var second = user.GetOrders();

        Assert.Equal(6, second.Count);
        Assert.Equal(!renewed, first.SequenceEqual(second));
        Assert.Equal(renewed, saved != DataGame.Store.GetString("UserData"));
    }

    [Fact]
    public void AnEmptyOrderListIsRenewedWhateverTheStoredTime()
    {
        using var game = DataGame.Booted(LateEvening, Zone);
        var user = DataManager.userData;
        // The stored time is the current instant, so the date rule alone would keep the orders;
        // only the empty list of a fresh record can cause the renewal.
        user.orderRefreshTime = LateEvening.ToFileTimeUtc();

        Assert.Equal(6, user.GetOrders().Count);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void OrdersHaveTwoOrThreeDistinctLinesAndAPriceInRange(int seed)
    {
        using var game = DataGame.Booted(LateEvening);
        var candidates = game.Assets.prizeConfig.GetNonCurrencyItems();
        var firstCandidate = candidates.Keys.First();
        // One generator serves all 50 orders, so each draws from a new state while a failing seed
        // can be replayed.
        var rand = new Random(seed);

        for (var i = 0; i < 50; i++)
        {
            var order = DataManager.userData.CreateOrder(rand, candidates);

            Assert.InRange(order.items.Count, 2, 3);
            Assert.Equal(order.items.Count, order.items.Select(item => item.id).Distinct().Count());
            Assert.All(order.items, item => Assert.InRange(item.amount, 1, 2));
            Assert.True(order.items.Count(item => item.amount == 2) <= 1);
            Assert.DoesNotContain(order.items, item => item.id == firstCandidate || item.id < (int)ClawPrizeId.Vegi);
            // The base counts lines, not units: two lines below Pumo and one at or above it give
            // 500, so the price must be 500, 510, 520, 530 or 540.
            var basePrice = order.items.Sum(item => item.id < (int)ClawPrizeId.Pumo ? 100 : 300);
            Assert.InRange(order.price - basePrice, 0, 40);
            Assert.Equal(0, (order.price - basePrice) % 10);
        }
    }

    /// <summary>
    /// The first candidate is never drawn, so n candidates allow at most n - 1 distinct lines. Too
    /// few candidates must shorten the order, down to no lines at all, without an exception or an
    /// endless draw.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    public void FewCandidatesGiveAsManyLinesAsCanBeDrawn(int candidateCount, int lines)
    {
        using var game = DataGame.Booted(LateEvening);
        var candidates = game.Assets.prizeConfig.GetNonCurrencyItems().Take(candidateCount).ToDictionary();

        var order = DataManager.userData.CreateOrder(new Random(3), candidates);

        Assert.Equal(lines, order.items.Count);
    }

    /// <summary>
    /// The number of orders to seed is three less the lines fully in stock. With 102 x1 in stock
    /// one line is covered, so two orders are seeded: 10 once and 11 twice.
    /// </summary>
    public static TheoryData<int[], int[]> Stocks => new()
    {
        // Orders: [10 x1], [11 x2], [12 x1, 13 x1, 14 x1], [100 x2, 101 x2, 102 x1]. Stock as id, amount pairs.
        { [], [10, 11, 11, 12, 13, 14] },          // none covered: the three smallest orders
        { [102, 1], [10, 11, 11] },                // one covered: the two smallest with something missing
        { [11, 1], [10, 11, 12, 13, 14] },         // a line of 2 with 1 in stock seeds one unit
        { [10, 1, 12, 1, 13, 1], [] },             // three lines covered: nothing seeded
        { [10, 1, 11, 2], [12, 13, 14] },          // orders wholly in stock are skipped and their lines count as covered
    };

    [Theory]
    [MemberData(nameof(Stocks))]
    public void TheMachineIsSeededWithWhatTheSmallestOrdersMiss(int[] stock, int[] expected)
    {
        using var game = DataGame.Booted(LateEvening);
        var user = DataManager.userData;
        user.orders = [Order((10, 1)), Order((11, 2)), Order((12, 1), (13, 1), (14, 1)), Order((100, 2), (101, 2), (102, 1))];
        for (var i = 0; i < stock.Length; i += 2) user.storage.Add(new CollectionItem(stock[i], stock[i + 1]));

        var seeded = user.GetItemsInOrders();

        // Sorted because the order of the seeded prizes is left open; repeats stay, one per
        // missing unit.
        Assert.Equal(expected, seeded.Select(prize => prize.id).Order());
    }

    [Fact]
    public void AStoredOrderNamingAPrizeOutsideTheCatalogueIsSkipped()
    {
        using var game = DataGame.Booted(LateEvening);
        var user = DataManager.userData;
        user.orders = [Order((97, 1), (10, 1))];

        Assert.Equal([10], user.GetItemsInOrders().Select(prize => prize.id));
    }

    [Fact]
    public void AReplacedOrderTakesTheDeliveredOnesPlace()
    {
        using var game = DataGame.Booted(LateEvening);
        var user = DataManager.userData;
        var orders = user.GetOrders();
        // ToList must run before ReplaceOrder. A lazy query would be evaluated afterwards, over
        // the changed list, and would match itself.
        var others = orders.Where((_, i) => i != 2).ToList();

        var replacement = user.ReplaceOrder(2);

        Assert.Same(replacement, orders[2]);
        Assert.Equal(others, orders.Where((_, i) => i != 2));
    }

    [Theory]
    [InlineData(new[] { 10, 1, 11, 2 }, true)]
    [InlineData(new[] { 10, 1, 11, 1 }, false)]
    [InlineData(new int[0], false)]
    public void TheFirstOrderIsCompleteWhenTheStockHoldsEveryLine(int[] stock, bool complete)
    {
        using var game = DataGame.Booted(LateEvening);
        var user = DataManager.userData;
        user.orders = [Order((10, 1), (11, 2))];
        for (var i = 0; i < stock.Length; i += 2) user.storage.Add(new CollectionItem(stock[i], stock[i + 1]));

        Assert.Equal(complete, user.CheckCompletedOrder());
    }

    /// <summary>
    /// Leaves the price at its default, which is enough for seeding and completion since both are
    /// checked on ids and amounts only.
    /// </summary>
    private static OrderData Order(params (int id, int amount)[] lines) =>
        new() { items = [.. lines.Select(line => new CollectionItem(line.id, line.amount))] };
}
