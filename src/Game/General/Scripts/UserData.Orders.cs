using DavoZadevor.Engine;
using Tovik.Extension;

namespace Tovik;

/// <summary>The daily orders: six per local day, each asking for two or three kinds of won prizes.</summary>
public sealed partial class UserData
{
    private const int OrdersPerDay = 6;
    private const int MaxCoveredForSeeding = 3;

    /// <summary>The day's orders, made anew and saved when none exist or they were made on another local date.</summary>
    public List<OrderData> GetOrders()
    {
        if (orders.Count > 0 && Utils.ConvertTime(orderRefreshTime).Date == Clock.Now.Date) return orders;

        orderRefreshTime = Utils.GetNowFT();
        orders.Clear();
        var rand = new Random(Clock.Now.Millisecond);
        var candidates = AssetHolder.Instance.prizeConfig.GetNonCurrencyItems();
        for (var i = 0; i < OrdersPerDay; i++) orders.Add(CreateOrder(rand, candidates));
        Save();
        return orders;
    }

    /// <summary>Puts a new order in place of a delivered one; the caller saves.</summary>
    public OrderData ReplaceOrder(int idx)
    {
        var rand = new Random(Clock.Now.Millisecond);
        var order = CreateOrder(rand, AssetHolder.Instance.prizeConfig.GetNonCurrencyItems());
        orders[idx] = order;
        return order;
    }

    /// <summary>
    /// Two or three distinct lines of 1 or 2 units (at most one line of 2), never the first candidate;
    /// with too few candidates the order gets as many lines as can be drawn.
    /// </summary>
    public OrderData CreateOrder(Random rand, IReadOnlyDictionary<int, PrizeData> records)
    {
        var keys = records.Keys.ToList();
        var lines = Math.Min(rand.Next(2, 4), Math.Max(0, keys.Count - 1));
        var order = new OrderData();
        var hasDouble = false;
        for (var i = 0; i < lines; i++)
        {
            var index = rand.Next(1, keys.Count);
            var amount = 1;
            if (!hasDouble && rand.Next(0, 10) > 6)
            {
                amount = 2;
                hasDouble = true;
            }
            order.items.Add(new CollectionItem(keys[index], amount));
            keys.RemoveAt(index);
        }
        order.CalcPrice();
        return order;
    }

    /// <summary>
    /// The prizes that the smallest open orders still miss, one entry per missing unit, shuffled: what the claw
    /// machine should favour. Empty once three lines are already covered by the stock.
    /// </summary>
    public List<PrizeData> GetItemsInOrders()
    {
        var stock = GetStorageMap();
        var covered = 0;
        var lacking = new List<TrackOrderData>();
        foreach (var order in orders)
        {
            var track = new TrackOrderData(order);
            foreach (var item in order.items)
            {
                var missing = item.amount - (stock.TryGetValue(item.id, out var entry) ? entry.amount : 0);
                if (missing > 0)
                {
                    track.lackAmount += missing;
                    track.lackItems[item.id] = missing;
                }
                else covered++;
            }
            if (track.lackAmount >= 1) lacking.Add(track);
        }

        var result = new List<PrizeData>();
        if (covered >= MaxCoveredForSeeding) return result;

        lacking = [.. lacking.OrderBy(track => track.lackAmount)];
        lacking.Keep(MaxCoveredForSeeding - covered);
        var catalogue = AssetHolder.Instance.prizeConfig;
        foreach (var track in lacking)
        {
            foreach (var (id, missing) in track.lackItems)
            {
                // An order saved by an older catalogue may name a prize that no longer exists.
                if (catalogue.Get(id) is not { } prize) continue;
                for (var i = 0; i < missing; i++) result.Add(prize);
            }
        }
        result.Shuffle(0, null);
        return result;
    }

    /// <summary>True when the stock holds every line of the first order.</summary>
    public bool CheckCompletedOrder()
    {
        if (orders.Count == 0) return false;
        var stock = GetStorageMap();
        return orders[0].items.All(item => stock.TryGetValue(item.id, out var entry) && entry.amount >= item.amount);
    }

    /// <summary>Working note of what one order still misses; never saved.</summary>
    public sealed class TrackOrderData(OrderData order)
    {
        public OrderData order = order;
        public int lackAmount;
        public Dictionary<int, int> lackItems = [];
    }
}
