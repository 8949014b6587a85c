/*
 * Plays through the ways a player can be paid and then compares each visible currency counter with
 * the user's balance. Each path is a script that opens a paying screen, takes the payment and
 * closes the screen again. The theory receives only the script's name and looks it up in Paths.
 * After the script the counters are checked where it ended and once more in the lobby.
 */
using System.Globalization;
using DavoZadevor.Engine;
using Tovik.Claw;
using Tovik.Tests.ClawRuns;

namespace Tovik.Tests.Hub;

/// <summary>Every balance counter on screen agrees with the save once a paying screen has closed, whichever screen paid.</summary>
[Collection("Game")]
public sealed class CounterTests
{
    /// <summary>
    /// Must stay a computed property: static initialisers run in textual order, so an initialiser
    /// here would read Paths while it is still null.
    /// </summary>
    public static TheoryData<string> PayingPaths => [.. Paths.Keys];

    /// <summary>
    /// A new paying screen is covered by adding an entry. Its script has to finish with that screen
    /// closed, as the counters are compared soon after it returns.
    /// </summary>
    private static readonly Dictionary<string, Action<RunGame>> Paths = new()
    {
        ["cleared machine doubled by an ad, then a new game"] = game =>
        {
            // The panels follow one another, reward, clear, ad, claim popup, and each wait lets
            // the next one appear before it is tapped.
            game.Play();
            game.Empty();
            game.Claim((int)ClawPrizeId.Pumo + 1);
            game.Tap(RunGame.Panels.rewardPanel.nextBtn);
            game.Host.RunSeconds(0.35f);
            game.Tap(RunGame.Panels.clearPanel.adsBtn);
            game.Host.RunSeconds(1.5f);
            game.FinishAd();
            game.Tap(RunGame.Panels.clearPanel.closeBtn);
            game.Host.RunSeconds(3f);
            game.Tap(World.Current.FindAll<ClaimPopup>().Single()._closeBtn!);
            game.Host.RunSeconds(1f);
            game.Tap(RunGame.Main.newBtn.Button);
        },
        ["coins for an ad from the run's shop panel"] = game =>
        {
            game.Play();
            RunGame.Panels.moreCoinPanel.Show();
            game.Host.RunSeconds(0.5f);
            game.Tap(RunGame.Panels.moreCoinPanel.adsBtn.Button);
            game.FinishAd();
            RunGame.Main.Quit();
        },
        ["free coins for an ad in the lobby's shop"] = game =>
        {
            ToLobby(game);
            game.Tap(RunGame.Main.lobbyView.shopBtn);
            game.Host.RunSeconds(1f);
            game.Tap(World.Current.FindAll<CurrencyShopPopup>().Single().freeCoinBtn.Button);
            game.FinishAd();
            World.Current.FindAll<CurrencyShopPopup>().Single().Back();
        },
        ["a wheel spin claimed in the lobby"] = game =>
        {
            ToLobby(game);
            game.Tap(RunGame.Main.lobbyView.spinBtn);
            game.Host.RunSeconds(1f);
            var wheel = RunGame.Main.lobbyView.spinPanel;
            wheel.spinBtn.OnClick.Invoke();
            game.FinishAd();
            // The end of the spin is awaited through its popup, with a limit of 60 * 20 = 1200,
            // instead of a fixed time.
            game.Host.RunUntil(() => World.Current.FindAll<ClaimItemPopup>().Count > 0, 60 * 20);
            game.Host.RunSeconds(0.5f);
            game.Tap(World.Current.FindAll<ClaimItemPopup>().Single().claimBtn);
            game.Host.RunSeconds(2f);
        },
        ["an order delivered on the order board"] = game =>
        {
            ToLobby(game);
            // Sets up an order that can be met before the board opens: it asks for one of item 10
            // and the storage holds two.
            RunGame.User.GetOrders()[0] = new OrderData { items = [new CollectionItem(10, 1)], price = 100 };
            RunGame.User.storage = [new CollectionItem(10, 2)];
            game.Tap(RunGame.Main.lobbyView.orderBtn);
            game.Host.RunSeconds(1.5f);
            var board = World.Current.FindAll<ClawShopPopup>().Single();
            game.Tap(board.Elements[0]);
            game.Tap(board.sellBtn);
            game.Host.RunSeconds(0.6f);
            game.Tap(board.claimPanel._closeBtn!);
            game.Host.RunSeconds(2f);
            board.Back();
        },
        ["daily bonus claimed in the lobby"] = game =>
        {
            ToLobby(game);
            game.Tap(RunGame.Main.lobbyView.dailyBonusBtn);
            game.Host.RunSeconds(1f);
            game.Tap(RunGame.Main.lobbyView.dailyBonusPanel.elements[0].claimBtn);
            game.Host.RunSeconds(1f);
            game.Tap(World.Current.FindAll<ClaimItemPopup>().Single().claimBtn);
            game.Host.RunSeconds(2f);
        },
    };

    [Theory]
    [MemberData(nameof(PayingPaths))]
    public void EveryCounterShowsTheSavedBalanceAfterAPayment(string path)
    {
        using var game = new RunGame();
        var before = (RunGame.User.coin, RunGame.User.diamond, RunGame.User.ticket);

        Paths[path](game);
        game.Host.RunSeconds(2f);

        // Proves that the path changed a balance. Without this, a script that paid nothing would
        // pass, since untouched counters agree anyway.
        Assert.NotEqual(before, (RunGame.User.coin, RunGame.User.diamond, RunGame.User.ticket));
        AssertCountersShowTheBalance("machine menu");
        ToLobby(game);
        AssertCountersShowTheBalance("lobby");
    }

    /// <summary>
    /// Taps the button only if the lobby is not showing, so it can be called from either screen and
    /// more than once.
    /// </summary>
    private static void ToLobby(RunGame game)
    {
        if (!RunGame.Main.lobbyView.Owner.ActiveInHierarchy) game.Tap(RunGame.Main.lobbyBtn);
        game.Host.RunSeconds(1f);
    }

    /// <summary>
    /// The name only labels a failure; the counters compared are those active at the time of the
    /// call.
    /// </summary>
    private static void AssertCountersShowTheBalance(string screen)
    {
        var counters = World.Current.FindAll<CurrencyPanel>().Where(counter => counter.Owner.ActiveInHierarchy).ToList();
        // Assert.All accepts an empty list, so a screen without counters has to fail here.
        Assert.True(counters.Count > 0, "no counter on the " + screen);
        // Screen and type are part of both tuples, so a failure names the counter that is wrong.
        // The text must be a plain integer: int.Parse throws on a thousands separator.
        Assert.All(counters, counter => Assert.Equal(
            (screen, counter.Type, Balance(counter.Type)),
            (screen, counter.Type, int.Parse(counter.coinTxt.Value, CultureInfo.InvariantCulture))));
    }

    private static int Balance(CurrencyPanel.CurrencyType type) => type switch
    {
        CurrencyPanel.CurrencyType.Coin => RunGame.User.coin,
        CurrencyPanel.CurrencyType.Diamond => RunGame.User.diamond,
        _ => RunGame.User.ticket,
    };
}
