using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;

namespace Tovik.Art;

/// <summary>
/// The UI kit in canvas units (the canvas is 1080 x 1920). Stretchable pieces carry 9-slice borders; icons
/// are <see cref="IconSize"/> square. Button faces leave room for text of 48 units and more.
/// </summary>
public static class UiArt
{
    public const float IconSize = UiIcons.Size;

    /// <summary>A 300 x 300 rounded panel with a light inner border; 9-slice 90.</summary>
    public static Sprite Panel => Get("panel", UiPanels.Panel, SliceBorders.All(90f));

    /// <summary>A 760 x 170 ribbon with folded tails; only its width should stretch.</summary>
    public static Sprite HeaderRibbon => Get("ribbon", UiPanels.Ribbon, new SliceBorders(170f, 170f, 0f, 0f));

    /// <summary>A 360 x 160 chunky button; 9-slice, with the face's bottom edge lower when pressed.</summary>
    public static Sprite Button(ButtonColour colour, bool pressed = false) =>
        Get($"button {colour} {pressed}", () => UiButtons.Chunky(colour, pressed), new SliceBorders(64f, 64f, 60f, 72f));

    /// <summary>150 x 160 round buttons with a white symbol.</summary>
    public static Sprite CloseButton => Get("button close", () => UiButtons.Round("ui button close", Color.Hex("#ff6f8a"), UiSymbols.Close));

    public static Sprite BackButton => Get("button back", () => UiButtons.Round("ui button back", UiButtons.ColourOf(ButtonColour.Blue), UiSymbols.Back));

    public static Sprite SettingsButton => Get("button settings", () => UiButtons.Round("ui button settings", Color.Hex("#a98bf0"), UiSymbols.Gear));

    public static Sprite PlusButton => Get("button plus", () => UiButtons.Round("ui button plus", UiButtons.ColourOf(ButtonColour.Green), UiSymbols.Plus));

    public static Sprite CoinIcon => Get("coin", UiIcons.Coin);
    public static Sprite DiamondIcon => Get("diamond", UiIcons.Diamond);
    public static Sprite TicketIcon => Get("ticket", UiIcons.Ticket);
    public static Sprite StarIcon => Get("star", () => UiIcons.Star(filled: true));
    public static Sprite StarEmptyIcon => Get("star empty", () => UiIcons.Star(filled: false));
    public static Sprite LockIcon => Get("lock", UiIcons.Lock);
    public static Sprite CheckIcon => Get("check", UiIcons.Check);
    public static Sprite SoundOnIcon => Get("sound on", () => UiIcons.Sound(on: true));
    public static Sprite SoundOffIcon => Get("sound off", () => UiIcons.Sound(on: false));
    public static Sprite MusicOnIcon => Get("music on", () => UiIcons.Music(on: true));
    public static Sprite MusicOffIcon => Get("music off", () => UiIcons.Music(on: false));
    public static Sprite GiftIcon => Get("gift", UiIcons.Gift);
    public static Sprite CalendarIcon => Get("calendar", UiIcons.Calendar);
    public static Sprite TrophyIcon => Get("trophy", UiIcons.Trophy);
    public static Sprite EggIcon => Get("egg", UiIcons.Egg);
    public static Sprite CartIcon => Get("cart", UiIcons.Cart);
    public static Sprite HammerIcon => Get("hammer", UiIcons.Hammer);

    /// <summary>
    /// The 840-unit prize wheel of <see cref="WheelSegments"/> candy segments. Segment k is centred
    /// <see cref="WheelSegmentAngle"/> degrees from +x; turning the wheel by 45 x k degrees brings it under a
    /// pointer at the top.
    /// </summary>
    public static Sprite Wheel => Get("wheel", UiWheel.Wheel);

    public const int WheelSegments = UiWheel.Segments;

    /// <summary>The direction of segment k's centre, degrees counter-clockwise from +x: clockwise from the top.</summary>
    public static float WheelSegmentAngle(int segment) => 90f - 360f / WheelSegments * segment;

    /// <summary>130 x 170, aiming down, pivot at the centre of its round head.</summary>
    public static Sprite WheelPointer => Get("wheel pointer", UiWheel.Pointer);

    /// <summary>A 200-unit cap for the wheel's centre.</summary>
    public static Sprite WheelHub => Get("wheel hub", UiWheel.Hub);

    /// <summary>400 x 64 bar back, 9-slice 32.</summary>
    public static Sprite ProgressBack => Get("progress back", UiPanels.ProgressBack, new SliceBorders(32f, 32f, 30f, 30f));

    /// <summary>400 x 48 bar fill to sit inside the back, 9-slice 24.</summary>
    public static Sprite ProgressFill => Get("progress fill", UiPanels.ProgressFill, SliceBorders.All(23f));

    /// <summary>A 180 x 96 switch track, grey when off and green when on.</summary>
    public static Sprite ToggleBack(bool on) => Get($"toggle {on}", () => UiPanels.ToggleBack(on));

    /// <summary>An 84-unit white knob for the switch.</summary>
    public static Sprite ToggleKnob => Get("toggle knob", () => UiPanels.Knob("ui toggle knob", 84f, Color.Hex("#e9e4f5")));

    /// <summary>A 400 x 40 slider track, 9-slice 20.</summary>
    public static Sprite SliderBar => Get("slider bar", UiPanels.SliderBar, new SliceBorders(20f, 20f, 18f, 18f));

    /// <summary>A 72-unit slider handle.</summary>
    public static Sprite SliderHandle => Get("slider handle", () => UiPanels.Knob("ui slider handle", 72f, Color.Hex("#ff9fcb")));

    /// <summary>800 x 800 rays with a glow at the centre.</summary>
    public static Sprite Sunburst => Get("sunburst", UiWheel.Sunburst);

    /// <summary>160 x 160 loading dots; turn it.</summary>
    public static Sprite Spinner => Get("spinner", UiWheel.Spinner);

    /// <summary>A 400 x 260 bubble with its tail at the bottom left; 9-slice keeps the tail in its corner.</summary>
    public static Sprite SpeechBubble => Get("speech bubble", UiPanels.SpeechBubble, new SliceBorders(160f, 80f, 80f, 124f));

    /// <summary>A 240-unit round frame with an open middle for a picture.</summary>
    public static Sprite AvatarFrame => Get("avatar frame", UiPanels.AvatarFrame);

    private static Sprite Get(string key, Func<VectorDrawing> draw, SliceBorders? borders = null) =>
        SpriteCache.Get("ui " + key, () => new Sprite(draw(), borders));
}
