/*
 * Names what an Animal is doing; Init starts it at Move, not at the zero value Idle.
 */
namespace Tovik.Cowboy;

public enum AnimalState
{
    Idle = 0,
    Move = 1,
    Fear = 2,
    Resist = 3,
    Happy = 4,
    Sit = 5,
    IsDragged = 6,
}
