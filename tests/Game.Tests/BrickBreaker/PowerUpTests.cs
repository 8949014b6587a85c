/*
 * Checks the falling boxes of the brick game and the timed effects they give. Some tests follow
 * the whole path, from a destroyed brick through a falling box to the paddle, while others start
 * partway by dropping a box by hand or by calling receiveEffect or anDrtBox directly. Time passes
 * only through the rig's steps, so the waits are chosen to land shortly before and shortly after
 * the moment a timer should end. PlayStill comes first in each test, before boxes, names or
 * effects are touched.
 */
using BrickBreaker;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Input;

namespace Tovik.Tests.BrickBreaker;

[Collection("Game")]
public sealed class PowerUpTests
{
    /// <summary>
    /// Starts a fall without the random draw. It takes the first box of the pool each time, so a
    /// second call reuses the same object, and it stores the routine in fall so the game has a
    /// handle on the running fall.
    /// </summary>
    private static PowerBox Drop(BrickRig rig, double x, double z)
    {
        var box = rig.Game.Boxes[0];
        box.Position = new BoardVector(x, BoardTemplates.BrickY, z);
        box.Active = true;
        box.fall = rig.Game.StartRoutine(rig.Game.boxDroping(box));
        return box;
    }

    [Fact]
    public void A_box_falls_at_8_units_a_second_and_vanishes_2_behind_the_paddle_line()
    {
        using var rig = new BrickRig();
        rig.PlayStill();
        var box = Drop(rig, -6, 0);
        rig.Seconds(1.02);
        Assert.Equal(-8, box.Position.Z, 1);
        // The box has now fallen for 1.40 seconds and is still active; after 1.50 it is gone. Its
        // last position of -11.6 is 1.45 seconds of falling at 8 units a second.
        rig.Seconds(0.38);
        Assert.True(box.Active);
        rig.Seconds(0.1);
        Assert.False(box.Active);
        Assert.Equal(-11.6, box.Position.Z, 6);
    }

    [Fact]
    public void A_box_from_a_broken_brick_caught_by_the_paddle_gives_its_effect()
    {
        var layout = new StageLayout
        {
            Bricks = g =>
            {
                // All the bricks share one spot, so the box must start at (-3, 4) whichever brick
                // drops it, and the loop below has up to 60 draws to get one.
                for (var i = 0; i < 60; i++) g.createAGach(0, new BoardVector(-3, BoardTemplates.BrickY, 4));
            },
        };
        using var rig = new BrickRig(layout: layout, seed: 11);
        rig.PlayStill();
        while (!rig.Game.Boxes.Any(b => b.Active))
        {
            rig.Game.xoaGach(rig.Game.breadList[0]);
            rig.Step(3);
        }
        var box = rig.Game.Boxes.First(b => b.Active);
        Assert.Equal((-3.0, 4.0), (box.Position.X, Math.Round(box.Position.Z, 6)));
        rig.Paddle.X = -3;
        // Two seconds at 8 units a second cover 16 units, more than the way from z 4 down to the
        // paddle.
        rig.Seconds(2);
        Assert.False(box.Active);
        Assert.InRange(rig.Game.boxID, 1, 6);
        Assert.True(rig.Game.showNaEff[0]);
        var name = rig.Game.nameEff[0];
        // Writes the name of the drawn effect into slot 1, which gives an expected value for slot
        // 0 whatever the draw was.
        rig.Game.returnName(rig.Game.boxID, 1);
        Assert.Equal(rig.Game.nameEff[1], name);
        Assert.Equal(-8.8 + 2, rig.Game.nameAt[0].Z, 6);
    }

    [Fact]
    public void A_caught_box_dropped_again_falls_at_the_same_speed()
    {
        using var rig = new BrickRig();
        rig.PlayStill();
        rig.Paddle.X = 0;
        var box = Drop(rig, 0, -7);
        rig.Seconds(0.5);
        Assert.False(box.Active);
        Assert.NotEqual(" ", rig.Game.nameEff[0]);
        // The same box falls a second time. If the routine of the first fall were still moving it,
        // it would be well past -8 after 1.02 seconds.
        var again = Drop(rig, -6, 0);
        Assert.Same(box, again);
        rig.Seconds(1.02);
        Assert.Equal(-8, box.Position.Z, 1);
    }

