namespace BrickBreaker;

/// <summary>
/// A mode's four game files read and checked together, so a load either has everything it needs or touches
/// nothing: a game with lives, one paddle, at least one brick.
/// </summary>
public sealed record SavedGame(GMXml State, BallXml Ball, PlayerXml Paddle, BrickContainerXml Bricks)
{
    public const int MaxHits = Brick.MaxLevel + 1;

    public static SavedGame? Read(int mode)
    {
        var state = SaveLoad.loadGM(SaveLoad.GameFile(mode, 1));
        var ball = SaveLoad.loadBong(SaveLoad.GameFile(mode, 2));
        var paddles = SaveLoad.LoadPlayer(SaveLoad.GameFile(mode, 3));
        var bricks = SaveLoad.loadGach(SaveLoad.GameFile(mode, 4));
        if (state == null || ball == null || paddles == null || bricks == null) return null;
        if (state.life <= 0 || paddles.pL.Count != 1 || bricks.pL.Count == 0) return null;
        state.man = Math.Clamp(state.man, 0, GameManager.StageCount - 1);
        foreach (var b in bricks.pL)
        {
            b.lv = Math.Clamp(b.lv, 0, Brick.MaxLevel);
            b.hp = Math.Clamp(b.hp, 1, MaxHits);
        }
        return new SavedGame(state, ball, paddles.pL[0], bricks);
    }
}
