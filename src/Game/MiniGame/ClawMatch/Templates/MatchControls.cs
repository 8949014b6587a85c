/*
 * Builds the claw-match controls in one pass through Build, which hangs two world canvases on the
 * machine, one at deck height and one above it, and returns the pieces in a Parts record. No
 * listeners are added here, so the caller has to connect the buttons and relays. The tutorial, the
 * target row and the target prefab are handed over switched off and have to be activated before
 * they show.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;
using Tovik.Art;
using Tovik.Claw.Builders;
using static Tovik.Claw.Builders.DeckParts;

namespace Tovik.ClawMatch.Builders;

/// <summary>
/// The machine's UI in the world: on the deck the joystick, the spacing buttons, the tutorial notice and the grab,
/// release and shake buttons; above the glass the row of targets a single game looks for.
/// </summary>
internal static class MatchControls
{
    private const float DeckY = -9.1f;
    private const float TargetsY = 11.2f;
    private const float TargetSize = 1.7f;
    private static readonly Color Ink = Color.Hex("#2f6f5b");

    /// <summary>
    /// TargetPrefab is itself an inactive child of TargetRoot, so code that counts or clears the
    /// children of that root meets it too.
    /// </summary>
    public sealed record Parts(Button Grab, Button Release, Button Shake, Transform Joystick, HoldRelay Increase, HoldRelay Decrease,
        SceneObject Tutorial, Transform TargetRoot, Image TargetPrefab);

    public static Parts Build(SceneObject machine)
    {
        var deck = WorldCanvas(machine, "Controls", DeckY, new Vector2(15.6f, 3.6f), MatchSorting.Controls).Transform;
        Picture(deck, "JoystickBase", new Vector2(-6.3f, -0.9f), new Vector2(1.9f, 0.85f), MachineArt.JoystickBase);
        var knob = Picture(deck, "Joystick", new Vector2(-6.3f, -0.9f), new Vector2(0.75f, 1.7f), MachineArt.JoystickKnob);
        // The pivot sits near the foot of the knob, so turning it swings the top and leaves the
        // foot on the base.
        knob.Owner.AsRect().Pivot = new Vector2(0.5f, 0.05f);

        var spacing = UiObject.Create("Spacing", deck);
        spacing.AsRect().SizeDelta = Vector2.Zero;
        // The relay is added to the button's own object, and the caller receives the relay, not
        // the button.
        var decrease = Control(spacing.Transform, "Decrease", new Vector2(-4.2f, 0.7f), 1.1f, CabinetArt.Spacing(apart: false)).Owner.AddComponent<HoldRelay>();
        var increase = Control(spacing.Transform, "Increase", new Vector2(-2.8f, 0.7f), 1.1f, CabinetArt.Spacing(apart: true)).Owner.AddComponent<HoldRelay>();

        var tutorial = Place(deck, "Tutorial", new Vector2(-0.4f, -0.75f), new Vector2(6.6f, 1.3f));
        var notice = new UiNode(tutorial).Localized(TutorialKey, 40f, Ink);
        notice.Wrap = true;
        tutorial.SetActive(false);

        var grab = Control(deck, "Grab", new Vector2(4.4f, 0f), 2.3f, MachineArt.GrabButton);
        var release = Control(deck, "Release", new Vector2(6.6f, 0.6f), 1f, ControlArt.ReleaseButton);
        var shake = Control(deck, "Shake", new Vector2(6.6f, -0.6f), 1f, ControlArt.ShakeButton);

        var top = WorldCanvas(machine, "Targets", TargetsY, new Vector2(15.6f, 2.2f), MatchSorting.Controls).Transform;
        var row = UiObject.Create("TargetRow", top);
        // Room for three targets and the two gaps between them: 3 * 1.7 + 2 * 0.5 = 6.1 units,
        // scaled to canvas units by Unit.
        row.AsRect().SizeDelta = new Vector2(3 * TargetSize + 1f, TargetSize) * Unit;
        row.With<HorizontalLayoutGroup>(l => l.Spacing = 0.5f * Unit);
        row.SetActive(false);
        var prefab = Place(row.Transform, "Target", Vector2.Zero, new Vector2(TargetSize));
        // No sprite is set, so whoever fills the row supplies it; with RaycastTarget off the
        // picture takes no pointer input.
        var image = prefab.With<Image>(i =>
        {
            i.Color = Color.White.WithAlpha(0.45f);
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        Place(prefab.Transform, "Count", new Vector2(0f, -0.75f), new Vector2(1.6f, 0.6f)).With<Text>(t =>
        {
            t.Value = "0/1";
            t.FontSize = 34f;
            t.Bold = true;
            t.Color = Color.White;
            t.OutlineColor = Ink;
            t.OutlineWidth = 4f;
        });
        prefab.SetActive(false);
        return new Parts(grab, release, shake, knob.Transform, increase, decrease, tutorial, row.Transform, image);
    }

    public const string TutorialKey = "CLAW_MATCH_TUTORIAL";
}
