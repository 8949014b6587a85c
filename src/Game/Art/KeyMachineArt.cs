using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;

namespace Tovik.Art;

/// <summary>The key machine's own pictures in world units: a shelf plank, the hook head and its rod, a charm on its ring and the output window.</summary>
public static class KeyMachineArt
{
    private static readonly Color Wood = Color.Hex("#f2b26b");
    private static readonly Color Metal = Color.Hex("#dfe7f2");
    private static readonly Color Accent = ArtColours.Sky;

    public static Sprite Shelf(Vector2 size) => SpriteCache.Get("key shelf", () =>
    {
        var d = new VectorDrawing("key shelf", size.X, size.Y);
        d.RoundedRect(Vector2.Zero, size, size.Y * 0.45f, Fill.Linear(new(0f, size.Y), Vector2.Zero, Wood.Lighter(0.3f), Wood.Darker(0.05f))).Outline(0.06f, ArtColours.EdgeOf(Wood));
        return new Sprite(d);
    });

    /// <summary>The hook head, pointing left; its pivot is the hook's middle.</summary>
    public static Sprite Head => SpriteCache.Get("key head", () =>
    {
        var d = new VectorDrawing("key head", 1.6f, 1f);
        d.RoundedRect(new(0.6f, 0.15f), new(0.95f, 0.7f), 0.25f, Fill.Linear(new(0f, 0.85f), new(0f, 0.15f), Accent.Lighter(0.4f), Accent)).Outline(0.07f, ArtColours.EdgeOf(Accent));
        d.Path(Shapes.SmoothOpen([new(0.65f, 0.5f), new(0.2f, 0.5f), new(0.08f, 0.3f), new(0.25f, 0.15f)]), 0.16f, ArtColours.EdgeOf(Metal));
        d.Path(Shapes.SmoothOpen([new(0.65f, 0.5f), new(0.2f, 0.5f), new(0.08f, 0.3f), new(0.25f, 0.15f)]), 0.09f, Metal);
        d.Circle(new(1.05f, 0.5f), 0.14f, Fill.Radial(new(1.02f, 0.54f), 0.2f, Color.White, ArtColours.Butter)).Outline(0.04f, ArtColours.GoldDeep);
        return new Sprite(d.WithPivot(new(0.4f, 0.5f)));
    });

    /// <summary>One unit of rod from its foot; the arm stretches it to the wall.</summary>
    public static Sprite Rod => SpriteCache.Get("key rod", () =>
    {
        var d = new VectorDrawing("key rod", 0.2f, 1f);
        d.Polygon([Vector2.Zero, new(0.2f, 0f), new(0.2f, 1f), new(0f, 1f)], Fill.Linear(Vector2.Zero, new(0.2f, 0f), ArtColours.EdgeOf(Metal), Metal));
        return new Sprite(d.WithPivot(new(0.5f, 0f)));
    });

    /// <summary>The small gold ring a charm hangs from; its pivot is the ring's foot.</summary>
    public static Sprite Ring => SpriteCache.Get("key ring", () =>
    {
        var d = new VectorDrawing("key ring", 0.4f, 0.4f);
        d.Path(Shapes.Ring(new(0.2f, 0.2f), 0.17f, 0.1f), Fill.Solid(ArtColours.Gold)).Outline(0.03f, ArtColours.GoldDeep);
        return new Sprite(d.WithPivot(new(0.5f, 0f)));
    });

    public static Sprite OutputWindow(Vector2 size) => SpriteCache.Get("key output", () =>
    {
        var d = new VectorDrawing("key output", size.X, size.Y);
        d.RoundedRect(Vector2.Zero, size, 0.3f, Fill.Linear(new(0f, size.Y), Vector2.Zero, Color.Hex("#5a4a86"), Color.Hex("#3b2c4f"))).Outline(0.12f, ArtColours.Butter);
        return new Sprite(d);
    });
}
