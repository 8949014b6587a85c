using System.Runtime.InteropServices;
using DavoZadevor.Engine;

namespace DavoZadevor;

/// <summary>
/// Ctrl+C, logout (SIGHUP) and kill (SIGTERM) ask the game to quit instead of ending the process, so the loop
/// ends its frame and the quit save runs on the main thread. A second signal while quitting ends the process.
/// </summary>
internal static class QuitSignals
{
    private static readonly List<PosixSignalRegistration> Registrations = [];

    public static void Install()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
            Registrations.Add(PosixSignalRegistration.Create(signal, RequestQuit));
    }

    private static void RequestQuit(PosixSignalContext context)
    {
        if (App.QuitRequested) return;
        context.Cancel = true;
        App.Quit();
    }
}
