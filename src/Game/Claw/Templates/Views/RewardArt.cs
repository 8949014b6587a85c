using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using Tovik.Art;

namespace Tovik.Claw.Builders;

/// <summary>
/// The pictures of the order board, the egg store and the wheel that the UI kit lacks, in canvas units: the
/// delivery van, the crane claw and the hammer of the cracking panel, the egg's crack, the stand, the page arrows
/// and small marks. Each is drawn once.
/// </summary>
internal static class RewardArt
{
    private const float Line = 8f;
    private static readonly Color Ink = Color.Hex("#5b4a7a");
    private static readonly Color Metal = Color.Hex("#c9c3e6");
    private static readonly Color Wood = Color.Hex("#e0a26a");

    /// <summary>420 x 260, facing right.</summary>
    public static Sprite Van => Get("van", () =>
    {
        var d = new VectorDrawing("reward van", 420f, 260f);
        var pink = ArtColours.Candy;
        var sky = ArtColours.Sky;
        d.Ellipse(new(210f, 22f), 190f, 16f, Fill.Solid(Ink.WithAlpha(0.18f)));
        d.RoundedRect(new(14f, 52f), new(270f, 190f), 34f, Fill.Linear(new(0, 242f), new(0, 52f), pink.Lighter(0.35f), pink)).Outline(Line, ArtColours.EdgeOf(pink));
        var cab = new VectorPath().MoveTo(new(278f, 52f)).LineTo(new(402f, 52f)).LineTo(new(402f, 126f)).QuadTo(new(396f, 178f), new(346f, 186f))
            .LineTo(new(278f, 186f)).Close();
        d.Path(cab, Fill.Linear(new(0, 186f), new(0, 52f), sky.Lighter(0.3f), sky)).Outline(Line, ArtColours.EdgeOf(sky));
        var window = new VectorPath().MoveTo(new(298f, 124f)).LineTo(new(372f, 124f)).QuadTo(new(370f, 164f), new(342f, 168f)).LineTo(new(298f, 168f)).Close();
        d.Path(window, Fill.Linear(new(0, 168f), new(0, 124f), Color.White, Color.Hex("#d9f1ff"))).Outline(5f, ArtColours.EdgeOf(sky));
        d.RoundedRect(new(382f, 70f), new(22f, 24f), 8f, Fill.Solid(ArtColours.Butter)).Outline(4f, ArtColours.GoldDeep);
        d.Star(new(150f, 150f), 5, 52f, 24f, Fill.Linear(new(0, 200f), new(0, 100f), ArtColours.GoldLight, ArtColours.Gold)).Outline(6f, ArtColours.GoldDeep);
        ArtMarks.Streak(d, new(90f, 214f), 110f, 18f, 0f, 0.45f);
        foreach (var x in new[] { 92f, 330f })
        {
            d.Circle(new(x, 52f), 40f, Fill.Solid(Color.Hex("#4b4060"))).Outline(6f, Color.Hex("#2f2740"));
            d.Circle(new(x, 52f), 17f, Fill.Radial(new(x - 4f, 56f), 20f, Color.White, Metal));
        }
        return new Sprite(d);
    });

    /// <summary>A 40 x 120 metal bar whose middle stretches, for the claw's arm.</summary>
    public static Sprite ClawArm => Get("claw arm", () =>
    {
        var d = new VectorDrawing("reward claw arm", 40f, 120f);
        d.RoundedRect(new(4f, 2f), new(32f, 116f), 14f, Fill.Linear(new(0, 0), new(40f, 0), Metal.Lighter(0.3f), Metal.Darker(0.15f))).Outline(5f, ArtColours.EdgeOf(Metal));
        return new Sprite(d, new SliceBorders(0f, 0f, 20f, 20f));
    });

    /// <summary>260 x 130: the claw's head, a rounded housing with a light.</summary>
    public static Sprite ClawHead => Get("claw head", () =>
    {
        var d = new VectorDrawing("reward claw head", 260f, 130f);
        var lilac = ArtColours.Lavender;
        d.RoundedRect(new(10f, 20f), new(240f, 100f), 44f, Fill.Linear(new(0, 120f), new(0, 20f), lilac.Lighter(0.35f), lilac)).Outline(Line, ArtColours.EdgeOf(lilac));
        d.Circle(new(130f, 70f), 24f, Fill.Radial(new(124f, 76f), 26f, Color.White, ArtColours.Candy)).Outline(5f, ArtColours.EdgeOf(ArtColours.Candy));
        ArtMarks.Streak(d, new(70f, 98f), 70f, 14f, 0f, 0.5f);
        return new Sprite(d);
    });

