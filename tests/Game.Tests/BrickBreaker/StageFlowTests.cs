/*
 * Plays whole brick games through a BrickRig and checks score, combo, lives, stage changes,
 * launch, respawn, pause and sound. A test starts a game with NewGame or Play, forces a situation
 * by calling the manager's methods, setting its fields or aiming the ball, then moves simulated
 * time on with Seconds or Step before it reads the result. Many waits come in pairs, one just
 * short of a delay and one just past it, so changing a delay in the game breaks them. The shared
 * xUnit collection keeps these tests from running beside others of the same collection, which
 * matters because the sound history is static.
 */
using BrickBreaker;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Audio;
using DavoZadevor.Engine.Input;

namespace Tovik.Tests.BrickBreaker;

[Collection("Game")]
public sealed class StageFlowTests
{
    /// <summary>
    /// Bricks stand two units apart from X -6 at Z 8, so a count of 5 gives X -6, -4, -2, 0 and 2.
    /// The stage number is not consulted, so every stage of the game gets the same row.
    /// </summary>
    private static StageLayout Row(int count, int lv) => new()
    {
        Bricks = g =>
        {
            for (var i = 0; i < count; i++) g.createAGach(lv, new BoardVector(i * 2 - 6, BoardTemplates.BrickY, 8));
        },
    };

    [Fact]
    public void Bricks_in_a_row_without_a_bounce_score_20_21_22_and_a_paddle_bounce_starts_again()
    {
        // A level 2 brick is worth 60 and each further one without a bounce adds one more: 60 + 61
        // + 62 = 183. The paddle contact puts the next brick back to 60.
        using var rig = new BrickRig(layout: Row(5, lv: 2));
        rig.Game.NewGame();
        var g = rig.Game;
        foreach (var _ in Enumerable.Range(0, 3)) DestroyFirst(g);
        Assert.Equal(60 + 61 + 62, g.userScore);
        rig.Ball.OnContact(g.user!.body);
        DestroyFirst(g);
        Assert.Equal(60 + 61 + 62 + 60, g.userScore);
        Assert.Equal(g.userScore, g.enemyScore);
    }

    private static void DestroyFirst(GameManager g)
    {
        // The brick is held in a local because index 0 names the next brick once this one is gone.
        // It is hit until it leaves the list, however many hits its level needs; an empty list
        // throws here.
        var brick = g.breadList[0];
        while (g.breadList.Contains(brick)) g.xoaGach(brick);
    }

    [Fact]
    public void A_brick_of_level_3_takes_four_hits_and_shows_its_hits_left()
    {
        // Hits needed are the level plus one. The first hit leaves hp 3 and image 2, the next two
        // leave the brick listed with no score, and the fourth removes it, switches its body off
        // and raises lvUp because no brick is left.
        using var rig = new BrickRig(layout: Row(1, lv: 3));
        rig.Game.NewGame();
        var brick = rig.Game.breadList[0];
        Assert.Equal(4, brick.hp);
        rig.Game.xoaGach(brick);
        Assert.Equal((3, 2), (brick.hp, brick.img));
        rig.Game.xoaGach(brick);
        rig.Game.xoaGach(brick);
        Assert.Contains(brick, rig.Game.breadList);
        Assert.Equal(0, rig.Game.userScore);
        rig.Game.xoaGach(brick);
        Assert.Empty(rig.Game.breadList);
        Assert.False(brick.body.Active);
        Assert.True(rig.Game.lvUp);
    }

    [Fact]
    public void The_combo_counter_outlives_a_game_and_a_new_game()
    {
        // Two bricks leave the counter at 1. Neither the menu nor the second NewGame resets it, so
        // the third brick pays 20 + 2; a total of 22 also shows that the 41 points of the first
        // game were cleared.
        using var rig = new BrickRig(layout: Row(3, lv: 0));
        rig.Game.NewGame();
        DestroyFirst(rig.Game);
        DestroyFirst(rig.Game);
        rig.Game.toMainMenu();
        rig.Game.NewGame();
        Assert.Equal(1, rig.Game.diemThem);
        DestroyFirst(rig.Game);
        Assert.Equal(22, rig.Game.userScore);
    }

    [Fact]
    public void A_brick_hit_by_the_moving_ball_takes_the_hit_and_turns_the_ball()
    {
        using var rig = new BrickRig(layout: new StageLayout { Bricks = g => g.createAGach(0, new BoardVector(0, BoardTemplates.BrickY, 0)) });
        rig.Game.NewGame();
        rig.Seconds(0.55);
        // The ball starts at Z -3 heading for the brick at Z 0, slightly off its centre. A bounce
        // off the near face turns Z negative, and a score of 20 means one level 0 brick was
        // counted at the start of a combo.
        rig.Aim(0.2, -3, 0, 1);
        rig.Seconds(0.6);
        Assert.True(rig.Game.lvUp || rig.Game.breadList.Count == 0);
        Assert.Equal(20, rig.Game.userScore);
        Assert.True(rig.Ball.direct.Z < 0);
    }

