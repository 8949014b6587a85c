namespace Tovik;

/// <summary>One daily order: the prizes it wants and the coins it pays.</summary>
[Serializable]
public sealed class OrderData
{
    private const int VegiLinePrice = 100;
    private const int PumoLinePrice = 300;

    public List<CollectionItem> items = [];
    public int price;

    /// <summary>Adds a price per line by kind, whatever the amount, plus 0 to 40 coins in steps of 10.</summary>
    public void CalcPrice()
    {
        foreach (var item in items)
            price += item.id < (int)ClawPrizeId.Pumo ? VegiLinePrice : PumoLinePrice;
        price += 10 * Utils.GetRandom().Next(5);
    }
}
