/*
 * Checks which analytics events the game sends and when it sends them. A table pairs calls on
 * TrackingManager with the exact names and texts expected, and sending is enabled by hand for it.
 * The other tests go through Init, whose answer arrives after a frame, and look at the start
 * events and the session count. Sent events are read from the service registry of the current
 * game.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.Services;

namespace Tovik.Tests.Services;

[Collection("Game")]
public sealed class TrackingManagerTests : IDisposable
{
    private const int HubScene = 94;
    private ServiceGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Read through the registry on each use, so it also works after a test has replaced the game.
    /// </summary>
    private static IReadOnlyList<AnalyticsEvent> Sent => ServiceRegistry.Analytics.Events;

    /// <summary>
    /// Expected events are separate objects from the sent ones, so the comparisons rest on
    /// AnalyticsEvent being equal by value.
    /// </summary>
    private static AnalyticsEvent E(string name, string? parameter = null, string? value = null) => new(name, parameter, value);

    /// <summary>
    /// An event with several parameters is sent as several events of the same name, in a fixed
    /// order. Play adds one to its argument, so Play(1) reports "2". Flags are not encoded alike:
    /// the internet flag becomes "True" or "False", while win and diamond become "1" or "0".
    /// </summary>
    public static TheoryData<string, Action, AnalyticsEvent[]> Encodings => new()
    {
        { "first play", () => TrackingManager.Play(1), [E("first_my_play"), E("play", "count", "2")] },
        { "fourth play", () => TrackingManager.Play(4), [E("play", "count", "5")] },
        { "third claim", () => TrackingManager.ClaimCount(3), [E("third_my_claim")] },
        { "fourth claim", () => TrackingManager.ClaimCount(4), [] },
        { "first start", () => TrackingManager.StartGame(false, 1), [E("start_game", "internet", "False")] },
        { "second start", () => TrackingManager.StartGame(true, 2), [E("start_game", "internet", "True"), E("session_2")] },
        { "fifth start", () => TrackingManager.StartGame(true, 5), [E("start_game", "internet", "True")] },
        { "sell", () => TrackingManager.SellItem(true, 2, 30), [E("sell", "time", "30"), E("sell", "multiplier", "2"), E("sell", "diamond", "1")] },
        { "exchange", () => TrackingManager.Exchange(ItemId.Diamond, 5), [E("exchange", "type", "Diamond"), E("exchange", "count", "5")] },
        { "lost match", () => TrackingManager.CompleteMatch(12, false), [E("win_match", "time", "12"), E("win_match", "win", "0")] },
        { "double item", () => TrackingManager.DoubleItem(2, 3), [E("double_item", "count", "3"), E("double_item", "id", "2")] },
        { "mission day", () => TrackingManager.ClaimMission(7), [E("claim_mission", "count", "7")] },
        { "mission claimed", () => TrackingManager.ClaimMission(true), [E("claim_mission", "diamond", "1")] },
        { "plain egg", () => TrackingManager.CrackFreeEgg(false), [E("crack_free", "id", "0")] },
        { "mini game", () => TrackingManager.PlayMini("claw_match"), [E("play_mini", "type", "claw_match")] },
        { "stop claw", () => TrackingManager.StopClaw(4, -1), [E("stop_claw", "count", "4"), E("stop_claw", "ticket", "-1")] },
        { "play time", TrackingManager.Play180s, [E("play_time_180s")] },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void EventsAreNamedAndEncoded(string _, Action send, AnalyticsEvent[] expected)
    {
        // Set directly instead of calling Init, which would add its own start events to the list
        // being compared.
        TrackingManager.isInit = true;

        send();

        Assert.Equal(expected, Sent);
    }

    [Fact]
    public void EventsBeforeTheServiceIsReadyAreLost()
    {
        // Init raises this to 2, which is why "session_2" is expected after the start event.
        ServiceGame.User.sessionCount = 1;
        var answers = new List<bool>();

        TrackingManager.Init(answers.Add);
        // No frame has run since Init, so the service is not ready and this play is dropped: no
        // "first_my_play" appears below. The play after the frame is sent.
        TrackingManager.Play(1);
        game.Host.RunFrames(1);
        TrackingManager.Play(2);

        Assert.Equal([true], answers);
        Assert.Equal([E("start_game", "internet", "True"), E("session_2"), E("second_my_play"), E("play", "count", "3")], Sent);
    }

    [Fact]
    public void AFailedCheckIsTriedAgainButTheStartIsCountedOnce()
    {
        game.Dispose();
        game = new ServiceGame(new ServiceSettings { AnalyticsAvailable = false });
        // Each load of the scene calls Init again without a callback, so the one answer in the
        // list comes from the first call. The session count must still be 1 after three attempts.
        Scenes.Register(HubScene, () => TrackingManager.Init());
        var answers = new List<bool>();

        TrackingManager.Init(answers.Add);
        game.Host.RunFrames(1);
        Scenes.LoadNow(HubScene);
        game.Host.RunFrames(1);
        Scenes.LoadNow(HubScene);
        game.Host.RunFrames(1);

        Assert.Equal([false], answers);
        Assert.False(TrackingManager.isInit);
        Assert.Equal(1, ServiceGame.User.sessionCount);
        Assert.Empty(Sent);
    }

    [Fact]
    public void OnceReadyLaterStartsSendNothingMore()
    {
        TrackingManager.Init();
        game.Host.RunFrames(1);

        // The service is ready by now, so this call must neither raise the session count nor send
        // a second start event.
        TrackingManager.Init();
        game.Host.RunFrames(1);

        Assert.Equal(1, ServiceGame.User.sessionCount);
        Assert.Equal([E("start_game", "internet", "True")], Sent);
    }
}