    /// <summary>70 x 320, hinged at its top: a prong that curls inward at its tip, for the left side; the right one is its mirror.</summary>
    public static Sprite ClawFinger(bool left) => Get(left ? "claw finger left" : "claw finger right", () =>
    {
        var d = new VectorDrawing(left ? "reward claw finger left" : "reward claw finger right", 70f, 320f);
        Vector2[] bend = [new(34f, 306f), new(22f, 200f), new(18f, 90f), new(40f, 24f), new(62f, 14f)];
        var points = left ? bend : [.. bend.Select(p => new Vector2(70f - p.X, p.Y))];
        d.Path(Shapes.SmoothOpen(points), 34f, ArtColours.EdgeOf(Metal));
        d.Path(Shapes.SmoothOpen(points), 22f, Metal.Lighter(0.2f));
        d.Circle(new(35f, 300f), 18f, Fill.Radial(new(31f, 304f), 20f, Color.White, Metal)).Outline(5f, ArtColours.EdgeOf(Metal));
        return new Sprite(d);
    });

    /// <summary>
    /// 420 x 180: a chunky mallet whose head is at the left end and whose grip, the point it swings about, is at
    /// <see cref="HammerGrip"/> of its size.
    /// </summary>
    public static Sprite Hammer => Get("hammer", () =>
    {
        var d = new VectorDrawing("reward hammer", 420f, 180f);
        d.RoundedRect(new(120f, 70f), new(290f, 40f), 20f, Fill.Linear(new(0, 110f), new(0, 70f), Wood.Lighter(0.25f), Wood)).Outline(6f, ArtColours.EdgeOf(Wood));
        d.RoundedRect(new(330f, 64f), new(76f, 52f), 18f, Fill.Solid(ArtColours.Candy)).Outline(6f, ArtColours.EdgeOf(ArtColours.Candy));
        var head = ArtColours.Lavender;
        d.RoundedRect(new(14f, 10f), new(128f, 160f), 36f, Fill.Linear(new(0, 170f), new(0, 10f), head.Lighter(0.35f), head.Darker(0.08f))).Outline(Line, ArtColours.EdgeOf(head));
        d.RoundedRect(new(6f, 26f), new(144f, 26f), 12f, Fill.Solid(ArtColours.Butter)).Outline(5f, ArtColours.GoldDeep);
        d.RoundedRect(new(6f, 128f), new(144f, 26f), 12f, Fill.Solid(ArtColours.Butter)).Outline(5f, ArtColours.GoldDeep);
        ArtMarks.Streak(d, new(52f, 98f), 80f, 18f, 90f, 0.5f);
        return new Sprite(d);
    });

    /// <summary>The grip of <see cref="Hammer"/> as a fraction of its size.</summary>
    public static readonly Vector2 HammerGrip = new(368f / 420f, 0.5f);

    /// <summary>The centre of the hammer's head, from its grip, in canvas units.</summary>
    public static readonly Vector2 HammerHeadFromGrip = new(78f - 368f, 0f);

    /// <summary>40 x 100: a zig-zag crack running down from the top; it may be squashed to any height.</summary>
    public static Sprite CrackLine => Get("crack line", () =>
    {
        var d = new VectorDrawing("reward crack line", 40f, 100f);
        Vector2[] zig = [new(20f, 100f), new(8f, 80f), new(30f, 58f), new(10f, 36f), new(28f, 16f), new(18f, 0f)];
        d.Path(Shapes.Polyline(zig), 9f, Color.Hex("#8a6a4a"));
        return new Sprite(d);
    });

    /// <summary>460 x 150: a round cushion for the egg to rest on.</summary>
    public static Sprite Cushion => Get("cushion", () =>
    {
        var d = new VectorDrawing("reward cushion", 460f, 150f);
        var pink = ArtColours.CandyLight;
        d.Ellipse(new(230f, 62f), 220f, 54f, Fill.Solid(ArtColours.EdgeOf(ArtColours.Candy)));
        d.Ellipse(new(230f, 76f), 214f, 60f, Fill.Radial(new(200f, 100f), 240f, Color.White, pink)).Outline(6f, ArtColours.EdgeOf(ArtColours.Candy));
        foreach (var x in new[] { 60f, 400f }) d.Circle(new(x, 50f), 14f, Fill.Solid(ArtColours.Butter)).Outline(4f, ArtColours.GoldDeep);
        return new Sprite(d);
    });

