using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;
using Tovik.Art;
using static Tovik.Claw.Builders.DeckParts;

namespace Tovik.Claw.Builders;

/// <summary>
/// The deck under the glass, as a canvas in the world: joystick, moves counter, grab button and the small release
/// and shake buttons, plus the flyer that shows a claimed coin or diamond rising out of the chute.
/// </summary>
internal static class ClawControls
{
    private const float DeckY = -9.55f;

    public sealed record Parts(Button Grab, Button Release, Button Shake, Transform Joystick, Text Moves, Text Currency, SceneObject[] CurrencyIcons);

    public static Parts Build(SceneObject machine, float chuteX)
    {
        var canvas = Deck(machine).Transform;

        Picture(canvas, "JoystickBase", new Vector2(-1.2f, -0.35f), new Vector2(2.2f, 1f) * 0.85f, MachineArt.JoystickBase);
        var knob = Picture(canvas, "Joystick", new Vector2(-1.2f, -0.35f), new Vector2(0.9f, 2f) * 0.85f, MachineArt.JoystickKnob);
        knob.Owner.AsRect().Pivot = new Vector2(0.5f, 0.05f);

        Picture(canvas, "MovesPlate", new Vector2(1.1f, -0.05f), new Vector2(2f, 1f), ControlArt.MovesPlate);
        var moves = Label(canvas, "Moves", new Vector2(1.1f, 0f), new Vector2(2f, 0.9f), 52f, Color.Hex("#5b3f8a"));

        var grab = Control(canvas, "Grab", new Vector2(3.75f, -0.05f), 2.3f, MachineArt.GrabButton);
        var release = Control(canvas, "Release", new Vector2(5.75f, 0.5f), 0.95f, ControlArt.ReleaseButton);
        var shake = Control(canvas, "Shake", new Vector2(5.75f, -0.55f), 0.95f, ControlArt.ShakeButton);

        var flyer = Label(canvas, "CurrencyFlyer", new Vector2(chuteX, 0f), new Vector2(2.2f, 0.9f), 60f, Color.White);
        flyer.OutlineColor = Color.Hex("#8a4b12");
        flyer.OutlineWidth = 5f;
        flyer.Owner.SetActive(false);
        var coin = Picture(flyer.Transform, "Coin", new Vector2(-1.25f, 0f), new Vector2(0.8f, 0.8f), ItemArt.Coin.Sprite).Owner;
        var diamond = Picture(flyer.Transform, "Diamond", new Vector2(-1.25f, 0f), new Vector2(0.9f, 0.75f), ItemArt.Diamond.Sprite).Owner;

        return new Parts(grab, release, shake, knob.Transform, moves, flyer, [coin, diamond]);
    }

    /// <summary>The deck's canvas in the world under the glass, laid out in canvas units of <see cref="DeckParts.Unit"/> per world unit.</summary>
    public static SceneObject Deck(SceneObject machine) =>
        WorldCanvas(machine, "Controls", DeckY, new Vector2(15.6f, 3f), ClawSorting.Front + 2);

    private static Text Label(Transform parent, string name, Vector2 at, Vector2 size, float fontSize, Color colour)
    {
        var o = Place(parent, name, at, size);
        return o.With<Text>(t =>
        {
            t.FontSize = fontSize;
            t.Bold = true;
            t.Color = colour;
            t.Wrap = false;
        });
    }
}
