/*
 * Loads houses from saved lists that hold repeated ids or the same id as both placed and bought.
 * The lists are set through the fixture's stored callback, and the tests then read the store, the
 * piece states and the counts derived from them.
 */
using Tovik.House;

namespace Tovik.Tests.House;

/// <summary>Reading saved lists that repeat or contradict themselves.</summary>
[Collection("Game")]
public sealed class LoadTests
{
    /// <summary>
    /// Repeats keep their first position, and ids already placed leave the bought list. In the last
    /// row [3, 0, 3] becomes [3, 0], and [0, 0, 3, 4, 4] loses 0 and 3 and keeps one 4.
    /// </summary>
    public static TheoryData<int[], int[], int[], int[], string> Saves => new()
    {
        // saved completed, saved bought, completed after, bought after, state of pieces 0 to 4
        { [], [], [], [], "SSSSS" },
        { [1, 1, 0], [], [1, 0], [], "PPSSS" },
        { [], [2, 2, 2], [], [2], "SSISS" },
        { [0, 2], [2, 1, 0], [0, 2], [1], "PIPSS" },
        { [3, 0, 3], [0, 0, 3, 4, 4], [3, 0], [4], "PSSPI" },
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void APlacedIdWinsOverABoughtOneAndRepeatsAreDropped(int[] completed, int[] bought, int[] completedAfter, int[] boughtAfter, string states)
    {
        using var house = new HouseFixture(stored: store =>
        {
            store.Completed = [.. completed];
            store.Bought = [.. bought];
        });

        Assert.Equal(completedAfter, house.Store.Completed);
        Assert.Equal(boughtAfter, house.Store.Bought);
        Assert.Equal(states, string.Concat(house.Catalogue.Pieces.Select(piece => Letter(house.Decorations.StateOf(piece)))));
    }

    /// <summary>
    /// Level one has pieces 0, 1 and 2. Counting the three saved zeros separately would make the
    /// level look finished before pieces 1 and 2 are placed.
    /// </summary>
    [Fact]
    public void ARepeatedPlacedIdCountsOnceForTheLevelAndThePartLevelOpensOnlyWithTheRealLastPiece()
    {
        using var house = new HouseFixture(stored: store =>
        {
            store.Completed = [0, 0, 0];
            store.Bought = [1, 2, 0];
        });

        Assert.Equal(1, house.Decorations.PlacedCount);
        Assert.Equal(1, house.Income.CoinLevel);
        Assert.False(house.Decorations.Place(house.Piece(1)).OpensPartLevel);
        Assert.Equal(PlaceResult.Refused, house.Decorations.Place(house.Piece(0)));
        Assert.True(house.Decorations.Place(house.Piece(2)).OpensPartLevel);
        Assert.Equal(2, house.Decorations.PartLevel);
    }

    private static char Letter(DecoState state) => state switch
    {
        DecoState.Placed => 'P',
        DecoState.Idle => 'I',
        _ => 'S',
    };
}
