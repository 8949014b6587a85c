using BrickBreaker;
using DavoZadevor.Engine.Input;

namespace Tovik.Tests.BrickBreaker;

[Collection("Game")]
public sealed class PlayThroughTests
{
    /// <summary>
    /// A player who keeps drawing short flat lines where the ball will cross the paddle line while it comes down,
    /// on a stage of one row, from "New Game" and "Ready?".
    /// </summary>
    [Fact]
    public void A_player_drawing_under_the_ball_clears_the_stage_without_losing_a_life()
    {
        using var rig = new BrickRig(GameManager.Draw);
        rig.Game.layouts = StageLayout.OneRow();
        rig.Play();
        var bricks = rig.Game.breadList.Count;
        var step = 0;
        var aimX = 0.0;
        for (var frame = 0; frame < 240 * 60 && rig.Game.stage == 0; frame++)
        {
            var ball = rig.Ball.Position;
            var d = rig.Ball.direct;
            var began = step == 0 && d.Z < 0 && ball.Z < -4 && ball.Z > -8.2;
            if (began)
            {
                // Where the ball will cross the line, walls aside.
                aimX = Math.Clamp(ball.X + d.X / -d.Z * (ball.Z + 8), -6, 6);
                InputState.PointerDown(rig.ScreenOf(aimX - 2, -8.6));
            }
            else if (step == 1) InputState.PointerMoved(rig.ScreenOf(aimX + 2, -8.6));
            else if (step == 2) InputState.PointerUp(rig.ScreenOf(aimX + 2, -8.6));
            if (began || step > 0) step = (step + 1) % 8;
            var lives = rig.Game.life;
            rig.Step();
            Assert.True(rig.Game.life >= lives, $"frame {frame}: ball lost at ({ball.X}, {ball.Z})");
            Assert.InRange(rig.Ball.Position.X, -8, 8);
        }
        Assert.Equal(1, rig.Game.stage);
        Assert.True(rig.Game.userScore >= bricks * 20, $"score {rig.Game.userScore}");
    }

    /// <summary>
    /// A Classic player on the touch zones who keeps tapping the move strip where the ball will come down, walls
    /// folded in, from "New Game" and "Ready?". The clear's extra life shows that no ball was lost.
    /// </summary>
    [Fact]
    public void A_player_tapping_the_move_strip_clears_the_stage_in_classic_without_losing_a_life()
    {
        using var rig = new BrickRig(GameManager.Classic, seed: 5);
        rig.Game.layouts = StageLayout.OneRow();
        rig.Game.kieuCham = true;
        rig.Play();
        var held = false;
        for (var frame = 0; frame < 600 * 60 && rig.Game.stage == 0; frame++)
        {
            var ball = rig.Ball.Position;
            var d = rig.Ball.direct;
            var target = d.Z < 0 ? Landing(ball.X + d.X / -d.Z * (ball.Z + 8.85)) : ball.X;
            var at = rig.ScreenOf(target, -9);
            if (held) InputState.PointerUp(at);
            else InputState.PointerDown(at);
            held = !held;
            rig.Step();
            Assert.InRange(rig.Ball.Position.X, -8, 8);
        }
        Assert.Equal(1, rig.Game.stage);
        Assert.Equal(GameManager.NewGameLives + 1, rig.Game.life);
    }

    /// <summary>A straight path's x folded back between the side borders, where the ball's centre turns.</summary>
    private static double Landing(double x)
    {
        const double edge = 7.6;
        var period = 4 * edge;
        var t = ((x + edge) % period + period) % period;
        return t <= 2 * edge ? t - edge : 3 * edge - t;
    }
}