    /// <summary>100 x 100: a play mark, the sign of a button that pays by an ad.</summary>
    public static Sprite AdIcon => Get("ad icon", () =>
    {
        var d = new VectorDrawing("reward ad icon", 100f, 100f);
        var orange = Color.Hex("#ff9a3c");
        d.RoundedRect(new(6f, 14f), new(88f, 72f), 20f, Fill.Linear(new(0, 86f), new(0, 14f), orange.Lighter(0.3f), orange)).Outline(6f, ArtColours.EdgeOf(orange));
        d.Polygon([new(40f, 32f), new(70f, 50f), new(40f, 68f)], Fill.Solid(Color.White));
        return new Sprite(d);
    });

    /// <summary>100 x 100: an orange "!" badge for a card the stock does not cover.</summary>
    public static Sprite WarningIcon => Get("warning icon", () =>
    {
        var d = new VectorDrawing("reward warning icon", 100f, 100f);
        var orange = Color.Hex("#ff9a3c");
        d.Circle(new(50f, 50f), 42f, Fill.Linear(new(0, 92f), new(0, 8f), orange.Lighter(0.3f), orange)).Outline(7f, ArtColours.EdgeOf(orange));
        d.RoundedRect(new(43f, 38f), new(14f, 40f), 7f, Fill.Solid(Color.White));
        d.Circle(new(50f, 26f), 8f, Fill.Solid(Color.White));
        return new Sprite(d);
    });

    /// <summary>150 x 160 round buttons with an arrow to the previous or the next page.</summary>
    public static Sprite ArrowButton(bool next) => Get(next ? "arrow next" : "arrow prev", () =>
        new Sprite(UiButtons.Round(next ? "reward arrow next" : "reward arrow prev", UiButtons.ColourOf(ButtonColour.Blue), (d, c) =>
        {
            var s = next ? 1f : -1f;
            var arrow = new VectorPath().MoveTo(c + new Vector2(-12f * s, 26f)).LineTo(c + new Vector2(14f * s, 0f)).LineTo(c + new Vector2(-12f * s, -26f));
            UiButtons.Mark(d, arrow, 16f, ArtColours.EdgeOf(UiButtons.ColourOf(ButtonColour.Blue)));
        })));

    /// <summary>1080 x 1920: a pastel backdrop from <paramref name="top"/> to <paramref name="bottom"/> with soft bubbles.</summary>
    public static Sprite Backdrop(string name, Color top, Color bottom) => Get("backdrop " + name, () =>
    {
        var d = new VectorDrawing("reward backdrop " + name, 1080f, 1920f);
        d.RoundedRect(Vector2.Zero, new(1080f, 1920f), 0f, Fill.Linear(new(0, 1920f), Vector2.Zero, top, bottom));
        var rng = new Random(name.Length * 31 + 7);
        for (var i = 0; i < 18; i++)
        {
            var at = new Vector2(rng.Next(0, 1080), rng.Next(0, 1920));
            d.Circle(at, rng.Next(30, 120), Fill.Solid(Color.White.WithAlpha(0.16f)));
        }
        return new Sprite(d);
    });

    /// <summary>1080 x 170: a road for the van, with a dashed middle line.</summary>
    public static Sprite Road => Get("road", () =>
    {
        var d = new VectorDrawing("reward road", 1080f, 170f);
        d.RoundedRect(new(0f, 110f), new(1080f, 60f), 0f, Fill.Solid(ArtColours.Mint.Lighter(0.2f)));
        d.RoundedRect(new(0f, 10f), new(1080f, 106f), 0f, Fill.Linear(new(0, 116f), new(0, 10f), Color.Hex("#b9b3cf"), Color.Hex("#9d96b8")));
        for (var x = 20f; x < 1080f; x += 120f) d.RoundedRect(new(x, 56f), new(70f, 12f), 6f, Fill.Solid(Color.White.WithAlpha(0.85f)));
        return new Sprite(d);
    });

    private static Sprite Get(string key, Func<Sprite> make) => SpriteCache.Get("reward " + key, make);
}
