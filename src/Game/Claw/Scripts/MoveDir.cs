/*
 * Names four directions plus None, the zero a default value holds.
 */
namespace Tovik.Claw;

public enum MoveDir
{
    None = 0,
    Left = 1,
    Up = 2,
    Right = 3,
    Down = 4,
}
