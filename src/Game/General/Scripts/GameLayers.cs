/*
 * Fixes the layer numbers as constants and pairs them with names in one table, which Register
 * walks to define each pair in PhysicsLayers.
 */
using DavoZadevor.Engine.Physics;

namespace Tovik;

/// <summary>The game's physics layers; the boot names them before any template is built.</summary>
public static class GameLayers
{
    public const int Object = 1;
    public const int PrizeBase = 2;
    public const int ClawNorm = 3;
    public const int ClawRelease = 4;
    public const int Machine = 5;
    public const int BalanceGround = 6;
    public const int BalanceGoal = 7;
    public const int BalancePit = 8;
    public const int KeyCharm = 9;
    public const int KeyShelf = 10;

    /// <summary>
    /// A new constant needs its own row here, or Register leaves that layer without a name. Layer
    /// 6, for example, is defined as "BalanceGround".
    /// </summary>
    private static readonly (int Layer, string Name)[] Named =
    [
        (Object, "Object"), (PrizeBase, "PrizeBase"), (ClawNorm, "ClawNorm"), (ClawRelease, "ClawRelease"), (Machine, "Machine"),
        (BalanceGround, "BalanceGround"), (BalanceGoal, "BalanceGoal"), (BalancePit, "BalancePit"),
        (KeyCharm, "KeyCharm"), (KeyShelf, "KeyShelf"),
    ];

    public static void Register()
    {
        foreach (var (layer, name) in Named) PhysicsLayers.Define(layer, name);
    }
}
