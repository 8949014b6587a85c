/*
 * Drives WoolGame through its interruptions: running out of moves, levelling up, pausing and the
 * tutorial. The routines come in pairs, StartNoMove with FinishNoMove and StartLevelUp with
 * FinishLevelUp, and play is stopped between the two calls. A pause is a request that
 * TryCompletePause turns down until the running routine or slide has ended. WoolData holds one
 * save per play type, and the tests read it to see whether a step wrote, kept or removed that
 * save.
 */
using Tovik.Wool;

namespace Tovik.Tests.Wool;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel, which matters here because saves
/// are reached through the static WoolData.
/// </summary>
[Collection("Game")]
public sealed class GameFlowTests
{
    private static WoolGame NewGame(PlayType type)
    {
        var game = new WoolGame();
        game.SetPlayType(type);
        game.PlayNew();
        return game;
    }

    private static void LevelUp(WoolGame game)
    {
        game.StartLevelUp();
        game.FinishLevelUp();
    }

    /// <summary>
    /// Both cases fit three tickets per level reached: level 1 gives 3, and two level-ups lead to
    /// level 3, which gives 9.
    /// </summary>
    [Theory]
    [InlineData(PlayType.Classic, 0, 3)]
    [InlineData(PlayType.Expert, 2, 9)]
    public void TheFirstBoardWithoutAMoveEndsANewGameForGood(PlayType type, int levelUps, int tickets)
    {
        using var fixture = new WoolFixture();
        var game = NewGame(type);
        for (var i = 0; i < levelUps; i++) LevelUp(game);
        Assert.Equal(1, game.totalLife);
        // A save must exist first, or the later check that it is gone would prove nothing.
        Assert.True(game.SaveGame());

        game.StartNoMove();
        Assert.False(game.isPlaying);
        var outcome = game.FinishNoMove();

        Assert.Equal(NoMoveOutcome.GameOver, outcome);
        Assert.True(game.IsGameOver);
        Assert.Equal(tickets, game.GameOverReward);
        Assert.False(WoolData.HasData(type));
        Assert.False(game.isPlaying);
        // With a main tile chosen, the refused slide cannot be put down to a missing selection.
        game.board.selection.SetMainTile(game.board.allTiles[0]);
        Assert.Null(game.TryStartSlide(horizontal: true, positive: true));
        Assert.False(game.board.isMoving);
        Assert.False(game.SaveGame());
        Assert.False(WoolData.HasData(type));

        // Running the routine again on a finished game must neither revive it nor take the lives
        // below zero.
        game.StartNoMove();
        Assert.Equal(NoMoveOutcome.GameOver, game.FinishNoMove());
        Assert.Equal(0, game.totalLife);
        Assert.False(game.isPlaying);
    }

    [Theory]
    [InlineData(PlayType.Zen, 1, 1)]
    [InlineData(PlayType.Zen, 0, 0)]
    [InlineData(PlayType.Classic, 2, 1)]
    public void ABoardWithoutAMoveGivesANewBoardWhileLivesAreLeftAndAlwaysInZen(PlayType type, int lives, int livesAfter)
    {
        using var fixture = new WoolFixture();
        var game = NewGame(type);
        // Lives and score are set through a record and LoadGame, so the test starts from a loaded
        // game at level 1 with 40 points.
        var record = game.ToRecord();
        record.totalLife = lives;
        record.score = 40;
        game.LoadGame(record);
        var first = game.board;

        game.StartNoMove();
        // The life is taken by StartNoMove, before the outcome is known. Zen at zero lives stays
        // at zero and still gets a new board.
        Assert.Equal(livesAfter, game.totalLife);
        var outcome = game.FinishNoMove();

        Assert.Equal(NoMoveOutcome.NewBoard, outcome);
        Assert.NotSame(first, game.board);
        Assert.Equal(36, game.board.allTiles.Count);
        Assert.True(game.isPlaying);
        Assert.Equal((1, 40), (game.level, game.score));
    }

