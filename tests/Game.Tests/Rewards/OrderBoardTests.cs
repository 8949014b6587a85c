/*
 * Exercises the order board: its cards, paging, selling from stock, topping up with diamonds, and
 * the payout panel that completes a sale. The constructor writes two known orders and a known
 * stock into the shared static user and saves them, so the tests can compare memory with the
 * record that Reopened reads back. A sale runs from selecting a card through the sell button to
 * the payout panel, and goods, coins and order change together when that panel closes or is lost.
 * Tests that need other balances set them before or during these steps.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.Storage;
using DavoZadevor.Engine.UI;
using Tovik.Claw;
using Tovik.Claw.Builders;
using Tovik.Tests.Economy;

namespace Tovik.Tests.Rewards;

[Collection("Game")]
public sealed class OrderBoardTests : IDisposable
{
    /// <summary>
    /// Ids 10, 11 and 13 are vegetables, 100 and 101 creatures; a missing vegetable costs 1 diamond
    /// and a missing creature 2.
    /// </summary>
    private const int Carrot = 10;
    private const int Tomato = 11;
    private const int Corn = 13;
    private const int Candy = 100;
    private const int Bean = 101;
    /// <summary>
    /// The two prices differ, so the coins gained show which order was paid.
    /// </summary>
    private const int CoveredPrice = 410;
    private const int ShortPrice = 420;
    private static readonly DateTime Now = new(2025, 3, 10, 9, 0, 0, DateTimeKind.Utc);

    private readonly EconomyGame game = new(Now);

    public OrderBoardTests()
    {
        RewardViews.RegisterAll();
        var user = EconomyGame.User;
        // Called first so that the order list is filled before slots 0 and 1 are overwritten.
        user.GetOrders();
        // Card 0 is covered by the stock; card 1 (the first card of the second page) lacks a tomato and a bean.
        user.orders[0] = Order(CoveredPrice, (Carrot, 1), (Candy, 1));
        user.orders[1] = Order(ShortPrice, (Tomato, 2), (Bean, 1));
        // Corn stays as a record with amount 0, a state the stock can be in after a sale. Bean has
        // no record at all, and both must count as none.
        user.storage = [new(Carrot, 2), new(Candy, 1), new(Tomato, 1), new(Corn, 0)];
        user.diamond = 5;
        // Without this save, the reopened record would not hold the prepared orders and stock.
        user.Save();
    }

    public void Dispose() => game.Dispose();

    private static UserData User => EconomyGame.User;

    /// <summary>
    /// Runs 0.6 s so that the board has finished opening before a test taps it.
    /// </summary>
    private ClawShopPopup Open()
    {
        ClawShopPopup.ShowView();
        game.Host.RunSeconds(0.6f);
        return EconomyGame.Single<ClawShopPopup>();
    }

    private static OrderData Order(int price, params (int Id, int Amount)[] lines) =>
        new() { items = [.. lines.Select(l => new CollectionItem(l.Id, l.Amount))], price = price };

    [Fact]
    public void CardsShowTheStockAgainstEachLine()
    {
        var board = Open();
        var covered = board.Elements[0];
        var lacking = board.Elements[1];

        // Each text is stock over need: 2 carrots in stock for 1 asked gives "2/1".
        Assert.Equal(["2/1", "1/1"], Texts(covered));
        Assert.True(covered.IsEnough);
        Assert.True(covered.validIcon.ActiveSelf);
        Assert.False(covered.warningIcon.ActiveSelf);
        Assert.Equal(["1/2", "0/1"], Texts(lacking));
        Assert.All(LineTexts(lacking), text => Assert.Equal(new Color(1f, 0f, 0f, 1f), text.Color));
        Assert.NotEqual(new Color(1f, 0f, 0f, 1f), LineTexts(covered)[0].Color);
        // The order has two lines, so the third line's root on the card is hidden.
        Assert.False(lacking.itemRootList[2].Owner.ActiveSelf);
        // One tomato missing at 1 diamond plus one bean missing at 2 gives 3.
        Assert.Equal(1 + 2, lacking.RequiredDiamond);
        Assert.True(lacking.warningIcon.ActiveSelf);
    }

    [Theory]
    [InlineData("sell claim", 1)]
    // Presses repeated while the payout opens or closes pay nothing more.
    [InlineData("sell sell claim claim", 1)]
    [InlineData("sell ads reward wait", 2)]
    [InlineData("sell ads reward claim wait", 2)]
    // A reward that arrives after the payout was claimed doubles nothing.
    [InlineData("sell ads claim reward", 1)]
    // Paging while the payout is open leaves the sold card and its order in place.
    [InlineData("sell page claim", 1)]
    // Closing or losing the board with the payout open pays it, goods and coins together.
    [InlineData("sell back", 1)]
    [InlineData("sell destroy", 1)]
    [InlineData("sell ads reward destroy", 2)]
    public void ADeliveryIsSettledOnceWhateverThePlayerPresses(string steps, int multiplier)
    {
        game.StartAds();
        var board = Open();
        var coins = User.coin;
        // Taken before the sale, to show later that the orders behind slot 0 kept their place.
        var others = User.orders.Skip(1).ToList();
        var sold = User.orders[0];
        game.Tap(board.Elements[0]);
        game.Host.RunSeconds(0.4f);

        foreach (var step in steps.Split(' ')) Do(board, step);
        // Leaves time for the payout to finish closing before the record is read.
        game.Host.RunSeconds(1.5f);

        var reopened = game.Reopened();
        // Memory and save are both checked: a plain sale adds 410 coins, one doubled by the advert
        // adds 820.
        Assert.Equal(coins + multiplier * CoveredPrice, User.coin);
        Assert.Equal(coins + multiplier * CoveredPrice, reopened.coin);
        // The goods leave once even when the coins are doubled: carrots go from 2 to 1 and candies
        // from 1 to 0.
        Assert.Equal(1, Stock(reopened, Carrot));
        Assert.Equal(0, Stock(reopened, Candy));
        Assert.Equal(5, reopened.diamond);
        Assert.DoesNotContain(sold, User.orders);
        Assert.Equal(others, User.orders.Skip(1));
        // The sold order is replaced in slot 0, so the board still has six.
        Assert.Equal(6, reopened.orders.Count);
        // Comparing with a one-element list also proves that the sale was logged once.
        Assert.Equal([multiplier.ToString()], EconomyGame.Events("sell", "multiplier"));
    }

    [Fact]
    public void PayingInDiamondsTakesStockDiamondsOrderAndCoinsInOneSaveAtThePayout()
    {
        var board = Open();
        var coins = User.coin;
        game.Tap(board.nextBtn);
        game.Host.RunSeconds(0.6f);
        game.Tap(board.Elements[1]);
        game.Host.RunSeconds(0.4f);
        // A snapshot of the save just before the sale, used below to show first that nothing
        // changed and later what did.
        var before = game.Reopened();

        game.Tap(board.sellBtn);
        game.Host.RunSeconds(0.4f);
        Assert.Equal("3", board.diamondCostTxt.Value);
        game.Tap(board.buyBtn);
        // The second press comes at once, while the payout is opening, and must not charge again.
        game.Tap(board.buyBtn);
        game.Host.RunSeconds(0.4f);

        // Until the payout closes, nothing of the delivery is in memory or on disk.
        Assert.Equal(5, User.diamond);
        Assert.Equal(1, Stock(User, Tomato));
        // Compares the whole record as text, so a change in any saved field would be seen, not
        // just in the ones named here.
        Assert.Equal(JsonRecord.Serialize(before), JsonRecord.Serialize(game.Reopened()));

        game.Tap(board.claimPanel._closeBtn!);
        game.Host.RunSeconds(1.5f);

        var after = game.Reopened();
        Assert.Equal(coins + ShortPrice, after.coin);
        // The price was 3 diamonds for one tomato and one bean; the tomato already in stock is
        // used up as well.
        Assert.Equal(5 - 3, after.diamond);
        Assert.Equal(0, Stock(after, Tomato));
        Assert.Equal(0, Stock(after, Bean));
        // Slot 1 gets a new order while slot 0 stays as it was, so only the delivered order is
        // replaced.
        Assert.NotEqual(JsonRecord.Serialize(before.orders[1]), JsonRecord.Serialize(after.orders[1]));
        Assert.Equal(JsonRecord.Serialize(before.orders[0]), JsonRecord.Serialize(after.orders[0]));
        Assert.Equal(["1"], EconomyGame.Events("sell", "diamond"));
    }

    [Theory]
    [InlineData(2, false)]
    // The balance falls after the panel opened: the press pays nothing.
    [InlineData(5, true)]
    public void ShortOfDiamondsTheDeliveryCannotBeBought(int diamonds, bool spendFirst)
    {
        User.diamond = diamonds;
        var board = Open();
        game.Tap(board.nextBtn);
        game.Host.RunSeconds(0.6f);
        game.Tap(board.Elements[1]);
        game.Host.RunSeconds(0.4f);
        game.Tap(board.sellBtn);
        game.Host.RunSeconds(0.4f);
        // With 2 diamonds the button is off from the start; with 5 it is on, as the price is 3.
        Assert.Equal(spendFirst, board.buyBtn.Button.Interactable);
        if (spendFirst) User.diamond = 2;

        // Raises the click directly instead of tapping, so the handler's own check is reached even
        // when the button is disabled.
        board.buyBtn.Button.OnClick.Invoke();
        game.Host.RunSeconds(0.4f);

        Assert.False(board.claimPanel.IsOpen);
        Assert.Equal(2, User.diamond);
        Assert.Equal(1, Stock(User, Tomato));
    }

    [Fact]
    public void PagingIsIgnoredDuringTheSlideAndUnselectsTheCard()
    {
        var board = Open();
        game.Tap(board.Elements[0]);
        game.Host.RunSeconds(0.4f);
        Assert.Same(board.Elements[0], board.Selected);
        Assert.True(board.sellBtn.Interactable);

        game.Tap(board.nextBtn);
        // Both calls arrive while the first slide is running; one that was accepted would change
        // the end position checked below.
        board.prevBtn.OnClick.Invoke();
        board.nextBtn.OnClick.Invoke();
        game.Host.RunSeconds(0.6f);

        Assert.Null(board.Selected);
        Assert.False(board.sellBtn.Interactable);
        Assert.True(board.IsPageMoved);
        // One page to the left is -1080, so exactly one of the three presses counted.
        Assert.Equal(-1080f, board.orderRoot.AnchoredPosition.X, 0.01f);
        // The second page is the last: only the way back is open.
        Assert.True(board.prevBtn.Interactable);
        Assert.False(board.nextBtn.Interactable);
    }

    [Fact]
    public void TheBannerInsetIsInCanvasUnits()
    {
        // The banner has to be loaded before the board opens, because its height sets the board's
        // lower inset.
        AdmobManager.Instance.LoadAd();
        var board = Open();
        var canvasHeight = board.canvasGroup.Owner.AsRect().Size.Y;

        // Converts screen pixels to canvas units: on a canvas 1920 high shown on a screen 960
        // high, a 50 pixel banner takes 100 units.
        var expected = canvasHeight * AdmobManager.Instance.BannerHeight / Screen.Height;
        Assert.Equal(expected, board.panelRoot.OffsetMin.Y, 0.01f);
        // Makes sure the two units really differ in this setup; at a scale of 1 the check above
        // could not tell them apart.
        Assert.NotEqual(AdmobManager.Instance.BannerHeight, board.panelRoot.OffsetMin.Y);
    }

    /// <summary>
    /// Performs one named step of a delivery script. The two frames after it let the game react,
    /// yet are too short for a panel to finish opening or closing, so repeated steps land in the
    /// middle of an animation. A name that is not listed only runs the frames.
    /// </summary>
    private void Do(ClawShopPopup board, string step)
    {
        switch (step)
        {
            case "sell": game.Tap(board.sellBtn); break;
            case "claim": game.Tap(board.claimPanel._closeBtn!); break;
            case "ads": game.Tap(board.claimPanel.adsBtn); break;
            case "reward": game.FinishAd(); break;
            // Invoked directly, because the open payout panel may cover the button and catch a
            // tap.
            case "page": board.nextBtn.OnClick.Invoke(); break;
            case "back": board.Back(); break;
            case "destroy": SceneObject.Destroy(board.Owner); break;
            case "wait": game.Host.RunSeconds(0.8f); break;
        }
        game.Host.RunFrames(2);
    }

    /// <summary>
    /// A missing record counts as 0, and two records with the same id make SingleOrDefault throw,
    /// so duplicates in the stock fail the test.
    /// </summary>
    private static int Stock(UserData data, int id) => data.storage.SingleOrDefault(item => item.id == id)?.amount ?? 0;

    /// <summary>
    /// Reads only as many anchors as the order has lines, since the rest are hidden; the text sits
    /// on the first child of each anchor.
    /// </summary>
    private static Text[] LineTexts(ClawShopElement card) =>
        [.. card.itemRootList.Take(card.Order.items.Count).Select(anchor => anchor.GetChild(0).Owner.GetComponent<Text>()!)];

    private static string[] Texts(ClawShopElement card) => [.. LineTexts(card).Select(text => text.Value)];
}
