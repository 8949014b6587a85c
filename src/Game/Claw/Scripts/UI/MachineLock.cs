using DavoZadevor.Engine;

namespace Tovik.Claw;

/// <summary>Sits on a side machine's play button: its padlock shows only while the machine's gate is shut.</summary>
public sealed class MachineLock : Script
{
    // Set by the scene.
    internal SceneObject padlock = null!;
    internal Func<bool> isOpen = () => false;

    // A gate opens only while the button is hidden (during a game), so the check as it shows again after a
    // carousel move or a game is what counts; the check each frame it stays up costs one comparison.
    protected override void OnEnable() => Refresh();

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        var shut = !isOpen();
        if (padlock.ActiveSelf != shut) padlock.SetActive(shut);
    }
}
