using DavoZadevor.Engine.Input;
using DavoZadevor.Engine.Localization;
using DavoZadevor.Engine.Physics;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.Storage;
using DavoZadevor.Engine.Tweens;

namespace DavoZadevor.Engine;

/// <summary>
/// The frame loop. Order: input snapshot, main-thread queue, fixed steps (physics, contacts delivered after each
/// step), starts and updates, routines, tweens and delayed calls, late updates, end-of-frame destroys, scene load.
/// The host draws after that.
/// </summary>
public static class GameLoop
{
    private const int MaxFixedStepsPerFrame = 5;
    private static float fixedAccumulator;

    /// <summary>Raised by <see cref="Reset"/> so game code can clear its own static state.</summary>
    public static event Action? Resetting;

    /// <summary>Seconds of scaled time not yet stepped by physics, for interpolation.</summary>
    public static float FixedRemainder => fixedAccumulator;

    public static void Frame(float unscaledDeltaTime)
    {
        Time.Advance(unscaledDeltaTime);
        GameInput.BeginFrame();
        UI.UiInput.Update();
        MainThread.Drain();

        var world = World.Current;
        fixedAccumulator += Time.DeltaTime;
        var steps = 0;
        while (fixedAccumulator >= Time.FixedDeltaTime && steps < MaxFixedStepsPerFrame)
        {
            world.RunFixedUpdates();
            PhysicsRunner.Step(Time.FixedDeltaTime);
            fixedAccumulator -= Time.FixedDeltaTime;
            steps++;
        }
        // A long frame drops the steps it cannot catch up rather than spiralling.
        if (steps == MaxFixedStepsPerFrame) fixedAccumulator = Math.Min(fixedAccumulator, Time.FixedDeltaTime);

        world.RunStarts();
        world.RunUpdates();
        world.Routines.Update();
        TweenRunner.Update();
        DelayedCalls.Update();
        world.RunLateUpdates();
        world.ProcessDestroys();
        Scenes.ProcessPendingLoad();
    }

    /// <summary>
    /// Throws away every object, every registration and all engine state, the clock, random source, data folder,
    /// preferences, localisation and text metrics included: a fresh game for a test or a reboot.
    /// </summary>
    public static void Reset()
    {
        World.Current = new World();
        Clock.Current = new SystemClock();
        EngineRandom.Source = new Random();
        DataDirectory.Reset();
        Preferences.ResetDefault();
        LocalizationSystem.ResetDefault();
        TextMetrics.ResetFont();
        TextResources.Clear();
        GlyphSet.Clear();
        SortingLayers.Reset();
        Templates.Clear();
        Scenes.ClearRegistrations();
        Time.Reset();
        GameInput.Reset();
        MainThread.Reset();
        DelayedCalls.Reset();
        TweenRunner.Reset();
        PhysicsRunner.Reset();
        Scenes.Reset();
        App.Reset();
        Screen.Reset();
        Camera.ResetMain();
        fixedAccumulator = 0;
        SceneChanges.HierarchyChanged();
        Resetting?.Invoke();
    }
}
