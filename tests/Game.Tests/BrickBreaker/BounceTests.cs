/*
 * Checks how contacts turn the brick-breaker ball, and how it backs off from what it hit. Bricks,
 * borders and steel are gathered in chams, and chuyenHuong then resolves them together into one
 * new heading and empties the list, while a paddle contact turns the ball at once inside
 * OnContact. Some tests go through OnContact and others fill chams directly to control exactly
 * what was touched and in which order. The board lies in the x-z plane, and a heading's y stays
 * zero.
 */
using BrickBreaker;
using DavoZadevor.Engine.Contacts3D;

namespace Tovik.Tests.BrickBreaker;

[Collection("Game")]
public sealed class BounceTests
{
    /// <summary>An object touched: its tag, centre and yaw.</summary>
    public sealed record Touched(string Tag, double X, double Z, double Yaw = 0)
    {
        /// <summary>
        /// Keeps the touched objects short and readable where a test case is printed.
        /// </summary>
        public override string ToString() => $"{Tag}({X},{Z},{Yaw})";
    }

    private static Touched Brick(double x, double z) => new(BoardTags.Brick, x, z);

    /// <summary>
    /// A flat face flips one component, and a diagonal pair or three objects flip both. An angled
    /// block mirrors the ball about its face: at yaw 30 the top normal is (sin 30, cos 30) = (0.5,
    /// 0.866), which turns (0, -1) into (0.866, 0.5). Outgoing values give only a direction, so
    /// their length is free.
    /// </summary>
    public static TheoryData<string, double, double, double, double, Touched[], double, double> Resolutions => new()
    {
        // case, ball x, ball z, incoming dx, dz, objects touched together, outgoing dx, dz
        { "side border", 7.6, 0, 1, 0.5, [new(BoardTags.Doc, 8.5, 0)], -1, 0.5 },
        { "far border", 0, 9.6, 0.3, 1, [new(BoardTags.Ngang, 0, 10.5)], 0.3, -1 },
        { "brick from below", 0.2, -1, 0.5, 1, [Brick(0, 0)], 0.5, -1 },
        { "brick from the side", -1, 0.3, 1, 0.2, [Brick(0, 0)], -1, 0.2 },
        { "brick from a corner, steeper than 45", 0.6, 0.9, -0.5, -1, [Brick(0, 0)], -0.5, 1 },
        { "steel from the side", 1, -0.5, -1, 0.5, [new(BoardTags.Wall, 0, 0)], 1, 0.5 },
        { "two bricks in a row", 0.5, -1, 0.5, 1, [Brick(0, 0), Brick(1, 0)], 0.5, -1 },
        { "two bricks in a column", -1, 0.5, 1, 0.5, [Brick(0, 0), Brick(0, 1)], -1, 0.5 },
        { "two bricks diagonal", -1, -1, 1, 0.5, [Brick(0, 0), Brick(1, 1)], -1, -0.5 },
        { "three objects", -1, -1, 0.3, 0.7, [Brick(0, 0), Brick(1, 0), new(BoardTags.Wall, 0, 1)], -0.3, -0.7 },
        // Angled blocks reflect about the face the ball is at.
        { "angled brick, top face", 0.3, 0.9, 0.5, -1, [new(BoardTags.B2, 0, 0, 45)], 2, -1 },
        { "angled brick, bottom face", -0.3, -0.9, -0.5, 1, [new(BoardTags.B2, 0, 0, 45)], -2, 1 },
        { "angled steel at 30, top face", 0.1, 0.9, 0, -1, [new(BoardTags.Ob2, 0, 0, 30)], 0.8660254, 0.5 },
        { "angled brick at 30, left face", -0.9, 0.1, 1, 0, [new(BoardTags.B2, 0, 0, 30)], -0.5, 0.8660254 },
        // Two angled blocks close together act as one line through their centres.
        { "two angled bricks, above their line", 0.4, 0.8, 0, -1, [new(BoardTags.B2, 0, 0, 30), new(BoardTags.B2, 0.8660254, -0.5, 30)], 0.8660254, 0.5 },
        { "two angled bricks, below their line", 0.4, -1, 0, 1, [new(BoardTags.B2, 0, 0, 30), new(BoardTags.B2, 0.8660254, -0.5, 30)], -0.8660254, -0.5 },
    };

