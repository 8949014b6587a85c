namespace DavoZadevor.Engine;

/// <summary>The program's lifetime as the game sees it: a quit request and the last chance to save.</summary>
public static class App
{
    /// <summary>Raised once when the program is about to exit, so the game can save what it holds in memory.</summary>
    public static event Action? Quitting;

    public static bool QuitRequested { get; private set; }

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
        QuitRequested = false;
    }
}
