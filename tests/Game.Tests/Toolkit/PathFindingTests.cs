/*
 * Checks the A* and Dijkstra searches, the tile geometry they build on, and the heap. Grids are
 * drawn as text, a search is created for the grid's tile count, and its routine is stepped to the
 * end while it fills a caller-supplied list. That list is then compared as text, so an empty
 * string means no path was found. Frame counts are tested separately, since a search spreads its
 * work over several frames.
 */
using System.Numerics;
using Tovik.PathFinding;

namespace Tovik.Tests.Toolkit;

public sealed class PathFindingTests
{
    private static readonly string[] Open = ["....."];

    private static readonly string[] Wall =
    [
        ".....",
        ".###.",
        ".....",
    ];

    private static readonly string[] Sealed =
    [
        "..#..",
        "..#..",
        "..#..",
    ];

    /// <summary>
    /// Columns are the grid, start x and y, target x and y, whether the full path is wanted, and
    /// the expected text. In the walled grid the upper and lower detours both take six steps, so
    /// those rows also fix which of the two equal routes wins.
    /// </summary>
    public static TheoryData<string[], int, int, int, int, bool, string> AstarCases => new()
    {
        // a straight run keeps only its ends unless the full path is asked for
        { Open, 0, 0, 4, 0, false, "(0,0) (4,0)" },
        { Open, 0, 0, 4, 0, true, "(0,0) (1,0) (2,0) (3,0) (4,0)" },
        // around the wall through the lower row, listing the turning points
        { Wall, 0, 1, 4, 1, false, "(0,1) (0,0) (4,0) (4,1)" },
        { Wall, 0, 1, 4, 1, true, "(0,1) (0,0) (1,0) (2,0) (3,0) (4,0) (4,1)" },
        // a wall between them: nothing
        { Sealed, 0, 1, 4, 1, true, "" },
        // the start is the target
        { Open, 2, 0, 2, 0, false, "(2,0)" },
    };

    [Theory]
    [MemberData(nameof(AstarCases))]
    public void AstarFindsTheShortestPath(string[] rows, int sx, int sy, int tx, int ty, bool full, string path)
    {
        var grid = new PathGrid(false, rows);
        var result = new List<GridTile>();

        PathGrid.Run(new APathfinding<GridTile>(grid.Size).FindPath(result, grid[sx, sy], grid[tx, ty], null, null, full));

        Assert.Equal(path, PathGrid.Text(result));
    }

    [Fact]
    public void AstarPrefersTheDiagonalAndPaysEntryCosts()
    {
        // The dear middle tile makes the straight line cost more than stepping round it.
        var grid = new PathGrid(true,
            "...",
            "...");
        // Rows are drawn top first, so the 9 sits at (1,1). Going straight costs 9 + 1 = 10 to
        // enter two tiles, while the detour enters four tiles at 1 each.
        var pricey = new PathGrid(false,
            ".9.",
            "...");
        var diagonal = new List<GridTile>();
        var around = new List<GridTile>();

        PathGrid.Run(new APathfinding<GridTile>(grid.Size).FindPath(diagonal, grid[0, 0], grid[1, 1], null, null, true));
        PathGrid.Run(new APathfinding<GridTile>(pricey.Size).FindPath(around, pricey[0, 1], pricey[2, 1], null, null, true));

        Assert.Equal("(0,0) (1,1)", PathGrid.Text(diagonal));
        Assert.Equal("(0,1) (0,0) (1,0) (2,0) (2,1)", PathGrid.Text(around));
    }

    [Fact]
    public void RecalcAndInvalidTilesWallOffTilesForOneSearchOnly()
    {
        var grid = new PathGrid(false, Wall);
        // One search object serves all three runs, so a block left behind by the first two would
        // show up in the third result.
        var search = new APathfinding<GridTile>(grid.Size);
        var blocked = grid[2, 0];
        var viaRecalc = new List<GridTile>();
        var viaInvalid = new List<GridTile>();
        var after = new List<GridTile>();

        // The callback answers for each tile whether it can be entered and at what cost; here it
        // closes (2,0) and keeps the tile's own cost. With the lower row cut, the route has to
        // take the upper one.
        PathGrid.Run(search.FindPath(viaRecalc, grid[0, 1], grid[4, 1], null, t => new TileCalc(t != blocked, t.cost), false));
        PathGrid.Run(search.FindPath(viaInvalid, grid[0, 1], grid[4, 1], [blocked], null, false));
        PathGrid.Run(search.FindPath(after, grid[0, 1], grid[4, 1], null, null, false));

        Assert.Equal("(0,1) (0,2) (4,2) (4,1)", PathGrid.Text(viaRecalc));
        Assert.Equal("(0,1) (0,2) (4,2) (4,1)", PathGrid.Text(viaInvalid));
        Assert.Equal("(0,1) (0,0) (4,0) (4,1)", PathGrid.Text(after));
    }

