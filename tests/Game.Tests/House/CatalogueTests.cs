/*
 * Checks that a catalogue built by hand from two lists of entries numbers its pieces in one run
 * from zero, across both part levels.
 */
using System.Numerics;
using Tovik.House;

namespace Tovik.Tests.House;

public sealed class CatalogueTests
{
    [Fact]
    public void IdsRunOverBothPartLevelsInListedOrder()
    {
        var catalogue = new DecoCatalogue(
        [
            [new DecoEntry(80, new Vector2(-2f, 3f)), new DecoEntry(120, new Vector2(0.5f, 3f))],
            [new DecoEntry(300, new Vector2(1f, -2f)), new DecoEntry(250, new Vector2(2f, -2f)), new DecoEntry(900, new Vector2(0f, 0f))],
        ]);

        Assert.Equal([0, 1, 2, 3, 4], catalogue.Pieces.Select(piece => piece.Id));
        Assert.Equal([1, 1, 2, 2, 2], catalogue.Pieces.Select(piece => piece.Level));
        Assert.Equal((2, 3, 2), (catalogue.CountAt(1), catalogue.CountAt(2), catalogue.LevelCount));
        // Two pieces come before level two, so its second entry has id 2 + 1 = 3.
        Assert.Equal(new DecoPiece(3, 2, 250, new Vector2(2f, -2f)), catalogue.Find(3));
        // Ids end at 4, so 5 is the first with no piece.
        Assert.Null(catalogue.Find(5));
    }
}
