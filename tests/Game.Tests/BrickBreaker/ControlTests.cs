/*
 * Checks how pointer input moves, tilts and draws the paddle, using a BrickRig that runs the game
 * frame by frame. Each test puts the game in play with the ball parked still, sets a touch mode or
 * an effect where it needs one, then feeds pointer events and steps frames before it reads the
 * paddle. Hold makes a complete press, while Drag leaves the pointer down so that a test can look
 * at the aim arrow or the line preview before Release ends the gesture.
 */
using System.Numerics;
using BrickBreaker;
using DavoZadevor.Engine.Input;

using DavoZadevor.Engine.UI.Immediate;

namespace Tovik.Tests.BrickBreaker;

/// <summary>
/// One shared collection keeps these tests from running in parallel with its other classes, which
/// matters because GameLoop, InputState and DataDirectory are static.
/// </summary>
[Collection("Game")]
public sealed class ControlTests
{
    /// <summary>
    /// The extra frame after PointerUp lets the game see the lift before the caller asserts.
    /// Seconds rounds up to whole frames, so 1 s is 60 frames by default and 3 s at a dt of 1/3 is
    /// 9.
    /// </summary>
    private static void Hold(BrickRig rig, Vector2 at, double seconds, float dt = BrickRig.FrameTime)
    {
        InputState.PointerDown(at);
        rig.Seconds(seconds, dt);
        InputState.PointerUp(at);
        rig.Step();
    }

    /// <summary>
    /// The frame between the press and the move makes them two separate inputs. With
    /// framesAfterMove at 0 the move is still waiting, so the caller's next Step is the first frame
    /// to see it.
    /// </summary>
    private static void Drag(BrickRig rig, BoardVector from, BoardVector to, int framesAfterMove = 1)
    {
        InputState.PointerDown(rig.ScreenOf(from.X, from.Z));
        rig.Step();
        InputState.PointerMoved(rig.ScreenOf(to.X, to.Z));
        rig.Step(framesAfterMove);
    }

    private static void Release(BrickRig rig, BoardVector at)
    {
        InputState.PointerUp(rig.ScreenOf(at.X, at.Z));
        rig.Step();
    }

    /// <summary>
    /// The distances imply a pad speed of 3.75 a second, starting from the middle. The two rows
    /// with hidden pads repeat earlier expectations, because hiding must not switch the pads off.
    /// </summary>
    public static TheoryData<string, bool, double, double> Pads => new()
    {
        // pad, pads hidden, paddle x after 1 s, signed yaw after 1 s
        { "rec7", false, 3.75, 0 },
        { "rec6", false, -3.75, 0 },
        { "rec9", false, 0, 20 },
        { "rec11", false, 0, 20 },
        { "rec8", false, 0, -20 },
        { "rec12", false, 0, -20 },
        { "rec7", true, 3.75, 0 },
        { "rec8", true, 0, -20 },
    };

    [Theory]
    [MemberData(nameof(Pads))]
    public void Holding_a_pad_moves_or_tilts_the_paddle_shown_or_hidden(string pad, bool hidden, double x, double yaw)
    {
        using var rig = new BrickRig();
        rig.PlayStill();
        rig.Game.kHienNut = hidden;
        Hold(rig, rig.Centre(Rect(rig.Game.controls!, pad)), 1);
        Assert.Equal(x, rig.Paddle.X, 1);
        Assert.Equal(yaw, rig.Game.doiLaiGoc());
        // hanChe is half the width the 3-long paddle covers across the board: 1.5 when level,
        // about 1.41 at a yaw of 20.
        Assert.Equal(3 * Math.Cos(yaw * Math.PI / 180) * 0.5, rig.Game.hanChe, 5);
    }

    /// <summary>
    /// At 3.75 a second a 1/3 s frame covers 1.25, so the paddle would go from 6.25 to 7.5 in one
    /// step. The exact 6.5 shows that the step is cut at the border.
    /// </summary>
    [Fact]
    public void A_pad_never_moves_the_paddle_past_the_border()
    {
        using var rig = new BrickRig();
        rig.PlayStill();
        Hold(rig, rig.Centre(rig.Game.controls!.rec7), 3, dt: 1f / 3);
        Assert.Equal(6.5, rig.Paddle.X);
    }

