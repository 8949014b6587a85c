namespace Tovik;

/// <summary>The game's mission definitions: one complete-all mission every day and six drawn from the pool.</summary>
public static class MissionCatalogue
{
    /// <summary>The complete-all mission counts the six drawn missions claimed.</summary>
    public const int CompleteAllCount = 6;

    public static MissionConfig Create() => new(
        [
            new(0, MissionType.CompleteAll, CompleteAllCount, new(ItemId.Diamond, 5)),
        ],
        [
            new(1, MissionType.Login, 1, new(ItemId.Coin, 100)),
            new(2, MissionType.Grab, 5, new(ItemId.Coin, 200)),
            new(3, MissionType.Grab, 15, new(ItemId.Ticket, 10)),
            new(4, MissionType.SellItem, 2, new(ItemId.Coin, 300)),
            new(5, MissionType.SellItem, 5, new(ItemId.Diamond, 2)),
            new(6, MissionType.CrackEgg, 1, new(ItemId.Ticket, 5)),
            new(7, MissionType.CrackEgg, 3, new(ItemId.Diamond, 1)),
            new(8, MissionType.PlayMatch, 1, new(ItemId.Ticket, 5)),
            new(9, MissionType.PlayMatch, 3, new(ItemId.Coin, 300)),
            new(10, MissionType.BuyDeco, 1, new(ItemId.Coin, 150)),
        ]);
}
