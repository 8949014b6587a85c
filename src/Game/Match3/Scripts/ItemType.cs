/*
 * Names the boosters, with None for nothing armed or offered.
 */
namespace Tovik.Match;

public enum ItemType
{
    None = -1,
    Bomb = 0,
    Shuffle = 1,
    Lightning = 2,
    Hammer = 3,
}