    /// <summary>
    /// The same one-second holds give 20 and -20 without effect 6; with it they end at 0 and -5.
    /// </summary>
    [Fact]
    public void Under_angle_down_the_paddle_tilts_right_once_and_not_left()
    {
        using var rig = new BrickRig();
        rig.PlayStill();
        rig.Game.receiveEffect(rig.Paddle, 6);
        Hold(rig, rig.Centre(rig.Game.controls!.rec9), 1);
        Assert.Equal(0, rig.Game.doiLaiGoc());
        Hold(rig, rig.Centre(rig.Game.controls.rec8), 1);
        Assert.Equal(-5, rig.Game.doiLaiGoc());
    }

    /// <summary>
    /// The tap lasts one frame and the paddle then travels by itself. Taps at 7.9 and -7.9 lie
    /// beyond its reach, so tuDongDc must also clear when the paddle stops at 6.5 or -6.5.
    /// </summary>
    [Theory]
    [InlineData(7.9, 6.5)]
    [InlineData(-7.9, -6.5)]
    [InlineData(2.3, 2.3)]
    public void A_tap_in_the_move_strip_sends_the_paddle_to_the_nearest_reachable_point(double tapX, double stopX)
    {
        using var rig = new BrickRig();
        rig.PlayStill();
        rig.Game.kieuCham = true;
        InputState.PointerDown(rig.ScreenOf(tapX, -9));
        rig.Step();
        InputState.PointerUp(rig.ScreenOf(tapX, -9));
        rig.Seconds(3);
        Assert.False(rig.Game.tuDongDc);
        Assert.Equal(stopX, rig.Paddle.X, 4);
    }

    /// <summary>
    /// With effect 3 and 1/3 s frames a single step can be longer than the distance left. The step
    /// has to end on 3, or the paddle would swing past its target and the move would not finish.
    /// </summary>
    [Fact]
    public void A_fast_automatic_move_in_long_frames_stops_at_its_target()
    {
        using var rig = new BrickRig();
        rig.PlayStill();
        rig.Game.kieuCham = true;
        rig.Game.receiveEffect(rig.Paddle, 3);
        InputState.PointerDown(rig.ScreenOf(3, -9));
        rig.Step(1, 1f / 3);
        InputState.PointerUp(rig.ScreenOf(3, -9));
        for (var frame = 0; frame < 10; frame++)
        {
            rig.Step(1, 1f / 3);
            Assert.InRange(rig.Paddle.X, -6.5, 6.5);
        }
        Assert.False(rig.Game.tuDongDc);
        Assert.Equal(3, rig.Paddle.X, 4);
    }

    [Fact]
    public void A_steep_aim_drag_tilts_to_the_limit_in_5_degree_steps_one_a_frame()
    {
        using var rig = new BrickRig();
        rig.PlayStill();
        rig.Game.kieuCham = true;
        // The drag goes 1 across and 2 up, about 63 degrees, far beyond the limit of 20. No frame
        // runs after the move, so the loop below records the tilt from its first step.
        Drag(rig, new BoardVector(0, 0, -5), new BoardVector(1, 0, -3), framesAfterMove: 0);
        var yaws = new List<float>();
        for (var frame = 0; frame < 6; frame++)
        {
            rig.Step();
            yaws.Add(rig.Game.doiLaiGoc());
        }
        // Four steps of 5 reach -20, and the last two frames show that it holds there.
        Assert.Equal([-5, -10, -15, -20, -20, -20], yaws);
        Assert.False(rig.Game.tuDongDenGoc);
        Assert.Equal((-20f, -20.0), (rig.Game.gocCan, rig.Game.nhapO.Yaw));
        Assert.Equal(AimArrow.DragAlpha, rig.Game.nhapO.Alpha);
        Release(rig, new BoardVector(1, 0, -3));
        Assert.False(rig.Game.nhapO.Visible);
    }

