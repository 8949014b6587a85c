/*
 * Plays the claw-match machine headless through paths where one event could disturb another: a
 * late check at the top, a charm reaching the exit mid-try, two claws hearing the same exit, a
 * stop or a scene change mid-game. Each test builds its own MatchGame, taps controls or places
 * charms at chosen points, advances the host, then asserts. The game must be constructed before a
 * static helper such as MatchGame.Claw is called, because those helpers read GameManager.instance.
 * The lengths of the waits are part of each scenario, since they decide which delayed check falls
 * inside the next try.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Physics;
using DavoZadevor.Engine.Rendering;
using Tovik.Claw;
using Tovik.ClawMatch;

namespace Tovik.Tests.ClawMatch;

using GameManager = Tovik.ClawMatch.GameManager;
using Mode = Tovik.ClawMatch.Mode;

/// <summary>Faults of the claw-match machine that were mended, each through the path a player takes.</summary>
[Collection("Game")]
public sealed class FaultTests
{
    /// <summary>Catches a charm under claw 0 and brings it up; returns the charm.</summary>
    private static SceneObject CatchOne(MatchGame game)
    {
        // The field is emptied first so that the placed charm is the only thing to catch. It
        // starts 2 above its resting point and is given time to settle, and the draw is fixed
        // before the press so that the grab decision does not vary.
        MatchGame.Clear();
        var charm = MatchGame.Place(MatchGame.Block, MatchGame.Under(0) + new Vector2(0f, 2f));
        game.Settle();
        MatchGame.Draws(99);
        game.GrabAndRise();
        return charm;
    }

    [Fact]
    public void A_top_check_of_an_ended_try_never_stops_the_next_descent()
    {
        using var game = new MatchGame(Mode.Single, tickets: 10);
        var claw = MatchGame.Claw(0);
        MatchGame.Clear();
        // Up empty: the try ends at the top, and its second look is due a second later.
        game.GrabAndRise();
        // The next press must wait until the claw is playing again, but must come soon after, so
        // that the old try's second look falls due while the new descent is under way.
        game.Host.RunUntil(() => claw.IsPlaying, 120);

        game.Tap(claw.grabBtn);
        game.Host.RunSeconds(0.6f);

        Assert.True(claw.IsPlaying);
        Assert.False(claw.IsMovingUp());
        Assert.False(claw.grabBtn.Interactable);
        // Ten tickets less one for each of the two presses leaves 8, which shows that the second
        // tap really started a try.
        Assert.Equal(8, MatchGame.User.ticket);
    }

    [Fact]
    public void A_release_at_the_top_ends_the_try_once()
    {
        using var game = new MatchGame(Mode.Single);
        var claw = MatchGame.Claw(0);
        var stops = new List<Sprite?>();
        claw.onStop += stops.Add;
        CatchOne(game);
        // Read after the catch and before the release, so that the difference of one belongs to
        // the release alone.
        var misses = claw.FailedCount;
        game.Tap(claw.releaseBtn);
        // Past the second look at the top, which belonged to the try the release ended.
        game.Host.RunSeconds(2f);

        Assert.Equal(misses + 1, claw.FailedCount);
        // The list must hold exactly one null: one stop, with no picture because nothing was won.
        // A second look that still acted would add another entry.
        Assert.Equal([null], stops);
    }

    [Fact]
    public void A_charm_reaching_the_exit_during_the_next_try_counts_but_leaves_that_try_alone()
    {
        using var game = new MatchGame(Mode.Single, watchWins: true);
        var manager = MatchGame.Manager;
        var claw = MatchGame.Claw(0);
        var budget = manager.Timer;
        // A template whose picture is not among the targets keeps the expected gain at 10 seconds;
        // a target would add 30.
        var notTarget = manager.charmList.First(t => !manager.Targets.ContainsKey(t.GetComponent<SpriteRenderer>()!.Sprite!));
        MatchGame.Clear();
        game.Tap(claw.grabBtn);
        game.Host.RunSeconds(0.3f);

        MatchGame.Place(manager.charmList.IndexOf(notTarget), MatchGame.Exit);
        game.Host.RunSeconds(0.3f);

        // The comparison is exact although 0.6 seconds have been run, so Timer must change by the
        // bonus only and not by the time that passes.
        Assert.Equal(budget + 10f, manager.Timer);
        Assert.True(claw.IsPlaying);
        Assert.False(claw.IsMovingUp());
    }

    [Fact]
    public void The_exit_takes_only_charms_on_the_field()
    {
        using var game = new MatchGame(Mode.Single);
        var claw = MatchGame.Claw(0);
        var stops = new List<Sprite?>();
        claw.onStop += stops.Add;
        var hand = claw.handColliders[0];

        // The sensor is called directly with one of the claw's own hand colliders, so no steering
        // is needed. The frames afterwards give a wrong removal time to show.
        claw.exitTrigger.OnSensorEnter(hand);
        game.Host.RunFrames(3);

        Assert.True(hand.Owner.IsAlive());
        Assert.Empty(stops);
    }

    [Fact]
    public void Both_claws_hear_the_exit_but_a_charm_is_taken_once_and_forgotten()
    {
        using var game = new MatchGame();
        var stops = new List<Sprite?>();
        // Both claws report into one list, so a single entry proves that only one of them took the
        // charm.
        foreach (var claw in MatchGame.Manager.CurClaws) claw.onStop += stops.Add;
        var charms = MatchGame.Manager.Charms.Count;

        var charm = MatchGame.Place(MatchGame.Block, MatchGame.Exit);
        game.Host.RunSeconds(0.3f);

        Assert.Single(stops);
        Assert.NotNull(stops[0]);
        // The count was read before Place added a charm, so an equal count means that this charm
        // has left the field again.
        Assert.Equal(charms, MatchGame.Manager.Charms.Count);
        Assert.False(charm.IsAlive());
        Assert.All(MatchGame.Manager.CurClaws, claw =>
        {
            Assert.Null(claw.CurCharm);
            Assert.False(claw.HasCharm());
        });
    }

    [Fact]
    public void With_one_ticket_left_both_claws_drop_for_it_and_no_popup_asks_for_more()
    {
        using var game = new MatchGame(tickets: 1);
        var manager = MatchGame.Manager;
        // Checked before the press too, so that a popup found later could only come from the
        // press.
        Assert.Equal(0, Tovik.Tests.Hub.HubGame.OpenViews<MoreTicketPopup>());

        game.Tap(manager.grabBtn);
        game.Host.RunSeconds(0.3f);

        Assert.Equal(0, MatchGame.User.ticket);
        Assert.All(manager.CurClaws, claw => Assert.False(claw.IsMovingUp()));
        Assert.Equal(0, Tovik.Tests.Hub.HubGame.OpenViews<MoreTicketPopup>());
    }

    [Fact]
    public void After_stop_the_static_calls_find_no_game()
    {
        using var game = new MatchGame();
        // Stop clears the instance while the hub lives on; the static calls below must then return
        // without throwing.
        GameManager.Stop();

        Assert.Null(GameManager.instance);
        GameManager.Shake();
        GameManager.HideTutorial();
        Assert.False(MatchGame.User.clawMatchTutorial);
    }

    [Fact]
    public void Leaving_for_another_scene_mid_game_puts_back_what_the_game_changed()
    {
        using var game = new MatchGame();
        // The scene is changed without calling Stop, so the game's own teardown has to restore the
        // collision setting and the time scale.
        Scenes.Load(2);
        game.Host.RunFrames(3);

        Assert.Null(GameManager.instance);
        Assert.False(PhysicsLayers.GetLayerCollision(Constant.PrizeLayer, Constant.PrizeLayer));
        Assert.Equal(1f, Time.TimeScale);
    }
}
