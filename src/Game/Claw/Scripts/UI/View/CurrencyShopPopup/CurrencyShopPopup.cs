/*
 * Fills the coin and ticket packs from fixed price tables and hands each press to the shared
 * exchange panel, which does the paying. Free coins take a separate path: the button starts a
 * video through GameUtils, and PayFreeCoin credits the coins when called back. No balance is
 * changed by a pack press alone.
 */
using System.Globalization;
using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;
using Tovik.Extension;
using Tovik.UI;
using ViewUI;

namespace Tovik.Claw;

/// <summary>The currency shop: free coins for a rewarded ad, diamonds to coins and coins to tickets in three packs each.</summary>
public sealed class CurrencyShopPopup : BaseAnimFreeView
{
    /// <summary>Free-coin offers taken in this process, plus one.</summary>
    public static int FreeCoinCount = 1;

    /// <summary>
    /// Subscribes once per process, since a static constructor runs once, and puts the count back
    /// to 1 on each game reset.
    /// </summary>
    static CurrencyShopPopup() => GameLoop.Resetting += () => FreeCoinCount = 1;

    // Set by the template.
    internal GrayscaleButton freeCoinBtn = null!;
    internal Text freeCoinTxt = null!;
    internal CurrencyPackElement[] coinPacks = [];
    internal CurrencyPackElement[] ticketPacks = [];
    internal CurrencyExchangePanel exchangePanel = null!;

    // Diamonds paid for coins, and coins paid for tickets; the price arrays give the packs' order.
    private readonly int[] coinPriceArray = [20, 50, 100];
    /// <summary>
    /// Each price in the array above must be a key here, or InitPacks throws on the lookup.
    /// </summary>
    private readonly Dictionary<int, int> coinExhanges = new() { [20] = 2000, [50] = 6000, [100] = 15000 };
    private readonly int[] ticketPriceArray = [500, 1000, 1500];
    private readonly Dictionary<int, int> ticketExhanges = new() { [500] = 30, [1000] = 65, [1500] = 100 };

    public static void ShowView() => ViewController.Instance?.LoadAndNoPushView(nameof(CurrencyShopPopup));

    protected override void OnStart()
    {
        base.OnStart();
        freeCoinTxt.Value = Constant.FreeCoinAmount.ToString(CultureInfo.InvariantCulture);
        freeCoinBtn.SetInteractable(AdmobManager.Instance.HasAds());
        freeCoinBtn.Button.OnClick.AddListener(FreeCoin);
        InitPacks(coinPacks, coinPriceArray, coinExhanges, ItemId.Diamond, ItemId.Coin);
        InitPacks(ticketPacks, ticketPriceArray, ticketExhanges, ItemId.Coin, ItemId.Ticket);
    }

    private void InitPacks(CurrencyPackElement[] packs, int[] prices, Dictionary<int, int> exchanges, ItemId fromId, ItemId toId)
    {
        // Stops at the shorter array, so surplus packs stay unfilled.
        for (var i = 0; i < packs.Length && i < prices.Length; i++)
        {
            // Declared inside the loop so that each pack's callback keeps its own price and
            // amount.
            var price = prices[i];
            var amount = exchanges[price];
            packs[i].Init(amount, price.FormatCurrency(), () => exchangePanel.Show(fromId, toId, price, amount));
        }
    }

    private void FreeCoin()
    {
        // The coins wait for the callback, while the report and the count happen at the press; the
        // first press reports 1.
        GameUtils.ShowVideo(PayFreeCoin, true);
        TrackingManager.FreeCoin(FreeCoinCount);
        FreeCoinCount++;
    }

    private void PayFreeCoin()
    {
        DataManager.userData.AddCoin(Constant.FreeCoinAmount);
        EffectSpot.Show(ItemId.Coin, Constant.FreeCoinAmount, freeCoinBtn.Transform);
        CurrencyPanel.CoinInstance?.Refresh();
    }
}
