namespace DavoZadevor.Engine.Hosting;

/// <summary>What runs the frames: a window or a headless loop. Screen sizes are pixels.</summary>
public interface IHost
{
    /// <summary>Frames run since the host opened.</summary>
    int FramesRun { get; }

    (int Width, int Height) ScreenSize { get; }

    /// <summary>The platform stand-ins of this host.</summary>
    IPlatform Platform { get; }

    /// <summary>The wall clock the game reads while this host runs it.</summary>
    IClock Clock { get; }

    /// <summary>True once the game or the player asked to quit.</summary>
    bool QuitRequested { get; }

    void RunFrames(int frames);

    /// <summary>Runs frames until the condition holds; false if it never did within <paramref name="maxFrames"/>.</summary>
    bool RunUntil(Func<bool> condition, int maxFrames);

    /// <summary>Runs until a quit is asked for.</summary>
    void Run();

    void Quit();
}
