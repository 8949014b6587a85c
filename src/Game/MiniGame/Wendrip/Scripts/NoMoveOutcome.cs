namespace Tovik.Wool;

public enum NoMoveOutcome
{
    /// <summary>Lives are left (or the mode costs none): play goes on on a new board.</summary>
    NewBoard,

    /// <summary>The last life is gone: the game is over and its save file deleted.</summary>
    GameOver,
}
