using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using Tovik.Art;

namespace Tovik.Claw.Builders;

/// <summary>The run panels' own pictures in canvas units: the multiplier dial and its arrow, the ad and free badges, the boosters' marks.</summary>
internal static class RunPanelArt
{
    public const float DialRadius = 300f;
    public const float DialInner = 110f;
    private const float DialWidth = 640f;
    private const float DialHeight = 340f;
    private static readonly Vector2 DialCentre = new(DialWidth / 2f, 20f);

    /// <summary>Where the arrow's pivot sits in the dial, from the dial's bottom middle.</summary>
    public static readonly Vector2 DialHub = new(0f, 20f);

    private static readonly Color Ink = ArtColours.Ink;

    public static Sprite Dim => SpriteCache.Get("run dim", () =>
        new Sprite(new VectorDrawing("run dim", 4f, 4f).RoundedRect(Vector2.Zero, new Vector2(4f), 0f, Fill.Solid(Color.White))));

    /// <summary>
    /// A half circle of coloured segments, one per multiplier, each between the arrow angles (+90 at the left,
    /// -90 at the right) of its upper and lower edges.
    /// </summary>
    public static Sprite Dial(IReadOnlyList<(float Upper, float Lower, Color Colour)> segments) => SpriteCache.Get("run dial " + string.Join(" ", segments.Select(s => s.Lower)), () =>
    {
        var d = new VectorDrawing("run dial", DialWidth, DialHeight).WithPivot(new Vector2(0.5f, DialCentre.Y / DialHeight));
        d.Path(Sector(DialRadius + 14f, 0f, 180f, 0f), Fill.Solid(Color.Hex("#ffffff"))).Outline(8f, Color.Hex("#c9c0dc"));
        foreach (var (upper, lower, colour) in segments)
            d.Path(Sector(DialRadius, DialInner, 90f + lower, 90f + upper), Fill.Radial(DialCentre, DialRadius, colour.Lighter(0.45f), colour))
                .Outline(5f, Color.White);
        d.Circle(DialCentre, DialInner - 12f, Fill.Solid(Color.Hex("#f4effb"))).Outline(5f, Color.Hex("#c9c0dc"));
        return new Sprite(d);
    });

    /// <summary>The dial's arrow, pointing up from its pivot at the hub.</summary>
    public static Sprite Arrow => SpriteCache.Get("run arrow", () =>
    {
        const float w = 80f;
        const float h = 300f;
        var d = new VectorDrawing("run arrow", w, h).WithPivot(new Vector2(0.5f, 40f / h));
        var red = Color.Hex("#ff5a6a");
        d.Polygon([new(w / 2f, h - 6f), new(w - 14f, 70f), new(w / 2f, 52f), new(14f, 70f)], Fill.Linear(new(0, h), new(0, 40), red.Lighter(0.3f), red))
            .Outline(8f, ArtColours.EdgeOf(red));
        d.Circle(new Vector2(w / 2f, 40f), 32f, Fill.Radial(new Vector2(w / 2f - 6f, 46f), 34f, ArtColours.GoldLight, ArtColours.Gold)).Outline(6f, ArtColours.GoldDeep);
        return new Sprite(d);
    });

    /// <summary>A little screen with a play mark: this button shows an ad.</summary>
    public static Sprite AdBadge => SpriteCache.Get("run ad badge", () =>
    {
        var d = new VectorDrawing("run ad badge", 100f, 100f);
        d.RoundedRect(new Vector2(6f, 16f), new Vector2(88f, 68f), 16f, Fill.Linear(new(0, 84), new(0, 16), Color.Hex("#a98bf0"), Color.Hex("#7c5fd6")))
            .Outline(6f, Color.Hex("#5a3fae"));
        d.Polygon([new(40f, 34f), new(40f, 66f), new(66f, 50f)], Fill.Solid(Color.White));
        return new Sprite(d);
    });

    /// <summary>A green tag: this one costs nothing.</summary>
    public static Sprite FreeTag => SpriteCache.Get("run free tag", () =>
    {
        var d = new VectorDrawing("run free tag", 120f, 70f);
        var green = Color.Hex("#5fd37a");
        d.RoundedRect(new Vector2(4f), new Vector2(112f, 62f), 28f, Fill.Linear(new(0, 66), new(0, 4), green.Lighter(0.3f), green)).Outline(5f, ArtColours.EdgeOf(green));
        return new Sprite(d);
    });

    /// <summary>A lightning bolt in gold: the claw grips harder.</summary>
    public static Sprite Strength => SpriteCache.Get("run strength", () =>
    {
        var d = new VectorDrawing("run strength", 120f, 120f);
        d.Polygon([new(70f, 114f), new(22f, 58f), new(56f, 58f), new(44f, 6f), new(98f, 70f), new(62f, 70f)],
            Fill.Linear(new(0, 114), new(0, 6), ArtColours.GoldLight, ArtColours.Gold)).Outline(6f, ArtColours.GoldDeep);
        return new Sprite(d);
    });

    /// <summary>Three small prizes and a minus: the machine loses three.</summary>
    public static Sprite Reduce => SpriteCache.Get("run reduce", () =>
    {
        var d = new VectorDrawing("run reduce", 120f, 120f);
        Color[] toys = [ArtColours.Candy, ArtColours.Mint, ArtColours.Sky];
        for (var i = 0; i < 3; i++)
        {
            var at = new Vector2(30f + i * 30f, 42f + (i % 2) * 18f);
            d.Circle(at, 22f, Fill.Radial(at + new Vector2(-6f, 6f), 24f, toys[i].Lighter(0.4f), toys[i])).Outline(4f, ArtColours.EdgeOf(toys[i]));
        }
        d.RoundedRect(new Vector2(30f, 92f), new Vector2(60f, 16f), 8f, Fill.Solid(Color.White)).Outline(4f, Ink);
        return new Sprite(d);
    });

    /// <summary>An annular sector between two directions in degrees (0 is +x, counter-clockwise), round its centre.</summary>
    private static VectorPath Sector(float outer, float inner, float fromDegrees, float toDegrees)
    {
        var points = new List<Vector2>();
        points.AddRange(Shapes.Arc(DialCentre, outer, fromDegrees, toDegrees, 24));
        if (inner > 0f) points.AddRange(Shapes.Arc(DialCentre, inner, toDegrees, fromDegrees, 12));
        else points.Add(DialCentre);
        return VectorPath.Polygon(points);
    }
}
