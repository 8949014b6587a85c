using System.Numerics;
using DavoZadevor.Engine.Rendering;

namespace Tovik.Art;

/// <summary>
/// The claw machine, in world units. The interior (back panel and glass) is <see cref="InteriorWidth"/> x
/// <see cref="InteriorHeight"/>; the <see cref="Frame"/> (15.6 x 22) has its window over the interior and its pivot
/// at the window's centre, so frame, back panel and glass share one position. The frame carries a marquee sign
/// above the window and a control deck (3 units) below it for the grab button and joystick.
/// </summary>
public static class MachineArt
{
    public const float InteriorWidth = 13f;
    public const float InteriorHeight = 16f;

    /// <summary>Where each hand's hinge (its pivot) lies in its sprite, from the bottom-left.</summary>
    public static Vector2 LeftHandHinge => ClawDrawings.LeftHinge;

    public static Vector2 RightHandHinge => Shapes.MirrorX(ClawDrawings.LeftHinge, ClawDrawings.HandSize.X / 2f);

    /// <summary>Where the left and right hinges attach, as offsets from the head's pivot (its top centre).</summary>
    public static Vector2 LeftHandMount => ClawDrawings.LeftMount - new Vector2(ClawDrawings.HeadSize.X / 2f, ClawDrawings.HeadSize.Y);

    public static Vector2 RightHandMount => LeftHandMount with { X = -LeftHandMount.X };

    public static Sprite Frame => Get("frame", CabinetDrawings.Frame);

    /// <summary>Soft gradient behind the glass, 13 x 16, pivot at the centre.</summary>
    public static Sprite BackPanel => Get("back panel", CabinetDrawings.BackPanel);

    /// <summary>Translucent streaks to draw over everything inside, 13 x 16, pivot at the centre.</summary>
    public static Sprite GlassShine => Get("glass", CabinetDrawings.GlassShine);

    /// <summary>The padded bed, 13 x 1.6, pivot at the middle of its top edge (the surface prizes rest on).</summary>
    public static Sprite Floor => Get("floor", CabinetDrawings.Floor);

    /// <summary>The prize hole with its rim and flap, 3.4 x 2.8, pivot at the middle of the rim's top.</summary>
    public static Sprite Chute => Get("chute", CabinetDrawings.Chute);

    /// <summary>A small board with a down arrow for above the chute, 3 x 1.4.</summary>
    public static Sprite ChuteSign => Get("chute sign", CabinetDrawings.ChuteSign);

    /// <summary>A wall pillar, 0.7 x 16, for either side.</summary>
    public static Sprite SideWall => Get("wall", CabinetDrawings.SideWall);

    /// <summary>The rail the claw runs along, 13 x 0.8.</summary>
    public static Sprite TopRail => Get("rail", CabinetDrawings.TopRail);

    /// <summary>A 0.16 x 1 cable piece, pivot at its top; stretch its height to the cable's length.</summary>
    public static Sprite ClawCable => Get("claw cable", ClawDrawings.Cable);

    /// <summary>The claw's head, 2.4 x 1.68, pivot at the top centre where the cable meets it.</summary>
    public static Sprite ClawHead => Get("claw head", ClawDrawings.Head);

    /// <summary>The left finger, 1.44 x 2.76, pivot at its hinge (<see cref="LeftHandHinge"/>); rotating it opens the claw.</summary>
    public static Sprite LeftHand => Get("claw hand left", () => ClawDrawings.Hand(left: true));

    public static Sprite RightHand => Get("claw hand right", () => ClawDrawings.Hand(left: false));

    /// <summary>A 1.3-unit gear with a hole in the middle.</summary>
    public static Sprite Gear => Get("gear", ClawDrawings.Gear);

    /// <summary>The big round grab button, 2.6 x 2.6.</summary>
    public static Sprite GrabButton => Get("grab button", () => ControlDrawings.GrabButton(pressed: false));

    public static Sprite GrabButtonPressed => Get("grab button pressed", () => ControlDrawings.GrabButton(pressed: true));

    /// <summary>The joystick's plate, 2.2 x 1; the knob's pivot goes at its centre.</summary>
    public static Sprite JoystickBase => Get("joystick base", ControlDrawings.JoystickBase);

    /// <summary>Stick and ball, 0.9 x 2, pivot at the foot of the stick.</summary>
    public static Sprite JoystickKnob => Get("joystick knob", ControlDrawings.JoystickKnob);

    /// <summary>A 2 x 0.8 belt segment that tiles side by side.</summary>
    public static Sprite ConveyorBelt => Get("belt", ControlDrawings.ConveyorBelt);

    private static Sprite Get(string key, Func<VectorDrawing> draw) => SpriteCache.Get("machine " + key, () => new Sprite(draw()));
}
