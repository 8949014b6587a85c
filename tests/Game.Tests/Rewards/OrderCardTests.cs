using Tovik.Claw;

namespace Tovik.Tests.Rewards;

public sealed class OrderCardTests
{
    private const int Carrot = 10;
    private const int Tomato = 11;
    private const int Corn = 13;
    private const int Candy = 100;
    private const int Bean = 101;

    /// <summary>Order lines and stock as (id, amount) pairs; the expected have/need texts, short lines, cover and diamond price.</summary>
    public static TheoryData<(int, int)[], (int, int)[], string[], bool[], bool, int> Cards => new()
    {
        // Covered, with more in stock than asked.
        { [(Carrot, 1), (Candy, 2)], [(Carrot, 3), (Candy, 2)], ["3/1", "2/2"], [false, false], true, 0 },
        // One vegetable short costs 1 diamond, two missing creatures 2 each.
        { [(Carrot, 2), (Candy, 2)], [(Carrot, 1)], ["1/2", "0/2"], [true, true], false, 1 + 2 * 2 },
        // A stock record left at 0 counts as nothing in stock.
        { [(Tomato, 1), (Bean, 1)], [(Tomato, 0), (Bean, 4)], ["0/1", "4/1"], [true, false], false, 1 },
        // Three lines, one covered, a vegetable line short by two and a creature line short by one.
        { [(Carrot, 1), (Corn, 2), (Bean, 1)], [(Carrot, 5), (Bean, 0)], ["5/1", "0/2", "0/1"], [false, true, true], false, 2 + 2 },
    };

    [Theory]
    [MemberData(nameof(Cards))]
    public void TheCardComparesEachLineWithTheStock((int, int)[] lines, (int, int)[] stock, string[] texts, bool[] shortLines, bool isEnough, int diamonds)
    {
        var order = new OrderData { items = [.. lines.Select(l => new CollectionItem(l.Item1, l.Item2))], price = 400 };
        var map = stock.ToDictionary(s => s.Item1, s => new CollectionItem(s.Item1, s.Item2));

        var state = OrderCardState.Of(order, map);

        Assert.Equal(texts, state.Lines.Select(line => line.Text));
        Assert.Equal(shortLines, state.Lines.Select(line => line.IsShort));
        Assert.Equal(isEnough, state.IsEnough);
        Assert.Equal(diamonds, state.RequiredDiamond);
    }
}
