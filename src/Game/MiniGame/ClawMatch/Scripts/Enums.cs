/*
 * Defines directions, modes and difficulties; FieldPlan compares and calculates with Difficulty's
 * numbers.
 */
namespace Tovik.ClawMatch;

public enum MoveDir
{
    None = 0,
    Left = 1,
    Up = 2,
    Right = 3,
    Down = 4,
}

public enum Mode
{
    Single = 0,
    Dual = 1,
}

public enum Difficulty
{
    Easy = 0,
    Normal = 1,
    Hard = 2,
}
