using System.Numerics;
using Tovik.Match;

namespace Tovik.Tests.Match3;

using Constant = Tovik.Match.Constant;

public sealed class BoardTests
{
    public static TheoryData<string[], int, bool> Shapes => new()
    {
        { BoardPicture.Corner("A", "AA"), 3, true },                // L of three
        { BoardPicture.Corner("AA", "AA"), 4, true },               // square
        { BoardPicture.Corner("A", "A", "A"), 3, true },            // straight column
        { BoardPicture.Corner(".A", "AAA"), 4, true },              // T
        { BoardPicture.Corner("..AA", ".AA", "AA"), 6, true },      // staircase, every step an edge
        { BoardPicture.Corner("..A", "AA"), 2, false },             // a pair with a third touching only diagonally
        { BoardPicture.Corner("A.A", "A.A"), 2, false },            // two columns of two with a gap
        { BoardPicture.Corner("AAA", "A.A", "AAA"), 8, true },      // a ring round another kind
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void AGroupIsTheConnectedRegionOfOneKindAroundTheBottomLeftTile(string[] picture, int size, bool isMatch)
    {
        var board = BoardPicture.Parse(picture);

        var group = board.GetLinkedMatch(board.GetTile(0, 0)!);

        Assert.Equal(size, group.Count);
        Assert.Equal(isMatch, group.Count >= Constant.MinMatchCount);
        Assert.All(group.Items, tile => Assert.Equal(0, tile.TypeId));
    }

    [Fact]
    public void AGroupStartsWithItsTileAndGoesDepthFirstRightLeftUpDown()
    {
        var board = BoardPicture.Parse(BoardPicture.Corner("AA", "AA"));

        var cells = board.GetLinkedMatch(board.GetTile(0, 0)!).Items.Select(t => (t.TileX, t.TileY));

        Assert.Equal([(0, 0), (1, 0), (1, 1), (0, 1)], cells);
    }

    [Fact]
    public void NeighboursComeRightLeftUpDownAndStopAtTheEdges()
    {
        var board = BoardPicture.Parse(BoardPicture.Corner());
        var inside = new List<MatchTile>();
        var corner = new List<MatchTile>();

        board.GetNeighbors(board.GetTile(3, 3)!, inside);
        board.GetNeighbors(board.GetTile(7, 6)!, corner);

        Assert.Equal([(4, 3), (2, 3), (3, 4), (3, 2)], inside.Select(t => (t.TileX, t.TileY)));
        Assert.Equal([(6, 6), (7, 5)], corner.Select(t => (t.TileX, t.TileY)));
    }

    // Offsets from the position of tile (3, 2): the column is the nearest one, the row is floored.
    [Theory]
    [InlineData(0f, 0f, 3, 2)]
    [InlineData(0f, -0.3f, 3, 1)]      // just below the tile's position: the row below
    [InlineData(-0.5f, 0f, 3, 2)]      // half a unit to the left: still the same column
    [InlineData(0.57f, 0.01f, 3, 2)]
    [InlineData(0.6f, 0.01f, 4, 2)]    // past the midpoint to the next column
    [InlineData(-0.6f, 0.01f, 2, 2)]
    [InlineData(0f, 1.1f, 3, 2)]       // the band reaches up to the next row's position
    [InlineData(0f, 1.16f, 3, 3)]
    public void APointPicksTheNearestColumnAndTheFlooredRow(float dx, float dy, int x, int y)
    {
        var board = BoardPicture.Parse(BoardPicture.Corner());
        var pos = Board.GetTilePos(3, 2);

        var tile = board.GetTile(new Vector2(pos.X + dx, pos.Y + dy));

        Assert.Same(board.GetTile(x, y), tile);
    }

    [Theory]
    [InlineData(-0.6f, 0.1f)]                                   // left of column 0's band
    [InlineData(0f, -0.01f)]                                    // just below row 0
    [InlineData(7 * Constant.TileWidth + 0.6f, 0.1f)]           // right of column 7
    [InlineData(0f, 7 * Constant.TileHeight)]                   // above row 6
    public void APointOffTheBoardPicksNothing(float x, float y)
    {
        var board = BoardPicture.Parse(BoardPicture.Corner());

        Assert.Null(board.GetTile(new Vector2(x, y)));
    }
}
