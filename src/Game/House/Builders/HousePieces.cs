using System.Numerics;

namespace Tovik.House.Builders;

/// <summary>
/// The house's 55 decorations: where each belongs and what it costs, part level by part level. The listed order
/// is the save id, so a shipped piece never moves; new ones go at the end.
/// </summary>
internal static class HousePieces
{
    public const float HouseY = -4.3f;
    public const float HouseScale = 0.85f;

    public static readonly Vector2 WaitingSpot = new(0f, -3.8f);

    private const float Step = 1.05f;

    public sealed record Entry(Vector2 Spot, int Cost, int Kind, int Colour);

    /// <summary>Part level 1 fills the ground floor; part level 2 the upper floor, the attic and the lawn.</summary>
    public static IReadOnlyList<IReadOnlyList<Entry>> Levels { get; } = Build();

    private static IReadOnlyList<IReadOnlyList<Entry>> Build()
    {
        var ground = Rows([-2.75f, -1.75f, -0.75f], 7);
        var upper = Rows([0.6f, 1.6f, 2.6f], 7)
            .Concat(Row(3.7f, 5)).Concat(Row(4.7f, 3)).Concat(Row(5.6f, 1))
            .Concat([new(-4.3f, -3.8f), new(-3.2f, -3.8f), new(3.2f, -3.8f), new(4.3f, -3.8f)])
            .ToList();
        var id = 0;
        List<Entry> Priced(IEnumerable<Vector2> spots, int first, int step) =>
            [.. spots.Select((spot, i) => new Entry(spot, first + i * step, id % HouseArt.KindCount, id++ % HouseArt.PieceColours.Length))];
        return [Priced(ground, 20, 5), Priced(upper, 100, 10)];
    }

    private static IEnumerable<Vector2> Rows(float[] ys, int count) => ys.SelectMany(y => Row(y, count));

    private static IEnumerable<Vector2> Row(float y, int count) =>
        Enumerable.Range(0, count).Select(i => new Vector2((i - (count - 1) / 2f) * Step, y));
}