    [Fact]
    public void A_refill_stops_every_falling_box_of_the_old_pool()
    {
        using var rig = new BrickRig();
        rig.PlayStill();
        var box = Drop(rig, -6, 5);
        rig.Seconds(0.3);
        rig.Game.atkKhoiDau();
        // The position is read after the refill, so any movement in the following second fails the
        // test.
        var stoppedAt = box.Position;
        rig.Seconds(1);
        Assert.Equal(stoppedAt, box.Position);
        Assert.All(rig.Game.Boxes, b => Assert.Equal(-10, b.Position.Z));
    }

    [Fact]
    public void A_paused_game_moves_no_falling_box()
    {
        using var rig = new BrickRig();
        rig.PlayStill();
        var box = Drop(rig, -6, 5);
        rig.Seconds(0.2);
        // The key press takes effect in the next step, so the position to compare is read only
        // after that step.
        BrickRig.Press(Key.P);
        rig.Step();
        var at = box.Position;
        rig.Seconds(2);
        Assert.Equal(at, box.Position);
    }

    [Theory]
    [InlineData(GameManager.Classic, true)]
    [InlineData(GameManager.Draw, false)]
    public void Boxes_drop_from_destroyed_bricks_only_in_classic(int mode, bool drops)
    {
        var layout = new StageLayout
        {
            Bricks = g =>
            {
                for (var i = 0; i < 200; i++) g.createAGach(0, new BoardVector(7, BoardTemplates.BrickY, 9));
            },
        };
        using var rig = new BrickRig(mode, layout);
        rig.PlayStill();
        rig.Game.msic = false;
        // Only half of the 200 bricks are destroyed, so the stage is not cleared while the test
        // looks for active boxes.
        for (var i = 0; i < 100; i++) rig.Game.xoaGach(rig.Game.breadList[0]);
        rig.Step(5);
        Assert.Equal(drops, rig.Game.Boxes.Any(b => b.Active));
    }

    [Fact]
    public void The_box_draw_gives_effects_1_to_6_and_never_the_extra_life()
    {
        using var rig = new BrickRig(seed: 3);
        rig.PlayStill();
        var seen = new HashSet<int>();
        for (var i = 0; i < 600; i++)
        {
            // boxID is read right after the routine starts, so moveName has to make its draw
            // before it first waits. The seed keeps the 600 draws the same on each run.
            rig.Game.StartRoutine(rig.Game.moveName(0, BoardVector.Zero));
            seen.Add(rig.Game.boxID);
        }
        Assert.Equal([1, 2, 3, 4, 5, 6], seen.Order());
    }

