namespace Tovik;

/// <summary>A prize id and a number of units: a stock entry of the storage or a line of an order.</summary>
[Serializable]
public sealed class CollectionItem
{
    public int id;
    public int amount;

    public CollectionItem() { }

    public CollectionItem(int id, int amount)
    {
        this.id = id;
        this.amount = amount;
    }
}
