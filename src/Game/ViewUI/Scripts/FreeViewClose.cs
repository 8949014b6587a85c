using DavoZadevor.Engine;

namespace ViewUI;

/// <summary>How a free view takes itself away.</summary>
internal static class FreeViewClose
{
    /// <summary>
    /// Off the free list, and off its stack too when it was pushed (else the view below it would stay hidden
    /// under a dead entry), then destroyed.
    /// </summary>
    public static void Destroy(BaseView view)
    {
        if (ViewController.Instance is { } controller)
        {
            controller.RemoveFreeView(view);
            controller.PopOwnEntry(view);
        }
        SceneObject.Destroy(view.Owner);
    }

    /// <summary>The free view bases' close: a pop of its layer when such views are pushed, else <see cref="Destroy"/>.</summary>
    public static void HideWithoutCallback(BaseView view, bool pushView)
    {
        if (!pushView)
        {
            Destroy(view);
            return;
        }
        ViewController.Instance?.RemoveFreeView(view);
        ViewController.Instance?.PopView(view.ViewLayer);
    }
}
