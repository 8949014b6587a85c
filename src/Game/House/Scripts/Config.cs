namespace Tovik.House;

/// <summary>The house scene's numbers.</summary>
public static class Config
{
    /// <summary>Claw prizes to win between two claims.</summary>
    public const int SuccessGrabToClaim = 5;

    /// <summary>Income rate, paid per whole second since the last claim.</summary>
    public const double CoinPerSecond = 1.0;

    /// <summary>Pieces to place for each coin level; a finished house of 55 pieces fills them all.</summary>
    public static readonly IReadOnlyList<int> HouseRequire = [1, 1, 2, 3, 4, 4, 6, 9, 12, 13];
}
