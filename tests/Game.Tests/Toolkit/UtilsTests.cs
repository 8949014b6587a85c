/*
 * Pins the results of the static helpers in Utils. The first class covers calls that need no
 * set-up, mostly as tables of edge values. The second covers helpers that read or change static
 * state: the clock, the engine's random generator and the hooks. It therefore joins the "Game"
 * collection, and its constructor resets the loop and installs a fixed clock, which Dispose
 * replaces with the system clock after each case.
 */
using DavoZadevor.Engine;

namespace Tovik.Tests.Toolkit;

public sealed class UtilsTests
{
    /// <summary>
    /// The plain case is 3725 = 1 x 3600 + 2 x 60 + 5. Zero minutes are left out, as in 7200, but
    /// zero seconds are written, and a negative time gives hours and minutes without seconds.
    /// </summary>
    [Theory]
    [InlineData(3725f, "1h2m5s")]
    [InlineData(7200f, "2h0s")]
    [InlineData(120f, "2m0s")]
    [InlineData(61f, "1m1s")]
    [InlineData(60.5f, "60s")]     // one minute and no whole second reads as seconds
    [InlineData(3660f, "1h60s")]   // also with hours
    [InlineData(59.6f, "59s")]     // under a minute the seconds round, capped at 59
    [InlineData(2.5f, "2s")]       // halves round to even
    [InlineData(3.5f, "4s")]
    [InlineData(0f, "0s")]
    [InlineData(-1f, "0h0m")]
    public void GetTimeLeftWithTheCallersFlags(float seconds, string text) =>
        Assert.Equal(text, Utils.GetTimeLeft(seconds, false, true));

    /// <summary>
    /// With checkSec on, 120 reads "2m" where the table above has "2m0s", so zero seconds are
    /// dropped. Zero gives an empty text, while a negative time is written out in zeros, with hours
    /// only if checkHour is on.
    /// </summary>
    [Theory]
    [InlineData(0f, true, false, "")]
    [InlineData(-5f, true, false, "0m0s")]
    [InlineData(-5f, true, true, "0h0m0s")]
    [InlineData(125f, true, false, "2m5s")]
    [InlineData(120f, true, false, "2m")]
    public void GetTimeLeftWithOtherFlags(float seconds, bool checkSec, bool checkHour, string text) =>
        Assert.Equal(text, Utils.GetTimeLeft(seconds, checkSec, checkHour));

    /// <summary>
    /// Each quarter owns its lower bound and not its upper one: 45 is Up, 135 is already Left, -135
    /// is Down and -45 is Right. NaN, for which every ordering comparison is false, ends up in
    /// Left.
    /// </summary>
    [Theory]
    [InlineData(45f, Dir.Up)]
    [InlineData(134.9f, Dir.Up)]
    [InlineData(135f, Dir.Left)]
    [InlineData(180f, Dir.Left)]
    [InlineData(-135f, Dir.Down)]
    [InlineData(-45.1f, Dir.Down)]
    [InlineData(-45f, Dir.Right)]
    [InlineData(44.9f, Dir.Right)]
    [InlineData(-135.1f, Dir.Left)]
    [InlineData(float.NaN, Dir.Left)]
    public void GetDirSplitsTheCircleIntoQuarters(float angle, Dir dir) => Assert.Equal(dir, Utils.GetDir(angle));

    /// <summary>
    /// Up runs from just above 0 up to and including 180, so 0 itself and 180.1 are both Down.
    /// </summary>
    [Theory]
    [InlineData(0f, Dir.Down)]
    [InlineData(0.1f, Dir.Up)]
    [InlineData(180f, Dir.Up)]
    [InlineData(180.1f, Dir.Down)]
    [InlineData(-90f, Dir.Down)]
    public void GetVertialDirIsUpOnlyAboveTheAxis(float angle, Dir dir) => Assert.Equal(dir, Utils.GetVertialDir(angle));

    /// <summary>
    /// Right includes -90 but not 90, so the two vertical directions fall on different sides.
    /// </summary>
    [Theory]
    [InlineData(-90f, Dir.Right)]
    [InlineData(89.9f, Dir.Right)]
    [InlineData(90f, Dir.Left)]
    [InlineData(-90.1f, Dir.Left)]
    [InlineData(180f, Dir.Left)]
    public void GetHorizontalDirIsRightOnTheRightHalf(float angle, Dir dir) => Assert.Equal(dir, Utils.GetHorizontalDir(angle));

    /// <summary>
    /// The number is an index into the first list, or -1 when nothing is shared. In the third row 9
    /// leads the second list, yet 3 wins because it stands at index 2 of the first list and 9 at
    /// index 3.
    /// </summary>
    public static TheoryData<int[], int[], int> SameCases => new()
    {
        { [], [1, 2], -1 },
        { [1, 2, 3], [4, 5], -1 },
        { [7, 5, 3, 9], [9, 3], 2 },   // the first in the first list's order, not the second's
        { [4, 4], [4], 0 },
    };

