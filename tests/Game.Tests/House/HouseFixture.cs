using System.Numerics;
using DavoZadevor.Engine;
using Tovik.House;

namespace Tovik.Tests.House;

/// <summary>The house's saved fields in memory, with a copy of the lists taken at every save.</summary>
internal sealed class FakeHouseStore : IHouseStore
{
    public int Coin { get; set; }

    public int PartLevel { get; set; } = 1;

    public List<int> Completed { get; set; } = [];

    public List<int> Bought { get; set; } = [];

    public int ClaimTimer { get; set; }

    public long ClaimedTime { get; set; }

    public List<(int PartLevel, int[] Completed, int[] Bought, int ClaimTimer)> Saves { get; } = [];

    public void SpendCoin(int amount) => Coin -= amount;

    public void AddCoin(int amount)
    {
        Coin += amount;
        Save();
    }

    public void Save() => Saves.Add((PartLevel, [.. Completed], [.. Bought], ClaimTimer));
}

/// <summary>A small house away from the origin, a fixed clock and the model over a fake record.</summary>
internal sealed class HouseFixture : IDisposable
{
    public static readonly DateTime Start = new(2025, 7, 14, 9, 30, 0, DateTimeKind.Utc);

    public HouseFixture(int levelOne = 3, int levelTwo = 2, Action<FakeHouseStore>? stored = null)
    {
        Clock.Current = ClockNow;
        Catalogue = House(levelOne, levelTwo);
        stored?.Invoke(Store);
        Decorations = new HouseDecorations(Catalogue, Store);
    }

    public ManualClock ClockNow { get; } = new(Start);

    public FakeHouseStore Store { get; } = new();

    public DecoCatalogue Catalogue { get; }

    public HouseDecorations Decorations { get; }

    public HouseIncome Income => Decorations.Income;

    public DecoPiece Piece(int id) => Catalogue.Find(id)!;

    /// <summary>Level-one pieces cost 100 + 10 x id, level-two ones 500; spots sit on a row above the floor.</summary>
    public static DecoCatalogue House(int levelOne, int levelTwo) => new(
    [
        [.. Enumerable.Range(0, levelOne).Select(i => new DecoEntry(100 + 10 * i, new Vector2(-3.5f + i, 2.25f)))],
        [.. Enumerable.Range(0, levelTwo).Select(i => new DecoEntry(500, new Vector2(1.5f, -4f + 2 * i)))],
    ]);

    /// <summary>Buys and places pieces in id order, with the coins for them.</summary>
    public void BuyAndPlace(int count)
    {
        foreach (var piece in Catalogue.Pieces.Take(count))
        {
            Store.Coin += piece.Cost;
            Assert.Equal(BuyResult.Bought, Decorations.Buy(piece));
            Assert.True(Decorations.Place(piece).Placed);
        }
    }

    public void Dispose() => Clock.Current = new SystemClock();
}
