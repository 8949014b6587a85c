/*
 * Runs the game from its real start-up on the headless host and follows it across pauses, saves,
 * restarts and a lost game. Open boots a TestGame through MenuTests.Open; the tests then call the
 * GameManager's button methods directly and let host time pass between them. Restarts are made by
 * giving a new TestGame the folder of an earlier one, so progress can travel only through the
 * saved files. After each boot the GameManager must be fetched again.
 */
using BrickBreaker;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Input;

namespace Tovik.Tests.BrickBreaker;

/// <summary>The brick breaker as the launch option opens it: the whole boot, its own world, the headless host.</summary>
[Collection("Game")]
public sealed class LaunchTests
{
    private static readonly DateTime Start = new(2025, 3, 1, 9, 0, 0, DateTimeKind.Utc);

    private static GameManager Open(TestGame game)
    {
        var g = MenuTests.Open(game);
        Assert.True(g.mainMenu);
        return g;
    }

    /// <summary>
    /// Both key events arrive before the single frame, so the game has to notice a press that is
    /// already over when the frame runs.
    /// </summary>
    private static void Press(TestGame game, Key key)
    {
        InputState.KeyDown(key);
        InputState.KeyUp(key);
        game.Host.RunFrames(1);
    }

    /// <summary>
    /// Needs a ball in play, since only its direction is set and not its speed. The paddle at x 6
    /// reaches down to about 4.5, so a ball falling at x 0 misses it. Callers set life to 1 first
    /// when this loss should end the game.
    /// </summary>
    internal static void LoseBall(TestGame game, GameManager g)
    {
        g.user!.X = 6;
        g.Ball.Position = new BoardVector(0, BoardTemplates.BallY, -9);
        g.Ball.direct = new BoardVector(0, 0, -1);
        game.Host.RunSeconds(0.4f);
    }

    [Fact]
    public void A_stage_played_paused_saved_loaded_and_lost_keeps_its_score_as_the_best_after_a_restart()
    {
        using var first = new TestGame(Start);
        var g = Open(first);
        g.PlayButton();
        g.ChooseMode(GameManager.Classic);
        Assert.False(g.coLoad);
        g.NewGameButton();
        first.Host.RunSeconds(0.6f);
        Assert.Equal(91, g.breadList.Count);
        g.ReadyButton();
        // Waits for a scored point with the ball still in play, as the save must hold a score that
        // differs from a new game's; the limit keeps a ball that hits nothing from hanging the
        // test.
        Assert.True(first.Host.RunUntil(() => g.userScore > 0 && g.inGame, 60 * 30));
        var score = g.userScore;
        Press(first, Key.P);
        Assert.True(g.pause);
        var bricks = g.breadList.Count;
        g.ExitGame();
        first.Host.RunSeconds(0.1f);
        Assert.True(g.mainMenu);
        // Pausing and leaving saves the game but does not enter its score in the best list, which
        // waits for the game to be lost.
        Assert.Equal(0, g.highScore[0]);

        // The first game stays undisposed until the method ends, after the third, because the
        // later ones work in its folder.
        using (var second = new TestGame(Start, folder: first.Folder))
        {
            g = Open(second);
            g.PlayButton();
            g.ChooseMode(GameManager.Classic);
            Assert.True(g.coLoad);
            g.LoadButton();
            Assert.Equal((score, bricks, 0), (g.userScore, g.breadList.Count, g.stage));
            second.Host.RunSeconds(2.1f);
            Assert.True(g.inGame);
            g.life = 1;
            LoseBall(second, g);
            Assert.True(g.showScore);
            // The loaded score is not yet a best score, so the best before this game is still 0.
            Assert.Equal(0, g.bestBefore);
            second.Host.RunSeconds(1);
            Press(second, Key.Escape);
            second.Host.RunSeconds(0.1f);
            Assert.True(g.mainMenu);
        }

        using var third = new TestGame(Start, folder: first.Folder);
        g = Open(third);
        Assert.Equal([score, 0, 0], g.highScore[..3]);
        g.PlayButton();
        g.ChooseMode(GameManager.Classic);
        // The lost game can no longer be loaded, although its score was kept.
        Assert.False(g.coLoad);
    }

    [Fact]
    public void Losing_focus_in_play_pauses_and_saves_and_Escape_on_the_main_menu_quits()
    {
        using var game = new TestGame(Start);
        var g = Open(game);
        Assert.All(g.aud, clip => Assert.True(clip is { Length: > 0 and < 1 }));
        g.PlayButton();
        g.ChooseMode(GameManager.Draw);
        g.NewGameButton();
        game.Host.RunSeconds(0.6f);
        g.ReadyButton();
        game.Host.RunSeconds(2.1f);
        // Focus is static host state, so it is handed back below before the menus are used.
        HeadlessHost.SetFocus(false);
        game.Host.RunFrames(1);
        Assert.True(g.pause && g.pau1se);
        Assert.Equal(1, g.highScore[9]);
        Assert.True(File.Exists(Path.Combine(game.Folder, "b4.Xml")));
        HeadlessHost.SetFocus(true);
        g.ExitGame();
        game.Host.RunSeconds(0.1f);
        // Leaving the pause menu must lead to the main menu without asking the host to quit; the
        // Escape after it does that.
        Assert.False(game.Host.QuitRequested);
        Press(game, Key.Escape);
        Assert.True(game.Host.QuitRequested);
    }

    [Fact]
    public void The_board_shows_its_bricks_paddle_ball_power_ups_and_a_burst_where_a_ball_was_lost()
    {
        using var game = new TestGame(Start);
        var g = Open(game);
        g.PlayButton();
        g.ChooseMode(GameManager.Classic);
        g.NewGameButton();
        game.Host.RunSeconds(0.6f);
        g.ReadyButton();
        game.Host.RunSeconds(2.1f);
        // Single also fails if two root objects carry a BoardDrawer. The list below is a snapshot,
        // so the later checks read drawer.Shown again.
        var drawer = World.Current.Roots.Select(o => o.GetComponent<BoardDrawer>()).Single(d => d != null)!;
        var shown = drawer.Shown.Select(r => r.Sprite).ToList();
        Assert.Equal(91, shown.Count(s => s == BoardArt.Brick(0)));
        Assert.Equal(1, shown.Count(s => s == BoardArt.Paddle));
        Assert.Equal(1, shown.Count(s => s == BoardArt.Ball));
        g.receiveEffect(g.user!, 3);
        g.receiveEffect(g.user!, 5);
        game.Host.RunFrames(1);
        Assert.Contains(drawer.Shown, r => r.Sprite == BoardArt.SpeedFast);
        Assert.Contains(drawer.Shown, r => r.Sprite == BoardArt.FastBall);
        LoseBall(game, g);
        Assert.Contains(drawer.Shown, r => r.Sprite == BoardArt.Burst);
        Assert.DoesNotContain(drawer.Shown, r => r.Sprite == BoardArt.Ball);
        // The burst is temporary: it shows 0.4 s into LoseBall and must be gone 1.6 s later.
        game.Host.RunSeconds(1.6f);
        Assert.DoesNotContain(drawer.Shown, r => r.Sprite == BoardArt.Burst);
    }
}
