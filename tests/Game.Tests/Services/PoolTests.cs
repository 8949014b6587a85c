/*
 * Tests the object pool: the order in which idle objects go out, how they come back, and what
 * unknown keys return. The constructor resets the loop, builds an inactive "Tile" prefab and a
 * root, and has PoolManager.Init fill the pool with three copies under that root. The tests then
 * call the static Get and Retrieve.
 */
using DavoZadevor.Engine;

namespace Tovik.Tests.Services;

[Collection("Game")]
public sealed class PoolTests : IDisposable
{
    private sealed class Tile : Script;

    private sealed class Other : Script;

    private readonly Transform root;

    public PoolTests()
    {
        GameLoop.Reset();
        root = new SceneObject("Tiles").Transform;
        var original = new SceneObject("Tile");
        original.AddComponent<Tile>();
        original.SetActive(false);
        var manager = new SceneObject("Pools").AddComponent<PoolManager>();
        manager.poolObjects = [new PoolObject { root = root, prefab = original, amount = 3 }];
        PoolManager.Init();
    }

    public void Dispose() => GameLoop.Reset();

    private static Tile Take() => PoolManager.Get<Tile>("Tile") ?? throw new InvalidOperationException("no tile");

    /// <summary>
    /// Must be read before anything is taken or moved, as it records the root's children in the
    /// order they were made.
    /// </summary>
    private List<Component> MadeUpFront() => [.. root.Children.Select(child => child.Owner.GetComponent<Tile>()!)];

    [Fact]
    public void IdleObjectsGoOutInTheOrderTheyWereMadeThenNewOnesAreMade()
    {
        var upFront = MadeUpFront();

        Tile[] taken = [Take(), Take(), Take(), Take()];

        Assert.Equal(upFront, taken[..3]);
        Assert.DoesNotContain(taken[3], upFront);
        Assert.All(taken, tile => Assert.True(tile.Owner.ActiveSelf));
        Assert.Equal(4, root.ChildCount);
    }

    /// <summary>
    /// The pool works as a queue: with the first of three returned, the order out is second, third,
    /// first.
    /// </summary>
    [Fact]
    public void AReturnedObjectGoesOutAfterEveryObjectIdleBeforeIt()
    {
        var upFront = MadeUpFront();
        var first = Take();

        PoolManager.Retrieve(first);

        Assert.False(first.Owner.ActiveSelf);
        Assert.Equal([upFront[1], upFront[2], first], [Take(), Take(), Take()]);
    }

    [Fact]
    public void ARenamedObjectStillFindsItsPool()
    {
        var tile = Take();
        tile.Owner.Name = "Renamed";
        // Both the name and the parent are changed, so neither can lead back to the pool. Retrieve
        // must still find it and put the tile under the root again.
        tile.Transform.SetParent(null);

        PoolManager.Retrieve(tile);

        Assert.Same(root, tile.Transform.Parent);
        Take();
        Take();
        Assert.Same(tile, Take());
    }

    [Fact]
    public void ASecondReturnOfTheSameObjectIsIgnored()
    {
        var tile = Take();
        PoolManager.Retrieve(tile);
        PoolManager.Retrieve(tile);

        // If the second return were queued, the idle tiles would be two others and the same one
        // twice, and four takes would repeat it.
        Tile[] taken = [Take(), Take(), Take(), Take()];

        Assert.Equal(taken.Length, taken.Distinct().Count());
    }

    [Fact]
    public void AnUnknownKeyOrTypeGivesNothing()
    {
        // "Tiles" is the name of the root, not of the prefab, so it is no key. The lookups must
        // also create nothing, which the child count confirms.
        Assert.Null(PoolManager.Get<Tile>("Tiles"));
        Assert.Null(PoolManager.Get<Other>("Unknown"));
        Assert.Equal(3, root.ChildCount);
    }
}
