/*
 * Checks that the path manager works through its queue one search at a time and survives being
 * switched off. The request classes adapt the search objects to the manager: each builds its
 * routine when asked, and the manager passes the found path to the callback. Tests queue requests,
 * advance the headless host and compare the order in which callbacks wrote to the shared list.
 */
using System.Collections;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Hosting;
using Tovik.PathFinding;

namespace Tovik.Tests.Toolkit;

internal sealed class AstarRequest(APathfinding<GridTile> search, GridTile from, GridTile to, Action<List<GridTile>> callback, bool isFull)
    : BaseAstarPathRequest<GridTile>(from, to, callback, isFull, null)
{
    public override IEnumerator Find(List<GridTile> result) => search.FindPath(result, _from, _to, null, _recalcTile, _isFull);
}

internal sealed class DijkstraRequest(DPathfinding<GridTile> search, GridTile from, GridTile to, Action<List<GridTile>> callback)
    : BaseDijkstraPathRequest<GridTile>(from, to, callback, true)
{
    public override IEnumerator Find(List<GridTile> result) => search.FindPath(result, _from, _to, null, null, _isFull, false);
}

/// <summary>One A* and one Dijkstra search object shared by every request, as the queue allows.</summary>
internal sealed class GridPathManager : PathManager<GridTile>
{
    /// <summary>
    /// Sharing one object per algorithm works only while searches don't overlap. Both must be
    /// assigned before a queued request runs.
    /// </summary>
    public APathfinding<GridTile> Astar = null!;
    public DPathfinding<GridTile> Dijkstra = null!;

    public override void FindPathAstar(GridTile from, GridTile to, Action<List<GridTile>> callback, bool isFull, Func<GridTile, TileCalc>? recalcTile) =>
        _pathRequests.Enqueue(new AstarRequest(Astar, from, to, callback, isFull));

    public override void FindPathDijkstra(GridTile from, GridTile to, Action<List<GridTile>> callback) =>
        _pathRequests.Enqueue(new DijkstraRequest(Dijkstra, from, to, callback));
}

[Collection("Game")]
public sealed class PathManagerTests
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Two open rows of 25 make 50 tiles, which is also the size given to both searches.
    /// </summary>
    private readonly PathGrid grid = new(false, new string('.', 25), new string('.', 25));
    private readonly GridPathManager manager;
    private readonly List<string> done = [];

    public PathManagerTests()
    {
        GameLoop.Reset();
        manager = new SceneObject("Paths").AddComponent<GridPathManager>();
        manager.Astar = new APathfinding<GridTile>(grid.Size);
        manager.Dijkstra = new DPathfinding<GridTile>(grid.Size);
    }

    [Fact]
    public void RequestsRunOneAtATimeInArrivalOrder()
    {
        // The longest search is queued first; if requests ran side by side, a shorter one would
        // finish ahead of it. The middle path lists every tile because the Dijkstra request always
        // asks for the full path.
        manager.FindPathAstar(grid[0, 0], grid[24, 0], p => done.Add("a " + PathGrid.Text(p)), false, null);
        manager.FindPathDijkstra(grid[0, 1], grid[3, 1], p => done.Add("d " + PathGrid.Text(p)));
        manager.FindPathAstar(grid[24, 1], grid[20, 1], p => done.Add("b " + PathGrid.Text(p)), false, null);

        host.RunFrames(30);

        Assert.Equal(["a (0,0) (24,0)", "d (0,1) (1,1) (2,1) (3,1)", "b (24,1) (20,1)"], done);
    }

    [Fact]
    public void SearchStoppedBySwitchingTheManagerOffRunsAgainWhenItComesBack()
    {
        manager.FindPathAstar(grid[0, 0], grid[24, 0], p => done.Add("a " + PathGrid.Text(p)), false, null);
        manager.FindPathAstar(grid[0, 1], grid[2, 1], p => done.Add("b " + PathGrid.Text(p)), false, null);
        // Two frames are too few for a path of 25 tiles at ten expansions per frame, so the first
        // search is stopped midway.
        host.RunFrames(2);

        manager.Owner.SetActive(false);
        host.RunFrames(5);
        Assert.Empty(done);
        manager.Owner.SetActive(true);
        host.RunFrames(30);

        // The interrupted request keeps its place, and each callback runs exactly once.
        Assert.Equal(["a (0,0) (24,0)", "b (0,1) (2,1)"], done);
    }
}
