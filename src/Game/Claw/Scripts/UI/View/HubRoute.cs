using DavoZadevor.Engine;
using ViewUI;

namespace Tovik.Claw;

/// <summary>
/// Opens panels that only the hub has (the order board, the currency shop with its counters). From another
/// scene the hub is loaded first and the panel opens once the hub's views can load.
/// </summary>
public static class HubRoute
{
    private static Action? pending;

    static HubRoute()
    {
        Scenes.Loaded += OnLoaded;
        GameLoop.Resetting += () => pending = null;
    }

    /// <summary>Closes every popup of the hub, then runs <paramref name="open"/> there.</summary>
    public static void ClearThenOpen(Action open) => InHub(() =>
    {
        ViewController.Instance?.Clear(ViewLayer.Popup, 0, true);
        open();
    });

    /// <summary>Runs <paramref name="open"/> in the hub; a later request made before the hub is back replaces it.</summary>
    public static void InHub(Action open)
    {
        if (Scenes.ActiveIndex == GameScenes.Hub)
        {
            open();
            return;
        }
        pending = open;
        Utils.LoadDavoZadevor();
    }

    // Any other scene that loads instead drops the request.
    private static void OnLoaded(int index)
    {
        var open = pending;
        pending = null;
        // The hub sets up its view loader when it starts, in the first frame after the load.
        if (index == GameScenes.Hub && open != null) DelayedCalls.After(0f, open);
    }
}
