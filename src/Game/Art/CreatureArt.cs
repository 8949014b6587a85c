namespace Tovik.Art;

/// <summary>
/// The creature roster by grade. Each look is made once per process; sprites are 2.6 x 2.8 units with the pivot
/// at the body's centre, bodies about 1.7 units across.
/// </summary>
public static class CreatureArt
{
    private static readonly Lazy<IReadOnlyList<CreatureLook>> common = new(CommonCreatures.All);
    private static readonly Lazy<IReadOnlyList<CreatureLook>> rare = new(RareCreatures.All);
    private static readonly Lazy<IReadOnlyList<CreatureLook>> epic = new(() => [EpicCreature.Prismo()]);

    public static IReadOnlyList<CreatureLook> Common => common.Value;
    public static IReadOnlyList<CreatureLook> Rare => rare.Value;
    public static IReadOnlyList<CreatureLook> Epic => epic.Value;
}
