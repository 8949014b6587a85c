/*
 * Runs the game through BrickRig and checks where the ball ends up after a chosen number of frames
 * or seconds. Each test builds a rig with its own board, starts a new game, aims the ball and then
 * steps. Frame length matters most here, because a longer frame moves the ball further between two
 * collision checks. The border tests share ClosedBoard, so a ball outside the limits must have
 * passed through a border.
 */
using BrickBreaker;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Contacts3D;

namespace Tovik.Tests.BrickBreaker;

[Collection("Game")]
public sealed class MotionTests
{
    /// <summary>The longest frame the engine hands the game.</summary>
    private static readonly float LongestFrame = Time.MaximumDeltaTime;

    private static StageLayout NoBricks => new() { Bricks = _ => { } };

    [Fact]
    public void The_ball_moves_its_speed_per_second_along_its_direction()
    {
        using var rig = new BrickRig(layout: NoBricks);
        rig.Game.NewGame();
        // The direction (3, 4) has length 5, so it counts as (0.6, 0.8). Half a second at speed 10
        // is 5 units, which moves the ball by 3 in x and 4 in z, from (0, -5) to (3, -1).
        rig.Aim(0, -5, 3, 4, speed: 10);
        rig.Seconds(0.5);
        Assert.Equal(3, rig.Ball.Position.X, 3);
        Assert.Equal(-1, rig.Ball.Position.Z, 3);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    [InlineData(45)]
    [InlineData(80)]
    [InlineData(100)]
    [InlineData(135)]
    [InlineData(170)]
    public void A_fast_ball_at_the_longest_frame_never_passes_through_a_border(double heading)
    {
        using var rig = new BrickRig(layout: ClosedBoard);
        rig.Game.NewGame();
        var radians = heading * Math.PI / 180;
        rig.Aim(0, 0, Math.Cos(radians), Math.Sin(radians), BallController.FastSpeed);
        for (var frame = 0; frame < 60; frame++)
        {
            rig.Step(1, LongestFrame);
            var p = rig.Ball.Position;
            Assert.True(Math.Abs(p.X) < 8 && Math.Abs(p.Z) < 10, $"frame {frame}: ball at ({p.X}, {p.Z})");
        }
    }

    [Fact]
    public void A_fast_ball_at_the_longest_frame_hits_a_single_brick_in_its_way()
    {
        using var rig = new BrickRig(layout: new StageLayout
        {
            Bricks = g => g.createAGach(0, new BoardVector(0, BoardTemplates.BrickY, 2)),
        });
        rig.Game.NewGame();
        // The ball starts 4.5 units below the brick's centre and flies straight at it, so one hit
        // both empties breadList and turns the direction's Z negative.
        rig.Aim(0, -2.5, 0, 1, BallController.FastSpeed);
        rig.Step(3, LongestFrame);
        Assert.Empty(rig.Game.breadList);
        Assert.True(rig.Ball.direct.Z < 0);
    }

    /// <summary>A closed board of four borders with steel, angled steel and angled bricks that never break.</summary>
    private static StageLayout ClosedBoard => new()
    {
        Bricks = _ => { },
        Steel = g =>
        {
            // Closes the low end of the board: the box covers z from -11 to -10, which is why the
            // tests take 10 as the limit for z.
            g.space.Add(new ContactBox(BoardTags.Ngang) { X = 0, Y = 1, Z = -10.5, HalfX = 9, HalfY = 2, HalfZ = 0.5 });
            // ToList copies the matches first, so Remove does not change the boxes while the query
            // is still reading them.
            foreach (var zone in g.space.Boxes.Where(b => b.Tag == BoardTags.DU).ToList()) g.space.Remove(zone);
            g.createAObs(new BoardVector(-4, BoardTemplates.SteelY, 3));
            g.createAObs(new BoardVector(5, BoardTemplates.SteelY, -4));
            g.createANOb2(new BoardVector(0, BoardTemplates.SteelY, -1), 37);
            g.createANOb2(new BoardVector(3, BoardTemplates.SteelY, 6), 71.3);
            g.createANOb2(new BoardVector(-5, BoardTemplates.SteelY, -6), 15);
        },
    };

    [Fact]
    public void A_hundred_thousand_random_bounces_never_leave_the_board()
    {
        using var rig = new BrickRig(layout: ClosedBoard);
        rig.Game.NewGame();
        // The fixed seed repeats the same headings and frame lengths on each run, so a failing
        // bounce number can be reproduced.
        var random = new Random(2024);
        rig.Aim(0.5, 0.5, 0.6, 0.8, BallController.FastSpeed);
        var bounces = 0;
        var frames = 0;
        while (bounces < 100_000)
        {
            // RandomRestart sets vaChamVs back to 0; otherwise, once above 100, it would force a
            // restart on each later frame.
            if (rig.Ball.vaChamVs > 100 || frames % 500 == 0) RandomRestart(rig, random);
            var dt = (float)(random.NextDouble() * LongestFrame);
            // The flag is read before the step, so a frame counts as a bounce when it begins with
            // coVc set.
            if (rig.Ball.coVc) bounces++;
            rig.Step(1, dt);
            frames++;
            var p = rig.Ball.Position;
            Assert.True(Math.Abs(p.X) < 8 && Math.Abs(p.Z) < 10, $"bounce {bounces}, frame {frames}: ball at ({p.X}, {p.Z})");
        }
    }

    /// <summary>A new random heading from a random open spot, so the run covers many paths.</summary>
    private static void RandomRestart(BrickRig rig, Random random)
    {
        // The start lies in x from -1 to 1 and z from 1.5 to 3.5, away from the steel of
        // ClosedBoard, and the speed runs from 4 up to 10.5.
        var angle = random.NextDouble() * 2 * Math.PI;
        var x = random.NextDouble() * 2 - 1;
        var z = random.NextDouble() * 2 + 1.5;
        rig.Aim(x, z, Math.Cos(angle), Math.Sin(angle), (float)(4 + random.NextDouble() * 6.5));
        rig.Ball.vaChamVs = 0;
    }
}
