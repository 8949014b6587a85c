namespace BrickBreaker;

/// <summary>What each stage puts on the board: steel with the floor, bricks after it.</summary>
public interface IStageLayouts
{
    void BuildSteel(GameManager game, int stage);

    void BuildBricks(GameManager game, int stage);
}
