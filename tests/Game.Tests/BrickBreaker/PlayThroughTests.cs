using BrickBreaker;
using DavoZadevor.Engine.Input;

namespace Tovik.Tests.BrickBreaker;

[Collection("Game")]
public sealed class PlayThroughTests
{
    /// <summary>
    /// A player who keeps drawing short flat lines where the ball will cross the paddle line while it comes down,
    /// on the stand-in stage, from "New Game" and "Ready?".
    /// </summary>
    [Fact]
    public void A_player_drawing_under_the_ball_clears_the_stage_without_losing_a_life()
    {
        using var rig = new BrickRig(GameManager.Draw);
        rig.Game.layouts = new TrialStageLayouts();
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
}
