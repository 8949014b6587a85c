using System.Collections;
using System.Globalization;
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Localization;
using DavoZadevor.Engine.UI;
using Tovik.Extension;

namespace Tovik;

/// <summary>General helpers and the static hooks through which the hub scene serves the other scenes.</summary>
public static class Utils
{
    private const int HubScene = 0;
    private const int HouseScene = 1;
    private const int Match3Scene = 2;
    private const int BalanceScene = 3;
    private const int WoolScene = 4;
    private const int RandomSteps = 1000000;

    static Utils() => GameLoop.Resetting += ClearHooks;

    public static Action<Action>? BgToGame;
    public static Action? BgToMenu;
    public static Func<Vector3, bool, bool>? CheckPlay;
    public static Action<int>? ShowRequirementNotice;
    public static Action? ShowNoMoreCoin;
    public static Action? UpdateCoin;

    /// <summary>A uniform value in [from, to], both ends included.</summary>
    public static float Random(float from, float to, int seed = 0)
    {
        var rng = new Random(seed + EngineRandom.Range(0, 100) + Clock.Now.Millisecond);
        return (to - from) * (rng.Next(RandomSteps + 1) / (float)RandomSteps) + from;
    }

    public static Random GetRandom() => new(Clock.Now.Millisecond + EngineRandom.Range(0, 100));

    /// <summary>A countdown text such as 1h2m5s, without spaces or leading zeros.</summary>
    public static string GetTimeLeft(float timeInSec, bool checkSec, bool checkHour) =>
        CountdownText.Format(timeInSec, checkSec, checkHour);

    public static Dir GetDir(float angle)
    {
        if (angle >= 45 && angle < 135) return Dir.Up;
        if (angle >= -135 && angle < -45) return Dir.Down;
        if (angle >= -45 && angle < 45) return Dir.Right;
        return Dir.Left;
    }

    public static Dir GetVertialDir(float angle) => angle > 0 && angle <= 180 ? Dir.Up : Dir.Down;

    public static Dir GetHorizontalDir(float angle) => angle >= -90 && angle < 90 ? Dir.Right : Dir.Left;

    /// <summary>The orthographic half-height at which a world width of (width - 0.9 offset) fills the screen's width.</summary>
    public static float CalcOrthSize(float width, float offset) =>
        (width - 0.9f * offset) / Screen.Width * Screen.Height * 0.5f;

    /// <summary>
    /// Runs <paramref name="action"/> once after <paramref name="delay"/> seconds of scaled game time. The call
    /// is dropped when the scene object it belongs to (<paramref name="owner"/>, else the script the action is
    /// a method or lambda of) is gone by then, so it never acts on a finished scene.
    /// </summary>
    public static void Delay(Action action, float delay, SceneObject? owner = null)
    {
        if (owner == null)
        {
            var binding = DelayOwner.Of(action);
            if (binding.IsGone) return;
            owner = binding.Owner;
        }
        DelayedCalls.After(delay, action, owner);
    }

    public static Vector3 QuadraticBezier(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        var u = 1 - t;
        return u * u * p0 + 2 * u * t * p1 + t * t * p2;
    }

    /// <summary>The index in <paramref name="arr1"/> of its first element found in <paramref name="arr2"/>; -1 when none.</summary>
    public static int GetSame<T>(IReadOnlyList<T> arr1, IReadOnlyList<T> arr2)
    {
        var comparer = EqualityComparer<T>.Default;
        for (var i = 0; i < arr1.Count; i++)
            for (var j = 0; j < arr2.Count; j++)
                if (comparer.Equals(arr1[i], arr2[j])) return i;
        return -1;
    }

    /// <summary>A viewport position (0 to 1 across the screen; z ignored) in the canvas's centred coordinates.</summary>
    public static Vector2 ViewportPosToCanvasPos(RectTransform canvasRT, Vector3 viewportPos)
    {
        var size = canvasRT.Size;
        return new Vector2(viewportPos.X * size.X - size.X / 2, viewportPos.Y * size.Y - size.Y / 2);
    }

    public static Vector2 ViewportPosToCanvasPos(RectTransform canvasRT, RectTransform rt)
    {
        var viewport = rt.GetViewportCoordinates();
        return ViewportPosToCanvasPos(canvasRT, new Vector3(viewport, 0));
    }

    /// <summary>A random point of <paramref name="rt"/> in the canvas's centred coordinates.</summary>
    public static Vector2 GetAnchorPosInRT(RectTransform canvasRT, RectTransform rt)
    {
        var centre = ViewportPosToCanvasPos(canvasRT, rt);
        var size = rt.Size;
        var x = centre.X + Random(-size.X / 2, size.X / 2, 0);
        return new Vector2(x, centre.Y + Random(-size.Y / 2, size.Y / 2, 0));
    }

    public static DateTime ConvertTime(long fileTime) => Clock.ToLocal(DateTime.FromFileTimeUtc(fileTime));

    public static long ConvertTime(DateTime time) =>
        (time.Kind == DateTimeKind.Utc ? time : Clock.ToUtc(time)).ToFileTimeUtc();

    public static DateTime GetNow() => Clock.Now;

    public static long GetNowFT() => Clock.UtcNow.ToFileTimeUtc();

    public static bool HasInternet() => PlatformServices.Current.IsNetworkReachable;

    public static string TitleCase(string text) =>
        CultureInfo.InvariantCulture.TextInfo.ToTitleCase(text.ToLowerInvariant());

    public static string GetSelectedLocale() => LocalizationSystem.Default.SelectedLocale.Code;

    /// <summary>
    /// Formats a translated pattern; a pattern that is missing or does not fit the arguments falls back to
    /// <paramref name="defaultFormat"/>, so a bad translation cannot break the screen that shows it.
    /// </summary>
    public static string SafeFormat(string? format, string defaultFormat, params object?[] args)
    {
        if (!string.IsNullOrEmpty(format))
        {
            try { return string.Format(CultureInfo.CurrentCulture, format, args); }
            catch (FormatException) { Log.Warning($"bad translated format \"{format}\"; using the default text"); }
        }
        return string.Format(CultureInfo.CurrentCulture, defaultFormat, args);
    }

    public static void LoadDavoZadevor() => Scenes.Load(HubScene);

    public static void LoadHouseDecoration() => Scenes.Load(HouseScene);

    public static void LoadMatch3() => Scenes.Load(Match3Scene);

    public static void LoadBalance() => Scenes.Load(BalanceScene);

    public static void LoadWendrip() => Scenes.Load(WoolScene);

    public static void OpenStoreLink() => StoreLink.Open();

    /// <summary>The in-app review flow: ask for it, then show it; failures are logged and otherwise ignored.</summary>
    public static IEnumerator ShowReview()
    {
        var services = PlatformServices.Current;
        var request = services.RequestReviewFlow();
        while (!request.IsDone) yield return null;
        if (request.Error != ReviewErrorCode.NoError)
        {
            Log.Error("review " + request.Error);
            yield break;
        }
        var launch = services.LaunchReviewFlow(request);
        while (!launch.IsDone) yield return null;
        if (launch.Error != ReviewErrorCode.NoError) Log.Error("review " + launch.Error);
    }

    private static void ClearHooks()
    {
        BgToGame = null;
        BgToMenu = null;
        CheckPlay = null;
        ShowRequirementNotice = null;
        ShowNoMoreCoin = null;
        UpdateCoin = null;
    }
}
