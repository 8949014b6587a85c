using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Physics;
using Tovik.Art;

namespace Tovik.Claw.Builders;

/// <summary>
/// What a "Claw/Claw" machine carries for a run beside its claw: the run manager with its numbers, and the conveyor
/// belt on the floor, hidden until something shows it.
/// </summary>
internal static class RunParts
{
    // Six creatures and six items, with a spawn point to spare for the egg.
    private const int Amount = 12;

    // For one physics step: a prize of mass 1 hops about a unit and a half, seldom over the chute's guard.
    private const float ShakeForce = 260f;

    private const float BeltLeft = -2f;
    private const float BeltRight = 5.6f;
    private const float BeltY = -6.2f;
    private const float BeltSpeed = 1.2f;
    private const float BeltSegment = 2f;
    private const float WallHeight = 1.2f;
    private const float WallThickness = 0.2f;

    /// <summary>Adds the run parts to <paramref name="machine"/>, taking the claw and its prize and spawn roots from the machine.</summary>
    public static GameManager Fit(SceneObject machine)
    {
        var parts = machine.GetComponent<ClawMachine>() ?? throw new InvalidOperationException($"{machine.Name} is no claw machine");
        var manager = machine.With<GameManager>(m =>
        {
            m.claw = parts.claw;
            m.charmRoot = parts.prizeRoot;
            m.spawnRoot = parts.spawnRoot;
            m.amount = Amount;
            m.shakeForce = ShakeForce;
        });
        Belt(machine);
        return manager;
    }

    private static void Belt(SceneObject machine)
    {
        var o = machine.Child("ConveyorBelt", layer: Constant.MachineLayer);
        var width = BeltRight - BeltLeft;
        for (var x = BeltLeft + BeltSegment / 2f; x < BeltRight; x += BeltSegment)
            o.Child("Segment", x, BeltY).Picture(MachineArt.ConveyorBelt, ClawSorting.Back);
        var surface = o.Child("Surface", (BeltLeft + BeltRight) / 2f, BeltY);
        surface.With<BoxShape>(s =>
        {
            s.Size = new Vector2(width, 0.8f);
            s.Friction = 0.9f;
        });
        var effector = surface.With<ConveyorSurface>(e => e.Speed = BeltSpeed);
        var belt = o.With<ConveyorBelt>(b =>
        {
            b.wallLeft = Wall(o, BeltLeft);
            b.wallRight = Wall(o, BeltRight);
            b.effector = effector;
        });
        belt.Owner.SetActive(false);
    }

    private static BoxShape Wall(SceneObject belt, float x) =>
        belt.Child("Wall", x, BeltY + 0.4f + WallHeight / 2f).With<BoxShape>(s => s.Size = new Vector2(WallThickness, WallHeight));
}
