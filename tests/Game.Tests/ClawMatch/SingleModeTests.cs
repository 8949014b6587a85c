/*
 * Checks single mode's targets and time budget, the layout of charms in both modes, and what a
 * stop gives back to the hub. The exit tests pick a template by whether its picture is still in
 * Manager.Targets, drop a charm of it above the exit and read the change in Timer. The field is
 * checked twice, first as plain FieldPlan arithmetic without a game, then by counting the charms
 * that a started machine has placed.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using Tovik.ClawMatch;

namespace Tovik.Tests.ClawMatch;

using Mode = Tovik.ClawMatch.Mode;

[Collection("Game")]
public sealed class SingleModeTests
{
    /// <summary>
    /// Looks at the targets as they are now, so repeated calls give one that is still open. First
    /// throws when none fits, for example when asked for a target after the last is found.
    /// </summary>
    private static SceneObject TemplateShowing(bool target) =>
        MatchGame.Manager.charmList.First(t => MatchGame.Manager.Targets.ContainsKey(t.GetComponent<SpriteRenderer>()!.Sprite!) == target);

    private static int IndexOf(SceneObject template) => MatchGame.Manager.charmList.IndexOf(template);

    /// <summary>Drops a charm of <paramref name="template"/> into the exit box, where the claw takes it.</summary>
    private static void IntoTheExit(MatchGame game, SceneObject template)
    {
        // Starts 1.5 above the exit box so that the charm falls into it, as one released by a claw
        // would.
        MatchGame.Place(IndexOf(template), MatchGame.Exit + new Vector2(0f, 1.5f));
        game.Host.RunSeconds(1f);
    }

    [Fact]
    public void A_single_game_shows_three_targets_of_distinct_pictures_and_a_budget_of_180_seconds()
    {
        using var game = new MatchGame(Mode.Single);
        var manager = MatchGame.Manager;

        Assert.Equal(3, manager.Targets.Count);
        Assert.True(manager.targetRoot.Owner.ActiveSelf);
        // Each target's first child is its counter, which reads found/needed.
        Assert.All(manager.Targets.Values, image => Assert.Equal("0/1", image.Transform.GetChild(0).Owner.GetComponent<Text>()!.Value));
        Assert.Equal(180f, manager.Timer);
        Assert.False(MatchGame.Claw(1).Owner.ActiveSelf);
    }

    [Fact]
    public void A_charm_at_the_exit_adds_ten_seconds_and_a_target_thirty_with_its_mark()
    {
        using var game = new MatchGame(Mode.Single, watchWins: true);
        var manager = MatchGame.Manager;

        IntoTheExit(game, TemplateShowing(target: false));
        // 180 and 10 for an ordinary charm make 190; the target that follows adds 30 and makes
        // 220.
        Assert.Equal(190f, manager.Timer);

        var target = TemplateShowing(target: true);
        // The image is fetched before the drop, because a found target leaves the dictionary and
        // could not be looked up afterwards.
        var image = manager.Targets[target.GetComponent<SpriteRenderer>()!.Sprite!];
        IntoTheExit(game, target);

        Assert.Equal(220f, manager.Timer);
        Assert.Equal(2, manager.Targets.Count);
        Assert.Equal("1/1", image.Transform.GetChild(0).Owner.GetComponent<Text>()!.Value);
        Assert.Equal(new Color(1f, 1f, 1f, 1f), image.Color);
        Assert.Equal(2, game.Wins!.Pulses);
        Assert.True(MatchGame.Claw(0).IsPlaying);
    }

    [Fact]
    public void The_third_target_ends_the_game_with_the_claw_stopped_and_no_panel()
    {
        using var game = new MatchGame(Mode.Single, watchWins: true);
        var claw = MatchGame.Claw(0);

        // The two drops take the targets from 3 to 1. The template is chosen again for the second,
        // as the first is no longer a target.
        IntoTheExit(game, TemplateShowing(target: true));
        IntoTheExit(game, TemplateShowing(target: true));
        // The last one the player's way: caught, carried over the exit and let go.
        MatchGame.Clear();
        MatchGame.Place(IndexOf(TemplateShowing(target: true)), MatchGame.Under(0) + new Vector2(0f, 2f));
        game.Settle();
        MatchGame.Draws(99);
        game.GrabAndRise();
        // A single-mode catch has to be carried to the exit and released there; rising with it is
        // not enough.
        game.SteerTo(MatchGame.Exit.X);
        game.Tap(claw.releaseBtn);
        game.Host.RunSeconds(3f);

        Assert.Empty(MatchGame.Manager.Targets);
        Assert.False(claw.IsPlaying);
        Assert.Empty(game.Wins!.Wins);
        // Finding everything stops the claw but does not tear the game down; the instance stays
        // until something stops it.
        Assert.NotNull(GameManager.instance);
    }

    /// <summary>Cells 4 apart between the corner markers; the picks a game places; on Easy the bottom row gives no target.</summary>
    [Theory]
    [InlineData(-20f, 28f, Mode.Single, Difficulty.Normal, 26)]
    [InlineData(-30f, 40f, Mode.Single, Difficulty.Easy, 26)]
    [InlineData(-5f, 8f, Mode.Single, Difficulty.Hard, 7)]
    [InlineData(-20f, 28f, Mode.Dual, Difficulty.Easy, 6)]
    [InlineData(-20f, 28f, Mode.Dual, Difficulty.Normal, 7)]
    [InlineData(-20f, 28f, Mode.Dual, Difficulty.Hard, 8)]
    [InlineData(-5f, 8f, Mode.Dual, Difficulty.Hard, 6)]
    public void The_field_gives_enough_cells_for_its_picks(float left, float right, Mode mode, Difficulty difficulty, int picks)
    {
        var plan = new FieldPlan(new Vector3(left, 9.2f, 0f), new Vector3(right, 0f, 0f));
        var cells = plan.Cells();

        Assert.Equal(picks, plan.Picks(mode, difficulty, cells.Count));
        // Each pick needs a cell for each of its copies, or the field could not hold them. A dual
        // game with 7 picks at two copies needs 14 cells.
        Assert.True(cells.Count >= picks * FieldPlan.Copies(mode));
        // Cells lie on a grid of step 4 that starts at XStart, so the remainder must be exactly 0.
        Assert.All(cells, cell => Assert.Equal(0, (cell.X - plan.XStart) % 4));
        Assert.Equal(mode != Mode.Dual, FieldPlan.Copies(mode) == 1);
        // The margin of 0.1 separates the bottom row from those above without comparing floats for
        // equality.
        Assert.All(cells.Where(cell => cell.Y < plan.YStart + 0.1f), cell => Assert.False(plan.MayBeTarget(Difficulty.Easy, cell)));
        Assert.All(cells.Where(cell => cell.Y > plan.YStart + 0.1f), cell => Assert.True(plan.MayBeTarget(Difficulty.Easy, cell)));
        Assert.All(cells, cell => Assert.True(plan.MayBeTarget(Difficulty.Normal, cell)));
    }

    /// <summary>
    /// Dual mode's 12 charms are 6 picks placed twice; single mode's 7 are placed once each.
    /// </summary>
    [Theory]
    [InlineData(Mode.Dual, Difficulty.Easy, 12)]
    [InlineData(Mode.Dual, Difficulty.Hard, 12)]
    [InlineData(Mode.Single, Difficulty.Normal, 7)]
    public void The_machine_places_its_picks_in_pairs_of_one_template_in_dual_mode(Mode mode, Difficulty difficulty, int count)
    {
        using var game = new MatchGame(mode, difficulty);
        var charms = MatchGame.Manager.Charms;

        Assert.Equal(count, charms.Count);
        // Copies of a template share a name, so each group must be even; an odd one would leave a
        // charm that can never be paired.
        if (mode == Mode.Dual)
            Assert.All(charms.GroupBy(c => c.Name), group => Assert.Equal(0, group.Count() % 2));
        Assert.All(charms, c => Assert.EndsWith("(Clone)", c.Name));
    }

    [Theory]
    [InlineData(Mode.Single)]
    [InlineData(Mode.Dual)]
    public void A_game_runs_at_time_scale_1_and_its_stop_gives_the_hub_its_own_back(Mode mode)
    {
        using var game = new MatchGame(mode);
        // The hub runs at 1.2, so a game that merely left the scale alone, or a stop that reset it
        // to 1, would be caught here.
        Assert.Equal(1.2f, game.HubTimeScale);
        Assert.Equal(1f, DavoZadevor.Engine.Time.TimeScale);
        Assert.True(DavoZadevor.Engine.Physics.PhysicsLayers.GetLayerCollision(Constant.PrizeLayer, Constant.PrizeLayer));

        GameManager.Stop();
        // One frame is run after the stop before the world is searched for leftover managers.
        game.Host.RunFrames(1);

        Assert.Equal(1.2f, DavoZadevor.Engine.Time.TimeScale);
        Assert.False(DavoZadevor.Engine.Physics.PhysicsLayers.GetLayerCollision(Constant.PrizeLayer, Constant.PrizeLayer));
        Assert.Null(GameManager.instance);
        Assert.Empty(World.Current.FindAll<GameManager>());
    }
}
