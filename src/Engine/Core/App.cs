namespace DavoZadevor.Engine;

/// <summary>The program's lifetime as the game sees it: a quit request, focus, and the last chance to save.</summary>
public static class App
{
    /// <summary>Raised once when the program is about to exit, so the game can save what it holds in memory.</summary>
    public static event Action? Quitting;

    /// <summary>Raised with true when the program loses focus (sent to the background), false when it comes back.</summary>
    public static event Action<bool>? Paused;

    public static bool QuitRequested { get; private set; }

    /// <summary>Whether the program is paused by a lost focus.</summary>
    public static bool IsPaused { get; private set; }

    /// <summary>Hosts call this every frame with the window's focus; the handlers run only on a change.</summary>
    public static void NotifyFocus(bool focused)
    {
        if (IsPaused == !focused) return;
        IsPaused = !focused;
        Paused?.Invoke(IsPaused);
    }

    public static void Quit() => QuitRequested = true;

    /// <summary>Hosts call this as they shut down; only the first call (from any thread) runs the handlers.</summary>
    public static void NotifyQuitting()
    {
        var handlers = Interlocked.Exchange(ref Quitting, null);
        try { handlers?.Invoke(); }
        catch (Exception e) { Log.Exception(e, "quitting"); }
    }

    internal static void Reset()
    {
        Quitting = null;
        Paused = null;
        QuitRequested = false;
        IsPaused = false;
    }
}
