/*
 * Pins the rules of tiles on a board: which neighbours they link, when colours match, which tile a
 * point hits, and how colours and locks change. Boards are parsed from text with the top row
 * first, and At(column, row) counts rows from the bottom, so a cell lies at (2 * column, 2 * row).
 * The matching rules follow the neighbour links, so the link tests come first and the later ones
 * build on them.
 */
using Tovik.Wool;

namespace Tovik.Tests.Wool;

[Collection("Game")]
public sealed class TileRuleTests
{
    [Theory]
    [InlineData(0, 0, new[] { Tile.Left, Tile.Down })]
    [InlineData(5, 5, new[] { Tile.Up, Tile.Right })]
    [InlineData(0, 5, new[] { Tile.Left, Tile.Up })]
    [InlineData(5, 0, new[] { Tile.Right, Tile.Down })]
    [InlineData(0, 3, new[] { Tile.Left })]
    [InlineData(3, 5, new[] { Tile.Up })]
    [InlineData(2, 2, new int[0])]
    public void CornersAndEdgesLeaveTheDirectionsOffTheBoardEmpty(int column, int row, int[] empty)
    {
        var board = WoolBoards.Parse(WoolBoards.Plain);
        var tile = board.At(column, row);

        Assert.Equal(4, tile.neighbors.Count);
        // The index in neighbors is the direction itself, and a side off the board keeps its slot
        // as null. Removing the nulls would shift the other directions.
        for (var d = 0; d < 4; d++) Assert.Equal(empty.Contains(d), tile.neighbors[d] is null);
    }

    [Fact]
    public void NeighboursAreTheAdjacentCellsInTheOrderLeftUpRightDown()
    {
        var board = WoolBoards.Parse(WoolBoards.Plain);

        var links = board.At(3, 2).neighbors.Select(n => n!.Pos);

        Assert.Equal([new(4, 4), new(6, 6), new(8, 4), new(6, 2)], links);
    }

    /// <summary>
    /// The big tile has two neighbours per side, stored as two rounds of left, up, right, down: (2,
    /// 4) and (2, 6) on the left are entries 0 and 4. An entry's index modulo 4 is therefore its
    /// direction.
    /// </summary>
    [Fact]
    public void TheBigTileLinksTheEightCellsAlongItsSidesAndItsNeighboursLinkIt()
    {
        var board = WoolBoards.Parse(WoolBoards.BigTileInTheMiddle);
        var big = board.bigTile!;

        Assert.Equal(new TilePos(5, 5), big.Pos);
        Assert.Equal(
            [new(2, 4), new(4, 8), new(8, 6), new(6, 2), new(2, 6), new(6, 8), new(8, 4), new(4, 2)],
            big.neighbors.Select(n => n!.Pos));
        Assert.Same(big, board.At(1, 2).neighbors[Tile.Right]);
        Assert.Same(big, board.At(2, 4).neighbors[Tile.Down]);
        Assert.Same(big, board.At(3, 1).neighbors[Tile.Up]);
        Assert.Same(big, board.At(4, 3).neighbors[Tile.Left]);
    }

    /// <summary>
    /// A match needs a tile with two neighbours of its colour. In the line on row 1 that is just
    /// the middle tile at column 3, and the ends can be cleared because they touch it. In a pair
    /// each tile has one such neighbour, so neither qualifies.
    /// </summary>
    [Fact]
    public void APairIsNoMatchButALineOfThreeIsAndItsEndsCanBeCleared()
    {
        var board = WoolBoards.Parse(
        [
            "......",
            "......",
            ".77...",
            "......",
            "..777.",
            "......",
        ]);

        Assert.False(board.At(1, 3).HasMatchColor());
        Assert.False(board.At(1, 3).CanDestroy());
        Assert.False(board.At(2, 3).CanDestroy());
        Assert.True(board.At(3, 1).HasMatchColor());
        Assert.False(board.At(2, 1).HasMatchColor());
        Assert.True(board.At(2, 1).CanDestroy());
        Assert.True(board.At(4, 1).CanDestroy());
    }

    [Fact]
    public void TheBigTileIsACentreWithTwoOfItsColourOnDifferentSides()
    {
        var board = WoolBoards.Parse(
        [
            "......",
            "..7...",
            "..BB..",
            "..BB7.",
            "......",
            "......",
        ], bigColor: WoolBoards.Wool);

        Assert.True(board.bigTile!.HasMatchColor());
        Assert.True(board.At(2, 4).CanDestroy());
    }

    /// <summary>
    /// A normal tile reaches 1 unit from its centre and the big one 2, with the border excluded.
    /// (1, 0) lies between two tiles and hits neither, (2.9, 0.5) is still inside the tile at (2,
    /// 0), and (5, 3) is on the lower border of the big tile, which spans 3 to 7.
    /// </summary>
    [Fact]
    public void APointOnATilesEdgeBelongsToNoTile()
    {
        var board = WoolBoards.Parse(WoolBoards.BigTileInTheMiddle);

        Assert.Null(board.GetTile(1, 0));
        Assert.Null(board.GetTile(2, 3));
        Assert.Same(board.At(1, 0), board.GetTile(2.9f, 0.5f));
        Assert.Same(board.bigTile, board.GetTile(6.5f, 6.5f));
        Assert.Null(board.GetTile(5, 3));
    }

    /// <summary>
    /// Shuffling yields 0 to 6, so 7 also goes to 0 and is never produced, although ChangeColor can
    /// draw it.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 4)]
    [InlineData(5, 6)]
    [InlineData(6, 0)]
    [InlineData(7, 0)]
    public void ShuffleColorStepsToTheNextColourAndWrapsAfterSix(int color, int next)
    {
        var tile = new Tile(new(0, 0)) { color = color };

        tile.ShuffleColor();

        Assert.Equal(next, tile.color);
    }

    [Fact]
    public void ChangeColorDrawsEightColoursUpToTheHighestIndexInclusive()
    {
        using var fixture = new WoolFixture();
        var tile = new Tile(new(0, 0));

        // With even odds, 400 draws make missing one of eight colours practically impossible, so
        // the random test is stable.
        var drawn = Enumerable.Range(0, 400).Select(_ =>
        {
            tile.ChangeColor(7);
            return tile.color;
        }).ToHashSet();

        Assert.Equal(Enumerable.Range(0, 8), drawn.Order());
    }

    /// <summary>
    /// TryAddLock leaves big and explosive tiles unlocked without throwing, so callers may try it
    /// on any of these kinds.
    /// </summary>
    [Fact]
    public void LocksTakeOnlyOnNormalTilesThatAreNotExplosive()
    {
        var big = new Tile(new(1, 1)) { type = TileType.Big };
        var explosive = new Tile(new(0, 4));
        explosive.AddExplosive();
        var plain = new Tile(new(0, 6));

        foreach (var tile in new[] { big, explosive, plain }) tile.TryAddLock();

        Assert.False(big.IsLocked);
        Assert.False(explosive.IsLocked);
        Assert.True(plain.IsLocked);
        plain.ResetEffect();
        Assert.False(plain.IsLocked);
    }
}
