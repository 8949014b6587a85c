using System.Numerics;
using DavoZadevor.Engine.Input;
using DavoZadevor.Engine.Rendering;

namespace DavoZadevor.Engine.Hosting;

/// <summary>
/// Runs the game without a window: fixed 1/60 s frames as fast as the machine allows, with scripted input.
/// Screen positions are pixels with y up.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameTime = 1f / 60f;

    public HeadlessHost(int width = 540, int height = 960) => Screen.SetSize(width, height);

    public int FramesRun { get; private set; }

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            GameLoop.Frame(FrameTime);
            FramesRun++;
        }
    }

    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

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

    public static Vector2 WorldToScreen(Vector2 world) =>
        (Camera.Main ?? throw new InvalidOperationException("no main camera")).WorldToScreen(world);

    public void PressWorld(Vector2 world) => Press(WorldToScreen(world));

    public void MoveToWorld(Vector2 world) => MoveTo(WorldToScreen(world));

    public void ReleaseWorld(Vector2 world) => Release(WorldToScreen(world));

    public void TapWorld(Vector2 world) => Tap(WorldToScreen(world));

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
