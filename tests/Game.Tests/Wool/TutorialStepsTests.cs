/*
 * Checks the tutorial's rules without a scene: which tile may be picked and which axis may slide
 * at each step, and when the tutorial counts as done. Tutorial() starts a tutorial game on a drawn
 * board and wraps it in TutorialSteps, whose Next moves it on a step. Each test makes its
 * WoolFixture first, so that the done flag is read from a fresh temporary data directory.
 */
using Tovik.Wool;

namespace Tovik.Tests.Wool;

[Collection("Game")]
public sealed class TutorialStepsTests
{
    private static (WoolGame Game, TutorialSteps Steps) Tutorial(string[] rows)
    {
        var game = new WoolGame();
        game.SetPlayType(PlayType.Classic);
        game.PlayTutorial(WoolBoards.Parse(rows).ToRecord());
        return (game, new TutorialSteps(game));
    }

    [Fact]
    public void EachStepLetsOnlyItsLineAndAxisSlideAndTheLastStepsTouchEndsItOnce()
    {
        using var fixture = new WoolFixture();
        var (game, steps) = Tutorial(WoolBoards.Plus);
        var board = game.board;
        var ended = 0;
        steps.Ended += () => ended++;

        Assert.True(steps.AllowsPick(board.At(0, 3)));
        Assert.False(steps.AllowsPick(board.At(0, 2)));
        Assert.True(steps.AllowsSlide(horizontal: true));
        Assert.False(steps.AllowsSlide(horizontal: false));
        steps.Next();
        Assert.True(steps.AllowsPick(board.At(3, 0)));
        Assert.False(steps.AllowsPick(board.At(2, 3)));
        Assert.False(steps.AllowsSlide(horizontal: true));
        Assert.True(steps.AllowsSlide(horizontal: false));
        steps.Next();
        Assert.True(steps.AllowsPick(board.At(5, 4)));
        Assert.False(steps.AllowsPick(board.At(5, 3)));
        steps.Next();
        Assert.Equal(TutorialStep.D, steps.Step);
        Assert.False(steps.AllowsSlide(horizontal: true));
        Assert.False(steps.AllowsSlide(horizontal: false));
        Assert.False(WoolData.HasDoneTutorial());

        Assert.True(steps.AllowsPick(board.At(0, 0)));
        // With this second touch, the count of 1 below shows that two touches in the last step
        // raise Ended a single time.
        steps.AllowsPick(board.At(1, 0));

        Assert.False(steps.IsRunning);
        Assert.False(game.IsTutorialRunning);
        Assert.True(WoolData.HasDoneTutorial());
        Assert.Equal(1, ended);
        Assert.True(steps.AllowsSlide(horizontal: false));
    }

    [Fact]
    public void WithNoClearableTileTheLastStepEndsTheTutorialAsItOpens()
    {
        using var fixture = new WoolFixture();
        var (game, steps) = Tutorial(WoolBoards.Plain);

        // Plain's colours are (column + 2 * row) % 7, so side neighbours differ by 1 or 2 and form
        // no group. Three calls lead from A to D, which ends untouched.
        for (var i = 0; i < 3; i++) steps.Next();

        Assert.False(steps.IsRunning);
        Assert.False(game.IsTutorialRunning);
        Assert.True(WoolData.HasDoneTutorial());
    }
}
