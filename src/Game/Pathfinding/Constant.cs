/*
 * Holds pathfinding settings; both searches yield once per WAIT_COUNT expanded tiles.
 */
namespace Tovik.PathFinding;

public static class Constant
{
    public const int UNMOVEABLE_TILE_MOVEMENT_COST = 1000;
    public const int WAIT_COUNT = 10;
    public const int FOUR_NEIGHBOUR = 4;
    public const int EIGHT_NEIGHBOUR = 8;
}
