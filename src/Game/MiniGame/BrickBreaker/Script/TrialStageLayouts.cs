namespace BrickBreaker;

/// <summary>A small stand-in layout for every stage until the stage tables are built: one row of bricks.</summary>
public sealed class TrialStageLayouts : IStageLayouts
{
    public void BuildSteel(GameManager game, int stage)
    {
    }

    public void BuildBricks(GameManager game, int stage)
    {
        for (var x = -6; x <= 6; x++) game.createAGach(0, new BoardVector(x, BoardTemplates.BrickY, 6));
    }
}
