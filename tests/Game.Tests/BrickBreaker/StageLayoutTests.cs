/*
 * Builds stages from StageLayouts and checks how many bricks and steel boxes they place, where,
 * and at which level. Build does the work for most tests: it puts a stage on a fresh rig and hands
 * back what was placed. Stages 0 to 34 are compared with a table of counts, 35 to 39 with the
 * saved list each one is read from, and numbers outside that range must place nothing. The last
 * test plays the ball against bricks enclosed in steel.
 */
using BrickBreaker;
using DavoZadevor.Engine.Contacts3D;

namespace Tovik.Tests.BrickBreaker;

[Collection("Game")]
public sealed class StageLayoutTests
{
    private static (List<Brick> Bricks, List<ContactBox> Steel) Build(int stage)
    {
        // The layouts and the stage number are set before atkKhoiDau and BuildBricks run. Both
        // results are copied into new lists before the rig is disposed on return. Steel has no
        // list of its own, so it is picked from the contact space by tag.
        using var rig = new BrickRig();
        rig.Game.layouts = new StageLayouts();
        rig.Game.stage = stage;
        rig.Game.atkKhoiDau();
        rig.Game.layouts.BuildBricks(rig.Game, stage);
        return ([.. rig.Game.breadList], [.. rig.Game.space.Boxes.Where(b => b.Tag is BoardTags.Wall or BoardTags.Ob2)]);
    }

    /// <summary>
    /// Each entry is stage, bricks, steel: { 9, 91, 2 } expects 91 bricks and 2 steel boxes on
    /// stage 9. Any change to a stage's rule must be matched here.
    /// </summary>
    public static TheoryData<int, int, int> Counts => new()
    {
        { 0, 91, 0 }, { 1, 80, 0 }, { 2, 98, 0 }, { 3, 92, 0 }, { 4, 70, 0 }, { 5, 71, 0 }, { 6, 41, 0 }, { 7, 47, 0 },
        { 8, 118, 0 }, { 9, 91, 2 }, { 10, 72, 6 }, { 11, 112, 6 }, { 12, 96, 10 }, { 13, 64, 16 }, { 14, 54, 16 },
        { 15, 50, 52 }, { 16, 86, 29 }, { 17, 65, 10 }, { 18, 72, 0 }, { 19, 60, 0 }, { 20, 35, 0 }, { 21, 66, 2 },
        { 22, 60, 6 }, { 23, 53, 6 }, { 24, 45, 0 }, { 25, 28, 0 }, { 26, 112, 3 }, { 27, 67, 4 }, { 28, 65, 6 },
        { 29, 80, 10 }, { 30, 80, 10 }, { 31, 77, 6 }, { 32, 54, 16 }, { 33, 56, 52 }, { 34, 60, 32 },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void Every_rule_built_stage_places_its_bricks_and_steel_each_on_a_place_of_its_own(int stage, int bricks, int steel)
    {
        var (b, s) = Build(stage);
        Assert.Equal((bricks, steel), (b.Count, s.Count));
        // Comparing distinct X and Z pairs with the count catches two bricks stacked on one place,
        // which the totals alone would miss.
        Assert.Equal(b.Count, b.Select(x => (x.Position.X, x.Position.Z)).Distinct().Count());
        Assert.Equal(s.Count, s.Select(x => (x.X, x.Z)).Distinct().Count());
        Assert.All(b, x => Assert.True(x.lv is >= 0 and <= 6 && x.hp == x.lv + 1, $"lv {x.lv} hp {x.hp}"));
        Assert.All(b, x => Assert.Equal(stage is 13 or 14 ? 0.75 : 0.73, x.Position.Y));
        Assert.All(s, x => Assert.Equal(2, x.Y));
    }

    [Theory]
    [InlineData(35)]
    [InlineData(36)]
    [InlineData(37)]
    [InlineData(38)]
    [InlineData(39)]
    public void The_listed_stages_read_their_bricks_inside_the_board_clear_of_the_paddle(int stage)
    {
        var (b, s) = Build(stage);
        Assert.NotEmpty(b);
        Assert.Empty(s);
        // The count must equal the entries of the save named after the stage, so no entry is
        // skipped or doubled.
        Assert.Equal(b.Count, SaveLoad.LoadTest($"v{stage}")!.pL.Count);
        Assert.All(b, x =>
        {
            Assert.InRange(Math.Abs(x.Position.X), 0, 7.5);
            Assert.InRange(x.Position.Z, -4, 10.5);
            Assert.True(x.lv is >= 0 and <= 6 && x.hp == x.lv + 1);
            // The tag and the angle must agree: a brick is tagged B2 exactly when it is turned.
            Assert.Equal(x.body.Tag == BoardTags.B2, x.body.Yaw != 0);
        });
        Assert.Equal(b.Count, b.Select(x => (x.Position.X, x.Position.Z)).Distinct().Count());
    }

    [Fact]
    public void The_few_stages_with_special_bricks_have_them()
    {
        Assert.All(Build(0).Bricks, x => Assert.Equal(0, x.lv));
        // Comparing the whole list of levels also fixes the number, so stage 24 must have exactly
        // three B2 bricks.
        var stage24 = Build(24).Bricks.Where(x => x.body.Tag == BoardTags.B2).ToList();
        Assert.Equal([6, 6, 6], stage24.Select(x => x.lv));
        Assert.All(Build(25).Bricks, x => Assert.Equal(BoardTags.B2, x.body.Tag));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(40)]
    public void A_stage_outside_the_forty_builds_nothing(int stage)
    {
        // These are the nearest numbers on either side of the valid range 0 to 39.
        var (b, s) = Build(stage);
        Assert.Empty(b);
        Assert.Empty(s);
    }

    [Theory]
    [InlineData(11, 1.5, -0.5)]
    [InlineData(17, 6.5, 0.5)]
    public void A_brick_inside_steel_takes_the_balls_hit_and_can_be_broken(int stage, double x, double z)
    {
        using var rig = new BrickRig();
        rig.Game.layouts = new StageLayouts();
        rig.Game.stage = stage;
        rig.Game.atkKhoiDau();
        rig.Game.layouts.BuildBricks(rig.Game, stage);
        var inside = rig.Game.breadList.Single(b => b.Position.X == x && b.Position.Z == z);
        // The hit count is read before the loop because hp falls with each hit.
        var hits = inside.hp;
        rig.Game.inGame = true;
        for (var i = 0; i < hits; i++)
        {
            // Touching the brick's face and the steel's at once, so both are reported in one step.
            rig.Park(x, z - 3);
            // The ball is put back 0.8 short of the brick's centre for each hit, since the bounce
            // sends it away. Three steps must be enough to turn it round.
            rig.Ball.Position = new BoardVector(x, BoardTemplates.BallY, z - 0.8);
            rig.Ball.direct = new BoardVector(0, 0, 1);
            rig.Ball.vanToc = 8;
            rig.Step(3);
            Assert.True(rig.Ball.direct.Z < 0);
        }
        Assert.DoesNotContain(inside, rig.Game.breadList);
    }
}