    [Theory]
    [InlineData(GameManager.Classic, 4)]
    [InlineData(GameManager.Draw, 3)]
    public void Clearing_the_last_stage_goes_on_at_the_first_with_score_kept(int mode, int livesAfter)
    {
        // Stages run from 0 to 39, so clearing 39 wraps to 0 and records 40 as the stage reached.
        // Classic ends with 4 lives and Draw with 3.
        using var rig = new BrickRig(mode, Row(1, 0));
        rig.Game.NewGame();
        rig.Seconds(0.55);
        rig.Game.stage = 39;
        rig.Game.userScore = 1234;
        DestroyFirst(rig.Game);
        // Breaking the last brick only raises lvUp; the following step acts on it, moves the stage
        // on and lowers the flag.
        rig.Step();
        // The two modes keep their records in separate slots of one array: the reached stage is in
        // 3 for Classic and 8 for Draw.
        var reached = mode == GameManager.Classic ? 3 : 8;
        Assert.Equal(40, rig.Game.highScore[reached]);
        Assert.Equal(0, rig.Game.stage);
        Assert.Equal(livesAfter, rig.Game.life);
        Assert.False(rig.Game.lvUp);
        rig.Seconds(1.75);
        Assert.True(rig.Game.ready);
        Assert.Equal(1234 + 20, rig.Game.userScore);
        Assert.Single(rig.Game.breadList);
    }

    [Fact]
    public void A_stage_clear_records_the_reached_stage_and_parks_the_ball()
    {
        // Clearing stage 4 records 4, whereas clearing the last stage, 39, records 40. The ball is
        // parked with no speed far below the board, and ready returns between 1.6 and 1.75 seconds
        // after the clear.
        using var rig = new BrickRig(layout: Row(1, 0));
        rig.Play();
        rig.Game.stage = 4;
        DestroyFirst(rig.Game);
        rig.Step();
        Assert.Equal(4, rig.Game.highScore[3]);
        Assert.Equal(5, rig.Game.stage);
        Assert.Equal(0, rig.Ball.vanToc);
        Assert.Equal(-15.25, rig.Ball.Position.Y);
        Assert.False(rig.Game.ready);
        rig.Seconds(1.6);
        Assert.False(rig.Game.ready);
        rig.Seconds(0.15);
        Assert.True(rig.Game.ready);
    }

    [Fact]
    public void A_new_game_has_three_lives_and_a_stage_from_the_grid_two()
    {
        // Lives depend on how the game is entered: 3 through NewGame at stage 0, 2 through
        // PlayStage at a chosen stage.
        using var rig = new BrickRig();
        rig.Game.NewGame();
        Assert.Equal((0, 3), (rig.Game.stage, rig.Game.life));
        rig.Game.PlayStage(12);
        Assert.Equal((12, 2), (rig.Game.stage, rig.Game.life));
    }

    [Fact]
    public void The_launch_waits_two_seconds_then_leaves_at_25_degrees_toward_the_far_end()
    {
        using var rig = new BrickRig(GameManager.Draw);
        rig.Game.NewGame();
        rig.Seconds(0.55);
        // The routine is started by hand so that the two seconds count from here: still waiting at
        // 1.95, launched by 2.05.
        rig.Game.StartRoutine(rig.Game.Sansang());
        Assert.False(rig.Game.ready);
        rig.Seconds(1.95);
        Assert.False(rig.Game.inGame);
        rig.Seconds(0.1);
        Assert.True(rig.Game.inGame);
        Assert.Equal(10, rig.Ball.vanToc);
        Assert.Equal(25, BounceMath.Heading(rig.Ball.direct), 4);
        Assert.True(rig.Ball.direct.Z > 0);
    }

    [Fact]
    public void A_ball_in_the_loss_zone_costs_a_life_and_is_respawned_toward_the_far_end_three_seconds_later()
    {
        using var rig = new BrickRig();
        rig.Play();
        // The paddle is moved aside so that it cannot catch the ball sent down at X 0.
        rig.Paddle.X = 6;
        rig.Aim(0, -9, 0, -1);
        rig.Seconds(0.4);
        Assert.Equal(2, rig.Game.life);
        Assert.False(rig.Game.inGame);
        Assert.False(rig.Ball.body.Active);
        Assert.NotNull(rig.Game.DeathEffectAt);
        // Two seconds after the shot the ball is at its respawn point and the paddle is centred,
        // but play is still off. It resumes by 3.5 seconds, with X exactly 1 and Z equal to
        // LaunchSlope.
        rig.Seconds(1.6);
        Assert.Equal(GameManager.RespawnPoint, rig.Ball.Position);
        Assert.Equal(0.0, rig.Paddle.X);
        Assert.False(rig.Game.inGame);
        rig.Seconds(1.5);
        Assert.True(rig.Game.inGame);
        Assert.Equal((1.0, GameManager.LaunchSlope), (rig.Ball.direct.X, rig.Ball.direct.Z));
        Assert.Equal(8, rig.Ball.vanToc);
    }

