/*
 * The arm's directions on both axes; None means at rest.
 */
namespace Tovik.MasterKey;

public enum MoveDir
{
    None = 0,
    Down = 1,
    Right = 2,
    Up = 3,
    Left = 4,
}
