/*
 * Plays the egg store from opening a slot through the crack to the result popup, and checks what
 * is charged, rolled and saved at each stage. Tests set the balance on the shared static user,
 * open the store, tap buttons and run simulated seconds so that popups and animations can finish.
 * Reopened gives the saved record, which is compared with what the player should own. Opening the
 * cracking panel charges nothing; payment comes with the crack press. The class joins the "Game"
 * collection, so xUnit does not run it in parallel with the other classes there.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using Tovik.Art;
using Tovik.Claw;
using Tovik.Claw.Builders;
using Tovik.Tests.Economy;

namespace Tovik.Tests.Rewards;

[Collection("Game")]
public sealed class EggStoreTests : IDisposable
{
    /// <summary>
    /// Must outlast the whole crack animation: the tests look for the result popup, or its absence,
    /// straight after this wait.
    /// </summary>
    private const float CrackSeconds = 6f;
    private static readonly DateTime Now = new(2025, 3, 10, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one starts with its own
    /// game and disposes it at the end.
    /// </summary>
    private readonly EconomyGame game = new(Now);

    /// <summary>
    /// Views must be registered and sprites assigned before a popup is shown. The creature lists
    /// are the pools a roll draws from, named by the catalogue so that saved names such as
    /// pumo_CANDY match a sprite.
    /// </summary>
    public EggStoreTests()
    {
        RewardViews.RegisterAll();
        var assets = game.Assets;
        assets.normalEggSprites = [EggArt.Normal.Sprite];
        assets.specialEggSprites = [EggArt.Special.Sprite];
        assets.commonPumos = [.. PrizeCatalogue.CommonPumos.Select(Creature)];
        assets.rarePumos = [.. PrizeCatalogue.RarePumos.Select(Creature)];
        assets.epicPumo = Creature(PrizeCatalogue.EpicPumo);
    }

    public void Dispose() => game.Dispose();

    private static UserData User => EconomyGame.User;

    /// <summary>
    /// Lets 0.6 s pass before returning, so that a tap that follows meets a popup that has finished
    /// opening.
    /// </summary>
    private EggStorePopup OpenStore()
    {
        EggStorePopup.ShowView();
        game.Host.RunSeconds(0.6f);
        return EconomyGame.Single<EggStorePopup>();
    }

    private static EggSlotElement Slot(EggStorePopup store, bool special) => special ? store.specialEggSlots[0] : store.normalEggSlots[0];

    /// <summary>
    /// The pairs sit on both sides of the price: 899 coins fail and 900 pass for a normal egg, 14
    /// diamonds fail and 15 pass for a special one.
    /// </summary>
    [Theory]
    [InlineData(false, 899, "NoCoinPopup")]
    [InlineData(false, 900, null)]
    [InlineData(true, 14, "NoDiamondPopup")]
    [InlineData(true, 15, null)]
    public void AnEggNeedsItsPriceToOpenTheCrackingPanelAndIsNotPaidYet(bool special, int balance, string? shortOf)
    {
        if (special) User.diamond = balance;
        else User.coin = balance;
        var store = OpenStore();

        game.Tap(Slot(store, special).buyBtn);
        game.Host.RunSeconds(0.4f);

        Assert.Equal(shortOf == null, store.eggCrackingPanel.Owner.ActiveSelf);
        Assert.Equal(shortOf != null, game.Requested.Contains(shortOf ?? ""));
        // The balance is unchanged in the passing cases as well, since opening the panel only
        // checks the price.
        Assert.Equal(balance, special ? User.diamond : User.coin);
        Assert.Equal(EggPrice.Label(special), Slot(store, special).priceTxt.Value);
        Assert.Equal(special ? "Special Egg" : "Normal Egg", Slot(store, special).nameTxt.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCrackPressPaysRollsAndSavesBeforeTheAnimationSoClosingLosesNothing(bool special)
    {
        User.coin = 1000;
        User.diamond = 20;
        // With an empty collection a roll cannot end in a vegetable, so the creature count below
        // is certain although the draw is random.
        User.pumoList = [];
        var store = OpenStore();
        game.Tap(Slot(store, special).buyBtn);
        game.Host.RunSeconds(1.2f);

        game.Tap(store.eggCrackingPanel.crackBtn);
        // Read the save right after the press, before any animation time runs; this is what proves
        // that payment and reward do not wait for the animation.
        var saved = game.Reopened();
        // Closes the store in the middle of the crack, then lets the full animation time pass.
        store.Back();
        game.Host.RunSeconds(CrackSeconds);

        // A normal egg takes 1000 - 900 = 100 coins and leaves the diamonds; a special one takes
        // 20 - 15 = 5 diamonds and leaves the coins.
        Assert.Equal(special ? 1000 : 100, saved.coin);
        Assert.Equal(special ? 5 : 20, saved.diamond);
        Assert.Equal(1, saved.eggCrackCount);
        // A first creature is guaranteed; it joins the collection, not the prize storage.
        Assert.Single(saved.pumoList);
        Assert.Empty(saved.storage);
        // The count is still the same after the animation time, so the closed store did not record
        // the crack a second time.
        Assert.Equal(saved.eggCrackCount, game.Reopened().eggCrackCount);
        Assert.Equal([special ? "1" : "0"], EconomyGame.Events("crack_egg", "diamond"));
    }

    [Fact]
    public void ABalanceThatFellSinceTheStoreOpenedCracksNothing()
    {
        User.coin = 900;
        var store = OpenStore();
        game.Tap(Slot(store, false).buyBtn);
        game.Host.RunSeconds(1.2f);
        // Drops the balance one coin below the price while the cracking panel is already open, so
        // the press itself has to check again.
        User.coin = 899;

        game.Tap(store.eggCrackingPanel.crackBtn);
        game.Host.RunSeconds(CrackSeconds);

        Assert.Equal(899, User.coin);
        Assert.Equal(0, User.eggCrackCount);
        Assert.Contains("NoCoinPopup", game.Requested);
        // A refused press leaves the button usable, so the player can try again after getting
        // coins.
        Assert.True(store.eggCrackingPanel.crackBtn.Interactable);
        Assert.Empty(EconomyGame.Open<EggResultPopup>());
    }

    [Fact]
    public void ACrackEndsInTheResultAndCrackAnotherReturnsToTheStore()
    {
        User.coin = 900;
        // With one creature owned, the random roll may give a vegetable or a creature, so the test
        // only asks for a reward text that is not empty.
        User.pumoList = ["pumo_CANDY"];
        var store = OpenStore();
        game.Tap(Slot(store, false).buyBtn);
        game.Host.RunSeconds(1.2f);

        game.Tap(store.eggCrackingPanel.crackBtn);
        // The close button is hidden as soon as the crack begins.
        Assert.False(store.eggCrackingPanel.closeBtn.Owner.ActiveSelf);
        game.Host.RunSeconds(CrackSeconds);

        var result = EconomyGame.Single<EggResultPopup>();
        Assert.False(store.eggCrackingPanel.Owner.ActiveSelf);
        Assert.NotEqual("", result.rewardTxt.Value);

        game.Tap(result.crackBtn);
        game.Host.RunSeconds(1f);
        Assert.Empty(EconomyGame.Open<EggResultPopup>());
        // The store that comes back is a new popup, so references to the old one must not be used
        // after this point.
        Assert.NotSame(store, EconomyGame.Single<EggStorePopup>());
    }

    [Fact]
    public void AFreeEggCannotBeClosedAwayAndCostsNothing()
    {
        User.pumoList = ["pumo_CANDY"];
        var coins = User.coin;
        var diamonds = User.diamond;
        // The egg kind is passed as a sprite along with a flag, and no store is opened.
        EggRewardPopup.ShowView(EggArt.Special.Sprite, true);
        game.Host.RunSeconds(1.2f);
        var popup = EconomyGame.Single<EggRewardPopup>();

        Assert.False(popup.eggCrackingPanel.closeBtn.Owner.ActiveSelf);
        game.Tap(popup.eggCrackingPanel.crackBtn);
        game.Host.RunSeconds(CrackSeconds);

        var saved = game.Reopened();
        Assert.Equal(coins, saved.coin);
        Assert.Equal(diamonds, saved.diamond);
        // A free egg raises both counters: the claim count and the general crack count.
        Assert.Equal(1, saved.eggInClawClaimCount);
        Assert.Equal(1, saved.eggCrackCount);
        Assert.Equal(["1"], EconomyGame.Events("crack_free", "id"));
        Assert.Empty(EconomyGame.Open<EggRewardPopup>());
        // The result is dropped on purpose: the call itself checks that one result popup is open.
        EconomyGame.Single<EggResultPopup>();
    }

    [Fact]
    public void TheOddsPanelShowsTheOddsThatAreRolled()
    {
        var store = OpenStore();
        game.Tap(Slot(store, false).selectBtn);
        game.Host.RunSeconds(0.4f);

        Assert.True(store.infoPanel.Owner.ActiveSelf);
        // The texts run from tier 0 to tier 2, the same 70 / 25 / 5 and 65 / 30 / 5 that the roll
        // uses.
        Assert.Equal(["70%", "25%", "5%"], store.infoPanel.normalRatioTxts.Select(text => text.Value));
        Assert.Equal(["65%", "30%", "5%"], store.infoPanel.specialRatioTxts.Select(text => text.Value));
    }

    [Theory]
    [InlineData(true, "pumo_AURORA", "AURORA")]
    [InlineData(false, "pumo_CANDY", "CANDY")]
    public void TheResultShowsTheCreatureWithAGlowOnlyWhenNew(bool isNew, string sprite, string key)
    {
        var creature = game.Assets.commonPumos.Concat(game.Assets.rarePumos).First(s => s.Name == sprite);
        // Builds the outcome by hand, so the popup is tested without a roll; only the last
        // argument decides the glow.
        EggResultPopup.ShowView(new EggOutcome(false, false, 1, creature, null, isNew));
        game.Host.RunSeconds(0.4f);

        var result = EconomyGame.Single<EggResultPopup>();
        Assert.Equal(isNew, result.glowTF.Owner.ActiveSelf);
        Assert.Equal(LocalizeUtil.GetText(key), result.rewardTxt.Value);
        // Without this, the line above would also pass if the text were empty on both sides.
        Assert.NotEqual("", result.rewardTxt.Value);
        Assert.Same(creature, result.rewardImg.Sprite);
    }

    /// <summary>
    /// Makes a stand-alone sprite whose name is the catalogue's sprite name for the key; that name
    /// is what the collection stores.
    /// </summary>
    private static Sprite Creature(string key) => new(new VectorDrawing(PrizeCatalogue.PumoSpriteName(key), 2.6f, 2.8f));
}
