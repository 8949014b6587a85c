namespace Tovik.House;

/// <summary>Coin level and income cap from the number of placed pieces.</summary>
public static class CoinLevels
{
    private const int CapPerLevel = 150;
    private const int CapBase = 300;

    public static int TopLevel => Config.HouseRequire.Count - 1;

    public static int LevelOf(int placed) => BandOf(placed).Level;

    /// <summary>0 before any piece is placed.</summary>
    public static int Cap(int level) => level <= 0 ? 0 : level * CapPerLevel + CapBase;

    /// <summary>Pieces placed into the current band and the band's size.</summary>
    public static (int Value, int Max) NextUnlock(int placed)
    {
        var band = BandOf(placed);
        return (Math.Min(placed - band.Start, band.Size), band.Size);
    }

    /// <summary>A house with every band filled stays at the top level, so a finished house keeps earning.</summary>
    private static (int Level, int Start, int Size) BandOf(int placed)
    {
        var start = 0;
        for (var i = 0; i < Config.HouseRequire.Count; i++)
        {
            var size = Config.HouseRequire[i];
            if (placed < start + size || i == TopLevel) return (i, start, size);
            start += size;
        }
        throw new InvalidOperationException("no coin levels");
    }
}
