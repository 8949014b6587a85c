/*
 * Covers how the user, spin and mission records are stored, loaded, repaired and changed. Booting
 * a DataGame loads them into the static DataManager, so stored texts have to be put in place
 * through the boot callback. From then on the records live in memory: some operations save at
 * once, others wait for a later save or for App.NotifyQuitting. Tests read DataGame.Store for the
 * current text and game.Reopened() for what a newly opened store finds.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.Storage;

namespace Tovik.Tests.Data;

[Collection("Game")]
public sealed class SaveRecordTests
{
    private static readonly DateTime Noon = new(2025, 3, 14, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Compared as exact text, so key spelling (lignting included), key order and defaults are all
    /// fixed. Renaming or moving a field, or changing a default, fails the test.
    /// </summary>
    private const string FreshUserData =
        "{\"userName\":\"Player\",\"claimCount\":0,\"masterKeyCount\":0,\"clawMatchCount\":0,\"playCount\":0,\"sessionCount\":0," +
        "\"winCount\":0,\"sound\":1,\"music\":1,\"shakeCount\":0,\"strengthCount\":0,\"freeShake\":false,\"freeStrength\":false," +
        "\"freeReduce\":false,\"bonusDay\":-1,\"claimedBonusTime\":0,\"coin\":500,\"diamond\":5,\"ticket\":60,\"eggCrackCount\":0," +
        "\"diamondClawCount\":0,\"winStreak\":0,\"storage\":[],\"pumoList\":[],\"orderRefreshTime\":0,\"orders\":[],\"curDecoPartLv\":1," +
        "\"completedDecorations\":[],\"boughtDecorations\":[],\"matchData\":{\"hammer\":2,\"bomb\":2,\"lignting\":2,\"shuffle\":2}," +
        "\"language\":null,\"clawMatchTutorial\":true,\"has120\":false,\"has180\":false,\"crackEggSuccessTimer\":0,\"eggInClawTimer\":1," +
        "\"eggInClawCount\":0,\"eggInClawClaimCount\":0,\"decoClaimTimer\":0,\"decoClaimedTime\":0}";

    /// <summary>
    /// The records are built and saved inside lambdas because the rows are created before the test
    /// has its DataGame to save into.
    /// </summary>
    public static TheoryData<string, Action, string> FreshRecords => new()
    {
        { "UserData", () => new UserData().Save(), FreshUserData },
        { "SpinProgressData", () => new SpinProgressData().Save(), "{\"spinCount\":3,\"nextSpinTime\":0}" },
        { "MissionProgressData", () => new MissionProgressData().Save(), "{\"lastMissionTime\":0,\"userMissions\":[],\"missionCount\":0}" },
    };

    [Theory]
    [MemberData(nameof(FreshRecords))]
    public void AFreshRecordIsStoredInTheKeptFormat(string key, Action save, string json)
    {
        using var game = new DataGame(Noon);

        save();

        Assert.Equal(json, game.Reopened().GetString(key));
    }

    [Fact]
    public void TheTicketEventIsNeverWrittenEvenWithSubscribers()
    {
        using var game = DataGame.Booted(Noon);
        var raised = 0;
        // With a subscriber the delegate is no longer null, so a writer that included it would
        // have something to write.
        DataManager.userData.onTicketChange += () => raised++;

        DataManager.userData.AddTicket(2);

        Assert.Equal(1, raised);
        Assert.DoesNotContain("onTicketChange", DataGame.Store.GetString("UserData"));
        // The fresh 60 tickets plus 2; reading it from the store also shows that AddTicket saves
        // by itself.
        Assert.Equal(62, JsonRecord.Deserialize<UserData>(DataGame.Store.GetString("UserData")).ticket);
    }

    /// <summary>
    /// Each text is paired with a check of the loaded record. Missing or null fields take defaults,
    /// and text that is no JSON object gives a fresh record. Null list entries are dropped and
    /// repeated ids merged, so 10 x2 and 10 x3 become 10 x5. Times that DateTime cannot convert
    /// from a file time, such as -5 or the largest long, become 0, while 131000000000000000 is
    /// kept.
    /// </summary>
    public static TheoryData<string, Action<UserData>> StoredUserTexts => new()
    {
        // An older record without the later fields keeps their defaults.
        { "{\"userName\":\"Kim\",\"coin\":42}", u => { Assert.Equal("Kim", u.userName); Assert.Equal(42, u.coin); Assert.Equal(60, u.ticket); Assert.True(u.clawMatchTutorial); Assert.Equal(1, u.eggInClawTimer); } },
        { "", u => Assert.Equal(500, u.coin) },
        { "{\"coin\":", u => Assert.Equal(500, u.coin) },
        { "[1,2]", u => Assert.Equal(5, u.diamond) },
        { "{\"storage\":null,\"orders\":null,\"pumoList\":null,\"completedDecorations\":null,\"matchData\":null,\"userName\":null}",
            u => { Assert.Empty(u.storage); Assert.Empty(u.orders); Assert.Empty(u.pumoList); Assert.Empty(u.completedDecorations); Assert.Equal(2, u.matchData.bomb); Assert.Equal("Player", u.userName); } },
        { "{\"storage\":[{\"id\":10,\"amount\":2},null,{\"id\":10,\"amount\":3},{\"id\":100,\"amount\":1}]}",
            u => { Assert.Equal([(10, 5), (100, 1)], u.storage.Select(s => (s.id, s.amount))); Assert.Equal(5, u.GetStorageMap()[10].amount); } },
        { "{\"pumoList\":[\"pumo_BEAN\",null,\"pumo_BEAN\"],\"orders\":[null,{\"items\":[null,{\"id\":11,\"amount\":1}],\"price\":120}]}",
            u => { Assert.Equal(["pumo_BEAN"], u.pumoList); Assert.Equal(11, Assert.Single(Assert.Single(u.orders).items).id); } },
        { "{\"claimedBonusTime\":-5,\"orderRefreshTime\":9223372036854775807,\"decoClaimedTime\":131000000000000000}",
            u => { Assert.Equal(0, u.claimedBonusTime); Assert.Equal(0, u.orderRefreshTime); Assert.Equal(131000000000000000, u.decoClaimedTime); } },
    };

    [Theory]
    [MemberData(nameof(StoredUserTexts))]
    public void StoredUserTextsLoadToUsableRecords(string stored, Action<UserData> check)
    {
        using var game = DataGame.Booted(Noon, stored: store => store.SetString("UserData", stored));

        // Must come before GetOrders, which renews an empty or outdated list and would spoil the
        // checks on orders.
        check(DataManager.userData);
        // No assertion follows: these two calls pass by not throwing on the repaired record.
        DataManager.userData.GetOrders();
        DataManager.userData.GetItemsInOrders();
    }

    /// <summary>
    /// In the first row the time -1 becomes 0 and the null mission is dropped, leaving one, while
    /// the count of 4 is kept.
    /// </summary>
    [Theory]
    [InlineData("{\"lastMissionTime\":-1,\"userMissions\":[null,{\"id\":3,\"progress\":2}],\"missionCount\":4}", 0, 1, 4)]
    [InlineData("{\"userMissions\":null}", 0, 0, 0)]
    [InlineData("not json", 0, 0, 0)]
    public void StoredMissionTextsLoadToUsableRecords(string stored, long time, int missions, int count)
    {
        using var game = DataGame.Booted(Noon, stored: store => store.SetString("MissionProgressData", stored));

        var data = DataManager.missionProgressData;
        Assert.Equal((time, missions, count), (data.lastMissionTime, data.userMissions.Count, data.missionCount));
    }

    [Fact]
    public void AnUnreadableRecordIsKeptAsideAndTheOthersStillLoad()
    {
        // Cut off in the middle, so the whole text is rejected: coin loads as the default 500
        // although 1200 could still be made out.
        const string broken = "{\"coin\":1200,\"diamond\":";
        // Has to start before the boot, because the line about the unreadable record is logged
        // during loading. The finally block ends the capture even if an assertion fails, so it
        // does not run on into other tests.
        Log.StartCapture();
        try
        {
            using var game = DataGame.Booted(Noon, stored: store =>
            {
                store.SetString("UserData", broken);
                store.SetString("SpinProgressData", "{\"spinCount\":1,\"nextSpinTime\":5}");
                store.SetString("MissionProgressData", "{\"missionCount\":9}");
            });

            Assert.Equal(500, DataManager.userData.coin);
            Assert.Equal((1, 5L), (DataManager.spinProgressData.spinCount, DataManager.spinProgressData.nextSpinTime));
            Assert.Equal(9, DataManager.missionProgressData.missionCount);

            // A change made after the failed load must leave the copy that was set aside
            // untouched.
            DataManager.userData.AddCoin(10);

            Assert.Equal(broken, game.Reopened().GetString("UserData.unreadable"));
            // One single line has to name both the damaged key, in quotes, and the key holding the
            // copy.
            Assert.Contains(Log.CapturedLines(), line => line.Contains("\"UserData\"") && line.Contains("UserData.unreadable"));
        }
        finally
        {
            Log.StopCapture();
        }
    }

    [Fact]
    public void LoadReadsTheStoreOnlyOncePerBoot()
    {
        using var game = DataGame.Booted(Noon);
        DataManager.userData.IncreaseClaimCount();
        // A second read of the store would bring in 40; the expected 1 is the increase that exists
        // in memory only.
        DataGame.Store.SetString("UserData", "{\"claimCount\":40}");

        DataManager.Load();

        Assert.Equal(1, DataManager.userData.claimCount);
    }

    [Fact]
    public void QuittingSavesCountersChangedWithoutASave()
    {
        using var game = DataGame.Booted(Noon);
        DataManager.userData.IncreaseClaimCount();
        DataManager.userData.has120 = true;
        DataManager.spinProgressData.spinCount = 0;
        DataManager.missionProgressData.missionCount = 3;
        // Proves that the changes above did not save the user record themselves, so what is found
        // later comes from quitting.
        Assert.False(game.Reopened().HasKey("UserData"));

        App.NotifyQuitting();

        var disk = game.Reopened();
        var user = JsonRecord.Deserialize<UserData>(disk.GetString("UserData"));
        Assert.Equal((1, true), (user.claimCount, user.has120));
        // 0 spins and 3 missions differ from the defaults of 3 and 0, so records written with
        // fresh values would not pass.
        Assert.Equal(0, JsonRecord.Deserialize<SpinProgressData>(disk.GetString("SpinProgressData")).spinCount);
        Assert.Equal(3, JsonRecord.Deserialize<MissionProgressData>(disk.GetString("MissionProgressData")).missionCount);
    }

    [Fact]
    public void AFreshStartWritesNothingUntilTheFirstSave()
    {
        using var game = DataGame.Booted(Noon);

        Assert.Equal((500, 5, 60, -1), (DataManager.userData.coin, DataManager.userData.diamond, DataManager.userData.ticket, DataManager.userData.bonusDay));
        // Defaults exist in memory only, so a missing key still means that nothing has been saved
        // yet.
        Assert.False(DataGame.Store.HasKey("UserData"));
        Assert.False(DataGame.Store.HasKey("SpinProgressData"));
    }

    /// <summary>
    /// Sums are held between 0 and int.MaxValue: 3 - 5 gives 0, and int.MaxValue + 10 stays at the
    /// maximum instead of wrapping round to a negative balance.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0)]
    [InlineData(3, -5, 0)]
    [InlineData(3, -1, 2)]
    [InlineData(int.MaxValue, 10, int.MaxValue)]
    public void BalancesNeverGoBelowZero(int start, int change, int expected)
    {
        using var game = DataGame.Booted(Noon);
        var user = DataManager.userData;
        user.coin = user.diamond = user.ticket = start;

        user.AddCoin(change);
        user.AddCurrency(ItemId.Diamond, change);
        // A change of -1 goes through UseTicket, so spending with no tickets left is covered too;
        // other changes use AddTicket.
        if (change == -1) user.UseTicket();
        else user.AddTicket(change);

        Assert.Equal((expected, expected, expected), (user.coin, user.diamond, user.ticket));
    }

    [Fact]
    public void StockAndCollectionKeepOneEntryPerPrize()
    {
        using var game = DataGame.Booted(Noon);
        var user = DataManager.userData;

        user.AddStorage(12);
        user.AddStorage(12, 2);
        user.AddStorage(101);
        Assert.True(user.AddPumo("pumo_BEAN"));
        // Taken after the first AddPumo, so the later comparison shows that the refused duplicate
        // left the stored text as it was.
        var saved = DataGame.Store.GetString("UserData");
        Assert.False(user.AddPumo("pumo_BEAN"));

        Assert.Equal([(12, 3), (101, 1)], user.storage.Select(s => (s.id, s.amount)));
        Assert.Equal(["pumo_BEAN"], user.pumoList);
        Assert.Equal(saved, DataGame.Store.GetString("UserData"));
        // The map holds the same item objects as the list. Code that changes an amount through the
        // map relies on this, and a map of copies would lose the change.
        user.GetStorageMap()[12].amount = 0;
        Assert.Equal(0, user.storage[0].amount);
    }

    /// <summary>
    /// A free use clears the flag and leaves the stock alone; without one, a unit is taken from
    /// stock. With neither, UseStrength returns false and changes nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 0, true, false, 0)]
    [InlineData(false, 2, true, false, 1)]
    [InlineData(false, 0, false, false, 0)]
    public void StrengthIsSpentFreeFirstThenFromStock(bool free, int stock, bool used, bool freeAfter, int stockAfter)
    {
        using var game = DataGame.Booted(Noon);
        var user = DataManager.userData;
        user.freeStrength = free;
        user.strengthCount = stock;

        Assert.Equal(used, user.UseStrength());
        Assert.Equal((freeAfter, stockAfter), (user.freeStrength, user.strengthCount));
    }

    [Theory]
    [InlineData(1, 10, 1)]    // spins left: never refills
    [InlineData(0, -1, 0)]    // the refill time is still an hour away
    [InlineData(0, 1, 3)]
    public void SpinsRefillOnlyWhenUsedUpAndDue(int spins, int hoursSinceRefillTime, int expected)
    {
        using var game = DataGame.Booted(Noon);
        var wheel = DataManager.spinProgressData;
        wheel.spinCount = spins;
        // The sign is turned round: -1 puts the refill time at 13:00, an hour ahead, and 1 puts it
        // at 11:00, already due.
        wheel.nextSpinTime = Noon.AddHours(-hoursSinceRefillTime).ToFileTimeUtc();

        wheel.CheckSpin();

        Assert.Equal(expected, wheel.spinCount);
    }

    [Fact]
    public void TheNextSpinTimeIsSixHoursAhead()
    {
        // Local time here is 07:00, so mixing local and UTC time would miss the expected 18:00 UTC
        // by five hours.
        using var game = DataGame.Booted(Noon, TimeZoneInfo.CreateCustomTimeZone("UTC-5", TimeSpan.FromHours(-5), "UTC-5", "UTC-5"));

        DataManager.spinProgressData.CalcNextSpinTime();

        Assert.Equal(Noon.AddHours(6), DateTime.FromFileTimeUtc(DataManager.spinProgressData.nextSpinTime));
    }
}
