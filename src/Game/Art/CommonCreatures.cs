/*
 * Defines twelve creatures as CreatureLook values, each built by its own method and listed by All.
 * A method opens a canvas with colours and a body shape, adds the features that belong behind the
 * body, then calls Feet, BodyFill and Seal in that order, adds any features that lie in front, and
 * ends in CreatureBody.Finish, which places the face. The private Finish covers creatures with
 * nothing to add between those steps. All builds the looks anew on each call, so caching is left
 * to the caller.
 */
using DavoZadevor.Engine;

namespace Tovik.Art;

/// <summary>The twelve everyday creatures: one body colour, a lighter belly and one or two telling features.</summary>
internal static class CommonCreatures
{
    /// <summary>
    /// Eye height and spread are fractions of the body's half size, so they move with the shape: on
    /// the default half width of 0.86 an eye sits 0.38 x 0.86, about 0.33 units, from the middle.
    /// EyeSize is passed on unscaled and stays the same on wide and narrow bodies.
    /// </summary>
    private const float EyeY = 0.12f;
    private const float Spread = 0.38f;
    private const float EyeSize = 0.5f;

    public static IReadOnlyList<CreatureLook> All() =>
        [Mochi(), Pip(), Bloop(), Sprig(), Ember(), Nib(), Toffee(), Fizz(), Berry(), Dot(), Puff(), Bean()];

    /// <summary>
    /// Defaults describe the plain body, so a creature names just the values in which it differs.
    /// The centre is fixed, because the shared frame and pivot rely on it.
    /// </summary>
    private static BodyShape Round(float halfWidth = 0.86f, float halfHeight = 0.8f, float pear = 0f, float squareness = 2.3f, int bumps = 0) =>
        new(CreatureBody.Centre, halfWidth, halfHeight, pear, squareness, bumps);

    private static CreatureLook Mochi()
    {
        var c = CreatureBody.Canvas("Mochi", Color.Hex("#ff9cc2"), Color.Hex("#ffe3ee"), Round());
        CreatureFeatures.BunnyEars(c, Color.Hex("#ffd0e2"));
        return Finish(c, MouthKind.Cat);
    }

    private static CreatureLook Pip()
    {
        var c = CreatureBody.Canvas("Pip", Color.Hex("#ffd44d"), Color.Hex("#fff4c2"), Round(0.84f, 0.8f, pear: 0.1f));
        // The tuft's root lies below the top of the body, so it must be drawn before BodyFill,
        // which then covers the root.
        CreatureFeatures.Tuft(c, Color.Hex("#ffb938"));
        c.Feet();
        c.BodyFill();
        c.Seal();
        CreatureFeatures.Wings(c, Color.Hex("#ffc12e"));
        CreatureFeatures.Beak(c, EyeY);
        // The mouth is null because the beak takes its place. Toffee's muzzle and Bean's snout are
        // handled the same way.
        return CreatureBody.Finish(c, null, EyeY, Spread, EyeSize);
    }

    private static CreatureLook Bloop()
    {
        var c = CreatureBody.Canvas("Bloop", Color.Hex("#5bbdf5"), Color.Hex("#d3f0ff"), Round(0.82f, 0.84f, pear: 0.16f));
        CreatureFeatures.DorsalFin(c, Color.Hex("#8fd6ff"));
        CreatureFeatures.SideFins(c, Color.Hex("#8fd6ff"));
        return Finish(c, MouthKind.Open);
    }

    private static CreatureLook Sprig()
    {
        var c = CreatureBody.Canvas("Sprig", Color.Hex("#74cc5a"), Color.Hex("#e2f7cf"), Round(0.88f, 0.78f, squareness: 2.5f));
        CreatureFeatures.Sprout(c, Color.Hex("#a6e35a"));
        return Finish(c, MouthKind.Smile);
    }

    private static CreatureLook Ember()
    {
        var c = CreatureBody.Canvas("Ember", Color.Hex("#ff8640"), Color.Hex("#ffe2c7"), Round(0.84f, 0.82f, pear: 0.12f));
        CreatureFeatures.Horns(c, Color.Hex("#fff0c8"));
        // The tail starts well inside the body, so the later body fill hides where it joins.
        CreatureFeatures.DevilTail(c);
        return Finish(c, MouthKind.Fang);
    }

    private static CreatureLook Nib()
    {
        var c = CreatureBody.Canvas("Nib", Color.Hex("#9d7bea"), Color.Hex("#e8ddff"), Round(0.86f, 0.76f));
        CreatureFeatures.Antennae(c, Color.Hex("#ff9cc8"));
        return Finish(c, MouthKind.Dot);
    }