    [Theory]
    [MemberData(nameof(SameCases))]
    public void GetSameFindsTheFirstSharedElementOfTheFirstList(int[] first, int[] second, int index) =>
        Assert.Equal(index, Utils.GetSame(first, second));

    /// <summary>
    /// The one argument is 5. .NET formatting throws on an index without an argument and on an
    /// unclosed brace, so in those rows the result must come from the formatted fallback, as it
    /// does for an empty or null translation.
    /// </summary>
    [Theory]
    [InlineData("Need {0} more", "Need {0} more", "Need 5 more")]
    [InlineData("Faltan {0}", "Need {0} more", "Faltan 5")]
    [InlineData("Need {1} more", "Need {0} more", "Need 5 more")]  // refers to a missing argument
    [InlineData("Need {0 more", "Need {0} more", "Need 5 more")]   // unbalanced brace
    [InlineData("", "Need {0} more", "Need 5 more")]
    [InlineData(null, "Need {0} more", "Need 5 more")]
    public void SafeFormatFallsBackToTheDefaultForABadTranslation(string? translated, string fallback, string text) =>
        Assert.Equal(text, Utils.SafeFormat(translated, fallback, 5));

    /// <summary>
    /// The DRAGON row needs the lowering: .NET's ToTitleCase by itself leaves a word in capitals as
    /// it is.
    /// </summary>
    [Theory]
    [InlineData("egg of the DRAGON", "Egg Of The Dragon")]
    [InlineData("golden egg", "Golden Egg")]
    public void TitleCaseLowersThenCapitalisesEachWord(string text, string expected) =>
        Assert.Equal(expected, Utils.TitleCase(text));

    [Fact]
    public void QuadraticBezierPassesThroughItsEndsAndPullsTowardTheControl()
    {
        var p0 = new System.Numerics.Vector3(0, 0, 0);
        var p1 = new System.Numerics.Vector3(1, 2, 0);
        var p2 = new System.Numerics.Vector3(2, 0, 0);

        Assert.Equal(p0, Utils.QuadraticBezier(p0, p1, p2, 0));
        Assert.Equal(p2, Utils.QuadraticBezier(p0, p1, p2, 1));
        // At 0.5 the weights are 0.25, 0.5 and 0.25, so y = 0.5 x 2 = 1, half the control point's
        // height.
        Assert.Equal(new System.Numerics.Vector3(1, 1, 0), Utils.QuadraticBezier(p0, p1, p2, 0.5f));
    }
}

[Collection("Game")]
public sealed class UtilsStaticTests : IDisposable
{
    private static readonly DateTime Midnight = new(2024, 3, 10, 0, 0, 0, DateTimeKind.Utc);

    public UtilsStaticTests()
    {
        GameLoop.Reset();
        Clock.Current = new ManualClock(Midnight);
    }

    /// <summary>
    /// The clock is static, so without this the manual one would stay on for the next test.
    /// </summary>
    public void Dispose() => Clock.Current = new SystemClock();

    // Generator seeds whose first draw below 1000001 is 0 and 1000000; the clock's millisecond is 0 here.
    [Theory]
    [InlineData(442035, 2f)]
    [InlineData(659178, 3f)]
    public void RandomReachesBothEnds(int generatorSeed, float expected)
    {
        EngineRandom.Seed(1);
        // Replays the engine generator's first draw with a separate Random of the same seed. The
        // helper adds that draw to the seed it is given, so subtracting it here leaves exactly
        // generatorSeed. A draw of 0 then gives 2 and a draw of 1000000 gives 3.
        var engineDraw = new Random(1).Next(0, 100);

        Assert.Equal(expected, Utils.Random(2f, 3f, generatorSeed - engineDraw));
    }

    [Fact]
    public void FileTimesRoundTripThroughTheClocksZone()
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("plus3", TimeSpan.FromHours(3), "plus3", "plus3");
        // 21:30 UTC is 00:30 on the next day at +3, so mixing up UTC and local time would change
        // the date as well.
        Clock.Current = new ManualClock(new DateTime(2024, 3, 10, 21, 30, 0, DateTimeKind.Utc), zone);

        var now = Utils.GetNowFT();

        Assert.Equal(new DateTime(2024, 3, 10, 21, 30, 0, DateTimeKind.Utc).ToFileTimeUtc(), now);
        Assert.Equal(new DateTime(2024, 3, 11, 0, 30, 0), Utils.ConvertTime(now));
        Assert.Equal(now, Utils.ConvertTime(Utils.GetNow()));
    }

    [Fact]
    public void HooksAreClearedByAGameReset()
    {
        // Both hooks are set first, so the null checks can pass only if the reset cleared them.
        Utils.UpdateCoin = () => { };
        Utils.CheckPlay = (_, _) => true;

        GameLoop.Reset();

        Assert.Null(Utils.UpdateCoin);
        Assert.Null(Utils.CheckPlay);
    }
}
