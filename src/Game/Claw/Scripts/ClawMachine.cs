using DavoZadevor.Engine;

namespace Tovik.Claw;

/// <summary>The parts of a "Claw/Claw" machine that the run manager works with, set by the template.</summary>
public sealed class ClawMachine : Component
{
    public ClawController claw = null!;

    /// <summary>Parent of the prizes lying in the machine; its child count is the number of prizes left.</summary>
    public Transform prizeRoot = null!;

    /// <summary>Its children, in order, are the spawn points of generated prizes.</summary>
    public Transform spawnRoot = null!;
}
