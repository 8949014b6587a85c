using System.Numerics;
using DavoZadevor.Engine;

namespace Tovik.Claw;

/// <summary>What the claw, the prizes and the egg shells need of the run they play in.</summary>
public interface IClawRun
{
    /// <summary>The live prizes in creation order; the claw walks this list.</summary>
    List<ClawPrize> GetPrizes();

    /// <summary>Prizes still in the machine.</summary>
    int GetItemLeft();

    void RemovePrize(ClawPrize prize);

    /// <summary>A random vegetable where a cracked egg lay.</summary>
    void CreateVegi(Vector3 position);
}

/// <summary>The hooks the run manager and the hub fill for the claw, which knows neither of them.</summary>
public static class ClawRun
{
    private static readonly List<ClawPrize> NoPrizes = [];

    static ClawRun() => GameLoop.Resetting += Clear;

    /// <summary>The live run, or null between runs.</summary>
    public static IClawRun? Current { get; set; }

    /// <summary>The hub's shake handler, run by the claw's shake button.</summary>
    public static Action? DoShake { get; set; }

    /// <summary>Refreshes the hub's coin and diamond counters after the claw paid out.</summary>
    public static Action? RefreshCounters { get; set; }

    internal static List<ClawPrize> Prizes => Current?.GetPrizes() ?? NoPrizes;

    private static void Clear()
    {
        Current = null;
        DoShake = null;
        RefreshCounters = null;
    }
}