    [Fact]
    public void ALevelUpRaisesTheLevelAndItsTargetFromTheScoreReached()
    {
        using var fixture = new WoolFixture();
        var game = NewGame(PlayType.Classic);
        game.score = 530;

        game.StartLevelUp();
        Assert.False(game.isPlaying);
        Assert.Equal(2, game.level);
        game.FinishLevelUp();

        Assert.True(game.isPlaying);
        // The new target counts from the score reached, not from the old target: 530 + 1500 =
        // 2030, where 500 + 1500 would give 2000.
        Assert.Equal((5, 5, 2030, 1500), (game.bigRate, game.lockedRate, game.totalScoreForNextLv, game.scoreForNextLevel));
        Assert.Equal(1, game.totalLife);
    }

    [Fact]
    public void APauseDuringTheLevelUpSavesTheNewBoardOnceItIsInPlay()
    {
        using var fixture = new WoolFixture();
        var game = NewGame(PlayType.Classic);

        game.StartLevelUp();
        game.RequestPause();
        // The request stays pending during the level-up, and nothing is written, so no
        // half-changed game can be loaded later.
        Assert.False(game.TryCompletePause());
        Assert.False(WoolData.HasData(PlayType.Classic));
        game.FinishLevelUp();

        Assert.True(game.TryCompletePause());
        var saved = WoolData.Load(PlayType.Classic)!;
        Assert.Equal(2, saved.level);
        Assert.Equal(WoolSaveText.Write(game.ToRecord()), WoolSaveText.Write(saved));
        // A completed pause uses up its request, so a second call has nothing to complete.
        Assert.False(game.TryCompletePause());
    }

    [Fact]
    public void APauseDuringTheNoMoveRoutineThatEndsTheGameLeavesWithoutASave()
    {
        using var fixture = new WoolFixture();
        var game = NewGame(PlayType.Classic);
        game.SaveGame();

        game.StartNoMove();
        game.RequestPause();
        Assert.False(game.TryCompletePause());
        game.FinishNoMove();

        // The pause still completes after game over, but it must not write back the save that the
        // ending removed.
        Assert.True(game.TryCompletePause());
        Assert.False(WoolData.HasData(PlayType.Classic));
    }

    [Fact]
    public void APauseDuringASlideSavesTheBoardWhereTheSlideEnded()
    {
        using var fixture = new WoolFixture();
        var game = NewGame(PlayType.Zen);
        game.LoadGame(WoolBoards.Parse(WoolBoards.Plain, parkedBigTile: true).ToRecord());
        game.board.selection.SetMainTile(game.board.At(2, 2));
        var slide = game.TryStartSlide(horizontal: false, positive: true)!;
        // After one step the slide is still under way, so the pause has to wait for the remaining
        // steps.
        slide.Step();

        game.RequestPause();
        Assert.False(game.TryCompletePause());
        while (!slide.IsFinished) slide.Step();

        Assert.True(game.TryCompletePause());
        Assert.Equal(WoolSaveText.Write(game.ToRecord()), WoolSaveText.Write(WoolData.Load(PlayType.Zen)!));
    }

    [Fact]
    public void NothingIsSavedWhileTheTutorialRuns()
    {
        using var fixture = new WoolFixture();
        var game = new WoolGame();
        game.SetPlayType(PlayType.Classic);
        game.PlayTutorial(WoolBoards.Parse(WoolBoards.Plain).ToRecord());

        Assert.False(game.SaveGame());
        game.RequestPause();
        // Unlike a pause during a slide, this one completes at once, merely without a save.
        Assert.True(game.TryCompletePause());
        Assert.False(WoolData.HasData(PlayType.Classic));

        game.FinishTutorial();
        Assert.True(game.SaveGame());
    }

    [Fact]
    public void APauseBeforeAnyGameLeavesAtOnce()
    {
        using var fixture = new WoolFixture();
        var game = new WoolGame();
        game.SetPlayType(PlayType.Expert);

        game.RequestPause();

        Assert.True(game.TryCompletePause());
        Assert.False(WoolData.HasData(PlayType.Expert));
    }
}