    private static CreatureLook Toffee()
    {
        var c = CreatureBody.Canvas("Toffee", Color.Hex("#c68b59"), Color.Hex("#f5dfc6"), Round(0.88f, 0.8f, squareness: 2.5f));
        CreatureFeatures.RoundEars(c, Color.Hex("#f0c9a4"));
        c.Feet();
        c.BodyFill();
        c.Seal();
        CreatureFeatures.Muzzle(c, EyeY);
        return CreatureBody.Finish(c, null, EyeY, Spread, EyeSize);
    }

    private static CreatureLook Fizz()
    {
        var c = CreatureBody.Canvas("Fizz", Color.Hex("#33c2b0"), Color.Hex("#d3f7ef"), Round(0.96f, 0.72f, squareness: 2.4f));
        CreatureFeatures.PointyEars(c, Color.Hex("#ffc2d6"));
        c.Feet();
        c.BodyFill();
        c.Seal();
        CreatureFeatures.Whiskers(c, EyeY);
        // The body is wider than the default, so the spread fraction is cut to 0.361; the eyes end
        // up about 0.35 units from the middle instead of 0.36.
        return CreatureBody.Finish(c, MouthKind.Cat, EyeY, Spread * 0.95f, EyeSize);
    }

    private static CreatureLook Berry()
    {
        var c = CreatureBody.Canvas("Berry", Color.Hex("#ee4e64"), Color.Hex("#ffd9df"), Round(0.85f, 0.8f));
        CreatureFeatures.Curl(c);
        c.Feet();
        c.BodyFill();
        c.Seal();
        // Freckles are placed from the eye position, so they need the same EyeY and Spread that
        // Finish receives below.
        CreatureFeatures.Freckles(c, EyeY, Spread);
        return CreatureBody.Finish(c, MouthKind.Open, EyeY, Spread, EyeSize);
    }

    private static CreatureLook Dot()
    {
        var c = CreatureBody.Canvas("Dot", Color.Hex("#8fa0c6"), Color.Hex("#e6ecf8"), Round(0.86f, 0.8f));
        c.Feet();
        c.BodyFill();
        var spot = Color.Hex("#5d6d96");
        // This spot surrounds the right eye, whose anchor is at about (0.35, 0.12). Its radii of
        // 0.31 and 0.28 exceed the eye's 0.25, so a rim of colour stays visible. Patterns go
        // between BodyFill and Seal.
        c.Pattern(Shapes.Ellipse(c.At(0.4f, 0.16f), 0.31f, 0.28f, 28, 20f), spot);
        c.Pattern(Shapes.Ellipse(c.At(0f, 0.86f), 0.14f, 0.1f, 24), spot);
        c.Pattern(Shapes.Ellipse(c.At(-0.62f, -0.5f), 0.14f, 0.12f, 24), spot);
        c.Pattern(Shapes.Ellipse(c.At(0.5f, -0.72f), 0.1f, 0.08f, 24), spot);
        c.Seal();
        CreatureFeatures.FloppyEars(c, Color.Hex("#6f7fa8"));
        return CreatureBody.Finish(c, MouthKind.Open, EyeY, Spread * 0.92f, EyeSize);
    }

    private static CreatureLook Puff()
    {
        // No feature is added here; the look rests on the shape, the one body in this roster with
        // bumps.
        var c = CreatureBody.Canvas("Puff", Color.Hex("#c6a2ec"), Color.Hex("#f3e8fd"), Round(0.94f, 0.8f, squareness: 2f, bumps: 9));
        return Finish(c, MouthKind.Smile);
    }

    private static CreatureLook Bean()
    {
        var c = CreatureBody.Canvas("Bean", Color.Hex("#ff8b7b"), Color.Hex("#ffe2da"), Round(0.78f, 0.88f, pear: 0.16f));
        CreatureFeatures.PointyEars(c, Color.Hex("#ffc1b4"), height: 0.18f);
        CreatureFeatures.CurlyTail(c);
        c.Feet();
        c.BodyFill();
        c.Seal();
        // The snout and the eyes are raised by the same 0.1, which keeps their distance. Change
        // both calls together.
        CreatureFeatures.Snout(c, EyeY + 0.1f);
        return CreatureBody.Finish(c, null, EyeY + 0.1f, Spread * 1.02f, EyeSize * 0.96f);
    }

    /// <summary>
    /// Shared ending for creatures whose features all lie behind the body. Call it after those
    /// features have been drawn, since it paints the feet and body over them.
    /// </summary>
    private static CreatureLook Finish(ToyCanvas c, MouthKind mouth)
    {
        c.Feet();
        c.BodyFill();
        c.Seal();
        return CreatureBody.Finish(c, mouth, EyeY, Spread, EyeSize);
    }
}
