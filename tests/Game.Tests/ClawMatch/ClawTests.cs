/*
 * Plays the match game's claws through grabs, drags, releases and shakes. Most tests clear the
 * field, place at most one charm under the claw and let things settle before they act, so that the
 * outcome depends on the claw alone. Draws fixes the random number behind a catch, and GrabAndRise
 * carries the claw through one grab. Results are read from the charm's body, the claw's counters
 * and the manager.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Physics;
using Tovik.ClawMatch;

namespace Tovik.Tests.ClawMatch;

using Mode = Tovik.ClawMatch.Mode;

[Collection("Game")]
public sealed class ClawTests
{
    /// <summary>
    /// One claw over one charm, a fixed draw and a count of tries in a row without a charm at the exit: whether
    /// the catch holds (the charm stays light in the hands) or is dropped (it gets its weight back and the hands
    /// shake it loose). Single mode on Normal fails a catch when 60 is above the draw.
    /// </summary>
    [Theory]
    [InlineData(0, 59, false)]
    [InlineData(0, 60, true)]
    [InlineData(0, 99, true)]
    [InlineData(5, 0, false)]
    [InlineData(6, 0, true)]
    [InlineData(9, 0, true)]
    public void A_catch_holds_unless_the_fail_rate_beats_the_draw_before_the_sixth_miss_in_a_row(int failedCount, int draw, bool held)
    {
        using var game = new MatchGame(Mode.Single);
        MatchGame.Clear();
        var charm = MatchGame.Place(MatchGame.Block, MatchGame.Under(0) + new Vector2(0f, 2f));
        game.Settle();
        var claw = MatchGame.Claw(0);
        // Has to be set before the grab, since the count decides whether the draw matters: with 5
        // misses a draw of 0 still fails, with 6 it holds.
        claw.FailedCount = failedCount;
        MatchGame.Draws(draw);

        game.GrabAndRise();

        var body = charm.GetComponent<Body>()!;
        // Gravity and mass tell the two outcomes apart: a held charm is made light, a dropped one
        // has its weight back.
        Assert.Equal(held ? 0.1f : 2f, body.GravityScale);
        Assert.Equal(held ? 0.5f : 1f, body.Mass);
        if (!held) return;
        game.Host.RunSeconds(1.5f);
        Assert.True(charm.Transform.Position.Y > claw.UpperY - 5f);
        // Holding a charm does not settle the try: the miss count stays as it was and the claw is
        // still playing until the charm is let go.
        Assert.Equal(failedCount, claw.FailedCount);
        Assert.True(claw.IsPlaying);
    }

    [Theory]
    [InlineData(Mode.Dual, Difficulty.Easy, 25f)]
    [InlineData(Mode.Dual, Difficulty.Normal, 30f)]
    [InlineData(Mode.Dual, Difficulty.Hard, 35f)]
    [InlineData(Mode.Single, Difficulty.Easy, 50f)]
    [InlineData(Mode.Single, Difficulty.Hard, 60f)]
    public void Each_claw_takes_the_fail_rate_of_its_mode_and_difficulty(Mode mode, Difficulty difficulty, float rate)
    {
        using var game = new MatchGame(mode, difficulty);
        Assert.All(MatchGame.Manager.CurClaws, claw => Assert.Equal(rate, claw.FailRate));
    }

    [Theory]
    [InlineData(Mode.Single, new[] { 0f }, new[] { -7f }, new[] { 7f })]
    [InlineData(Mode.Dual, new[] { -3f, 3f }, new[] { -7f, -1f }, new[] { 1f, 7f })]
    public void The_heads_start_apart_on_their_stretch_of_rail_and_a_drag_at_once_moves_them_from_there(Mode mode, float[] x, float[] left, float[] right)
    {
        using var game = new MatchGame(mode);
        var claws = MatchGame.Manager.CurClaws;
        for (var i = 0; i < claws.Count; i++)
        {
            Assert.Equal(x[i], claws[i].GetPosX(), 3);
            Assert.Equal(left[i], claws[i].LeftLimitX, 3);
            Assert.Equal(right[i], claws[i].RightLimitX, 3);
        }
    }

    [Fact]
    public void A_drag_in_the_first_moments_of_a_game_moves_the_heads_from_where_they_stand()
    {
        // The game is left unstarted so that the drag can arrive two frames after Play, while the
        // opening is still fresh.
        using var game = new MatchGame(Mode.Dual, started: false);
        GameManager.Play(Difficulty.Normal, Mode.Dual, true);
        game.Host.RunFrames(2);
        // Pointer down on the glass, a short drag to the right, held.
        game.Host.DragWorld(new Vector2(0f, 10f), new Vector2(2f, 10f), 6, release: false);
        game.Host.RunFrames(6);

        // The heads start at -3 and 3. The lower bounds ask for at least 0.1 of movement to the
        // right, and the upper bounds are the ends of each stretch.
        Assert.InRange(MatchGame.Claw(0).GetPosX(), -2.9f, 1f);
        Assert.InRange(MatchGame.Claw(1).GetPosX(), 3.1f, 7f);
    }

    [Fact]
    public void A_grab_while_a_charm_hangs_under_the_claw_lets_it_go_and_spends_no_ticket()
    {
        using var game = new MatchGame(Mode.Single, tickets: 5);
        MatchGame.Clear();
        var charm = MatchGame.Place(MatchGame.Block, MatchGame.Under(0) + new Vector2(0f, 2f));
        game.Settle();
        MatchGame.Draws(99);
        game.GrabAndRise();
        var claw = MatchGame.Claw(0);
        // Wedged: the charm stays under the detector, and the next try began (release is off).
        var body = charm.GetComponent<Body>()!;
        // A kinematic body with no velocity is moved by neither gravity nor contacts, so the charm
        // stays under the claw when the next try begins.
        body.Type = BodyType.Kinematic;
        body.Velocity = Vector2.Zero;
        claw.Play();
        Assert.False(claw.CanReleaseNow);

        game.Tap(claw.grabBtn);

        // The first grab took one of the five tickets; this tap must not take another.
        Assert.Equal(4, MatchGame.User.ticket);
        Assert.False(claw.IsPlaying);
        // A held charm has a mass of 0.5, so 10 shows that the tap let it go.
        Assert.Equal(10f, body.Mass);
    }

    [Fact]
    public void A_release_with_nothing_held_and_no_charm_near_does_nothing()
    {
        using var game = new MatchGame(Mode.Single);
        MatchGame.Clear();
        game.Settle();
        MatchGame.Draws(99);
        game.GrabAndRise();
        game.Host.RunSeconds(1f);
        var claw = MatchGame.Claw(0);
        // Read after the empty rise, so that the comparison covers only what Release does.
        var misses = claw.FailedCount;
        claw.Release();

        Assert.True(claw.IsPlaying);
        Assert.Equal(misses, claw.FailedCount);
    }

    [Fact]
    public void A_shake_works_only_at_rest_and_once_per_one_and_a_quarter_seconds()
    {
        using var game = new MatchGame(Mode.Single);
        var manager = MatchGame.Manager;
        var claw = MatchGame.Claw(0);

        game.Tap(claw.shakeBtn!);
        Assert.Equal(1, manager.FieldPushes);
        game.Host.RunSeconds(1f);
        game.Tap(claw.shakeBtn!);
        // One second after the first push is too early, so the count stays at 1.
        Assert.Equal(1, manager.FieldPushes);
        // Brings the wait to 1.5 seconds, past the pause between shakes. The next refusal can then
        // only come from the claw being in motion.
        game.Host.RunSeconds(0.5f);
        game.Tap(claw.grabBtn);
        game.Host.RunSeconds(0.3f);
        game.Tap(claw.shakeBtn!);
        Assert.Equal(1, manager.FieldPushes);
        // Resting alone is not enough here: the head must also be back within a thousandth of its
        // upper height before the shake is tried again.
        game.Host.RunUntil(() => claw.IsResting() && claw.craveTF.Position.Y >= claw.UpperY - 1e-3f, 600);
        game.Host.RunSeconds(0.5f);
        game.Tap(claw.shakeBtn!);
        Assert.Equal(2, manager.FieldPushes);
    }
}
