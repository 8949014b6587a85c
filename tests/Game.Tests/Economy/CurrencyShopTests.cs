/*
 * Covers buying coins with diamonds, buying tickets with coins, and free coins paid by an ad.
 * Tapping a pack opens the exchange panel, which the shop shares between its packs, and the
 * confirm button there makes the purchase. Tests set the balance on the user record before opening
 * the shop, because the confirm button's state is worked out from it. The balance after the tap
 * shows whether the purchase went through.
 */
using System.Globalization;
using Tovik.Claw;

namespace Tovik.Tests.Economy;

[Collection("Game")]
public sealed class CurrencyShopTests : IDisposable
{
    private static readonly DateTime Now = new(2025, 3, 10, 9, 0, 0, DateTimeKind.Utc);

    private readonly EconomyGame game = new(Now);

    public void Dispose() => game.Dispose();

    private CurrencyShopPopup OpenShop()
    {
        CurrencyShopPopup.ShowView();
        game.Settle();
        return EconomyGame.Single<CurrencyShopPopup>();
    }

    /// <summary>
    /// Returns the shop's one exchange panel, now set up for the given pack. Opening another pack
    /// reuses the same object, so an earlier reference would show the new pack.
    /// </summary>
    private CurrencyExchangePanel OpenPack(CurrencyShopPopup shop, CurrencyPackElement pack)
    {
        game.Tap(pack.buyBtn);
        game.Settle();
        return shop.exchangePanel;
    }

    /// <summary>
    /// Brackets the price of 20: one short buys nothing and leaves the panel open, the exact price
    /// empties the balance, and one over leaves 1.
    /// </summary>
    [Theory]
    [InlineData(19, false, 19, 0)]
    [InlineData(20, true, 0, 2000)]
    [InlineData(21, true, 1, 2000)]
    public void TheFirstCoinPackNeedsTwentyDiamonds(int diamonds, bool canConfirm, int diamondsAfter, int coinsGot)
    {
        EconomyGame.User.diamond = diamonds;
        // Saved by hand because the refused purchase at 19 writes nothing, yet the stored record
        // is compared below.
        EconomyGame.User.Save();
        var coins = EconomyGame.User.coin;
        var shop = OpenShop();

        var exchange = OpenPack(shop, shop.coinPacks[0]);
        Assert.Equal(canConfirm, exchange.confirmBtn.Button.Interactable);
        game.Tap(exchange.confirmBtn);
        game.Settle();

        Assert.Equal(diamondsAfter, EconomyGame.User.diamond);
        Assert.Equal(coins + coinsGot, EconomyGame.User.coin);
        Assert.Equal(diamondsAfter, game.Reopened().diamond);
        Assert.Equal(!canConfirm, exchange.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(999, false)]
    [InlineData(1000, true)]
    public void TheMiddleTicketPackNeedsAThousandCoins(int coins, bool canConfirm)
    {
        EconomyGame.User.coin = coins;
        var tickets = EconomyGame.User.ticket;
        var shop = OpenShop();

        // No Settle follows, so the balances must already have changed when the tap returns, not
        // at the end of the closing animation.
        game.Tap(OpenPack(shop, shop.ticketPacks[1]).confirmBtn);

        Assert.Equal(canConfirm ? 0 : coins, EconomyGame.User.coin);
        Assert.Equal(tickets + (canConfirm ? 65 : 0), EconomyGame.User.ticket);
    }

    [Fact]
    public void ASecondConfirmDuringTheCloseBuysNothingMore()
    {
        EconomyGame.User.diamond = 20;
        var coins = EconomyGame.User.coin;
        var shop = OpenShop();
        var exchange = OpenPack(shop, shop.coinPacks[0]);

        game.Tap(exchange.confirmBtn);
        // Tapped before any frames run for the closing animation, so the panel is still on screen
        // when the second tap lands.
        game.Tap(exchange.confirmBtn);
        game.Settle();

        Assert.Equal(0, EconomyGame.User.diamond);
        Assert.Equal(coins + 2000, EconomyGame.User.coin);
        Assert.Equal(["Coin"], EconomyGame.Events("exchange", "type"));
    }

    [Fact]
    public void TheBalanceIsCheckedAgainWhenConfirming()
    {
        EconomyGame.User.diamond = 60;
        var coins = EconomyGame.User.coin;
        var shop = OpenShop();
        var exchange = OpenPack(shop, shop.coinPacks[1]);
        Assert.True(exchange.confirmBtn.Button.Interactable);

        // Drops the balance to 30 behind the open panel, below the pack's price of 50. The button
        // still looks enabled from the earlier 60, so the tap reaches the confirm step, which has
        // to refuse and then disable the button.
        EconomyGame.User.AddDiamond(-30);
        game.Tap(exchange.confirmBtn);

        Assert.Equal(30, EconomyGame.User.diamond);
        Assert.Equal(coins, EconomyGame.User.coin);
        Assert.False(exchange.confirmBtn.Button.Interactable);
    }

    [Fact]
    public void PacksShowTheirNumbersWithGroupSeparators()
    {
        var culture = CultureInfo.CurrentCulture;
        // The group separator depends on the culture, so it is pinned before the shop writes its
        // texts and restored in the finally block, even when an assertion fails.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        try
        {
            var shop = OpenShop();

            Assert.Equal(["2,000", "6,000", "15,000"], shop.coinPacks.Select(pack => pack.amountTxt.Value));
            Assert.Equal(["20", "50", "100"], shop.coinPacks.Select(pack => pack.priceTxt.Value));
            Assert.Equal(["30", "65", "100"], shop.ticketPacks.Select(pack => pack.amountTxt.Value));
            Assert.Equal(["500", "1,000", "1,500"], shop.ticketPacks.Select(pack => pack.priceTxt.Value));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void FreeCoinsArePaidByTheAdAndEachOfferIsCounted()
    {
        game.StartAds();
        var coins = EconomyGame.User.coin;
        var shop = OpenShop();

        for (var i = 0; i < 3; i++)
        {
            game.Tap(shop.freeCoinBtn);
            game.FinishAd();
            // The next ad needs its load time again before the button can start another, so the
            // loop waits slightly longer than that.
            game.Host.RunSeconds(EconomyGame.AdLoadSeconds + 0.05f);
        }

        Assert.Equal(coins + 3 * 400, EconomyGame.User.coin);
        Assert.Equal(["1", "2", "3"], EconomyGame.Events("free_coin", "count"));
    }
}
