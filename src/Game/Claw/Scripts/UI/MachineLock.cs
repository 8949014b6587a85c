using DavoZadevor.Engine;

namespace Tovik.Claw;

/// <summary>Sits on a side machine's play button: its padlock shows only while the machine's gate is shut.</summary>
public sealed class MachineLock : Script
{
    // Set by the scene.
    internal SceneObject padlock = null!;
    internal Func<bool> isOpen = () => false;

    // The button is shown again after every carousel move and every game, the only times the gate can open.
    protected override void OnEnable() => Refresh();

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        var shut = !isOpen();
        if (padlock.ActiveSelf != shut) padlock.SetActive(shut);
    }
}
