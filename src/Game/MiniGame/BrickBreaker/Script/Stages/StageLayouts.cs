namespace BrickBreaker;

/// <summary>The forty stages: 0 to 34 built by rules, 35 to 39 read from the brick lists "v35" to "v39".</summary>
public sealed partial class StageLayouts : IStageLayouts
{
    public const int FirstListedStage = 35;
    public const double RaisedBrickY = 0.75;

    public void BuildBricks(GameManager game, int stage)
    {
        if (stage < 0 || stage >= GameManager.StageCount) return;
        if (stage >= FirstListedStage)
        {
            game.loadDefaul($"v{stage}");
            return;
        }
        var place = new StagePlacer(game, stage is 13 or 14 ? RaisedBrickY : BoardTemplates.BrickY);
        Bricks[stage](place);
    }

    public void BuildSteel(GameManager game, int stage)
    {
        if (Steel.TryGetValue(stage, out var build)) build(new StagePlacer(game));
    }
}
