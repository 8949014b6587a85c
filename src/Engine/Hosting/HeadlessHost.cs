using System.Numerics;
using DavoZadevor.Engine.Input;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;

namespace DavoZadevor.Engine.Hosting;

/// <summary>
/// Runs the game without a window: fixed 1/60 s frames as fast as the machine allows, a wall clock that moves
/// only when told to, a platform that logs, and scripted input. Screen positions are pixels with y up.
/// </summary>
public sealed class HeadlessHost : IHost
{
    public const float FrameTime = 1f / 60f;

    /// <summary>Where the clock stands unless the caller gives one.</summary>
    public static readonly DateTime DefaultStart = new(2025, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    public HeadlessHost(int width = 540, int height = 960, ManualClock? clock = null)
    {
        Screen.SetSize(width, height);
        Clock = clock ?? new ManualClock(DefaultStart);
    }

    public int FramesRun { get; private set; }

    public (int Width, int Height) ScreenSize => (Screen.Width, Screen.Height);

    public ManualClock Clock { get; }

    IClock IHost.Clock => Clock;

    public LoggingPlatform Platform { get; } = new();

    IPlatform IHost.Platform => Platform;

    public bool QuitRequested => App.QuitRequested;

    public void Quit() => App.Quit();

    /// <summary>The program loses or regains focus, as when a window is left for another one.</summary>
    public static void SetFocus(bool focused) => App.NotifyFocus(focused);

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            GameLoop.Frame(FrameTime);
            FramesRun++;
        }
    }

    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    public void Run()
    {
        while (!QuitRequested) RunFrames(1);
    }

    /// <summary>Runs frames until the condition holds; false if it never did within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 60 * 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            RunFrames(1);
        }
        return condition();
    }

    public void Press(Vector2 screen) => InputState.PointerDown(screen);

    public void MoveTo(Vector2 screen) => InputState.PointerMoved(screen);

    public void Release(Vector2 screen) => InputState.PointerUp(screen);

    public void Release() => InputState.PointerUp(GameInput.MousePosition);

    /// <summary>Press, a frame, release, a frame.</summary>
    public void Tap(Vector2 screen)
    {
        Press(screen);
        RunFrames(1);
        Release(screen);
        RunFrames(1);
    }

    /// <summary>Presses, keeps the finger still for the given frames, and lets go.</summary>
    public void Hold(Vector2 screen, int frames)
    {
        Press(screen);
        RunFrames(Math.Max(1, frames));
        Release(screen);
        RunFrames(1);
    }

    /// <summary>Presses at <paramref name="from"/>, moves in even steps over the given frames, and releases at <paramref name="to"/>.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, bool release = true)
    {
        Press(from);
        RunFrames(1);
        for (var i = 1; i <= frames; i++)
        {
            MoveTo(Vector2.Lerp(from, to, i / (float)frames));
            RunFrames(1);
        }
        if (!release) return;
        Release(to);
        RunFrames(1);
    }

    /// <summary>The middle of a UI element on an overlay canvas, in screen pixels.</summary>
    public static Vector2 MiddleOf(Component target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        target.Owner.AsRect().GetWorldCorners(corners);
        var middle = (corners[0] + corners[2]) / 2f;
        return new Vector2(middle.X, middle.Y);
    }

    /// <summary>Taps the middle of a UI element, as a finger would.</summary>
    public void Tap(Component target) => Tap(MiddleOf(target));

    public void Hold(Component target, int frames) => Hold(MiddleOf(target), frames);

    public void Drag(Component target, Vector2 to, int frames = 10, bool release = true) => Drag(MiddleOf(target), to, frames, release);

    public static Vector2 WorldToScreen(Vector2 world) =>
        (Camera.Main ?? throw new InvalidOperationException("no main camera")).WorldToScreen(world);

    public void PressWorld(Vector2 world) => Press(WorldToScreen(world));

    public void MoveToWorld(Vector2 world) => MoveTo(WorldToScreen(world));

    public void ReleaseWorld(Vector2 world) => Release(WorldToScreen(world));

    public void TapWorld(Vector2 world) => Tap(WorldToScreen(world));

    public void HoldWorld(Vector2 world, int frames) => Hold(WorldToScreen(world), frames);

    public void DragWorld(Vector2 from, Vector2 to, int frames = 10, bool release = true) =>
        Drag(WorldToScreen(from), WorldToScreen(to), frames, release);

    public void PressKey(Key key) => InputState.KeyDown(key);

    public void ReleaseKey(Key key) => InputState.KeyUp(key);

    public void TapKey(Key key)
    {
        PressKey(key);
        ReleaseKey(key);
        RunFrames(2);
    }

    public void Type(string text)
    {
        foreach (var c in text) InputState.TextTyped(c);
    }
}
