/*
 * Drives the reward popup through real button taps and checks that coins are credited once,
 * whether the claim button, the close button or a finished ad comes first. A test opens the popup
 * through Open, taps its buttons, lets the host run until the popup has gone, then reads the user
 * record in memory and on disk. Tests that depend on the ad button start the ads service before
 * opening the popup, so the ad has had time to load.
 */
using DavoZadevor.Engine.Services;
using Tovik.Claw;

namespace Tovik.Tests.Economy;

[Collection("Game")]
public sealed class ClaimItemPopupTests : IDisposable
{
    private const int Amount = 500;
    private static readonly DateTime Now = new(2025, 3, 10, 9, 0, 0, DateTimeKind.Utc);

    private readonly EconomyGame game = new(Now);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Settle outlasts the opening animation, and Single fails the test unless exactly one live
    /// popup is left.
    /// </summary>
    private ClaimItemPopup Open(bool x2 = true)
    {
        ClaimItemPopup.ShowView(ItemId.Coin, Amount, x2);
        game.Settle();
        return EconomyGame.Single<ClaimItemPopup>();
    }

    [Theory]
    [InlineData("claim", 1)]
    [InlineData("ads reward", 2)]
    // a reward that arrives after the claim, while the popup is still on screen, credits nothing
    [InlineData("ads claim reward", 1)]
    [InlineData("claim ads reward", 1)]
    // closing claims once; so does closing after a claim, and a reward after closing adds nothing
    [InlineData("close", 1)]
    [InlineData("claim close", 1)]
    [InlineData("ads close reward", 1)]
    public void TheRewardIsCreditedOnceByWhicheverPathComesFirst(string steps, int multiplier)
    {
        game.StartAds();
        var coins = EconomyGame.User.coin;
        var popup = Open();

        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "claim": game.Tap(popup.claimBtn); break;
                case "ads": game.Tap(popup.adsBtn); break;
                case "close": game.Tap(popup._closeBtn!); break;
                case "reward": game.FinishAd(); break;
            }
        }
        // Collected before the long run below, because EffectTexts returns active effects and
        // these could have faded by then. A double credit would show as a second text: "ads
        // reward" must give exactly one "+1000".
        var effects = EconomyGame.EffectTexts();
        game.Host.RunSeconds(1.2f);

        Assert.Equal(coins + multiplier * Amount, EconomyGame.User.coin);
        Assert.Equal(coins + multiplier * Amount, game.Reopened().coin);
        Assert.Equal(["+" + multiplier * Amount], effects);
        Assert.Empty(EconomyGame.Open<ClaimItemPopup>());
    }

    [Fact]
    public void AClaimShowsWhatWasCreditedAndDisablesBothButtons()
    {
        game.StartAds();
        var popup = Open();
        Assert.True(popup.adsBtn.Button.Interactable);

        game.Tap(popup.adsBtn);
        game.FinishAd();

        Assert.Equal("1000", popup.amountTxt.Value);
        Assert.False(popup.claimBtn.Interactable);
        Assert.False(popup.adsBtn.Button.Interactable);
    }

    [Theory]
    [InlineData(true, AdBehaviour.Fill, true, true)]
    [InlineData(true, AdBehaviour.NoFill, true, false)]
    [InlineData(false, AdBehaviour.Fill, false, true)]
    public void TheAdButtonShowsOnlyWithTheOfferAndWorksOnlyWithAReadyAd(bool x2, AdBehaviour rewarded, bool shown, bool interactable)
    {
        // Replaces the settings the fixture installed, and does so before StartAds, so that the
        // first ad load already answers with the behaviour under test.
        ServiceRegistry.Install(new ServiceSettings { Rewarded = rewarded, AdLoadSeconds = EconomyGame.AdLoadSeconds, Overlays = OverlayMode.OnCommand });
        game.StartAds();

        var popup = Open(x2);

        Assert.Equal(shown, popup.adsBtn.Owner.ActiveSelf);
        Assert.Equal(interactable, popup.adsBtn.Button.Interactable);
    }

    [Fact]
    public void EachClaimIsReportedWithTheNextCount()
    {
        game.Tap(Open().claimBtn);
        game.Host.RunSeconds(1.2f);
        // Closing without tapping claim also claims, so this second popup is reported with count
        // 2.
        game.Tap(Open(x2: false)._closeBtn!);
        game.Host.RunSeconds(0.5f);

        Assert.Equal(["1", "2"], EconomyGame.Events("double_item", "count"));
        Assert.Equal(["0", "0"], EconomyGame.Events("double_item", "id"));
    }
}
