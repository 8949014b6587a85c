/*
 * Checks a match with two claws: how far the spacing buttons drive them apart or together, and
 * what the shared shake does to the charms. Each test starts its own MatchGame, drives it by
 * holding or tapping buttons through the host, then reads the result from the manager and the
 * claws. The manager and the claws are reached through static members of MatchGame, so they are
 * read only while a game is open.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Physics;
using Tovik.ClawMatch;

namespace Tovik.Tests.ClawMatch;

[Collection("Game")]
public sealed class SpacingAndShakeTests
{
    /// <summary>Held down for long, the spacing buttons stop just past 3 when closing and just past 10.5 when opening.</summary>
    [Theory]
    [InlineData(false, 2.85f, 3f)]
    [InlineData(true, 10.5f, 10.65f)]
    public void Holding_a_spacing_button_moves_the_claws_until_their_limit(bool apart, float from, float to)
    {
        using var game = new MatchGame();
        var manager = MatchGame.Manager;
        var button = apart ? manager.increaseBtn : manager.decreaseBtn;

        game.Host.HoldWorld(new Vector2(button.Transform.Position.X, button.Transform.Position.Y), 300);

        var left = MatchGame.Claw(0);
        var right = MatchGame.Claw(1);
        var d = right.GetPosX() - left.GetPosX();
        Assert.InRange(d, from, to);
        // The claws move as mirror images about x = 0, so a gap of 3 puts them at -1.5 and 1.5.
        Assert.Equal(-left.GetPosX(), right.GetPosX(), 3);
        // Each claw's stretch of rail gives way to the other's.
        Assert.InRange(left.RightLimitX, 7f - to - 0.2f, 7f - from + 0.2f);
        // The limits follow the gap d as 7 - d for the left claw and d - 7 for the right: about 4
        // and -4 at a gap of 3, about -3.5 and 3.5 at 10.5.
        Assert.InRange(right.LeftLimitX, from - 7f - 0.2f, to - 7f + 0.2f);
    }

    [Fact]
    public void The_spacing_buttons_show_only_with_two_claws()
    {
        using (new MatchGame(Tovik.ClawMatch.Mode.Single))
            Assert.False(MatchGame.Manager.increaseBtn.ActiveInHierarchy || MatchGame.Manager.decreaseBtn.ActiveInHierarchy);
        using (new MatchGame())
            Assert.True(MatchGame.Manager.increaseBtn.ActiveInHierarchy && MatchGame.Manager.decreaseBtn.ActiveInHierarchy);
    }

    [Fact]
    public void One_press_of_the_shared_shake_button_pushes_every_charm_once_each_its_own_way()
    {
        using var game = new MatchGame();
        var manager = MatchGame.Manager;
        game.Host.RunSeconds(2f);

        game.Tap(MatchGame.Claw(1).shakeBtn!);

        Assert.Equal(1, manager.FieldPushes);
        var forces = manager.LastShake.Values.ToList();
        Assert.Equal(manager.Charms.Count, forces.Count);
        Assert.All(forces, force =>
        {
            Assert.Equal(manager.shakeForce, force.Length(), 2);
            Assert.True(force.Y > 0f);
        });
        // The lengths are equal, so forces that differ here differ in direction; a few may still
        // coincide.
        Assert.True(forces.Distinct().Count() > forces.Count / 2);
        Assert.True(MatchGame.Claw(0).IsShaking);
    }

    [Fact]
    public void A_charm_taken_at_the_exit_is_no_longer_found_nor_shaken()
    {
        using var game = new MatchGame();
        var manager = MatchGame.Manager;
        game.Host.RunSeconds(2f);
        var charm = manager.Charms[0];
        var body = charm.GetComponent<Body>()!;
        // Moving the charm onto the exit stands in for a claw's delivery; the half second that
        // follows lets the game notice it.
        charm.Transform.Position = new Vector3(MatchGame.Exit, 0f);
        game.Host.RunSeconds(0.5f);
        Assert.DoesNotContain(charm, manager.Charms);

        game.Tap(MatchGame.Claw(0).shakeBtn!);

        Assert.DoesNotContain(body, manager.LastShake.Keys);
        // With equal counts, the shake missed none of the charms that stayed.
        Assert.Equal(manager.Charms.Count, manager.LastShake.Count);
        Assert.Null(manager.Field.FindAround(new Vector3(MatchGame.Exit, 0f), 0.5f));
    }
}
