using DavoZadevor.Engine;

namespace Tovik.Claw;

/// <summary>
/// The claw-match machine's play button until that machine is built: it shows how many key-machine wins are
/// still missing to unlock it. The machine's own view replaces this with its gate.
/// </summary>
internal static class SideMachineGate
{
    public static void ClawMatch() => Gate(Constant.AmountForClawMatch - DataManager.userData.masterKeyCount);

    private static void Gate(int missing)
    {
        if (missing > 0) Utils.ShowRequirementNotice?.Invoke(missing);
        else Log.Warning("This machine is not built yet.");
    }
}
