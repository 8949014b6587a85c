/*
 * Turns game events into named analytics events with text values. Init counts the session and asks
 * the service whether it is ready; a positive answer sets isInit and sends the start events. The
 * named methods below format their values and pass them to LogEvent, which drops events while
 * isInit is false instead of queueing them. A method with several values sends several events of
 * the same name, one parameter each.
 */
using System.Globalization;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Services;

namespace Tovik;

/// <summary>
/// The game's analytics events. The service is started once per process; nothing is sent before it reports
/// itself ready, and every event carries at most one string parameter.
/// </summary>
public static class TrackingManager
{
    public static bool isInit;

    // A failed check is tried again at the next hub load, but the app start is counted only once.
    private static bool sessionCounted;

    /// <summary>
    /// A game reset clears both flags, so the next Init counts a session and checks readiness
    /// again.
    /// </summary>
    static TrackingManager() => GameLoop.Resetting += () => isInit = sessionCounted = false;

    public static void Init(Action<bool>? callback = null)
    {
        if (isInit) return;
        // The user data must be loaded before Init runs, since the session count is read from it
        // at once.
        var userData = DataManager.userData;
        if (!sessionCounted)
        {
            userData.IncreaseSessionCount();
            sessionCounted = true;
        }
        // Internet state and session number are taken now, so the start event describes the moment
        // of Init, however late the readiness answer comes.
        var hasInternet = Utils.HasInternet();
        var session = userData.sessionCount;
        ServiceRegistry.Analytics.CheckReadiness(readiness =>
        {
            if (readiness != AnalyticsReadiness.Available)
            {
                Log.Error("Could not resolve all analytics dependencies: " + readiness);
                callback?.Invoke(false);
                return;
            }
            Log.Info("Analytics initialised.");
            callback?.Invoke(true);
            // Must be set before StartGame, or LogEvent would drop the start events.
            isInit = true;
            StartGame(hasInternet, session);
        });
    }

    public static void LogEvent(string eventName, string paramName, string paramValue)
    {
        if (isInit) ServiceRegistry.Analytics.LogEvent(eventName, paramName, paramValue);
    }

    public static void LogEvent(string eventName)
    {
        if (isInit) ServiceRegistry.Analytics.LogEvent(eventName);
    }

    public static void StartGame(bool hasInternet, int session)
    {
        LogEvent("start_game", "internet", hasInternet ? "True" : "False");
        // Sessions 2 to 4 get an event of their own: session 3 sends "session_3", while 1 and 5
        // send only start_game.
        if (session is >= 2 and <= 4) LogEvent("session_" + Number(session));
    }

    public static void Play(int count)
    {
        if (Ordinal(count) is { } first) LogEvent(first + "_my_play");
        LogEvent("play", "count", Number(count + 1));
    }

    public static void ClaimCount(int count)
    {
        if (Ordinal(count) is { } first) LogEvent(first + "_my_claim");
    }

    public static void Play120s() => LogEvent("play_time_120s");

    public static void Play180s() => LogEvent("play_time_180s");

    /// <summary>
    /// One stop sends two events: StopClaw(3, 10) logs stop_claw with count 3, then stop_claw with
    /// ticket 10, so counting by name gives double the stops.
    /// </summary>
    public static void StopClaw(int count, int ticket)
    {
        LogEvent("stop_claw", "count", Number(count));
        LogEvent("stop_claw", "ticket", Number(ticket));
    }

    public static void Spin(int time) => LogEvent("spin", "count", Number(time));

    public static void FreeCoin(int count) => LogEvent("free_coin", "count", Number(count));

    public static void FreeTicket(int count) => LogEvent("free_ticket", "count", Number(count));

    public static void DoubleOrder(int count) => LogEvent("double_order", "count", Number(count));

    public static void DoubleItem(int itemId, int count)
    {
        LogEvent("double_item", "count", Number(count));
        LogEvent("double_item", "id", Number(itemId));
    }

    /// <summary>
    /// MissionProgressData.CheckMissions calls this when a new mission day begins, passing the day
    /// counter; the bool overload shares the event name and differs only by its parameter.
    /// </summary>
    public static void ClaimMission(int counter) => LogEvent("claim_mission", "count", Number(counter));

    public static void ClaimMission(bool isDiamond) => LogEvent("claim_mission", "diamond", Flag(isDiamond));

    public static void ClaimDaily(int day) => LogEvent("claim_daily", "day", Number(day));

    public static void PlayMatch(int time, int ticket)
    {
        LogEvent("play_match", "time", Number(time));
        LogEvent("play_match", "ticket", Number(ticket));
    }

    /// <summary>
    /// Goes out for lost matches too; the win parameter, 1 or 0, tells them apart.
    /// </summary>
    public static void CompleteMatch(int time, bool isWin)
    {
        LogEvent("win_match", "time", Number(time));
        LogEvent("win_match", "win", Flag(isWin));
    }

    public static void BuyMatchItem(int id) => LogEvent("buy_match_item", "id", Number(id));

    public static void BuyDecoration(int id) => LogEvent("buy_deco", "id", Number(id));

    /// <summary>
    /// The id parameter holds a flag here, 1 for a special egg and 0 otherwise.
    /// </summary>
    public static void CrackFreeEgg(bool isSpecial) => LogEvent("crack_free", "id", Flag(isSpecial));

    public static void CrackEgg(bool isDiamond) => LogEvent("crack_egg", "diamond", Flag(isDiamond));

    public static void AddPumo(int amount) => LogEvent("add_pumo", "count", Number(amount));

    /// <summary>
    /// One sale produces three events, so totals by name must be read per parameter.
    /// </summary>
    public static void SellItem(bool isDiamond, int multiplier, int time)
    {
        LogEvent("sell", "time", Number(time));
        LogEvent("sell", "multiplier", Number(multiplier));
        LogEvent("sell", "diamond", Flag(isDiamond));
    }

    public static void ClaimDeco(int time) => LogEvent("claim_deco", "time", Number(time));

    public static void Exchange(ItemId id, int amount)
    {
        // Sends the enum member's name, so renaming an ItemId member changes the reported value.
        LogEvent("exchange", "type", id.ToString());
        LogEvent("exchange", "count", Number(amount));
    }

    public static void PlayMini(string type) => LogEvent("play_mini", "type", type);

    /// <summary>
    /// The level is reported under the parameter name id.
    /// </summary>
    public static void LevelUpWendrip(int lv) => LogEvent("level_up_wendrip", "id", Number(lv));

    public static void WinMini(string type) => LogEvent("win_mini", "type", type);

    public static void LoseMini(string type) => LogEvent("lose_mini", "type", type);

    public static void OpenStoreLink(int value) => LogEvent("store", "rate", Number(value));

    /// <summary>
    /// The invariant culture keeps the text the same whatever the device's language.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Flag(bool value) => value ? "1" : "0";

    /// <summary>
    /// Null outside 1 to 3 makes the caller skip its milestone event: ClaimCount(2) logs
    /// "second_my_claim", ClaimCount(4) nothing.
    /// </summary>
    private static string? Ordinal(int count) => count switch
    {
        1 => "first",
        2 => "second",
        3 => "third",
        _ => null,
    };
}