    /// <summary>
    /// The result stays empty, with no partial path to the tile beside the wall.
    /// </summary>
    [Fact]
    public void AstarNeverReachesAWalledTarget()
    {
        var grid = new PathGrid(false, "..#");
        var result = new List<GridTile>();

        PathGrid.Run(new APathfinding<GridTile>(grid.Size).FindPath(result, grid[0, 0], grid[2, 0], null, null, true));

        Assert.Empty(result);
    }

    [Theory]
    [InlineData(0, 1)]   // start is target: the first frame only waits
    [InlineData(4, 1)]   // five tiles expand within the first ten
    public void SearchWaitsAFrameBeforeEveryTenExpansions(int targetX, int frames)
    {
        var grid = new PathGrid(false, Open);

        Assert.Equal(frames, PathGrid.Run(new APathfinding<GridTile>(grid.Size).FindPath([], grid[0, 0], grid[targetX, 0], null, null, false)));
    }

    /// <summary>
    /// Pairs with the short cases above: the wait comes before each batch of ten, so the frame
    /// count is the number of expansions divided by ten, rounded up.
    /// </summary>
    [Fact]
    public void LongSearchSpreadsTenExpansionsPerFrame()
    {
        var grid = new PathGrid(false, new string('.', 25));

        // 25 expansions: waits before the 1st, 11th and 21st.
        Assert.Equal(3, PathGrid.Run(new APathfinding<GridTile>(grid.Size).FindPath([], grid[0, 0], grid[24, 0], null, null, false)));
    }

    [Fact]
    public void DijkstraFindsTheNearestTileMeetingTheCondition()
    {
        var grid = new PathGrid(false,
            ".....",
            ".#...",
            ".....");
        // From (0,2) the goal at (4,2) is four steps along the top row, while (1,0) is three steps
        // down the left side, so the second one must win.
        var goals = new HashSet<GridTile> { grid[4, 2], grid[1, 0] };
        var result = new List<GridTile>();

        PathGrid.Run(new DPathfinding<GridTile>(grid.Size).FindPath(result, grid[0, 2], goals.Contains, null, null, true, false));

        Assert.Equal("(0,2) (0,1) (0,0) (1,0)", PathGrid.Text(result));
    }

    [Theory]
    [InlineData(false, "(0,0) (1,0) (2,0)")]
    [InlineData(true, "(0,0) (1,0)")]   // stops beside the goal
    public void DijkstraToATileWithOrWithoutTouch(bool touch, string path)
    {
        var grid = new PathGrid(false, "....");
        var result = new List<GridTile>();

        PathGrid.Run(new DPathfinding<GridTile>(grid.Size).FindPath(result, grid[0, 0], grid[2, 0], null, null, true, touch));

        Assert.Equal(path, PathGrid.Text(result));
    }

    /// <summary>
    /// Touch ends the path beside the goal, yet a goal that is itself a wall gives nothing, even
    /// though (2,0) next to it can be reached. The second search meets a full-height wall and ends
    /// empty too.
    /// </summary>
    [Fact]
    public void DijkstraTouchNeedsAMoveableGoalAndFindsNothingPastAWall()
    {
        var walledGoal = new PathGrid(false, "...#");
        var sealedOff = new PathGrid(false, Sealed);
        var beside = new List<GridTile>();
        var none = new List<GridTile>();

        PathGrid.Run(new DPathfinding<GridTile>(walledGoal.Size).FindPath(beside, walledGoal[0, 0], walledGoal[3, 0], null, null, true, true));
        PathGrid.Run(new DPathfinding<GridTile>(sealedOff.Size).FindPath(none, sealedOff[0, 0], sealedOff[4, 0], null, null, true, false));

        Assert.Empty(beside);
        Assert.Empty(none);
    }

