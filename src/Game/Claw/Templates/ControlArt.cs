using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using Tovik.Art;

namespace Tovik.Claw.Builders;

/// <summary>The machine's own small pictures beside the art library's: the side buttons, the chute guard and the booster glows.</summary>
internal static class ControlArt
{
    private static readonly Color Ink = Color.Hex("#3b2c4f");

    /// <summary>A chunky round button with a darker bottom edge and a white icon.</summary>
    public static Sprite RoundButton(string name, Color colour, Action<VectorDrawing, Vector2> icon) =>
        SpriteCache.Get(name, () =>
        {
            const float size = 1.4f;
            var d = new VectorDrawing(name, size, size);
            var c = new Vector2(size / 2f);
            var edge = ArtColours.EdgeOf(colour);
            d.Circle(c - new Vector2(0f, 0.06f), 0.64f, Fill.Solid(edge));
            d.Circle(c + new Vector2(0f, 0.04f), 0.6f, Fill.Radial(c + new Vector2(-0.18f, 0.22f), 0.8f, colour.Lighter(0.35f), colour)).Outline(0.07f, edge);
            ArtMarks.Streak(d, c + new Vector2(-0.2f, 0.32f), 0.3f, 0.09f, 30f, 0.6f);
            icon(d, c + new Vector2(0f, 0.04f));
            return new Sprite(d);
        });

    /// <summary>Release: an arrow pointing down into the chute.</summary>
    public static Sprite ReleaseButton => RoundButton("release button", ArtColours.Sky, (d, c) =>
        d.Polygon([c + new Vector2(-0.1f, 0.3f), c + new Vector2(0.1f, 0.3f), c + new Vector2(0.1f, 0f), c + new Vector2(0.26f, 0f),
            c + new Vector2(0f, -0.3f), c + new Vector2(-0.26f, 0f), c + new Vector2(-0.1f, 0f)], Fill.Solid(Color.White)).Outline(0.05f, Ink.WithAlpha(0.5f)));

    /// <summary>Shake: two wavy lines.</summary>
    public static Sprite ShakeButton => RoundButton("shake button", ArtColours.Mint, (d, c) =>
    {
        foreach (var dy in new[] { 0.13f, -0.13f })
        {
            Vector2[] wave = [c + new Vector2(-0.3f, dy), c + new Vector2(-0.15f, dy + 0.1f), c + new Vector2(0f, dy), c + new Vector2(0.15f, dy - 0.1f), c + new Vector2(0.3f, dy)];
            d.Path(Shapes.SmoothOpen(wave), 0.09f, Color.White);
        }
    });

    /// <summary>The clear guard in front of the chute, 0.24 wide and 1 tall, pivot at its bottom middle.</summary>
    public static Sprite ChuteGuard => SpriteCache.Get("chute guard", () =>
    {
        var d = new VectorDrawing("chute guard", 0.24f, 1f).WithPivot(new Vector2(0.5f, 0f));
        d.RoundedRect(Vector2.Zero, new Vector2(0.24f, 1f), 0.1f, Fill.Linear(Vector2.Zero, new Vector2(0.24f, 0f), Color.White.WithAlpha(0.55f), ArtColours.Sky.WithAlpha(0.35f)))
            .Outline(0.04f, Color.White.WithAlpha(0.8f));
        return new Sprite(d);
    });

    /// <summary>A warm glow behind the claw while it is strengthened.</summary>
    public static Sprite Aura => SpriteCache.Get("claw aura", () =>
    {
        var d = new VectorDrawing("claw aura", 4f, 4f);
        d.Circle(new Vector2(2f), 2f, Fill.Radial(new Vector2(2f), 2f,
            new GradientStop(0f, ArtColours.GoldLight.WithAlpha(0.75f)), new GradientStop(0.6f, ArtColours.Gold.WithAlpha(0.3f)), new GradientStop(1f, ArtColours.Gold.WithAlpha(0f))));
        return new Sprite(d);
    });

    /// <summary>A ring of twinkles burst round the claw when it is strengthened.</summary>
    public static Sprite Burst => SpriteCache.Get("claw burst", () =>
    {
        var d = new VectorDrawing("claw burst", 4.4f, 4.4f);
        var c = new Vector2(2.2f);
        for (var i = 0; i < 8; i++)
        {
            var a = MathF.Tau * i / 8f + 0.3f;
            ArtMarks.Sparkle(d, c + 1.7f * new Vector2(MathF.Cos(a), MathF.Sin(a)), i % 2 == 0 ? 0.34f : 0.22f);
        }
        return new Sprite(d);
    });

    /// <summary>The soft plate the moves counter sits on, 2 x 1.</summary>
    public static Sprite MovesPlate => SpriteCache.Get("moves plate", () =>
    {
        var d = new VectorDrawing("moves plate", 2f, 1f);
        d.RoundedRect(new Vector2(0.04f, 0.02f), new Vector2(1.92f, 0.9f), 0.4f, Fill.Solid(ArtColours.EdgeOf(ArtColours.Lavender)));
        d.RoundedRect(new Vector2(0.04f, 0.1f), new Vector2(1.92f, 0.86f), 0.4f, Fill.Linear(new Vector2(0f, 1f), Vector2.Zero, Color.White, ArtColours.Lavender.Lighter(0.4f)))
            .Outline(0.05f, ArtColours.EdgeOf(ArtColours.Lavender));
        return new Sprite(d);
    });
}