    [Theory]
    [MemberData(nameof(Resolutions))]
    public void Contacts_gathered_together_turn_the_ball(string name, double x, double z, double dx, double dz, Touched[] touched, double outX, double outZ)
    {
        using var rig = new BrickRig();
        rig.Game.NewGame();
        rig.Park(x, z);
        rig.Ball.direct = new BoardVector(dx, 0, dz);
        rig.Ball.chams = [.. touched.Select(t => Body(rig.Game, t))];
        // Set by hand because the contacts were put into chams without OnContact. Both must be
        // cleared afterwards, or this contact would steer the next turn too.
        rig.Ball.coVc = true;
        rig.Ball.chuyenHuong();
        AssertHeading(new BoardVector(outX, 0, outZ), rig.Ball.direct, name);
        Assert.False(rig.Ball.coVc);
        Assert.Empty(rig.Ball.chams);
    }

    /// <summary>
    /// The outgoing heading is minus the incoming one minus twice the yaw. An incoming -25 at yaw 5
    /// gives 25 - 10 = 15, and at yaw 350 gives 25 - 700 = -675, which is 45 after two full turns.
    /// </summary>
    public static TheoryData<string, double, double, double, double> PaddleBounces => new()
    {
        // tag, paddle yaw, incoming dx, dz, outgoing heading in degrees from +x (positive toward the far end)
        { BoardTags.Ally, 0, Math.Cos(Rad(25)), -Math.Sin(Rad(25)), 25 },
        { BoardTags.Ally, 0, -Math.Cos(Rad(25)), -Math.Sin(Rad(25)), 155 },
        { BoardTags.Ally, 5, Math.Cos(Rad(25)), -Math.Sin(Rad(25)), 15 },
        { BoardTags.Ally, 350, Math.Cos(Rad(25)), -Math.Sin(Rad(25)), 45 },
        { BoardTags.Ally, 20, -Math.Cos(Rad(10)), -Math.Sin(Rad(10)), 130 },
        { BoardTags.Ally, 20, Math.Cos(Rad(10)), -Math.Sin(Rad(10)), -30 },
        { BoardTags.Enemy, 0, Math.Cos(Rad(25)), Math.Sin(Rad(25)), -25 },
    };

    [Theory]
    [MemberData(nameof(PaddleBounces))]
    public void A_paddle_mirrors_the_ball_about_its_long_axis(string tag, double yaw, double dx, double dz, double heading)
    {
        using var rig = new BrickRig();
        rig.Game.NewGame();
        // Both counters start away from their expected values, so the last check proves that the
        // paddle contact reset them.
        rig.Game.diemThem = 4;
        rig.Ball.vaChamVs = 50;
        rig.Ball.direct = new BoardVector(dx, 0, dz);
        rig.Ball.OnContact(new ContactBox(tag) { Yaw = yaw, Z = -9.5 });
        AssertHeading(new BoardVector(Math.Cos(Rad(heading)), 0, Math.Sin(Rad(heading))), rig.Ball.direct, tag);
        Assert.Equal((-1, 0, true, true), (rig.Game.diemThem, rig.Ball.vaChamVs, rig.Ball.coVc, rig.Ball.vcP));
    }

    /// <summary>
    /// The ball comes in at -25 degrees, so a plain mirror would leave at 25 minus twice the yaw:
    /// 0, -3 and 3 degrees. All are too flat, so z is raised to 0.15 of the unit heading and keeps
    /// its sign, with the exactly flat case going to the positive side.
    /// </summary>
    [Theory]
    [InlineData(12.5, 0.15)]
    [InlineData(14, -0.15)]
    [InlineData(11, 0.15)]
    public void A_bounce_never_leaves_the_ball_running_flat(double paddleYaw, double unitZ)
    {
        using var rig = new BrickRig(GameManager.Draw);
        rig.Game.NewGame();
        rig.Ball.direct = new BoardVector(Math.Cos(Rad(25)), 0, -Math.Sin(Rad(25)));
        rig.Ball.OnContact(new ContactBox(BoardTags.Ally) { Yaw = paddleYaw });
        var unit = rig.Ball.direct.Normalized;
        Assert.Equal(unitZ, unit.Z, 9);
        Assert.True(unit.X > 0);
    }