    /// <summary>
    /// The shorter offset is walked diagonally and the rest straight: (3,1) is one diagonal plus
    /// two straight steps, 1.4 + 2 = 3.4.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 3.4f)]
    [InlineData(2, 2, 2.8f)]
    [InlineData(0, 4, 4f)]
    public void DistanceCountsDiagonalStepsAtOnePointFour(int dx, int dy, float distance)
    {
        var a = new GridTile(0, 0, 0, 4);
        var b = new GridTile(1, dx, dy, 4);

        Assert.Equal(distance, a.Distance(b), 5);
    }

    /// <summary>
    /// Only the sign of each offset matters, so (2,3) is still up-right although the tiles aren't
    /// adjacent. Positive y is up.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, Direction.UpLeft)]
    [InlineData(0, 1, Direction.Up)]
    [InlineData(2, 3, Direction.UpRight)]
    [InlineData(-1, 0, Direction.Left)]
    [InlineData(0, 0, Direction.Center)]
    [InlineData(1, 0, Direction.Right)]
    [InlineData(-1, -1, Direction.DownLeft)]
    [InlineData(0, -2, Direction.Down)]
    [InlineData(1, -1, Direction.DownRight)]
    public void DirReadsTheGridOffset(int dx, int dy, Direction dir) =>
        Assert.Equal(dir, new GridTile(0, 5, 5, 4).Dir(new GridTile(1, 5 + dx, 5 + dy, 4)));

    /// <summary>
    /// A diagonal has no reverse here and yields Center, so callers can't use the result to walk a
    /// diagonal step back.
    /// </summary>
    [Theory]
    [InlineData(Direction.Left, Direction.Right)]
    [InlineData(Direction.Up, Direction.Down)]
    [InlineData(Direction.Down, Direction.Up)]
    [InlineData(Direction.UpLeft, Direction.Center)]
    public void GetReverseSwapsOnlyTheStraightDirections(Direction dir, Direction reverse) =>
        Assert.Equal(reverse, BaseTile<GridTile>.GetReverse(dir));
}

/// <summary>
/// Tests the heap on bare tiles, with the ordering supplied by a comparer. Items are added, taken
/// out from the top, and checked for membership along the way.
/// </summary>
public sealed class HeapTests
{
    private static GridTile Tile(int id) => new(id, id, 0, 4);

    /// <summary>
    /// The item that compares as greater leaves first, so the operands are swapped: for ids 1 and 5
    /// the result is positive and 1 comes out ahead.
    /// </summary>
    private static Heap<GridTile> MinById(int size) => new(size, (a, b) => b.id.CompareTo(a.id));

    [Fact]
    public void ContainsIsFalseForAnItemAlreadyTakenOut()
    {
        var heap = MinById(4);
        var only = Tile(2);
        heap.Add(only);

        Assert.Same(only, heap.RemoveFirst());

        Assert.False(heap.Contains(only));
        Assert.Equal(0, heap.Count);
    }

    [Fact]
    public void RemovesInPriorityOrderAndTracksMembership()
    {
        var heap = MinById(8);
        var tiles = new[] { 5, 1, 7, 3, 0, 6 }.Select(Tile).ToArray();
        foreach (var t in tiles) heap.Add(t);

        var order = new List<int>();
        while (heap.Count > 0)
        {
            var first = heap.RemoveFirst();
            // Membership has to end at the moment of removal, while other items are still in the
            // heap.
            Assert.False(heap.Contains(first));
            order.Add(first.id);
        }

        Assert.Equal([0, 1, 3, 5, 6, 7], order);
        Assert.DoesNotContain(tiles, heap.Contains);
    }

    [Fact]
    public void UpdateItemMovesARaisedItemUp()
    {
        var priority = new float[4] { 4, 3, 2, 1 };
        // The comparer reads the array on each comparison, so a priority can change while its item
        // is already in the heap.
        var heap = new Heap<GridTile>(4, (a, b) => priority[b.id].CompareTo(priority[a.id]));
        var tiles = Enumerable.Range(0, 4).Select(Tile).ToArray();
        foreach (var t in tiles) heap.Add(t);

        // Tile 0 goes from last (4) to first (0). Writing the array doesn't move anything in the
        // heap, so the update call must follow the write. Tile 3, with priority 1, is then next.
        priority[0] = 0;
        heap.UpdateItem(tiles[0]);

        Assert.Same(tiles[0], heap.RemoveFirst());
        Assert.Same(tiles[3], heap.RemoveFirst());
    }
}
