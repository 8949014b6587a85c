/*
 * Checks how IdlePieces chooses by arrival: among overlapping candidates the piece that arrived
 * last is picked, in whatever order they are listed, and a piece that was added but has not
 * arrived cannot be picked.
 */
using Tovik.House;

namespace Tovik.Tests.House;

/// <summary>Which waiting piece a touch picks.</summary>
public sealed class IdlePieceTests
{
    private static readonly DecoCatalogue Catalogue = HouseFixture.House(3, 0);

    private static DecoPiece Piece(int id) => Catalogue.Find(id)!;

    [Fact]
    public void OfOverlappingPiecesTheOneMadeIdleLaterIsPickedAndDrawsOnTop()
    {
        var idle = new IdlePieces();
        idle.AddArrived(Piece(2));
        idle.AddArrived(Piece(0));
        idle.AddArrived(Piece(1));

        Assert.Equal(Piece(1), idle.Pick([Piece(2), Piece(1), Piece(0)]));
        Assert.Equal(Piece(0), idle.Pick([Piece(0), Piece(2)]));
        // Sorting orders follow arrival and start at 3: piece 2 arrived first and gets 3, piece 1
        // arrived last and gets 5.
        Assert.Equal([3, 4, 5], new[] { idle.SortingOrder(Piece(2)), idle.SortingOrder(Piece(0)), idle.SortingOrder(Piece(1)) });
    }

    [Fact]
    public void APieceFlyingInFromTheShopIsPickedOnlyOnceItHasArrived()
    {
        var idle = new IdlePieces();
        idle.AddArrived(Piece(0));
        idle.Add(Piece(1));

        Assert.False(idle.IsPickable(Piece(1)));
        Assert.Equal(Piece(0), idle.Pick([Piece(0), Piece(1)]));
        Assert.Null(idle.Pick([Piece(1)]));

        idle.Arrive(Piece(1));

        Assert.Equal(Piece(1), idle.Pick([Piece(0), Piece(1)]));
    }
}