    /// <summary>
    /// Each row holds an effect number, its name, a reader for the values it changes and the result
    /// expected. Tuples let one row compare several values. Both sides are boxed, so the expected
    /// value needs the exact type the reader returns: 6.0 for ScaleX, not 6. Row 8 covers a number
    /// without an effect: the name is a single space and lives, width and speed keep their starting
    /// values.
    /// </summary>
    public static TheoryData<int, string, Func<GameManager, object>, object> Effects => new()
    {
        { 1, "Expand", g => g.user!.ScaleX, 6.0 },
        { 2, "Collapse", g => g.user!.ScaleX, 3 * 0.6 },
        { 3, "Speed Up", g => (g.user!.moveSpeed, g.user.spco, g.user.img[0]), (5.5f, 12, PlayerSprites.SpeedFast) },
        { 4, "Slow Down", g => (g.user!.moveSpeed, g.user.spco, g.user.img[0]), (2.5f, 15, PlayerSprites.SpeedSlow) },
        { 5, "Ball Speed Up", g => (g.Ball.vanToc, g.Ball.efCo, g.Ball.hinh), (10.5f, 10, PlayerSprites.BallFast) },
        { 6, "Angle Down", g => (g.user!.angle, g.user.gCo, g.user.img[1]), (0f, 13, PlayerSprites.AngleDown) },
        { 7, "+1 Life", g => g.life, 4 },
        { 8, " ", g => (g.life, g.user!.ScaleX, g.user.moveSpeed), (3, 3.0, 3.75f) },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void Each_effect_has_its_name_and_change(int effect, string name, Func<GameManager, object> read, object expected)
    {
        using var rig = new BrickRig();
        rig.PlayStill();
        rig.Game.returnName(effect, 2);
        rig.Game.receiveEffect(rig.Paddle, effect);
        Assert.Equal(name, rig.Game.nameEff[2]);
        Assert.Equal(expected, read(rig.Game));
    }

    [Fact]
    public void Collapse_during_expand_shrinks_at_once_and_one_countdown_ends_15_seconds_later()
    {
        using var rig = new BrickRig();
        rig.PlayStill();
        rig.Game.receiveEffect(rig.Paddle, 1);
        // hanChe follows half the paddle's width: 3.0 at width 6 and 1.5 at width 3.
        Assert.Equal(3.0, rig.Game.hanChe, 6);
        rig.Seconds(5.02);
        rig.Game.receiveEffect(rig.Paddle, 2);
        Assert.Equal(1.8, rig.Paddle.ScaleX, 6);
        Assert.Equal(0, rig.Paddle.undCd);
        // 14.5 seconds after the collapse the paddle is still narrow, and at 15.5 it is back to 3.
        // A countdown left over from the expand would disturb one of these checks.
        rig.Seconds(14.5);
        Assert.Equal(1.8, rig.Paddle.ScaleX, 6);
        rig.Seconds(1);
        Assert.Equal(3.0, rig.Paddle.ScaleX, 6);
        Assert.Equal(1.5, rig.Game.hanChe, 6);
    }

    [Theory]
    [InlineData(3, 12)]
    [InlineData(4, 15)]
    public void The_speed_returns_when_its_countdown_ends_and_paused_seconds_do_not_count(int effect, int seconds)
    {
        using var rig = new BrickRig();
        rig.PlayStill();
        rig.Game.receiveEffect(rig.Paddle, effect);
        // For effect 3 this is 8.5 seconds, and the 3 after the pause make 11.5, just short of 12;
        // the last 1.1 pass the end. If the 10 paused seconds counted, the speed would already be
        // back at the first check.
        rig.Seconds(seconds - 3.5);
        rig.PauseFor(Key.Escape, 10);
        rig.Seconds(3);
        Assert.NotEqual(Player.BaseSpeed, rig.Paddle.moveSpeed);
        rig.Seconds(1.1);
        Assert.Equal(Player.BaseSpeed, rig.Paddle.moveSpeed);
        Assert.Equal(PlayerSprites.SpeedNormal, rig.Paddle.img[0]);
    }

    [Fact]
    public void The_fast_ball_ends_after_ten_unpaused_seconds_and_a_respawn_ends_it_but_keeps_the_paddles_effects()
    {
        using var rig = new BrickRig();
        rig.PlayStill();
        rig.Game.receiveEffect(rig.Paddle, 5);
        rig.Seconds(4.5);
        rig.PauseFor(Key.P, 6);
        // 4.5 and 5 seconds make 9.5 without the pause, so the ball is still fast; 0.8 more reach
        // 10.3 and end the effect.
        rig.Seconds(5);
        Assert.Equal(BallController.FastSpeed, rig.Ball.vanToc);
        rig.Seconds(0.8);
        Assert.Equal(BallController.ClassicSpeed, rig.Ball.vanToc);
        Assert.Equal(PlayerSprites.BallNormal, rig.Ball.hinh);
        rig.Game.receiveEffect(rig.Paddle, 5);
        rig.Game.receiveEffect(rig.Paddle, 1);
        rig.Step();
        rig.Game.vcVsDeath(false);
        rig.Seconds(3.05);
        Assert.Equal(0, rig.Ball.efCo);
        Assert.Equal(BallController.ClassicSpeed, rig.Ball.vanToc);
        Assert.Equal(PlayerSprites.BallNormal, rig.Ball.hinh);
        Assert.Equal(6.0, rig.Paddle.ScaleX);
    }

    [Fact]
    public void A_second_name_takes_the_next_slot_and_a_stage_clear_hides_them_all()
    {
        using var rig = new BrickRig(layout: new StageLayout());
        rig.PlayStill();
        rig.Game.anDrtBox(BoardVector.Zero);
        rig.Game.anDrtBox(BoardVector.Zero);
        Assert.Equal([true, true, false, false], rig.Game.showNaEff);
        rig.Seconds(0.5);
        // Five lifts in half a second means one lift each tenth of a second.
        Assert.Equal(5, rig.Game.nameLift[0]);
        rig.Game.xoaGach(rig.Game.breadList[0]);
        rig.Step();
        Assert.DoesNotContain(true, rig.Game.showNaEff);
    }

    [Fact]
    public void A_floating_name_is_hidden_after_ten_lifts()
    {
        using var rig = new BrickRig();
        rig.PlayStill();
        rig.Game.anDrtBox(BoardVector.Zero);
        // At 0.95 seconds the name has had nine lifts and still shows; by 1.15 the tenth has come
        // and it is hidden.
        rig.Seconds(0.95);
        Assert.True(rig.Game.showNaEff[0]);
        rig.Seconds(0.2);
        Assert.False(rig.Game.showNaEff[0]);
    }
}
