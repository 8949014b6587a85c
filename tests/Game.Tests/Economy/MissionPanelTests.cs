/*
 * Tests the daily mission panel: row order, claiming, the complete-all row and the reset
 * countdown. Start must run first in a test, as it creates the game, writes a chosen mission list
 * into the shared progress data and builds the panel from it. ShowPanel then displays the rows,
 * and Claim walks a row through its reward popup. Rows carry no id that the tests read, so they
 * are matched to missions by their description text.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.Services;
using DavoZadevor.Engine.Storage;
using Tovik.Claw;
using Tovik.Claw.Builders;

namespace Tovik.Tests.Economy;

[Collection("Game")]
public sealed class MissionPanelTests : IDisposable
{
    /// <summary>
    /// A fixed offset without daylight saving, so local midnight stays at 17:00 UTC and cannot be
    /// confused with the UTC midnight that the missions follow.
    /// </summary>
    private static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("UTC+7", TimeSpan.FromHours(7), "UTC+7", "UTC+7");

    // 23:00 UTC on 10 June is already 06:00 on 11 June at UTC+7.
    private static readonly DateTime MadeAt = new(2025, 6, 10, 23, 0, 0, DateTimeKind.Utc);

    private EconomyGame game = null!;
    private MissionPanel panel = null!;

    public void Dispose() => game.Dispose();

    /// <summary>The day's missions by definition id and progress; the complete-all mission (id 0) counts six claims.</summary>
    private void Start(params (int id, int progress, bool claimed)[] missions)
    {
        game = new EconomyGame(MadeAt, Zone);
        var data = DataManager.missionProgressData;
        // Stamps the list as made now. With a stamp from an earlier UTC day, the panel would
        // replace these missions with a new day's set.
        data.lastMissionTime = Utils.GetNowFT();
        data.userMissions = [.. missions.Select(m => new UserMission(m.id) { progress = m.progress, hasClaimed = m.claimed })];
        panel = EconomyViews.BuildMissionPanel(game.Canvas.Transform);
    }

    /// <summary>
    /// The comments give the required counts. A mission is claimable once its progress reaches that
    /// count and it has not been claimed yet.
    /// </summary>
    private static readonly (int, int, bool)[] Day =
    [
        (0, 0, false),   // complete all, 6
        (1, 1, false),   // logged in, 1: claimable
        (2, 3, false),   // grab 5
        (4, 2, false),   // order 2: claimable
        (6, 1, true),    // egg 1: claimed
        (8, 0, false),   // match-3 1
        (10, 0, false),  // decoration 1
    ];

    private void ShowPanel()
    {
        panel.Show();
        game.Settle();
    }

    /// <summary>The rows under the complete-all row, top to bottom, by mission id.</summary>
    private List<int> RowOrder() =>
        [.. panel.container.Children.Select(t => t.Owner.GetComponent<MissionElement>()!).Select(IdOf)];

    /// <summary>Each of the day's missions has its own description.</summary>
    private static int IdOf(MissionElement row) =>
        DataManager.missionProgressData.userMissions.First(m => AssetHolder.Instance.missionConfig.Get(m.id) is { } data && MissionElement.Describe(data) == row.descTxt.Value).id;

    /// <summary>
    /// Looks the row up afresh each time, since a claim reorders the container and a new day
    /// replaces its rows. Throws if no row matches.
    /// </summary>
    private MissionElement Row(int id) => panel.container.Children.Select(t => t.Owner.GetComponent<MissionElement>()!).First(r => IdOf(r) == id);

    /// <summary>
    /// Holds the complete-all mission provided that the list passed to Start begins with id 0.
    /// </summary>
    private static UserMission All => DataManager.missionProgressData.userMissions[0];

    /// <summary>
    /// Claims a row and then its reward. The last wait lets the reward popup disappear; otherwise a
    /// second Claim in the same test could find two popups and fail in Single.
    /// </summary>
    private void Claim(MissionElement row)
    {
        game.Tap(row.button);
        game.Settle();
        game.Tap(EconomyGame.Single<ClaimItemPopup>().claimBtn);
        game.Host.RunSeconds(1.2f);
    }

    [Fact]
    public void ClaimableRowsComeFirstAndClaimedRowsLast()
    {
        Start(Day);

        ShowPanel();

        // Claimable 1 and 4 come first, then the unfinished 2, 8 and 10, then the claimed 6.
        // Within a group the list order is kept.
        Assert.Equal([1, 4, 2, 8, 10, 6], RowOrder());
        Assert.True(Row(1).button.Button.Interactable);
        Assert.True(Row(1).glowTF!.Owner.ActiveSelf);
        Assert.False(Row(2).button.Button.Interactable);
        Assert.False(Row(6).button.Owner.ActiveSelf);
        Assert.True(Row(6).claimedMark.ActiveSelf);
        Assert.Equal("Complete all of the daily missions", panel.missionAll.descTxt.Value);
        Assert.Equal("Grab successfully 5 times", Row(2).descTxt.Value);
        Assert.Equal("3/5", Row(2).progressTxt.Value);
    }

    [Fact]
    public void AClaimMovesTheRowDownCountsForCompleteAllAndIsSaved()
    {
        Start(Day);
        ShowPanel();

        game.Tap(Row(4).button);
        game.Settle();

        var order = RowOrder();
        Assert.Equal([1, 2, 8, 10], order[..4]);
        // Sorted before comparing, so the test fixes that both claimed rows are at the bottom but
        // not which of them is higher.
        Assert.Equal([4, 6], order[4..].Order());
        Assert.Equal("1/6", panel.missionAll.progressTxt.Value);
        Assert.True(EconomyGame.Single<ClaimItemPopup>().adsBtn.Owner.ActiveSelf);
        // Read from preferences while the reward popup is still open, which proves that the claim
        // is saved without waiting for the popup.
        var stored = JsonRecord.Deserialize<MissionProgressData>(Preferences.Default.GetString("MissionProgressData"));
        Assert.True(stored.userMissions.Single(m => m.id == 4).hasClaimed);
        Assert.Equal(1, stored.userMissions[0].progress);
        Assert.Equal(["0"], EconomyGame.Events("claim_mission", "diamond"));
    }

    [Fact]
    public void TheCompleteAllRowStaysOnTopAndCountsItsOwnClaim()
    {
        // Five of the six missions are already claimed. Claiming mission 1 raises the complete-all
        // progress from 5 to 6, which makes that row claimable in turn.
        Start((0, 5, false), (1, 1, false), (2, 5, true), (4, 2, true), (6, 1, true), (8, 1, true), (10, 1, true));
        ShowPanel();

        Claim(Row(1));
        Assert.True(panel.missionAll.CanClaim);
        Claim(panel.missionAll);

        Assert.True(All.hasClaimed);
        // Still 6 of 6: the complete-all mission does not add its own claim to its progress.
        Assert.Equal(6, All.progress);
        Assert.Equal(6, panel.container.ChildCount);
        Assert.DoesNotContain(panel.missionAll.Transform, panel.container.Children);
        // The value is 0 for the ordinary mission and 1 for the complete-all one.
        Assert.Equal(["0", "1"], EconomyGame.Events("claim_mission", "diamond"));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ClosingAsksForAnInterstitialOnlyAfterTheCompleteAllClaim(bool claimAll, bool interstitial)
    {
        Start((0, 6, false), (1, 1, false), (2, 0, false));
        game.StartAds();
        // Both cases use the same play count, so the complete-all claim is what makes the
        // difference.
        EconomyGame.User.playCount = 6;
        ShowPanel();

        Claim(Row(1));
        if (claimAll) Claim(panel.missionAll);
        panel.Hide();

        Assert.Equal(interstitial, ServiceRegistry.Ads.Showing is InterstitialAd);
    }

    [Fact]
    public void RowsAreBuiltFromTheListAndMissionsWithoutADefinitionAreSkipped()
    {
        // Without id 0 in the list the complete-all row is hidden, and 999 has no definition, so
        // two rows remain.
        Start((1, 1, false), (999, 3, false), (2, 0, false));

        ShowPanel();

        Assert.False(panel.missionAll.Owner.ActiveSelf);
        Assert.Equal([1, 2], RowOrder());
    }

    [Theory]
    // the missions turn over at the UTC midnight after they were made, not at the local one 18 hours later;
    // past it the new day's missions count down to the next UTC midnight
    [InlineData(0.0, "1h0s")]
    [InlineData(0.75, "15m0s")]
    [InlineData(1.5, "23h30m0s")]
    [InlineData(17.0, "8h0s")]
    public void TheCountdownRunsToTheUtcDayChange(double hoursLater, string left)
    {
        Start(Day);
        // The clock starts at 23:00 UTC. After 0.75 hours it is 23:45, leaving 15 minutes; after
        // 1.5 hours it is 00:30, leaving 23 hours 30 minutes; after 17 hours it is 16:00, leaving
        // 8 hours. Zero minutes are left out of the text, but zero seconds are kept.
        game.Time.Advance(TimeSpan.FromHours(hoursLater));

        ShowPanel();

        Assert.Equal("Reset in <color=#ffffff>" + left + "</color>", panel.timeTxt.Value);
    }

    [Fact]
    public void TheNewDaysMissionsReplaceTheRowsWhenUtcMidnightPassesWhileTheScreenIsOpen()
    {
        Start(Day);
        ShowPanel();
        var count = DataManager.missionProgressData.missionCount;

        game.Time.Advance(TimeSpan.FromHours(1.5));
        // The panel is not shown again here: it has to notice the new day from its own frame
        // updates.
        game.Host.RunFrames(2);

        var missions = DataManager.missionProgressData;
        Assert.Equal(count + 1, missions.missionCount);
        Assert.All(missions.userMissions, m => Assert.Equal((0, false), (m.progress, m.hasClaimed)));
        // One less than the mission count, because the complete-all row sits outside the
        // container.
        Assert.Equal(missions.userMissions.Count - 1, RowOrder().Count);
        Assert.Equal("Reset in <color=#ffffff>23h30m0s</color>", panel.timeTxt.Value);
    }
}
