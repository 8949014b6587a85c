/*
 * Plays the key machine by way of KeyMachineGame, which boots the hub with stored claims and
 * tickets and turns the carousel to it. A try begins when the arm's IsPlaying turns true, goes on
 * with a grab that ends in it turning false, and finishes with the next try or the win panel, so
 * the tests wait on that flag instead of fixed times. The height of the head decides the result:
 * HookHeight meets a charm, EmptyHeight meets nothing and ShelfHeight runs into the plank. The
 * game, arm and user record are static, so they are read afresh after each step.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using ClawBackground = Tovik.Claw.ClawBackground;
using ClawSounds = Tovik.Claw.ClawSounds;
using Tovik.MasterKey;

using HubView = Tovik.Claw.MainView;
using KeyGame = Tovik.Tests.MasterKey.KeyMachineGame;

namespace Tovik.Tests.MasterKey;

[Collection("Game")]
public sealed class KeyMachineTests
{
    /// <summary>
    /// The number shown is 40 minus the claims: 0 gives 40 and 39 gives 1.
    /// </summary>
    [Theory]
    [InlineData(0, "40")]
    [InlineData(39, "1")]
    public void Until_forty_claims_the_carousel_shows_how_many_are_missing(int claims, string missing)
    {
        using var game = new KeyGame(claims);
        game.Host.Tap(HubView.Instance!.playButtons[2]);
        game.Host.RunFrames(2);

        Assert.True(HubView.Instance.IsRequirementActive);
        Assert.Contains(missing, HubView.Instance.requirementTxt.Value);
        Assert.False(KeyGame.View.mainPanel.ActiveSelf);
        // Goes past the carousel and its closed menu, so Play itself has to refuse. Two seconds
        // outlast the half-second zoom, so a late start would be noticed.
        KeyGame.View.Play(GameMode.Legend);
        game.Host.RunSeconds(2f);
        Assert.Null(GameManager.instance);
    }

    [Theory]
    [InlineData(GameMode.Normal, 0.8f)]
    [InlineData(GameMode.Hard, 0.7f)]
    [InlineData(GameMode.Legend, 0.65f)]
    public void At_forty_claims_each_mode_starts_a_game_with_its_detector(GameMode mode, float scale)
    {
        // 40 is the lowest number of claims that opens the machine, so this also tests the edge of
        // the rule.
        using var game = new KeyGame(claims: 40);
        game.Start(mode);

        Assert.False(HubView.Instance!.IsRequirementActive);
        Assert.Equal(mode, KeyGame.Arm.CurMode);
        Assert.Equal(scale, KeyGame.Arm.detectorCollider.Transform.LocalScale.X, 3);
        Assert.Equal(KeyGame.Game.shelves.Length, KeyGame.Game.charms.Count);
        // One charm stands on each shelf and no two share a name.
        Assert.Equal(KeyGame.Game.charms.Count, KeyGame.Game.charms.Select(c => c.Name).Distinct().Count());
        Assert.True(KeyGame.View.exitPanel.Owner.ActiveSelf);
    }

    [Fact]
    public void In_normal_the_detector_shrinks_from_the_seventh_empty_try_and_grows_back_after_a_win()
    {
        using var game = new KeyGame(tickets: 20);
        game.Start(GameMode.Normal);
        var scales = new List<float>();
        for (var i = 0; i < 7; i++)
        {
            // Read before the try, so entry i is the scale after i empty tries: the 0.6 at index 6
            // follows six misses and applies to the seventh try.
            scales.Add(KeyGame.Arm.detectorCollider.Transform.LocalScale.X);
            game.TryAt(KeyGame.EmptyHeight(2));
        }
        Assert.Equal([0.8f, 0.8f, 0.8f, 0.8f, 0.8f, 0.8f, 0.6f], scales);
        // Every try costs one ticket, hit or miss: 20 - 7 = 13.
        Assert.Equal(13, KeyGame.User.ticket);

        game.TryAt(KeyGame.HookHeight(1));
        Assert.True(KeyGame.View.winPanel.ActiveSelf);
        game.Host.Tap(KeyGame.View.claimBtn);
        // The scale is read only once the next try has begun, after the claim has closed the win.
        game.RunUntil(() => KeyGame.Arm.IsPlaying, 3f);
        Assert.Equal(0.8f, KeyGame.Arm.detectorCollider.Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void A_push_into_a_shelf_hooks_nothing_and_sounds_wrong_unless_sound_is_off(float sound, bool heard)
    {
        using var game = new KeyGame(sound: sound);
        game.Start(GameMode.Hard);
        // Shelf 3 has its plank at -5.6 + 2.6 * 3 = 2.2, and the head goes to 2.4, too low for the
        // detector to clear it.
        game.PutHead(KeyGame.ShelfHeight(3));
        game.Grab();
        game.RunUntil(() => !KeyGame.Arm.IsPlaying, 5f);

        Assert.Null(KeyGame.Arm.CurCharm);
        // With the sound at 0 the clip must not even reach the audio history, so muting is more
        // than a volume of zero here.
        Assert.Equal(heard, game.Heard(ClawSounds.Wrong));
        Assert.Equal(19, KeyGame.User.ticket);
    }

    [Fact]
    public void A_push_that_passes_over_a_charm_hooks_nothing_and_stays_silent()
    {
        using var game = new KeyGame();
        game.Start(GameMode.Normal);
        // The head is at -5.6 + 1.7 = -3.9, over the lowest charm and under the next plank at -3.
        game.PutHead(KeyGame.EmptyHeight(0));
        game.Grab();
        game.RunUntil(() => !KeyGame.Arm.IsPlaying, 5f);

        Assert.Null(KeyGame.Arm.CurCharm);
        Assert.False(game.Heard(ClawSounds.Wrong));
        Assert.False(game.Heard(ClawSounds.Grab));
    }

    [Fact]
    public void In_legend_a_drag_does_not_steer_and_the_grab_stops_the_head_where_it_is()
    {
        using var game = new KeyGame();
        game.Start(GameMode.Legend);
        Assert.False(KeyGame.Arm.movementCotnrollerTF.Owner.ActiveSelf);
        var middle = new System.Numerics.Vector2(270f, 500f);
        // The same kind of drag raises the head in normal mode; in legend it must leave the
        // vertical direction at None.
        game.Host.Press(middle);
        game.Host.RunFrames(2);
        game.Host.MoveTo(middle + new System.Numerics.Vector2(150f, 0f));
        game.Host.RunFrames(20);
        Assert.Equal(MoveDir.None, KeyGame.Arm.VerticalDir);
        game.Host.Release();
        game.Host.RunSeconds(1f);

        game.Grab();
        // Taken right after the grab and compared 0.3 seconds later, when the arm is already
        // pushing to the left; any vertical drift in between would show.
        var y = KeyGame.Arm.craveTF.LocalPosition.Y;
        game.Host.RunSeconds(0.3f);
        Assert.Equal(y, KeyGame.Arm.craveTF.LocalPosition.Y, 3);
        Assert.Equal(MoveDir.Left, KeyGame.Arm.HorizontalDir);
    }

    [Fact]
    public void A_grab_before_the_arm_plays_or_between_tries_spends_nothing_and_leaves_the_arm_working()
    {
        using var game = new KeyGame(tickets: 5);
        game.Start(GameMode.Normal, untilPlaying: false);
        // 0.5 + 0.3 seconds is after the zoom but inside the one-second start move, so the arm is
        // there and not yet playing.
        game.Host.RunSeconds(KeyGame.ZoomSeconds + 0.3f);
        game.Grab();
        game.RunUntil(() => KeyGame.Arm.IsPlaying, 2f);
        Assert.Equal(5, KeyGame.User.ticket);
        Assert.Equal(MoveDir.None, KeyGame.Arm.HorizontalDir);

        game.PutHead(KeyGame.EmptyHeight(2));
        game.Grab();
        game.RunUntil(() => !KeyGame.Arm.IsPlaying, 5f);
        // Falls between two tries. Only the grab before it may cost a ticket, which leaves 4 of 5.
        game.Grab();
        game.RunUntil(() => KeyGame.Arm.IsPlaying, 3f);
        Assert.Equal(4, KeyGame.User.ticket);
        Assert.True(KeyGame.Arm.IsPlaying);
    }

    [Fact]
    public void A_hooked_charm_that_never_reaches_the_exit_ends_the_try_in_a_few_seconds()
    {
        using var game = new KeyGame();
        game.Start(GameMode.Normal);
        game.PutHead(KeyGame.HookHeight(4));
        game.Grab();
        game.RunUntil(() => KeyGame.Arm.CurCharm != null, 3f);
        // Kept now, as the charm is still needed after the arm has finished with it.
        var charm = KeyGame.Arm.CurCharm!;
        game.RunUntil(() => !KeyGame.Arm.IsPlaying, 5f);
        // Caught on the way down.
        charm.GravityScale = 0f;
        // Gravity alone is not enough: the charm would keep its falling speed and still reach the
        // exit.
        charm.Velocity = System.Numerics.Vector2.Zero;

        // RunUntil tells whether the condition was met, so this fails if the arm waits for the
        // charm for more than six seconds.
        Assert.True(game.RunUntil(() => KeyGame.Arm.IsPlaying, 6f));
        Assert.False(KeyGame.View.winPanel.ActiveSelf);
        Assert.Equal(0, KeyGame.User.masterKeyCount);
        // A won charm is renamed to ClaimName; one that never arrived must keep its own name and
        // so stay winnable.
        Assert.NotEqual(Config.ClaimName, charm.Owner.Name);
    }

    [Fact]
    public void After_the_last_charm_the_claim_closes_the_panel_and_no_try_starts()
    {
        using var game = new KeyGame(tickets: 5);
        game.Start(GameMode.Normal);
        // The name marks a charm as taken, so renaming all but the first leaves just the one on
        // shelf 0, which the next try hooks.
        foreach (var charm in KeyGame.Game.charms.Skip(1)) charm.Name = Config.ClaimName;
        game.TryAt(KeyGame.HookHeight(0));
        Assert.True(KeyGame.View.winPanel.ActiveSelf);
        // With no charm left there is nothing to try for, so only the claim is offered.
        Assert.False(KeyGame.View.tryBtn.Owner.ActiveSelf);

        game.Host.Tap(KeyGame.View.claimBtn);
        // Three seconds is the time other tests allow for a next try to begin, so one that wrongly
        // started would be seen.
        game.Host.RunSeconds(3f);

        Assert.False(KeyGame.View.winPanel.ActiveSelf);
        Assert.False(KeyGame.Arm.IsPlaying);
        Assert.Equal(4, KeyGame.User.ticket);
    }

    [Fact]
    public void Quitting_hides_the_win_panel_and_a_claim_or_try_afterwards_does_nothing()
    {
        using var game = new KeyGame();
        game.Start(GameMode.Normal);
        game.TryAt(KeyGame.HookHeight(2));
        Assert.True(KeyGame.View.winPanel.ActiveSelf);

        KeyGame.View.exitBtn.OnClick.Invoke();
        game.Host.RunFrames(2);
        Assert.False(KeyGame.View.winPanel.ActiveSelf);
        Assert.Null(GameManager.instance);
        // Both buttons are invoked directly, as the hidden panel could not be tapped. Their
        // handlers must cope with there being no game.
        KeyGame.View.claimBtn.OnClick.Invoke();
        KeyGame.View.tryBtn.Button.OnClick.Invoke();
        game.Host.RunSeconds(1f);
        Assert.Empty(World.Current.FindAll<ClawCrontroller>());
        Assert.True(KeyGame.View.mainPanel.ActiveSelf);
    }

    [Fact]
    public void A_second_play_stops_the_first_and_stop_without_a_game_is_harmless()
    {
        using var game = new KeyGame();
        // No game has been started yet, so Stop meets a null instance here, and again at the
        // second of the two calls at the end.
        GameManager.Stop();
        GameManager.Play(GameMode.Normal);
        var first = GameManager.instance!;
        GameManager.Play(GameMode.Hard);
        game.Host.RunFrames(2);

        // The first game is checked through the reference taken before the second Play, since
        // instance already points to the new one.
        Assert.False(first.IsAlive);
        Assert.Single(World.Current.FindAll<GameManager>());
        GameManager.Stop();
        GameManager.Stop();
        Assert.Null(GameManager.instance);
    }

    [Fact]
    public void Leaving_during_the_zoom_starts_no_game_and_brings_the_hub_back()
    {
        using var game = new KeyGame();
        game.Start(GameMode.Normal, untilPlaying: false);
        // Half of the zoom, so the exit comes while no game exists yet.
        game.Host.RunSeconds(KeyGame.ZoomSeconds / 2f);
        game.Host.Tap(KeyGame.View.exitBtn);
        // Long enough for the zoom and the start move to have finished, so a start that was not
        // cancelled would have made an arm by now.
        game.Host.RunSeconds(2f);

        Assert.Null(GameManager.instance);
        Assert.Empty(World.Current.FindAll<ClawCrontroller>());
        var background = World.Current.FindFirst<ClawBackground>()!;
        Assert.False(background.blockerObj.ActiveSelf);
        // Index 2 is the key machine's place, the same as that of its play button on the carousel.
        Assert.True(background.machineObjects[2].ActiveSelf);
        Assert.True(KeyGame.View.mainPanel.ActiveSelf);
    }

    [Fact]
    public void A_game_from_the_carousel_to_a_claim_stores_the_charm_and_hides_it_at_the_next_try()
    {
        using var game = new KeyGame(claims: 40, tickets: 3);
        game.Start(GameMode.Normal);
        // Steer up to the fourth shelf: a drag to the right raises the head.
        var from = new System.Numerics.Vector2(270f, 500f);
        game.Host.Press(from);
        game.Host.RunFrames(2);
        game.Host.MoveTo(from + new System.Numerics.Vector2(120f, 0f));
        game.RunUntil(() => KeyGame.Arm.craveTF.LocalPosition.Y >= KeyGame.HookHeight(3), 5f);
        game.Host.Release();
        game.Host.RunFrames(2);
        // The head moves on for a moment between the check and the release, hence a band of 0.2
        // around 2.2 + 0.9 = 3.1.
        Assert.InRange(KeyGame.Arm.craveTF.LocalPosition.Y, KeyGame.HookHeight(3) - 0.2f, KeyGame.HookHeight(3) + 0.2f);

        game.Grab();
        Assert.True(game.RunUntil(() => KeyGame.View.winPanel.ActiveSelf, 10f));
        var taken = KeyGame.Game.charms.Single(c => c.Name == Config.ClaimName);
        Assert.Equal(2, KeyGame.User.ticket);
        Assert.Equal(1, KeyGame.User.masterKeyCount);
        // The won charm is moved under the arm's output and drawn only inside the mask there.
        Assert.Equal(KeyGame.Arm.outputTF, taken.Transform.Parent);
        Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, taken.GetComponent<SpriteRenderer>()!.MaskInteraction);
        Assert.StartsWith("Pumo ", KeyGame.View.prizeNameTxt.Value);
        Assert.Single(KeyGame.User.storage);
        Assert.InRange(KeyGame.User.storage[0].id, 100, 199);

        game.Host.Tap(KeyGame.View.claimBtn);
        game.Host.RunFrames(3);
        Assert.False(taken.ActiveSelf);
        Assert.True(game.RunUntil(() => KeyGame.Arm.IsPlaying, 3f));
        // The ticket is spent by the grab and not by the start of a try, so 2 are still left
        // although the next try has begun.
        Assert.Equal(2, KeyGame.User.ticket);
    }
}
