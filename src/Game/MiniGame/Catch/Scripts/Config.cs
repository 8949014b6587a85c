namespace Tovik.Cowboy;

public static class Config
{
    public const int MaxRope = 4;

    /// <summary>The animals' walking speed, units per second.</summary>
    public const float MoveSpeed = 1.5f;

    /// <summary>The spacing of the row of animals.</summary>
    public const float AnimalSpace = 1.5f;

    public const int CoinPerRope = 2;
}