    /// <summary>
    /// A yaw of 340 is the same tilt as -20, and the drag to the left asks for the opposite sign.
    /// Under effect 6 the paddle stops at level instead of crossing over, and six frames leave room
    /// for four steps of 5.
    /// </summary>
    [Fact]
    public void Under_angle_down_an_aim_drag_brings_a_tilted_paddle_back_level()
    {
        using var rig = new BrickRig();
        rig.PlayStill();
        rig.Game.kieuCham = true;
        rig.Paddle.Yaw = 340;
        rig.Game.receiveEffect(rig.Paddle, 6);
        Drag(rig, new BoardVector(0, 0, -5), new BoardVector(-1, 0, -3), framesAfterMove: 6);
        Assert.Equal(0, rig.Game.doiLaiGoc());
        Assert.False(rig.Game.tuDongDenGoc);
    }

    /// <summary>
    /// The 10-long line runs from -5 to 5 and is cut to 6 around its middle, so the paddle still
    /// lands at x 0. The preview must already show the cut length before the release.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(10, 6)]
    public void A_drawn_line_becomes_a_paddle_of_at_most_six(double length, double paddleLength)
    {
        using var rig = new BrickRig(GameManager.Draw);
        rig.PlayStill();
        var from = new BoardVector(-length / 2, 0, -7);
        var to = new BoardVector(length / 2, 0, -7);
        Drag(rig, from, to);
        Assert.Equal(paddleLength, rig.Game.nhapO.ScaleX, 4);
        Release(rig, to);
        Assert.Equal(paddleLength, rig.Paddle.ScaleX, 4);
        Assert.Equal((0.0, -7.0), (Math.Round(rig.Paddle.X, 6), rig.Paddle.Z));
        Assert.Equal(0, rig.Game.doiLaiGoc());
        Assert.False(rig.Game.nhapO.Visible);
    }

    [Fact]
    public void A_drawn_paddle_lasts_0_6_seconds_after_the_last_line()
    {
        using var rig = new BrickRig(GameManager.Draw);
        rig.PlayStill();
        Drag(rig, new BoardVector(-1, 0, -7), new BoardVector(1, 0, -6));
        Release(rig, new BoardVector(1, 0, -6));
        rig.Seconds(0.4);
        Drag(rig, new BoardVector(2, 0, -8), new BoardVector(4, 0, -8));
        Release(rig, new BoardVector(4, 0, -8));
        Assert.Equal(-8, rig.Paddle.Z);
        // More than 0.9 s have now passed since the first line but only about 0.5 s since the
        // second, so the first line's time limit must not remove the second paddle.
        rig.Seconds(0.5);
        Assert.Equal(-8, rig.Paddle.Z);
        rig.Seconds(0.3);
        Assert.Equal(-20.5, rig.Paddle.Z);
    }

    [Fact]
    public void Lifting_the_finger_outside_the_draw_zone_places_no_paddle()
    {
        using var rig = new BrickRig(GameManager.Draw);
        rig.PlayStill();
        Drag(rig, new BoardVector(-1, 0, -7), new BoardVector(1, 0, 3));
        Release(rig, new BoardVector(1, 0, 3));
        Assert.Equal((0.0, -9.5), (rig.Paddle.X, rig.Paddle.Z));
        Assert.False(rig.Game.nhapO.Visible);
    }

    /// <summary>
    /// Theory rows carry a pad's name because its rectangle exists only once a rig is running. A
    /// name without a case here falls through to rec12, so a new pad in the table needs its own
    /// case.
    /// </summary>
    private static GuiRect Rect(ControlLayout c, string name) => name switch
    {
        "rec6" => c.rec6,
        "rec7" => c.rec7,
        "rec8" => c.rec8,
        "rec9" => c.rec9,
        "rec11" => c.rec11,
        _ => c.rec12,
    };
}
