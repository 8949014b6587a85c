/*
 * Tests that save records survive bad input: wrong types, values out of range, times far in the
 * future and extreme clocks. Most tests write raw JSON into the preferences before DataGame.Booted
 * loads it, then inspect the records held by DataManager. A damaged field falls back on its own
 * while its neighbours are kept, and the unreadable text is stored under a backup key. Log capture
 * runs around each test, because several of them check that a replaced value is reported.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.Storage;
using Tovik.Claw;

namespace Tovik.Tests.Data;

/// <summary>Save records read from damaged, hand-edited or clock-skewed texts.</summary>
[Collection("Game")]
public sealed class DamagedRecordTests : IDisposable
{
    private static readonly DateTime Noon = new(2025, 3, 14, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// xUnit creates a new instance for each test case, so capture is running before the test body
    /// boots the game and loads the records.
    /// </summary>
    public DamagedRecordTests() => Log.StartCapture();

    public void Dispose() => Log.StopCapture();

    /// <summary>
    /// Holds fields without the outer braces, so that a case can append one bad field and close the
    /// object itself.
    /// </summary>
    private const string GoodUser =
        "\"coin\":12345,\"storage\":[{\"id\":10,\"amount\":2},{\"id\":100,\"amount\":1}],\"pumoList\":[\"pumo_BEAN\"]";

    public static TheoryData<string, string, string> DamagedUserTexts => new()
    {
        // damage, stored text, the field path that is logged
        { "text for a number", "{" + GoodUser + ",\"diamond\":\"7\"}", "diamond" },
        { "a number for a list", "{" + GoodUser + ",\"orders\":3}", "orders" },
        { "a nested field", "{" + GoodUser + ",\"matchData\":{\"hammer\":true,\"bomb\":4}}", "matchData.hammer" },
        { "a bad stock entry", "{\"coin\":12345,\"storage\":[{\"id\":10,\"amount\":2},{\"id\":\"x\",\"amount\":9},{\"id\":100,\"amount\":1}],\"pumoList\":[\"pumo_BEAN\"]}", "storage[1]" },
        { "a bad name", "{" + GoodUser.Replace("[\"pumo_BEAN\"]", "[\"pumo_BEAN\",4]") + "}", "pumoList[1]" },
    };

    [Theory]
    [MemberData(nameof(DamagedUserTexts))]
    public void OneBadFieldCostsOnlyThatField(string damage, string stored, string field)
    {
        using var game = DataGame.Booted(Noon, stored: store => store.SetString("UserData", stored));
        var user = DataManager.userData;

        Assert.Equal(12345, user.coin);
        // In the bad stock entry case the middle element, with id "x", is dropped and the entries
        // on either side stay in order.
        Assert.Equal([(10, 2), (100, 1)], user.storage.Select(s => (s.id, s.amount)));
        Assert.Equal(["pumo_BEAN"], user.pumoList);
        // No case stores a readable diamond value, so the default of 5 is expected throughout,
        // also where the text held "7" as a string.
        Assert.Equal(5, user.diamond);
        Assert.Contains(Log.CapturedLines(), line => line.Contains("\"UserData\"") && line.Contains(field));
        // Adding a coin makes the record save itself, which shows that the repaired record
        // replaces the damaged text on disk while the backup keeps the old text unchanged.
        user.AddCoin(1);
        var disk = game.Reopened();
        Assert.Equal(stored, disk.GetString("UserData.unreadable"));
        // Assert.True is used because it takes a message, so a failure names the kind of damage.
        Assert.True(12346 == JsonRecord.Deserialize<UserData>(disk.GetString("UserData")).coin, damage);
    }

    [Fact]
    public void BackupsOfOneRecordAreNumberedAndOnlyTheNewestAreKept()
    {
        string[] damaged = ["{\"coin\":\"1\"}", "{\"coin\":\"2\"}", "not json", "{\"coin\":\"4\"}"];
        using var game = new DataGame(Noon);

        foreach (var text in damaged)
        {
            // Each pass overwrites the record with new damage and loads it, which makes one backup
            // per pass. After four passes the first, with the plain suffix, is gone and numbers 2
            // to 4 remain.
            DataGame.Store.SetString("UserData", text);
            _ = UserData.Load();
        }
        // A second record shows that numbering and pruning are done per record: its first backup
        // has no number and removes none of the user's.
        DataGame.Store.SetString("SpinProgressData", "{\"spinCount\":\"two\"}");
        _ = SpinProgressData.Load();

        var backups = DataGame.Store.Keys.Where(k => k.Contains(".unreadable")).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(["SpinProgressData.unreadable", "UserData.unreadable-2", "UserData.unreadable-3", "UserData.unreadable-4"], backups);
        // Ordinal order puts the spin record first, so the slice from 1 leaves just the user
        // backups, oldest first.
        Assert.Equal(["{\"coin\":\"2\"}", "not json", "{\"coin\":\"4\"}"], backups[1..].Select(k => DataGame.Store.GetString(k)));
    }

    /// <summary>
    /// Each row holds the stored text, a reader and the expected value. Tuples are compared as
    /// boxed objects, so their element types must match too: float fields need 1f and 0f. Lower
    /// limits differ by field: 0 for counts, -1 for bonusDay and 1 for curDecoPartLv. A sound of
    /// NaN or Infinity loads as 1.
    /// </summary>
    public static TheoryData<string, Func<UserData, object>, object> OutOfRangeValues => new()
    {
        { "{\"coin\":-50}", u => u.coin, 0 },
        { "{\"ticket\":-1,\"diamond\":-2}", u => (u.ticket, u.diamond), (0, 0) },
        { "{\"claimCount\":-3,\"winStreak\":-1}", u => (u.claimCount, u.winStreak), (0, 0) },
        { "{\"sound\":\"NaN\",\"music\":\"-Infinity\"}", u => (u.sound, u.music), (1f, 0f) },
        { "{\"sound\":\"Infinity\",\"music\":-0.5}", u => (u.sound, u.music), (1f, 0f) },
        { "{\"storage\":[{\"id\":10,\"amount\":-4}]}", u => u.storage[0].amount, 0 },
        { "{\"matchData\":{\"hammer\":-2,\"bomb\":3}}", u => (u.matchData.hammer, u.matchData.bomb), (0, 3) },
        { "{\"bonusDay\":-7,\"curDecoPartLv\":0}", u => (u.bonusDay, u.curDecoPartLv), (-1, 1) },
        // the claw's countdowns go below 0 by design
        { "{\"eggInClawTimer\":-2,\"decoClaimTimer\":-1,\"diamondClawCount\":-3}", u => (u.eggInClawTimer, u.decoClaimTimer, u.diamondClawCount), (-2, -1, -3) },
    };

    [Theory]
    [MemberData(nameof(OutOfRangeValues))]
    public void CountsAndVolumesAreClampedOnLoad(string stored, Func<UserData, object> read, object expected)
    {
        using var game = DataGame.Booted(Noon, stored: store => store.SetString("UserData", stored));

        Assert.Equal(expected, read(DataManager.userData));
    }

    /// <summary>
    /// Below the range gives 0 and above it gives the maximum of 3.
    /// </summary>
    [Theory]
    [InlineData("{\"spinCount\":-2}", 0)]
    [InlineData("{\"spinCount\":9}", 3)]
    public void SpinsLoadWithinTheirRange(string stored, int expected)
    {
        using var game = DataGame.Booted(Noon, stored: store => store.SetString("SpinProgressData", stored));

        Assert.Equal(expected, DataManager.spinProgressData.spinCount);
    }

    /// <summary>
    /// The loaded value is read through a function because these rows are built before the test has
    /// booted the game. The limit lies a day ahead: 23 hours is kept, 25 is replaced by the current
    /// time.
    /// </summary>
    public static TheoryData<string, Func<long>, double, bool> StoredTimes => new()
    {
        // field, its loaded value, hours ahead of now when stored, kept as stored
        { "claimedBonusTime", () => DataManager.userData.claimedBonusTime, 23, true },
        { "claimedBonusTime", () => DataManager.userData.claimedBonusTime, 25, false },
        { "orderRefreshTime", () => DataManager.userData.orderRefreshTime, 24 * 365 * 5, false },
        { "decoClaimedTime", () => DataManager.userData.decoClaimedTime, 48, false },
        { "nextSpinTime", () => DataManager.spinProgressData.nextSpinTime, 6, true },
        { "nextSpinTime", () => DataManager.spinProgressData.nextSpinTime, 596523, false },
        { "lastMissionTime", () => DataManager.missionProgressData.lastMissionTime, 30, false },
    };

    [Theory]
    [MemberData(nameof(StoredTimes))]
    public void AStoredTimeMoreThanADayAheadIsTakenAsNow(string field, Func<long> loaded, double hoursAhead, bool kept)
    {
        var stored = Noon.AddHours(hoursAhead).ToFileTimeUtc();
        // The three fields belong to different records, so the field decides which key the JSON is
        // stored under.
        var key = field switch { "nextSpinTime" => "SpinProgressData", "lastMissionTime" => "MissionProgressData", _ => "UserData" };
        using var game = DataGame.Booted(Noon, stored: store => store.SetString(key, $"{{\"{field}\":{stored}}}"));

        Assert.Equal(kept ? stored : Noon.ToFileTimeUtc(), loaded());
        // The log must name the field when its time was replaced and stay silent about it when the
        // time was kept.
        Assert.Equal(!kept, Log.CapturedLines().Any(line => line.Contains(field)));
    }

    [Fact]
    public void AWheelLockedByAClockThatRanAheadRefillsAtOnce()
    {
        // About 68 years ahead; taken as it stands, an empty wheel would stay locked that long.
        var ranAhead = Noon.AddHours(596523).ToFileTimeUtc();
        using var game = DataGame.Booted(Noon, stored: store => store.SetString("SpinProgressData", $"{{\"spinCount\":0,\"nextSpinTime\":{ranAhead}}}"));
        // Loading sets the far time to now, so one second later it has passed and CheckSpin
        // refills the wheel.
        game.Time.Advance(TimeSpan.FromSeconds(1));

        DataManager.spinProgressData.CheckSpin();

        Assert.Equal(SpinProgressData.MaxSpin, DataManager.spinProgressData.spinCount);
    }

    [Theory]
    // a claim dated later in the year but in an earlier year than now is no claim of a later day
    [InlineData("2026-03-10", "2025-12-31", false)]
    [InlineData("2025-12-31", "2026-03-10", true)]
    [InlineData("9999-01-01", "9998-12-31", false)]
    [InlineData("2025-03-10", "2025-03-10", false)]
    [InlineData("2025-03-10", "2025-03-11", true)]
    public void TheDailyBonusComparesWholeDates(string claimed, string now, bool newDay)
    {
        Assert.Equal(newDay, DailyBonusRule.IsNewDay(DateTime.Parse(claimed, System.Globalization.CultureInfo.InvariantCulture), DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// The first value is the zero point of Windows file times, and the last is the final tick a
    /// DateTime can hold, where adding any time overflows.
    /// </summary>
    public static TheoryData<DateTime> EdgeClocks => new()
    {
        new DateTime(1601, 1, 1, 0, 0, 0, DateTimeKind.Utc),
        new DateTime(9999, 12, 31, 0, 0, 0, DateTimeKind.Utc),
        DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Utc),
    };

    [Theory]
    [MemberData(nameof(EdgeClocks))]
    public void NoDateTheClockCanShowThrows(DateTime utcNow)
    {
        using var game = DataGame.Booted(utcNow);

        var ex = Record.Exception(() =>
        {
            DataManager.missionProgressData.CheckMissions();
            _ = MissionCountdown.SecondsLeft(MissionCountdown.TurnOver(DataManager.missionProgressData.lastMissionTime), utcNow);
            // An empty wheel makes the spin calls work out a next time from the extreme clock.
            DataManager.spinProgressData.spinCount = 0;
            DataManager.spinProgressData.CalcNextSpinTime();
            DataManager.spinProgressData.CheckSpin();
            _ = DataManager.userData.GetOrders();
            _ = DailyBonusRule.IsNewDay(Utils.ConvertTime(DataManager.userData.claimedBonusTime), Utils.GetNow());
            // Saving and loading again takes the times just written through the checks on load as
            // well.
            DataManager.SaveAll();
            _ = UserData.Load();
        });

        Assert.Null(ex);
    }
}
