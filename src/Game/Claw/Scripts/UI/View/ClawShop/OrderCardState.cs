namespace Tovik.Claw;

/// <summary>One order line against the stock: how many are held and how many the order wants.</summary>
public readonly record struct OrderLineState(int Id, int Have, int Need)
{
    public bool IsShort => Have < Need;

    /// <summary>Diamonds for the missing units: creatures cost more than vegetables.</summary>
    public int MissingDiamonds => IsShort ? (Need - Have) * DiamondsPerUnit(Id) : 0;

    public string Text => $"{Have}/{Need}";

    public static int DiamondsPerUnit(int id) => id >= (int)ClawPrizeId.Pumo ? Constant.DimaondForPumo : Constant.DimaondForVegi;
}

/// <summary>What an order card shows for the current stock: each line, whether the stock covers it, and the diamonds that make up the rest.</summary>
public sealed class OrderCardState
{
    private OrderCardState(IReadOnlyList<OrderLineState> lines)
    {
        Lines = lines;
        RequiredDiamond = lines.Sum(line => line.MissingDiamonds);
        IsEnough = lines.All(line => !line.IsShort);
    }

    public IReadOnlyList<OrderLineState> Lines { get; }

    public int RequiredDiamond { get; }

    public bool IsEnough { get; }

    public static OrderCardState Of(OrderData order, IReadOnlyDictionary<int, CollectionItem> stock) =>
        new([.. order.items.Select(item => new OrderLineState(item.id, stock.TryGetValue(item.id, out var held) ? held.amount : 0, item.amount))]);
}
