using System.Globalization;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Services;
using Tovik.Claw;
using Tovik.Claw.Builders;

namespace Tovik.Tests.Economy;

[Collection("Game")]
public sealed class DailyBonusTests : IDisposable
{
    // Local dates are those of a player at UTC+7, where local midnight is 17:00 UTC.
    private static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("UTC+7", TimeSpan.FromHours(7), "UTC+7", "UTC+7");

    private EconomyGame game = null!;
    private DailyBonusPanel panel = null!;

    public void Dispose() => game.Dispose();

    private void Start(string nowLocal, int bonusDay = -1, string? claimedLocal = null)
    {
        game = new EconomyGame(Utc(nowLocal), Zone);
        EconomyGame.User.bonusDay = bonusDay;
        if (claimedLocal != null) EconomyGame.User.claimedBonusTime = Utils.ConvertTime(Local(claimedLocal));
        panel = EconomyViews.BuildDailyBonusPanel(game.Canvas.Transform);
    }

    private void ShowPanel()
    {
        panel.Show();
        game.Settle();
    }

    private static DateTime Local(string text) =>
        DateTime.SpecifyKind(DateTime.ParseExact(text, "yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture), DateTimeKind.Local);

    private static DateTime Utc(string local) => TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(Local(local), DateTimeKind.Unspecified), Zone);

    /// <summary>Each day as a letter: D done, T today (claimable), L locked, - neither; a star marks the day that reads "Today".</summary>
    private string Calendar() => string.Join(" ", panel.elements.Select((e, day) =>
    {
        var letter = e.claimedPanel.ActiveSelf ? "D" : e.todayPanel.ActiveSelf && e.claimBtn.Interactable ? "T" : e.lockedObj.ActiveSelf ? "L" : "-";
        var label = e.dayTxt.Value == "Today" ? "*" : e.dayTxt.Value == $"Day {day + 1}" ? "" : "?";
        return letter + label;
    }));

    [Theory]
    // first start: day 1 is today, every later day locked
    [InlineData(-1, null, "2025-03-10 09:00", "T* L L L L L L")]
    // claimed earlier the same day: day 1 done and still "Today", day 2 neither locked nor claimable
    [InlineData(0, "2025-03-10 08:00", "2025-03-10 23:59", "D* - L L L L L")]
    // the next local day, even a minute after midnight
    [InlineData(0, "2025-03-10 23:50", "2025-03-11 00:01", "D T* L L L L L")]
    // days missed lose nothing but time
    [InlineData(1, "2025-03-10 08:00", "2025-03-20 08:00", "D D T* L L L L")]
    // 31 December to 1 January: a later year
    [InlineData(2, "2024-12-31 23:50", "2025-01-01 00:05", "D D D T* L L L")]
    // the same day of the year a year later
    [InlineData(3, "2024-03-10 12:00", "2025-03-10 12:00", "D D D D T* L L")]
    // the last day claimed today; the day after, nothing is offered ever again
    [InlineData(6, "2025-03-10 08:00", "2025-03-10 20:00", "D D D D D D D*")]
    [InlineData(6, "2025-03-10 08:00", "2025-03-11 08:00", "D D D D D D D")]
    public void CalendarFollowsTheLastClaimAndTheLocalDate(int bonusDay, string? claimedLocal, string nowLocal, string expected)
    {
        Start(nowLocal, bonusDay, claimedLocal);

        ShowPanel();

        Assert.Equal(expected, Calendar());
    }

    [Fact]
    public void TodaysDayIsClaimedOnceAndTheNextOpensOnTheNextLocalDay()
    {
        Start("2025-03-10 09:00");
        var coins = EconomyGame.User.coin;
        ShowPanel();

        game.Tap(panel.elements[0].claimBtn);
        game.Settle();
        // only the claimed day refreshes; the others follow at the next showing
        Assert.Equal("D* L L L L L L", Calendar());
        game.Tap(EconomyGame.Single<ClaimItemPopup>().claimBtn);
        game.Host.RunSeconds(1.2f);

        Assert.Empty(EconomyGame.Open<ClaimItemPopup>());
        Assert.Equal(coins + 200, EconomyGame.User.coin);
        var stored = game.Reopened();
        Assert.Equal(0, stored.bonusDay);
        Assert.Equal(Utils.ConvertTime(Local("2025-03-10 09:00")), stored.claimedBonusTime);
        Assert.Equal(["0"], EconomyGame.Events("claim_daily", "day"));

        panel.Hide();
        game.Settle();
        ShowPanel();
        game.Tap(panel.elements[1].claimBtn);
        Assert.Empty(EconomyGame.Open<ClaimItemPopup>());
        Assert.Equal("D* - L L L L L", Calendar());

        game.Time.Advance(TimeSpan.FromHours(15));
        panel.Hide();
        game.Settle();
        ShowPanel();
        Assert.Equal("D T* L L L L L", Calendar());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ClosingAfterAClaimAsksForAnInterstitial(bool claim, bool interstitial)
    {
        Start("2025-03-10 09:00");
        game.StartAds();
        EconomyGame.User.playCount = 6;
        ShowPanel();

        if (claim) game.Tap(panel.elements[0].claimBtn);
        game.Host.RunSeconds(1.5f);
        panel.Hide();

        Assert.Equal(interstitial, ServiceRegistry.Ads.Showing is InterstitialAd);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheClaimedDaysRewardIsStoredWithTheDayWhileItsPopupIsStillOpen(bool quit)
    {
        Start("2025-03-10 09:00");
        var coins = EconomyGame.User.coin;
        ShowPanel();

        game.Tap(panel.elements[0].claimBtn);
        Assert.Single(EconomyGame.Open<ClaimItemPopup>());
        // quitting runs the quit save; a killed game runs nothing at all
        if (quit) App.NotifyQuitting();

        var stored = game.Reopened();
        Assert.Equal((0, coins + 200), (stored.bonusDay, stored.coin));
    }
}
