/*
 * Exercises the spin wheel panel end to end: an ad is watched, the wheel turns, and the drawn
 * reward reaches the balance and the claim popup. The constructor boots a game with a fixed start
 * time and loaded ads, then builds the panel on its canvas. Tests drive it by pressing the button,
 * finishing the ad and running the host's frames, so nothing moves between those calls. Results
 * are read from the panel's own widgets, from the live records in DataManager and from the copies
 * saved in Preferences. Those stores are static, so a game has to be disposed before another one
 * starts.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.Services;
using DavoZadevor.Engine.Storage;
using Tovik.Claw;
using Tovik.Claw.Builders;
using Tovik.Tests.Economy;

namespace Tovik.Tests.Rewards;

/// <summary>
/// Sharing one collection keeps these tests from running in parallel with the other "Game" classes,
/// which use the same static records and services.
/// </summary>
[Collection("Game")]
public sealed class SpinPanelTests : IDisposable
{
    private static readonly DateTime Now = new(2025, 3, 10, 9, 0, 0, DateTimeKind.Utc);

    private EconomyGame game = null!;
    private SpinPanel panel = null!;

    /// <summary>
    /// The test runner makes a new instance for each case, so a test begins with its own game and a
    /// rewarded ad that fills.
    /// </summary>
    public SpinPanelTests() => Start(AdBehaviour.Fill);

    /// <summary>
    /// Kept apart from the constructor so that a test can dispose the first game and start again
    /// with another ad behaviour. The ads are started before the panel is built.
    /// </summary>
    private void Start(AdBehaviour rewarded)
    {
        game = new EconomyGame(Now, rewarded: rewarded);
        RewardViews.RegisterAll();
        game.StartAds();
        panel = RewardViews.BuildSpinPanel(game.Canvas.Transform);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up on each use rather than held in a field, so it follows the record when a second
    /// game is started.
    /// </summary>
    private static SpinProgressData Spins => DataManager.spinProgressData;

    /// <summary>
    /// Parses the saved text into a new object, so a change made in memory without a save would not
    /// show up here.
    /// </summary>
    private static SpinProgressData StoredSpins() => JsonRecord.Deserialize<SpinProgressData>(Preferences.Default.GetString("SpinProgressData"));

    private void Open()
    {
        panel.Show();
        game.Host.RunSeconds(0.4f);
    }

    /// <summary>Presses spin (a press the claim popup's backdrop would catch is made in code), lets the ad pay, and waits for the payout.</summary>
    private void SpinOnce()
    {
        // After an earlier spin the button may still be off. OnClick.Invoke does not look at
        // Interactable, so the wait has to come first.
        game.Host.RunUntil(() => panel.spinBtn.Interactable, 60);
        panel.spinBtn.OnClick.Invoke();
        game.FinishAd();
        Assert.True(game.Host.RunUntil(() => !panel.IsPending, 60 * 20));
    }

    [Fact]
    public void ASpinStopsOnItsSegmentAndHandsItsRewardToTheClaimPopupWithoutDoubling()
    {
        Open();
        Assert.Equal("3/3", panel.spinTxt.Value);
        Assert.True(panel.adsIcon.ActiveSelf);

        SpinOnce();
        game.Host.RunFrames(1);

        var claim = EconomyGame.Single<ClaimItemPopup>();
        // Recovers the segment from the final angle: 855 % 360 = 135, and 135 / 45 = 3. The last %
        // 8 turns an angle just under 360, which rounds to 8, back into segment 0.
        var segment = (int)MathF.Round(panel._circleTF.LocalRotation % 360f / 45f) % 8;
        Assert.Equal(0f, panel._circleTF.LocalRotation % 45f, 0.001f);
        // 720 is two full turns, so even segment 0 is reached by a visible spin and not by
        // standing still.
        Assert.True(panel._circleTF.LocalRotation >= 720f);
        Assert.Equal(SpinPanel.Rewards[segment].Amount.ToString(), claim.amountTxt.Value);
        Assert.False(claim.adsBtn.Owner.ActiveSelf);
        Assert.Equal("2/3", panel.spinTxt.Value);
        Assert.Equal(2, StoredSpins().spinCount);
        // The event carries the count before the spin was taken off, hence "3" while the panel and
        // the record already say 2.
        Assert.Equal(["3"], EconomyGame.Events("spin", "count"));
    }

    [Fact]
    public void ThePanelWillNotCloseFromTheRewardToThePayout()
    {
        Open();
        panel.spinBtn.OnClick.Invoke();
        game.FinishAd();

        // Hide is tried at 0, 0.2, 1.2 and 3.2 seconds after the ad, and the panel must still be
        // active after the stretch that follows each try. The last check falls at 5.2 seconds.
        foreach (var seconds in new[] { 0.2f, 1f, 2f, 2f })
        {
            panel.Hide();
            game.Host.RunSeconds(seconds);
            Assert.True(panel.Owner.ActiveSelf);
        }
        Assert.True(game.Host.RunUntil(() => !panel.IsPending, 60 * 20));

        panel.Hide();
        game.Host.RunSeconds(0.4f);
        Assert.False(panel.Owner.ActiveSelf);
    }

    /// <summary>
    /// The delays switch the wheel off at three different moments after the ad has finished. At
    /// each of them the reward must be paid without the rest of the animation.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1.5f)]
    [InlineData(6f)]
    public void AWheelSwitchedOffBeforeItsPayoutPaysAtOnce(float after)
    {
        Open();
        var balances = Balances();
        panel.spinBtn.OnClick.Invoke();
        game.FinishAd();
        game.Host.RunSeconds(after);

        panel.Owner.SetActive(false);
        game.Host.RunSeconds(1f);

        Assert.False(panel.IsPending);
        Assert.Equal(2, StoredSpins().spinCount);
        // The differences keep the order of Balances, so the reward's item number picks its
        // currency. Requiring the sum to equal the same amount rules out a second payment and a
        // change in another currency.
        var gained = Balances().Zip(balances, (now, before) => now - before).ToArray();
        // Paid once, by the claim popup as it opened or straight into the balance.
        Assert.Contains(SpinPanel.Rewards, reward => gained[(int)reward.Item] == reward.Amount && gained.Sum() == reward.Amount);
    }

    [Fact]
    public void ThreeSpinsStartTheSixHourCountdownAndTheSpinsRefillWhenItEnds()
    {
        Open();
        for (var i = 0; i < 3; i++) SpinOnce();
        game.Host.RunFrames(1);

        Assert.Equal(0, StoredSpins().spinCount);
        // The start is 9:00 UTC, so the refill is due at 15:00, give or take 30 seconds.
        Assert.Equal(Now.AddHours(6), DateTime.FromFileTimeUtc(StoredSpins().nextSpinTime), TimeSpan.FromSeconds(30));
        Assert.Equal(Utils.GetTimeLeft(6 * 3600, false, true), panel.spinTxt.Value);
        Assert.False(panel.adsIcon.ActiveSelf);
        Assert.False(panel.spinBtn.Interactable);

        // Stops one second short of six hours and runs half a second, when the spins must still be
        // locked. The two seconds added later carry the clock past the refill time.
        game.Time.Advance(TimeSpan.FromHours(6) - TimeSpan.FromSeconds(1));
        game.Host.RunSeconds(0.5f);
        Assert.False(panel.spinBtn.Interactable);
        Assert.Equal(0, Spins.spinCount);

        game.Time.Advance(TimeSpan.FromSeconds(2));
        game.Host.RunSeconds(0.5f);

        Assert.Equal("3/3", panel.spinTxt.Value);
        Assert.True(panel.adsIcon.ActiveSelf);
        Assert.True(panel.spinBtn.Interactable);
    }

    /// <summary>
    /// A refill time equal to the current time counts as reached, so 0 behaves like -1. One hour
    /// ahead leaves the panel at "0/3" with the ad icon off.
    /// </summary>
    [Theory]
    [InlineData(-1, "3/3", true)]
    [InlineData(0, "3/3", true)]
    [InlineData(1, "0/3", false)]
    public void OpeningThePanelRefillsOnlyOnceTheTimeHasCome(int hoursFromNow, string shownFirst, bool adIcon)
    {
        Spins.spinCount = 0;
        Spins.nextSpinTime = Now.AddHours(hoursFromNow).ToFileTimeUtc();

        // Show is called without running any frames, because the case is about the text set on
        // opening, before a countdown can replace it.
        panel.Show();
        Assert.Equal(shownFirst, panel.spinTxt.Value);
        Assert.Equal(adIcon, panel.adsIcon.ActiveSelf);
    }

    /// <summary>
    /// Covers the exact boundary with the panel already open. At 0 the full minute has passed and
    /// the spins return to 3; at -1 one second is left and the label shows that second.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void AnOpenCountdownRefillsAtTheRefillTime(int secondsFromRefill, bool refilled)
    {
        Spins.spinCount = 0;
        Spins.nextSpinTime = Now.AddMinutes(1).ToFileTimeUtc();
        Open();

        game.Time.Advance(TimeSpan.FromMinutes(1) + TimeSpan.FromSeconds(secondsFromRefill));
        game.Host.RunFrames(2);

        Assert.Equal(refilled ? 3 : 0, Spins.spinCount);
        Assert.Equal(refilled, panel.adsIcon.ActiveSelf);
        Assert.Equal(refilled ? "3/3" : Utils.GetTimeLeft(1, false, true), panel.spinTxt.Value);
    }

    [Fact]
    public void ASpinRequestWithoutAReadyAdDoesNothing()
    {
        // The constructor has already started a game whose ads fill. It is disposed first because
        // both games use the same static services.
        game.Dispose();
        Start(AdBehaviour.NoFill);
        Open();
        // The state is compared before and after the press, so the test holds whether or not the
        // button is on without an ad. Invoke delivers the press either way.
        var interactable = panel.spinBtn.Interactable;

        panel.spinBtn.OnClick.Invoke();
        game.Host.RunFrames(2);

        Assert.Equal(interactable, panel.spinBtn.Interactable);
        Assert.False(panel.IsPending);
        Assert.Empty(EconomyGame.Events("spin", "count"));
    }

    /// <summary>
    /// The order coin, diamond, ticket matters: callers index the result with the reward's item
    /// number.
    /// </summary>
    private static int[] Balances()
    {
        var data = DataManager.userData;
        return [data.coin, data.diamond, data.ticket];
    }

    [Fact]
    public void TheSpentSpinAndItsRewardAreStoredTogetherBeforeThePopupIsClaimed()
    {
        Open();
        var balances = Balances();

        SpinOnce();
        game.Host.RunFrames(1);
        Assert.Single(EconomyGame.Open<ClaimItemPopup>());

        // A second Preferences opened on the same folder reads what was written to disk, not what
        // the running game holds. The popup is still open here, so spin and reward must have been
        // saved before any claim.
        var disk = new Preferences(Path.GetDirectoryName(Preferences.Default.FilePath)!);
        var user = JsonRecord.Deserialize<UserData>(disk.GetString("UserData"));
        int[] stored = [user.coin, user.diamond, user.ticket];
        var gained = stored.Zip(balances, (now, before) => now - before).ToArray();
        Assert.Equal(2, JsonRecord.Deserialize<SpinProgressData>(disk.GetString("SpinProgressData")).spinCount);
        Assert.Contains(SpinPanel.Rewards, reward => gained[(int)reward.Item] == reward.Amount && gained.Sum() == reward.Amount);
    }
}
