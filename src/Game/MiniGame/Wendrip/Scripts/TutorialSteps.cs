namespace Tovik.Wool;

/// <summary>
/// The first game's walk-through: slide row 6, then column 6, then row 8, then touch a tile. Until its last step
/// only the slide the step asks for may start; the last step's first touch ends it for good.
/// </summary>
public sealed class TutorialSteps(WoolGame game)
{
    public const int FirstRow = 6;
    public const int Column = 6;
    public const int SecondRow = 8;

    public TutorialStep Step { get; private set; } = TutorialStep.A;

    public bool IsRunning { get; private set; } = true;

    /// <summary>Raised once, when the last step's touch ends the tutorial.</summary>
    public event Action? Ended;

    /// <summary>Whether a touch on <paramref name="tile"/> may pick it; the last step's first touch ends the tutorial.</summary>
    public bool AllowsPick(Tile tile)
    {
        if (!IsRunning) return true;
        switch (Step)
        {
            case TutorialStep.A: return tile.posY == FirstRow;
            case TutorialStep.B: return tile.posX == Column;
            case TutorialStep.C: return tile.posY == SecondRow;
            default:
                End();
                return true;
        }
    }

    public bool AllowsSlide(bool horizontal) => !IsRunning || Step switch
    {
        TutorialStep.A or TutorialStep.C => horizontal,
        TutorialStep.B => !horizontal,
        _ => false,
    };

    /// <summary>After every slide: the next step, up to the last.</summary>
    public void Next()
    {
        if (!IsRunning || Step == TutorialStep.D) return;
        Step += 1;
        // Nothing to touch: the walk-through has nothing left to show.
        if (Step == TutorialStep.D && TutorialTarget.Find(game.board.allTiles) is null) End();
    }

    private void End()
    {
        IsRunning = false;
        WoolData.SetDoneTutorial();
        game.FinishTutorial();
        Ended?.Invoke();
        Ended = null;
    }
}
