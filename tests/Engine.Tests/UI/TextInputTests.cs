/*
 * Types, taps and presses keys through a headless host to check how InputField and Dropdown react.
 * Controls sit at the canvas centre, so a tap at zero hits them and a distant tap counts as
 * outside. The tests run a frame after Type before they go on, whereas the effects of Tap and
 * TapKey are checked with no extra frame. Listeners collect the events in lists, which shows both
 * their order and that none is raised twice.
 */
using System.Numerics;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Input;
using DavoZadevor.Engine.UI;

namespace DavoZadevor.Engine.Tests.UI;

[Collection("Engine")]
public class TextInputTests
{
    private readonly HeadlessHost host;
    private readonly Canvas canvas;

    public TextInputTests()
    {
        GameLoop.Reset();
        host = new HeadlessHost(1080, 1920);
        canvas = UiScene.Canvas();
    }

    [Fact]
    public void ClickFocusesThenTypingBackspaceLimitAndEnterEndTheEdit()
    {
        var (field, label) = NameField();
        var changes = new List<string>();
        var ends = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ends.Add);

        // Typed before the field has focus, so it must reach neither the text nor the change list.
        host.Type("ignored");
        host.RunFrames(1);
        host.Tap(UiScene.ToScreen(canvas, Vector2.Zero));
        Assert.True(field.IsFocused);
        // The line break is dropped without ending the edit, and the characters of one frame make
        // a single change, Pumo.
        host.Type("Pum\no");
        host.RunFrames(1);
        host.TapKey(Key.Backspace);
        // Two more characters reach the limit of 5, so the z is lost.
        host.Type("xyz");
        host.RunFrames(1);
        host.TapKey(Key.Enter);

        Assert.False(field.IsFocused);
        Assert.Equal("Pumxy", field.Text);
        Assert.Equal(["Pumo", "Pum", "Pumxy"], changes);
        Assert.Equal(["Pumxy"], ends);
        Assert.Equal("Pumxy", label.Value);
    }

    [Fact]
    public void PressElsewhereEndsTheEditAndPlaceholderShowsWhileEmpty()
    {
        var (field, _) = NameField();
        var placeholder = UiScene.Image("Hint", field.Transform, Vector2.Zero, Vector2.One);
        field.Placeholder = placeholder;
        var ends = 0;
        field.OnEndEdit.AddListener(_ => ends++);
        field.ActivateInputField();
        host.Type("A");
        host.RunFrames(1);
        Assert.False(placeholder.Enabled);

        // The field reaches only 50 above the centre, so this tap misses it and ends the edit.
        // Emptying the text from code then brings the placeholder back without a second end event.
        host.Tap(UiScene.ToScreen(canvas, new(0f, 700f)));
        field.Text = "";

        Assert.Equal(1, ends);
        Assert.False(field.IsFocused);
        Assert.True(placeholder.Enabled);
    }

    [Fact]
    public void DropdownListPicksAnOptionAndNotifies()
    {
        var box = UiScene.Image("Language", canvas.Transform, Vector2.Zero, new(400f, 100f));
        var dropdown = box.Owner.AddComponent<Dropdown>();
        dropdown.Options.AddRange(["en", "vi-VN", "id-ID", "pt-BR", "es-MX"]);
        dropdown.ItemHeight = 100f;
        var caption = UiScene.Rect("Caption", box.Transform, Vector2.Zero, new(400f, 100f)).Owner.AddComponent<Text>();
        dropdown.CaptionText = caption;
        dropdown.SetValueWithoutNotify(1);
        var picked = new List<int>();
        dropdown.OnValueChanged.AddListener(picked.Add);

        host.Tap(UiScene.ToScreen(canvas, Vector2.Zero));
        Assert.True(dropdown.IsOpen);
        // The list hangs below the box: item 3 is the fourth row under its bottom edge at y -50.
        host.Tap(UiScene.ToScreen(canvas, new(0f, -50f - 350f)));

        Assert.False(dropdown.IsOpen);
        Assert.Equal([3], picked);
        Assert.Equal("pt-BR", caption.Value);

        // Opens the list again, then taps clear of both box and list: it closes, keeping the
        // earlier choice and notifying nobody.
        host.Tap(UiScene.ToScreen(canvas, Vector2.Zero));
        host.Tap(UiScene.ToScreen(canvas, new(450f, 800f)));
        Assert.False(dropdown.IsOpen);
        Assert.Equal([3], picked);
    }

    /// <summary>
    /// Builds a field 500 by 100 at the canvas centre whose text is shown by a child label; the
    /// typing test relies on the limit of 5.
    /// </summary>
    private (InputField field, Text label) NameField()
    {
        var box = UiScene.Image("Name", canvas.Transform, Vector2.Zero, new(500f, 100f));
        var field = box.Owner.AddComponent<InputField>();
        var label = UiScene.Rect("Label", box.Transform, Vector2.Zero, new(500f, 100f)).Owner.AddComponent<Text>();
        field.TextComponent = label;
        field.CharacterLimit = 5;
        return (field, label);
    }
}
