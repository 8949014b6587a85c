/*
 * Gates CatchManager's frame update: the animals walk only while the state is Idle.
 */
namespace Tovik.Cowboy;

public enum GameState
{
    Idle = 0,
    Catch = 1,
    Done = 2,
}
