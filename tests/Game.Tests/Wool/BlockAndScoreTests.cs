/*
 * Checks how GameUtils groups matched tiles into blocks and what score it gives them. The score
 * tests build bare tiles, since block size and the big tile decide the expected score there. The
 * block tests parse a drawn board, whose links between tiles decide what belongs together. A cell
 * is two units wide, so column c, row r of a drawing lies at (2c, 2r), with row 0 at the bottom.
 */
using Tovik.Wool;

namespace Tovik.Tests.Wool;

[Collection("Game")]
public sealed class BlockAndScoreTests
{
    private static List<Tile> Block(int size) => [.. Enumerable.Range(0, size).Select(i => new Tile(new(0, 2 * i)))];

    [Theory]
    [InlineData(3, 30)]
    [InlineData(4, 50)]
    [InlineData(5, 90)]
    [InlineData(6, 150)]
    [InlineData(7, 250)]
    [InlineData(8, 250)]
    public void ABlockScoresByItsSize(int size, int score)
    {
        Assert.Equal(score, GameUtils.CalculateScore([Block(size)], bigTile: null));
    }

    [Fact]
    public void ABlockHoldingTheBigTileScoresTenMoreAndTheBigTileCountsOnce()
    {
        var block = Block(7);
        var big = new Tile(new(5, 5)) { type = TileType.Big };
        block.Add(big);

        // Seven tiles plus the big tile give 250 + 10. In the next assertion neither block holds
        // the big tile, so passing it adds nothing.
        Assert.Equal(260, GameUtils.CalculateScore([block], big));
        Assert.Equal(250 + 30, GameUtils.CalculateScore([Block(8), Block(3)], big));
    }

    [Fact]
    public void EachGroupGivesOneBlockStartingWithTheCentresNeighbours()
    {
        var board = WoolBoards.Parse(
        [
            "7.....",
            "77....",
            "7.....",
            "......",
            "...7..",
            "..777.",
        ]);
        var centres = board.allTiles.Where(t => t.HasMatchColor()).ToList();

        var blocks = GameUtils.CreateBlocks(centres);

        Assert.Equal(2, blocks.Count);
        // The centre (0, 8) comes last, after its neighbours above, to the right and below.
        Assert.Equal([new(0, 10), new(2, 8), new(0, 6), new(0, 8)], blocks[0].Select(t => t.Pos));
        Assert.Equal(4, blocks[1].Count);
        Assert.Contains(board.At(3, 1), blocks[1]);
    }

    [Fact]
    public void ABlockFollowsSameColouredLinksBeyondTheCentresNeighbours()
    {
        var board = WoolBoards.Parse(
        [
            "......",
            "......",
            "......",
            "...777",
            "...7..",
            "7777..",
        ]);

        var block = GameUtils.CreateBlockFrom(board.At(1, 0));

        // Four tiles in row 0, one in row 1 and three in row 2 form one chain.
        Assert.Equal(8, block.Count);
        Assert.Equal(block.Count, block.Distinct().Count());
        Assert.Contains(board.At(5, 2), block);
    }
}
