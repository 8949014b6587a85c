/*
 * Puts a prize where it is slow but unsupported, or supported only by the claw, and checks that it
 * ends up lower down and at rest. Both tests first let the heap settle for six seconds, then set
 * staticTimer by hand to bring the moment of settling where they need it.
 */
using System.Numerics;
using DavoZadevor.Engine.Physics;
using Tovik.Claw;

namespace Tovik.Tests.ClawRuns;

/// <summary>Prizes come to rest only on something: never in mid-air at the top of a hop, nor on the claw.</summary>
[Collection("Game")]
public sealed class PrizeRestTests
{
    [Fact]
    public void APrizeThrownUpIsNotFrozenAtTheTopOfItsFlight()
    {
        using var game = new RunGame();
        game.Play();
        game.Host.RunSeconds(6f);
        var prize = ClawPlayer.Highest();
        var rest = prize.Pos.Y;
        // A settled prize is static and would ignore the velocity set next.
        prize.SetBodyType(BodyType.Dynamic);
        prize.Rigidbody!.Velocity = new Vector2(0f, 6f);
        game.Host.RunUntil(() => prize.Rigidbody.Velocity.Y <= 0f, 120);
        Assert.True(prize.Pos.Y > rest + 1f, "the throw must have lifted it");

        // Its settle time runs out at the very top, where it is as slow as a prize at rest.
        prize.staticTimer = 1e-3f;
        game.Host.RunSeconds(6f);

        // It may land lower than it started, having slid off the heap, but a prize frozen in
        // flight would be more than 1 above its old rest.
        Assert.InRange(prize.Pos.Y, rest - 3f, rest + 0.6f);
        Assert.Equal(BodyType.Static, prize.Rigidbody.Type);
    }

    [Fact]
    public void APrizeLyingOnTheClawAndItsLoadFallsWhenTheClawLetsGo()
    {
        using var game = new RunGame();
        game.Play(claw => claw.Draw = () => 99);
        game.Host.RunSeconds(6f);
        var claw = RunGame.Claw;
        ClawPlayer.SteerTo(game, ClawPlayer.Highest().Pos.X);
        Assert.True(ClawPlayer.GrabAndRise(game));
        var machine = RunGame.Run.Transform.Position;
        var held = claw.craveHeadTF.Owner.GetComponentInChildren<ClawPrize>()!;
        var catalogue = AssetHolder.Instance.prizeConfig;
        var rider = RunGame.Run.CreatePrize(catalogue.normalPrizes[^1], held.Pos + new Vector3(0f, 2f, 0f))!;
        rider.staticTimer = 2f;
        game.Host.RunSeconds(3f);
        Assert.True(rider.Pos.Y > held.Pos.Y, "the rider must be lying on the claw");

        game.Host.TapWorld(claw.releaseBtn.Transform.Position2);
        game.Host.RunSeconds(5f);

        Assert.True(rider.Pos.Y - machine.Y < 1f, $"the rider hangs at {rider.Pos - machine}");
        // A squared length under 0.2 means a speed below about 0.45, so the rider is no longer
        // falling.
        Assert.True(rider.Rigidbody!.Velocity.LengthSquared() < 0.2f);
    }
}
