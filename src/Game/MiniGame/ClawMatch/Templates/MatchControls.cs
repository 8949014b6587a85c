using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;
using Tovik.Art;
using Tovik.Claw.Builders;

namespace Tovik.ClawMatch.Builders;

/// <summary>
/// The machine's UI in the world: on the deck the joystick, the spacing buttons, the tutorial notice and the grab,
/// release and shake buttons; above the glass the row of targets a single game looks for.
/// </summary>
internal static class MatchControls
{
    /// <summary>Canvas units per world unit, as on the claw machine's deck.</summary>
    private const float Unit = 1080f / 16f;

    private const float DeckY = -9.1f;
    private const float TargetsY = 11.2f;
    private const float TargetSize = 1.7f;
    private static readonly Color Ink = Color.Hex("#2f6f5b");

    public sealed record Parts(Button Grab, Button Release, Button Shake, Transform Joystick, HoldRelay Increase, HoldRelay Decrease,
        SceneObject Tutorial, Transform TargetRoot, Image TargetPrefab);

    public static Parts Build(SceneObject machine)
    {
        var deck = WorldCanvas(machine, "Controls", DeckY, new Vector2(15.6f, 3.6f));
        Picture(deck, "JoystickBase", new Vector2(-6.3f, -0.9f), new Vector2(1.9f, 0.85f), MachineArt.JoystickBase);
        var knob = Picture(deck, "Joystick", new Vector2(-6.3f, -0.9f), new Vector2(0.75f, 1.7f), MachineArt.JoystickKnob);
        knob.Owner.AsRect().Pivot = new Vector2(0.5f, 0.05f);

        var spacing = UiObject.Create("Spacing", deck);
        spacing.AsRect().SizeDelta = Vector2.Zero;
        var decrease = Control(spacing.Transform, "Decrease", new Vector2(-4.2f, 0.7f), 1.1f, CabinetArt.Spacing(apart: false)).Owner.AddComponent<HoldRelay>();
        var increase = Control(spacing.Transform, "Increase", new Vector2(-2.8f, 0.7f), 1.1f, CabinetArt.Spacing(apart: true)).Owner.AddComponent<HoldRelay>();

        var tutorial = Place(deck, "Tutorial", new Vector2(-0.4f, -0.75f), new Vector2(6.6f, 1.3f));
        var notice = new UiNode(tutorial).Localized(TutorialKey, 40f, Ink);
        notice.Wrap = true;
        tutorial.SetActive(false);

        var grab = Control(deck, "Grab", new Vector2(4.4f, 0f), 2.3f, MachineArt.GrabButton);
        var release = Control(deck, "Release", new Vector2(6.6f, 0.6f), 1f, ControlArt.ReleaseButton);
        var shake = Control(deck, "Shake", new Vector2(6.6f, -0.6f), 1f, ControlArt.ShakeButton);

        var top = WorldCanvas(machine, "Targets", TargetsY, new Vector2(15.6f, 2.2f));
        var row = UiObject.Create("TargetRow", top);
        row.AsRect().SizeDelta = new Vector2(3 * TargetSize + 1f, TargetSize) * Unit;
        row.With<HorizontalLayoutGroup>(l => l.Spacing = 0.5f * Unit);
        row.SetActive(false);
        var prefab = Place(row.Transform, "Target", Vector2.Zero, new Vector2(TargetSize));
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

    private static Transform WorldCanvas(SceneObject machine, string name, float y, Vector2 size)
    {
        var o = UiObject.Create(name, machine.Transform);
        o.With<Canvas>(c =>
        {
            c.RenderMode = CanvasRenderMode.World;
            c.SortOrder = MatchSorting.Controls;
            c.UpdateLayout();
        });
        o.Transform.LocalPosition = new Vector3(0f, y, 0f);
        o.Transform.LocalScale = new Vector3(1f / Unit, 1f / Unit, 1f);
        o.AsRect().SizeDelta = size * Unit;
        return o.Transform;
    }

    private static Image Picture(Transform parent, string name, Vector2 at, Vector2 size, DavoZadevor.Engine.Rendering.Sprite sprite) =>
        Place(parent, name, at, size).With<Image>(i =>
        {
            i.Sprite = sprite;
            i.RaycastTarget = false;
        });

    private static Button Control(Transform parent, string name, Vector2 at, float size, DavoZadevor.Engine.Rendering.Sprite sprite)
    {
        var o = Place(parent, name, at, new Vector2(size));
        o.With<Image>(i => i.Sprite = sprite);
        return o.With<Button>(b => b.PressedScale = 0.92f);
    }

    private static SceneObject Place(Transform parent, string name, Vector2 at, Vector2 size)
    {
        var o = UiObject.Create(name, parent);
        var rect = o.AsRect();
        rect.AnchoredPosition = at * Unit;
        rect.SizeDelta = size * Unit;
        return o;
    }
}
