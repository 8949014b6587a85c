using DavoZadevor.Engine;

namespace Tovik.Claw;

/// <summary>
/// The side machines' play buttons until the claw-match and key machines are built: each shows how many wins
/// are still missing to unlock it. Those machines' own views replace this with their gates.
/// </summary>
internal static class SideMachineGate
{
    public static void ClawMatch() => Gate(Constant.AmountForClawMatch - DataManager.userData.masterKeyCount);

    public static void MasterKey() => Gate(Constant.AmountForMasterKey - DataManager.userData.claimCount);

    private static void Gate(int missing)
    {
        if (missing > 0) Utils.ShowRequirementNotice?.Invoke(missing);
        else Log.Warning("This machine is not built yet.");
    }
}