    [Fact]
    public void With_one_life_left_the_loss_zone_ends_the_game_and_no_respawn_follows()
    {
        using var rig = new BrickRig();
        rig.Play();
        // Losing the last life ends the game instead of starting a respawn. Slot 4 of the records,
        // which a pause sets to 1, is 0 afterwards.
        rig.Game.life = 1;
        rig.Paddle.X = 6;
        rig.Aim(0, -9, 0, -1);
        rig.Seconds(0.3);
        Assert.True(rig.Game.showScore);
        Assert.True(rig.Game.cho);
        Assert.Equal(0, rig.Game.life);
        Assert.Equal(0, rig.Game.stage);
        Assert.Equal(0, rig.Game.highScore[4]);
        Assert.True(rig.Ball.body.Active == false && rig.Ball.direct == BoardVector.Zero);
        // Four seconds outlast the three-second respawn, so a respawn left running would have put
        // the game back in play. By then waitEs is set, and the key press closes the score.
        rig.Seconds(4);
        Assert.False(rig.Game.inGame);
        Assert.True(rig.Game.waitEs);
        BrickRig.Press(Key.P);
        rig.Step();
        Assert.False(rig.Game.showScore);
        Assert.Equal(0, rig.Game.userScore);
    }

    [Fact]
    public void The_life_zone_gives_a_life_and_a_respawn()
    {
        using var rig = new BrickRig();
        rig.Play();
        // The trigger covers Z 1.8 to 2.2, straight ahead of the ball. Touching it raises the
        // lives from 3 to 4 but also takes the ball out of play, so the usual respawn wait
        // follows.
        rig.Game.space.Add(new DavoZadevor.Engine.Contacts3D.ContactBox(BoardTags.DA) { X = 0, Y = 1, Z = 2, HalfX = 1, HalfY = 2, HalfZ = 0.2, IsTrigger = true });
        rig.Aim(0, 0, 0, 1);
        rig.Seconds(0.2);
        Assert.Equal(4, rig.Game.life);
        Assert.False(rig.Game.inGame);
        rig.Seconds(3.05);
        Assert.True(rig.Game.inGame);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.P)]
    public void The_pause_key_freezes_the_ball_and_a_second_press_ends_the_pause_half_a_second_later(Key key)
    {
        // Two flags describe a pause. The first press sets both; the second clears pau1se at once,
        // while pause holds the ball for another half second, still set at 0.45 and gone by 0.55.
        // The ball moves on the step after that.
        using var rig = new BrickRig();
        rig.Play();
        BrickRig.Press(key);
        rig.Step();
        Assert.True(rig.Game.pause && rig.Game.pau1se);
        Assert.Equal(1, rig.Game.highScore[4]);
        var at = rig.Ball.Position;
        rig.Seconds(2);
        Assert.Equal(at, rig.Ball.Position);
        BrickRig.Press(key);
        rig.Step();
        Assert.False(rig.Game.pau1se);
        rig.Seconds(0.45);
        Assert.Equal(at, rig.Ball.Position);
        rig.Seconds(0.1);
        Assert.False(rig.Game.pause);
        rig.Step();
        Assert.NotEqual(at, rig.Ball.Position);
    }

    [Fact]
    public void The_application_pausing_pauses_a_game_in_play_once()
    {
        // The call does nothing before play has begun. In Draw the pause mark is slot 9, and
        // ContinueGame clears both flags at once, without the half-second wait of the key.
        using var rig = new BrickRig(GameManager.Draw);
        rig.Game.OnApplicationPause();
        Assert.False(rig.Game.pause);
        rig.Play();
        rig.Game.OnApplicationPause();
        Assert.True(rig.Game.pause && rig.Game.pau1se);
        Assert.Equal(1, rig.Game.highScore[9]);
        rig.Game.ContinueGame();
        Assert.False(rig.Game.pause || rig.Game.pau1se);
    }

    [Fact]
    public void Sounds_play_within_the_sources_volume_range()
    {
        // Assert.Single demands exactly one playback of each clip, so a sound started twice for
        // one contact fails here as well as a missing one.
        using var rig = new BrickRig(withSound: true);
        rig.Game.msic = true;
        rig.Play();
        rig.Ball.OnContact(rig.Paddle.body);
        rig.Game.anDrtBox(BoardVector.Zero);
        var paddle = Assert.Single(AudioSystem.History, p => p.Clip == rig.Game.aud[GameManager.ClipPaddle]);
        Assert.Equal(1, paddle.Volume);
        var box = Assert.Single(AudioSystem.History, p => p.Clip == rig.Game.aud[GameManager.ClipBox]);
        Assert.Equal(0.8f, box.Volume);
        Assert.All(AudioSystem.History, p => Assert.InRange(p.Volume, 0, 1));
    }

    [Fact]
    public void Without_sound_switched_on_nothing_plays()
    {
        // The rig has sound just as in the test above; only msic is left unset, so the empty
        // history is down to that switch.
        using var rig = new BrickRig(withSound: true);
        rig.Play();
        rig.Ball.OnContact(rig.Paddle.body);
        Assert.Empty(AudioSystem.History);
    }
}
