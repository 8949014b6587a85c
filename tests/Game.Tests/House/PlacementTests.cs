/*
 * Covers the two halves of placing a piece: the distance test that decides whether a drop snaps,
 * and HouseDecorations.Place, which changes the lists. Place accepts only an idle piece, moves its
 * id from bought to completed and may open the next part level. The tests read the fixture's
 * recorded saves, because both lists and the part level have to be written together in one save.
 */
using System.Numerics;
using Tovik.House;

namespace Tovik.Tests.House;

/// <summary>Dropping an idle piece near its spot, and what a placement changes.</summary>
[Collection("Game")]
public sealed class PlacementTests
{
    /// <summary>
    /// The limit is the straight distance and excludes 1 itself. An offset of (-0.7, 0.7) is about
    /// 0.99 away and snaps, while (0.71, -0.71) is about 1.004 away and does not, though each axis
    /// is below 1.
    /// </summary>
    public static TheoryData<float, float, bool> Drops => new()
    {
        // offset from the spot, snaps
        { 0f, 0f, true },
        { 0.99f, 0f, true },
        { 0f, -0.99f, true },
        { 1f, 0f, false },
        { 0f, 1f, false },
        { -0.7f, 0.7f, true },
        { 0.71f, -0.71f, false },
        { 3f, 4f, false },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void ADropWithinOneUnitOfTheSpotSnapsAndFartherFloatsOn(float dx, float dy, bool snaps)
    {
        var spot = HouseFixture.House(3, 2).Find(4)!.Spot;

        Assert.Equal(snaps, Placement.IsMatch(spot + new Vector2(dx, dy), spot));
    }

    [Fact]
    public void APlacedPieceMovesFromTheBoughtListToTheEndOfTheCompletedOneInOneSave()
    {
        using var house = new HouseFixture(stored: store =>
        {
            store.Completed = [1];
            store.Bought = [2, 0];
        });

        var result = house.Decorations.Place(house.Piece(2));

        // The second value is 0 because piece 0 is still unplaced, so no part level opens.
        Assert.Equal(new PlaceResult(true, 0), result);
        Assert.Equal(DecoState.Placed, house.Decorations.StateOf(house.Piece(2)));
        var save = Assert.Single(house.Store.Saves);
        Assert.Equal(1, save.PartLevel);
        Assert.Equal([1, 2], save.Completed);
        Assert.Equal([0], save.Bought);
    }

    /// <summary>
    /// Piece 1 is in neither list in both rows, so it is still in the shop. A refusal must leave
    /// the lists alone and write no save.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new[] { 0 })]
    [InlineData(new[] { 0 }, new int[0])]
    public void OnlyAnIdlePieceCanBePlaced(int[] bought, int[] completed)
    {
        using var house = new HouseFixture(stored: store =>
        {
            store.Bought = [.. bought];
            store.Completed = [.. completed];
        });

        Assert.Equal(PlaceResult.Refused, house.Decorations.Place(house.Piece(1)));
        Assert.Empty(house.Store.Saves);
        Assert.Equal(completed, house.Store.Completed);
    }

    [Fact]
    public void PlacingTheLastLevelOnePieceOpensLevelTwoAndSavesItWithThePlacement()
    {
        using var house = new HouseFixture(stored: store =>
        {
            store.Completed = [0, 2];
            store.Bought = [1];
        });
        Assert.False(house.Decorations.IsForSale(house.Piece(3)));

        var result = house.Decorations.Place(house.Piece(1));

        Assert.True(result.OpensPartLevel);
        Assert.Equal(2, result.OpenedPartLevel);
        var save = Assert.Single(house.Store.Saves);
        Assert.Equal(2, save.PartLevel);
        // New ids go to the end, so the list keeps the order of placement and not the order of
        // ids.
        Assert.Equal([0, 2, 1], save.Completed);
        Assert.Empty(save.Bought);
        Assert.True(house.Decorations.IsForSale(house.Piece(3)));
        Assert.True(house.Decorations.IsForSale(house.Piece(4)));
    }

    [Fact]
    public void EveryPlacementOfAWholeHouseSavesAPartLevelThatMatchesTheListsBesideIt()
    {
        using var house = new HouseFixture(levelOne: 2, levelTwo: 2);

        house.BuyAndPlace(4);

        // Buying and placing each save once, in turn, so the odd indexes are the placements. With
        // two pieces per level the second placement opens level 2 and the fourth gives 3, one past
        // the last level with pieces.
        var placements = house.Store.Saves.Where((_, i) => i % 2 == 1).ToList();
        Assert.Equal([1, 2, 2, 3], placements.Select(save => save.PartLevel));
        foreach (var save in house.Store.Saves) Assert.Empty(save.Completed.Intersect(save.Bought));
        Assert.Equal(3, house.Decorations.PartLevel);
    }

    [Fact]
    public void TheFirstPlacementEverStartsTheIncomeClockAndLaterOnesLeaveIt()
    {
        using var house = new HouseFixture(stored: store => store.Bought = [0, 1]);

        house.Decorations.Place(house.Piece(0));
        var started = house.Store.ClaimedTime;
        house.ClockNow.Advance(TimeSpan.FromMinutes(3));
        house.Decorations.Place(house.Piece(1));

        Assert.Equal(HouseFixture.Start.ToFileTimeUtc(), started);
        Assert.Equal(started, house.Store.ClaimedTime);
        // Three minutes after the first placement give 180 coins, below the level 2 cap of 600. A
        // clock restarted by the second placement would give 0.
        Assert.Equal(180, house.Income.Earned);
    }
}
