using System.Numerics;

namespace Tovik.ClawMatch;

/// <summary>
/// Where charms may start: whole-number cells 4 apart between the field's two corner markers (clamped to
/// x -20..28), and how many picks a game places there.
/// </summary>
public sealed class FieldPlan
{
    public const float CellStep = 4f;
    private const float MinX = -20f;
    private const float MaxX = 28f;

    public FieldPlan(Vector3 topLeft, Vector3 bottomRight)
    {
        XStart = (int)MathF.Ceiling(MathF.Max(topLeft.X, MinX));
        XEnd = (int)MathF.Floor(MathF.Min(bottomRight.X, MaxX));
        YStart = (int)MathF.Ceiling(bottomRight.Y);
        YEnd = (int)MathF.Floor(topLeft.Y);
    }

    public int XStart { get; }
    public int XEnd { get; }
    public int YStart { get; }
    public int YEnd { get; }
    public int Width => XEnd - XStart;

    public List<Vector3> Cells()
    {
        var cells = new List<Vector3>();
        for (float x = XStart; x < XEnd; x += CellStep)
            for (float y = YStart; y < YEnd; y += CellStep)
                cells.Add(new Vector3(x, y, 0f));
        return cells;
    }

    /// <summary>Dual mode picks pairs; single mode picks one charm per pick, more on a wider field.</summary>
    public int Picks(Mode mode, Difficulty difficulty, int cellCount) => mode == Mode.Dual
        ? Math.Min(cellCount, (int)difficulty * 2 + 12) / 2
        : (int)Math.Round(Width / 4 * 2.2, MidpointRounding.ToEven);

    public static int Copies(Mode mode) => mode == Mode.Dual ? 2 : 1;

    /// <summary>Templates a game draws from: 12 on Easy, 18 on Normal, all on Hard.</summary>
    public static int TemplateCount(Difficulty difficulty, int available) => difficulty switch
    {
        Difficulty.Easy => Math.Min(12, available),
        Difficulty.Normal => Math.Min(18, available),
        _ => available,
    };

    /// <summary>On Easy the bottom row never gives a target.</summary>
    public bool MayBeTarget(Difficulty difficulty, Vector3 cell) => difficulty > Difficulty.Easy || cell.Y > YStart + 0.1f;
}
