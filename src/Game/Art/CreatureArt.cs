using System.Numerics;
using DavoZadevor.Engine.Rendering;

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

    /// <summary>
    /// The look as one still sprite with open eyes painted on, for screens that show a creature without the
    /// claw machine's eye sprites. Same size and pivot as the body sprite.
    /// </summary>
    public static Sprite Portrait(CreatureLook look) => SpriteCache.Get("portrait " + look.Sprite.Id, () =>
    {
        var body = look.Sprite.Drawing ?? throw new ArgumentException($"{look.Key} has no drawing to paint eyes on.", nameof(look));
        var pivot = body.Pivot * new Vector2(body.Width, body.Height);
        var d = new VectorDrawing(body.Name + " portrait", body.Width, body.Height).WithPivot(body.Pivot).Include(body);
        EyeArt.PaintOpen(d, pivot + look.EyeLeft, look.EyeSize);
        EyeArt.PaintOpen(d, pivot + look.EyeRight, look.EyeSize);
        return new Sprite(d);
    });
}
