namespace Tovik.Claw;

/// <summary>What a settled delivery paid and which order took the delivered one's place.</summary>
public readonly record struct DeliveryResult(int Coins, int Index, OrderData? Replacement);

/// <summary>
/// One delivery of an order, begun when the player sells and settled when the payout is made: the stock, the
/// diamonds and the order are taken and the coins paid together, in one save, exactly once.
/// </summary>
public sealed class OrderDelivery
{
    private OrderDelivery(OrderData order, int diamondCost)
    {
        Order = order;
        DiamondCost = diamondCost;
    }

    public OrderData Order { get; }

    /// <summary>Diamonds paid for the units the stock lacks; 0 when the stock covers the order.</summary>
    public int DiamondCost { get; }

    public bool IsDiamond => DiamondCost > 0;

    public bool IsSettled { get; private set; }

    /// <summary>
    /// A delivery when the stock covers the order now, or, with <paramref name="payDiamonds"/>, when the balance
    /// covers the missing units now; else null.
    /// </summary>
    public static OrderDelivery? TryBegin(UserData data, OrderData order, bool payDiamonds)
    {
        var state = OrderCardState.Of(order, data.GetStorageMap());
        if (state.IsEnough) return new OrderDelivery(order, 0);
        if (!payDiamonds || data.diamond < state.RequiredDiamond) return null;
        return new OrderDelivery(order, state.RequiredDiamond);
    }

    /// <summary>Takes the goods and diamonds, replaces the order and pays <paramref name="multiplier"/> times its price; null once settled.</summary>
    public DeliveryResult? Settle(UserData data, int multiplier)
    {
        if (IsSettled) return null;
        IsSettled = true;
        var stock = data.GetStorageMap();
        foreach (var line in Order.items)
            if (stock.TryGetValue(line.id, out var held)) held.amount = Math.Max(0, held.amount - line.amount);
        data.diamond = Math.Max(0, data.diamond - DiamondCost);
        var coins = multiplier * Order.price;
        data.coin = (int)Math.Min((long)data.coin + coins, int.MaxValue);
        var index = data.orders.IndexOf(Order);
        var replacement = index >= 0 ? data.ReplaceOrder(index) : null;
        data.Save();
        return new DeliveryResult(coins, index, replacement);
    }
}
