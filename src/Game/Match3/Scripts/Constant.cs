/*
 * Gathers the numbers that shape a match-3 round, from board size and smallest match to play time,
 * rewards and booster prices.
 */
namespace Tovik.Match;

/// <summary>The match-3 scene's own numbers, apart from the game-wide ones.</summary>
public static class Constant
{
    public const float TileWidth = 1.155f;
    public const float TileHeight = 1.148f;
    public const int BoardWidth = 8;
    public const int BoardHeight = 7;
    /// <summary>
    /// EndSwap clears a group of 3 or more; if both swapped tiles have fewer, the swap is undone.
    /// </summary>
    public const int MinMatchCount = 3;
    public const int BombSize = 1;
    public const float TimeToPlay = 150f;
    public const int WinReward = 30;
    public const int LoseReward = 20;
    public const int AmountInShop = 3;

    public static readonly IReadOnlyDictionary<ItemType, int> ItemPrices = new Dictionary<ItemType, int>
    {
        [ItemType.Hammer] = 100,
        [ItemType.Bomb] = 200,
        [ItemType.Shuffle] = 400,
        [ItemType.Lightning] = 600,
    };
}
