namespace Tovik;

/// <summary>The three currencies; also the index of the currency icons.</summary>
public enum ItemId
{
    Coin = 0,
    Diamond = 1,
    Ticket = 2,
}
