/*
 * Draws the machine's controls: a grab button in two states, a joystick in two pieces and a
 * conveyor belt segment. Each method returns a new drawing and shares nothing with the others but
 * the bezel colour and the art palette. Depth comes from paint order: a darker shape goes down
 * first and a lighter one is laid over it slightly higher.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;

namespace Tovik.Art;

/// <summary>The player's controls on the machine: grab button, joystick and the conveyor belt.</summary>
internal static class ControlDrawings
{
    private static readonly Color Bezel = Color.Hex("#8a6aa8");

    public static VectorDrawing GrabButton(bool pressed)
    {
        const float size = 2.6f;
        // Both states use the same frame and the same bezel, so swapping one drawing for the other
        // moves nothing but the face.
        var d = new VectorDrawing(pressed ? "grab button pressed" : "grab button", size, size);
        var c = new Vector2(size / 2f);
        d.Circle(c, 1.2f, Fill.Linear(c + new Vector2(0, 1.2f), c - new Vector2(0, 1.2f), Bezel.Lighter(0.45f), Bezel)).Outline(0.1f, Bezel.Darker(0.3f));
        var red = Color.Hex("#ff5a36");
        // The face rises above the centre while the dark disc below stays at -0.06. The side wall
        // that shows is therefore 0.22 deep when raised and 0.10 when pressed.
        var lift = pressed ? 0.04f : 0.16f;
        var face = c + new Vector2(0f, lift);
        d.Circle(c - new Vector2(0f, 0.06f), 0.9f, Fill.Solid(red.Darker(0.32f)));
        d.Circle(face, 0.9f, Fill.Radial(face + new Vector2(-0.25f, 0.3f), 1.2f, pressed ? red.Lighter(0.15f) : red.Lighter(0.35f), pressed ? red.Darker(0.12f) : red)).Outline(0.08f, red.Darker(0.38f));
        ArtMarks.Streak(d, face + new Vector2(-0.32f, 0.42f), pressed ? 0.36f : 0.55f, 0.18f, 30f, pressed ? 0.45f : 0.7f);
        return d;
    }

    public static VectorDrawing JoystickBase()
    {
        var d = new VectorDrawing("joystick base", 2.2f, 1f);
        var c = new Vector2(1.1f, 0.5f);
        d.Ellipse(c - new Vector2(0, 0.08f), 1.02f, 0.38f, Fill.Solid(Bezel.Darker(0.2f)));
        // Drawn 0.12 above the darker ellipse of the same size, which leaves a strip of it showing
        // as the base's thickness.
        d.Ellipse(c + new Vector2(0, 0.04f), 1.02f, 0.38f, Fill.Linear(c + new Vector2(0, 0.42f), c - new Vector2(0, 0.34f), Bezel.Lighter(0.45f), Bezel)).Outline(0.08f, Bezel.Darker(0.3f));
        d.Ellipse(c + new Vector2(0, 0.06f), 0.3f, 0.11f, Fill.Solid(Color.Hex("#3b2c4f")));
        return d;
    }

    /// <summary>The stick and its ball, pivoted at the foot of the stick so it tilts like a real one.</summary>
    public static VectorDrawing JoystickKnob()
    {
        // The pivot fraction lands at (0.45, 0.1), on the stick's centre line and just above its
        // lower end at 0.06.
        var d = new VectorDrawing("joystick knob", 0.9f, 2f).WithPivot(new(0.5f, 0.05f));
        var metal = Color.Hex("#dcd6f0");
        d.RoundedRect(new(0.36f, 0.06f), new(0.18f, 1.3f), 0.09f, Fill.Linear(new(0.36f, 0), new(0.54f, 0), metal.Darker(0.2f), metal.Lighter(0.3f))).Outline(0.06f, Color.Hex("#8a80b8"));
        var ball = new Vector2(0.45f, 1.55f);
        var pink = ArtColours.Candy;
        // The ball spans y 1.17 to 1.93 and is painted after the stick, whose top at 1.36 it
        // hides.
        d.Circle(ball, 0.38f, Fill.Radial(ball + new Vector2(-0.12f, 0.14f), 0.5f, pink.Lighter(0.5f), pink)).Outline(0.08f, ArtColours.EdgeOf(pink));
        d.Circle(ball + new Vector2(-0.13f, 0.14f), 0.08f, Fill.Solid(Color.White.WithAlpha(0.85f)));
        return d;
    }

    /// <summary>One belt segment; segments line up edge to edge.</summary>
    public static VectorDrawing ConveyorBelt()
    {
        const float w = 2f;
        const float h = 0.8f;
        var d = new VectorDrawing("conveyor belt", w, h);
        var belt = Color.Hex("#7a6aa8");
        d.Polygon([new(0, 0.06f), new(w, 0.06f), new(w, h - 0.06f), new(0, h - 0.06f)], Fill.Linear(new(0, h), Vector2.Zero, belt.Lighter(0.25f), belt.Darker(0.1f)));
        // The lines run 0.05 past both sides, so their ends fall outside the segment and no gap
        // shows where two segments meet.
        d.Line(new(-0.05f, h - 0.06f), new(w + 0.05f, h - 0.06f), 0.1f, belt.Darker(0.35f));
        d.Line(new(-0.05f, 0.06f), new(w + 0.05f, 0.06f), 0.1f, belt.Darker(0.35f));
        d.Line(new(-0.05f, h - 0.18f), new(w + 0.05f, h - 0.18f), 0.05f, Color.White.WithAlpha(0.3f));
        // Arrows sit at 0.5 and 1.5 on a belt 2 units wide. The next segment's first arrow falls
        // at 2.5, so the spacing stays 1 across joins; a new width or count must keep that.
        foreach (var x in new[] { 0.5f, 1.5f })
            d.Polygon([new(x - 0.22f, 0.6f), new(x, 0.6f), new(x + 0.24f, 0.4f), new(x, 0.2f), new(x - 0.22f, 0.2f), new(x + 0.02f, 0.4f)], Fill.Solid(ArtColours.Butter.WithAlpha(0.9f)));
        return d;
    }
}