    [Fact]
    public void A_ball_bouncing_between_the_side_borders_reaches_an_end()
    {
        using var rig = new BrickRig(GameManager.Draw);
        rig.Play();
        rig.Ball.OnContact(new ContactBox(BoardTags.Ally) { Yaw = 12.5 });
        var farthest = rig.Ball.Position.Z;
        // Tracks the farthest z over 900 steps instead of the last one, since the ball may already
        // be on its way back when the loop ends.
        for (var frame = 0; frame < 15 * 60; frame++)
        {
            rig.Step();
            farthest = Math.Max(farthest, rig.Ball.Position.Z);
        }
        Assert.True(farthest > 9, $"the ball got no farther than z {farthest}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Only_the_object_gathered_first_is_damaged(int brickFirst)
    {
        using var rig = new BrickRig();
        rig.Game.NewGame();
        var brick = Body(rig.Game, Brick(0, 0));
        var steel = new ContactBox(BoardTags.Wall) { X = 1, Z = 0 };
        // Halfway between the two centres the ball touches both alike, so only the order in chams
        // can decide which one is damaged.
        rig.Park(0.5, -1);
        rig.Ball.direct = new BoardVector(0, 0, 1);
        rig.Ball.chams = brickFirst == 1 ? [brick, steel] : [steel, brick];
        rig.Ball.chuyenHuong();
        Assert.Equal(brickFirst == 1, !brick.Active);
    }

    [Fact]
    public void The_121st_steel_contact_without_a_paddle_bounce_respawns_the_ball_without_a_life_lost()
    {
        using var rig = new BrickRig();
        rig.Play();
        var steel = new ContactBox(BoardTags.Ob2) { Yaw = 30 };
        for (var i = 0; i < 120; i++) rig.Ball.OnContact(steel);
        // The paddle contact sets the count back to zero. Without that, the first steel contact of
        // the second loop would be the 121st and would respawn the ball too early.
        rig.Ball.OnContact(rig.Paddle.body);
        Assert.Equal(0, rig.Ball.vaChamVs);
        for (var i = 0; i < 120; i++) rig.Ball.OnContact(steel);
        Assert.False(rig.Game.cho);
        // The 120 contacts since the paddle are still allowed; this one passes the limit, so cho
        // turns true while life stays at 3.
        rig.Ball.OnContact(steel);
        Assert.True(rig.Game.cho);
        Assert.Equal((0, false, 3), (rig.Ball.vaChamVs, rig.Ball.coVc, rig.Game.life));
        Assert.Empty(rig.Ball.chams);
    }

    [Fact]
    public void Contacts_gathered_with_a_paddle_bounce_do_not_steer_the_next_bounce()
    {
        using var rig = new BrickRig();
        rig.Game.NewGame();
        var brick = Body(rig.Game, Brick(3, 0));
        rig.Park(-7.6, -9);
        rig.Ball.direct = new BoardVector(-Math.Cos(Rad(25)), 0, -Math.Sin(Rad(25)));
        rig.Ball.OnContact(new ContactBox(BoardTags.Doc) { X = -8.5 });
        rig.Ball.OnContact(new ContactBox(BoardTags.Ally) { Z = -9.5 });
        // The border was gathered before the paddle bounce and must be gone by now. If it still
        // counted, x would flip and the ball would head right instead of left.
        rig.Ball.chuyenHuong();
        AssertHeading(new BoardVector(-Math.Cos(Rad(25)), 0, Math.Sin(Rad(25))), rig.Ball.direct, "paddle only");
        rig.Park(3.2, -1);
        rig.Ball.direct = new BoardVector(0.3, 0, 1);
        // Only z may flip here, and the brick must be the first object gathered, since only that
        // one takes damage.
        rig.Ball.OnContact(brick);
        rig.Ball.chuyenHuong();
        AssertHeading(new BoardVector(0.3, 0, -1), rig.Ball.direct, "brick alone");
        Assert.False(brick.Active);
    }

    [Fact]
    public async Task A_back_off_along_the_border_it_touches_ends()
    {
        using var rig = new BrickRig();
        rig.Game.NewGame();
        var ball = rig.Ball;
        // Runs as a separate task so that an endless loop fails the test after ten seconds instead
        // of hanging the run.
        var work = Task.Run(() =>
        {
            ball.Position = new BoardVector(7.8, 0.48, 0);
            ball.direct = new BoardVector(0, 0, 1);
            ball.lui1Lai(new BoardVector(8.5, 1, 0), 0);
        });
        // Only a back-off that never ends reaches the guard's time limit.
        Assert.Same(work, await Task.WhenAny(work, Task.Delay(TimeSpan.FromSeconds(10))));
        // The ball moves straight along z, so backing off never takes it away from the border in x
        // and only the step limit ends the loop. It can end at most that many steps of 0.03 behind
        // its start at z 0; the 1e-9 allows for rounding.
        Assert.InRange(ball.Position.Z, -BallController.MaxBackOffSteps * 0.03 - 1e-9, 0);
    }

    [Fact]
    public void A_back_off_without_a_direction_leaves_the_ball_where_it_is()
    {
        using var rig = new BrickRig();
        rig.Game.NewGame();
        rig.Park(7.3, 0.2);
        // Both back-off methods are tried in turn with no heading set by the test, and neither may
        // move the ball.
        rig.Ball.luiLai(new BoardVector(7.5, 0.73, 0));
        rig.Ball.lui1Lai(new BoardVector(8.5, 1, 0), 0);
        Assert.Equal(new BoardVector(7.3, BoardTemplates.BallY, 0.2), rig.Ball.Position);
    }

    [Fact]
    public void A_back_off_from_a_brick_leaves_the_ball_one_from_its_centre()
    {
        using var rig = new BrickRig();
        rig.Game.NewGame();
        rig.Park(0.3, -0.85);
        rig.Ball.direct = new BoardVector(0.2, 0, 1);
        rig.Ball.luiLai(new BoardVector(0, 0.73, 0));
        // The ball starts 0.15 too close to the brick's centre at z 0 and must end exactly one
        // unit away, compared without a tolerance.
        Assert.Equal(-1, rig.Ball.Position.Z);
    }

    /// <summary>
    /// Bricks are created through the game, so that damage acts on a real entry of breadList, whose
    /// last item is the one just added. Other tags need only a bare contact box.
    /// </summary>
    private static ContactBox Body(GameManager game, Touched t)
    {
        var pos = new BoardVector(t.X, BoardTemplates.BrickY, t.Z);
        if (t.Tag == BoardTags.Brick || t.Tag == BoardTags.B2)
        {
            if (t.Tag == BoardTags.Brick) game.createAGach(0, pos);
            else game.createANgGach(0, pos, t.Yaw);
            return game.breadList[^1].body;
        }
        return new ContactBox(t.Tag) { X = t.X, Z = t.Z, Yaw = t.Yaw };
    }

    /// <summary>
    /// Compares directions, not lengths, so (2, -1) matches (1, -0.5). Y is checked before
    /// normalising and must be exactly zero.
    /// </summary>
    private static void AssertHeading(BoardVector expected, BoardVector actual, string name)
    {
        var e = expected.Normalized;
        var a = actual.Normalized;
        Assert.True(Math.Abs(e.X - a.X) < 1e-6 && Math.Abs(e.Z - a.Z) < 1e-6 && actual.Y == 0,
            $"{name}: expected ({e.X:F6}, {e.Z:F6}), got ({a.X:F6}, {a.Z:F6})");
    }

    private static double Rad(double degrees) => degrees * Math.PI / 180;
}
