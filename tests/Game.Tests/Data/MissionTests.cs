/*
 * Tests the daily missions: when a new day begins, how the list is filled, how progress is counted
 * and what gets saved. Most tests boot the data at a fixed UTC time, set up or draw a mission list
 * and call CheckMissions or CheckMission, then read the record in memory or reopen the store to
 * see what reached disk. The last two check the descriptions and the mission catalogue itself.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.Services;
using DavoZadevor.Engine.Storage;

namespace Tovik.Tests.Data;

[Collection("Game")]
public sealed class MissionTests
{
    /// <summary>
    /// Seven hours ahead of UTC, local midnight falls at 17:00 UTC, so a turnover by local date
    /// would show up at the wrong hour.
    /// </summary>
    private static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("UTC+7", TimeSpan.FromHours(7), "UTC+7", "UTC+7");

    private static readonly DateTime June10 = new(2025, 6, 10, 0, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// 23:48 UTC, twelve minutes before the day turns.
    /// </summary>
    private static readonly DateTime BeforeUtcMidnight = June10.AddHours(23.8);

    [Theory]
    [InlineData(23.8, 0.1, false)]       // 06:48 to 06:54 local, both still 10 June in UTC
    [InlineData(23.8, 0.3, true)]        // past 00:00 UTC
    [InlineData(16.8, 0.4, false)]       // past local midnight only
    [InlineData(23.8, 24 * 365, true)]   // the same UTC day of the year, a year later
    public void MissionsTurnOverAtUtcMidnight(double startHourUtc, double hoursLater, bool newDay)
    {
        using var game = DataGame.Booted(June10.AddHours(startHourUtc), Zone);
        // Analytics must be running before the first CheckMissions, or the event of the first day
        // would be missing from the list checked below.
        ServiceRegistry.Install(new ServiceSettings());
        TrackingManager.Init();
        GameLoop.Frame(1f / 60f);
        var missions = DataManager.missionProgressData;
        missions.CheckMissions();
        // Leaves a mark on the first mission, so a list that was replaced can be told from one
        // that was kept.
        missions.userMissions[0].progress = 1;
        missions.userMissions[0].hasClaimed = true;
        var countBefore = missions.missionCount;

        game.Time.Advance(TimeSpan.FromHours(hoursLater));
        missions.CheckMissions();
        // The repeated call must do nothing: a second turnover would raise the count by two and
        // send a third event.
        missions.CheckMissions();

        Assert.Equal(countBefore + (newDay ? 1 : 0), missions.missionCount);
        var dayEvents = ServiceRegistry.Analytics.Events.Where(e => e is { Name: "claim_mission", Parameter: "count" }).Select(e => e.Value);
        Assert.Equal(newDay ? ["1", "2"] : ["1"], dayEvents);
        Assert.Equal(newDay, missions.userMissions.All(m => m.progress == 0 && !m.hasClaimed));
        var stored = JsonRecord.Deserialize<MissionProgressData>(game.Reopened().GetString("MissionProgressData"));
        Assert.Equal(missions.missionCount, stored.missionCount);
    }

    /// <summary>
    /// The day count goes from 0 to 1, and the list holds one fixed mission plus six drawn ones,
    /// seven different ids in all.
    /// </summary>
    [Fact]
    public void TheFirstStartEverIsDayOneWithTheFixedMissionAndSixDrawn()
    {
        using var game = DataGame.Booted(BeforeUtcMidnight, Zone);
        var missions = DataManager.missionProgressData;

        missions.CheckMissions();

        Assert.Equal(1, missions.missionCount);
        Assert.Equal(7, missions.userMissions.Count);
        Assert.Equal(7, missions.userMissions.Select(m => m.id).Distinct().Count());
        var types = missions.userMissions.Select(m => game.Assets.missionConfig.Get(m.id)!.type).ToList();
        Assert.Equal(MissionType.CompleteAll, types[0]);
        // The list is sorted by mission type, with CompleteAll in front.
        Assert.Equal(types.Order(), types);
        Assert.Equal(1, JsonRecord.Deserialize<MissionProgressData>(game.Reopened().GetString("MissionProgressData")).missionCount);
    }

    [Fact]
    public void AnEmptyListOnTheSameDayIsRefilledWithoutCountingADay()
    {
        using var game = DataGame.Booted(BeforeUtcMidnight);
        var missions = DataManager.missionProgressData;
        // With today's date already stored no new day is due, so the list is filled only because
        // it is empty and the count stays 0.
        missions.lastMissionTime = BeforeUtcMidnight.ToFileTimeUtc();

        missions.CheckMissions();

        Assert.Equal((0, 7), (missions.missionCount, missions.userMissions.Count));
    }

    [Fact]
    public void ProgressStopsAtTheTargetAlsoForAClaimedMission()
    {
        using var game = DataGame.Booted(BeforeUtcMidnight);
        var missions = DataManager.missionProgressData;
        var grab = new UserMission(2) { hasClaimed = true };   // grab 5 times
        missions.userMissions = [grab, new UserMission(1)];
        // Dating the list today keeps a day check from replacing the missions made by hand.
        missions.lastMissionTime = BeforeUtcMidnight.ToFileTimeUtc();

        // Eight reports against a target of 5 show the cap; the other mission has a different type
        // and stays at 0.
        for (var i = 0; i < 8; i++) missions.CheckMission(MissionType.Grab);

        Assert.Equal(5, grab.progress);
        Assert.Equal(0, missions.userMissions[1].progress);
    }

    [Fact]
    public void AReportThatMatchesNoMissionSavesNothing()
    {
        using var game = DataGame.Booted(BeforeUtcMidnight);
        var missions = DataManager.missionProgressData;
        missions.userMissions = [new UserMission(1), new UserMission(99)];
        missions.lastMissionTime = BeforeUtcMidnight.ToFileTimeUtc();

        missions.CheckMission(MissionType.BuyDeco);

        // The key is missing altogether, which shows that neither booting nor the unmatched report
        // wrote the record.
        Assert.False(DataGame.Store.HasKey("MissionProgressData"));
    }

    /// <summary>
    /// The placeholder is left in the text for the caller to fill with the count; CompleteAll has
    /// none.
    /// </summary>
    [Theory]
    [InlineData(MissionType.None, "")]
    [InlineData(MissionType.Grab, "Grab successfully {0} times")]
    [InlineData(MissionType.CompleteAll, "Complete all of the daily missions")]
    public void DescriptionsAreEnglishFormats(MissionType type, string format)
    {
        Assert.Equal(format, new MissionData { type = type }.GetDescFormat());
    }

    [Fact]
    public void TheMissionAssetHasOneCompleteAllForTheSixDrawnRowsAndADeepEnoughPool()
    {
        var config = MissionCatalogue.Create();
        config.Init();
        // Looks up the ids 0 to 99 and drops those without a mission, since Get returns null for
        // them.
        var all = Enumerable.Range(0, 100).Select(config.Get).OfType<MissionData>().ToList();

        var completeAll = Assert.Single(all, m => m.type == MissionType.CompleteAll);
        // The target equals the number of missions drawn beside it, so finishing those six
        // completes it.
        Assert.Equal(6, completeAll.count);
        Assert.True(all.Count >= 9);
        Assert.Contains(all, m => m.type == MissionType.Login);
        Assert.All(all, m => Assert.True(m.count > 0 && m.reward.amount > 0));
    }
}
