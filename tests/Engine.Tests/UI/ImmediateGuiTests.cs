/*
 * Checks the immediate-mode GUI, whose OnGui delegate runs again in each frame and states afresh
 * what is on screen. The constructor sets a 540 by 960 screen and installs a pass with a box, an
 * optional label and a button that counts clicks. Tests feed pointer input, run frames, and look
 * at gui.Drawn, a built DrawList or the click count. Dispose resets the loop so that this GUI does
 * not carry over into the next test.
 */
using System.Numerics;
using DavoZadevor.Engine.Input;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI.Immediate;

namespace DavoZadevor.Engine.Tests.UI;

[Collection("Engine")]
public sealed class ImmediateGuiTests : IDisposable
{
    /// <summary>
    /// Covers x 100 to 250 and y 200 to 260 with y pointing down; the pointer positions in the
    /// tests are chosen around these edges.
    /// </summary>
    private static readonly GuiRect Ok = new(100, 200, 150, 60);

    private readonly ImmediateGui gui;
    private readonly GuiStyle style = new("c") { FontSize = 20, Background = new Color(0.2f, 0.4f, 0.8f) };
    private bool showSecond = true;
    private int clicks;

    public ImmediateGuiTests()
    {
        GameLoop.Reset();
        Screen.SetSize(540, 960);
        gui = ImmediateGui.Create("Gui", 10);
        gui.OnGui = () =>
        {
            gui.Box(new GuiRect(0, 0, 540, 80), "Score 40", style);
            if (showSecond) gui.Label(new GuiRect(0, 100, 540, 40), "Lives 3", style);
            if (gui.Button(Ok, "Play", style)) clicks++;
        };
    }

    public void Dispose() => GameLoop.Reset();

    /// <summary>A screen point (y up) for a GUI point (y down).</summary>
    private static Vector2 At(double x, double y) => new((float)x, (float)(960 - y));

    [Fact]
    public void Each_pass_shows_what_it_draws_where_it_says_and_hides_the_rest()
    {
        GameLoop.Frame(1f / 60);
        Assert.Equal(["Score 40", "Lives 3", "Play"], gui.Drawn.Select(e => e.Text));
        var list = new DrawList();
        list.Build();
        var solids = list.Items.Where(i => i.Kind == DrawKind.Solid).Select(i => Vector2.Transform(Vector2.Zero, i.Quad)).ToList();
        // A solid's local origin lands on its lower left corner. The button's lower edge is at 260
        // from the top, which is 960 - 260 = 700 with y pointing up.
        Assert.Contains(new Vector2(100, 960 - 260), solids);
        // Box and button each fill a background; the label does not, although it shares their
        // style.
        Assert.Equal(2, solids.Count);
        showSecond = false;
        GameLoop.Frame(1f / 60);
        Assert.Equal(["Score 40", "Play"], gui.Drawn.Select(e => e.Text));
        list.Build();
        Assert.Equal(2, list.Items.Count(i => i.Kind == DrawKind.Text));
    }

    [Fact]
    public void A_held_button_shows_its_pressed_picture_and_a_label_shows_no_picture()
    {
        var up = new Sprite(new VectorDrawing("up", 4, 2).RoundedRect(Vector2.Zero, new Vector2(4, 2), 0.5f, Fill.Solid(Color.White)));
        var down = new Sprite(new VectorDrawing("down", 4, 2).RoundedRect(Vector2.Zero, new Vector2(4, 2), 0.5f, Fill.Solid(Color.White)));
        style.Picture = up;
        style.PressedPicture = down;
        var list = new DrawList();
        // Runs a frame before building the list, since a changed pointer state shows only in the
        // next GUI pass. The list then holds the box's picture and the button's, with none for the
        // label.
        Sprite?[] Pictures()
        {
            GameLoop.Frame(1f / 60);
            list.Build();
            return [.. list.Items.Where(i => i.Kind == DrawKind.Sprite).Select(i => i.Sprite as Sprite)];
        }
        Assert.Equal([up, up], Pictures());
        InputState.PointerDown(At(120, 210));
        Assert.Equal([up, down], Pictures());
        InputState.PointerUp(At(120, 210));
        Assert.Equal([up, up], Pictures());
    }

    /// <summary>
    /// The first row releases at a different point that is still inside the button and must count.
    /// The others miss by 10 units, at x 90 on the left and x 260 on the right.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, int> Gestures => new()
    {
        { "pressed and released on it", At(120, 210), At(240, 250), 1 },
        { "pressed beside it", At(90, 210), At(120, 210), 0 },
        { "released beside it", At(120, 210), At(260, 210), 0 },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void A_button_clicks_once_when_pressed_and_released_on_it(string what, Vector2 down, Vector2 up, int expected)
    {
        // The text only names the case; asserting on it keeps the parameter in use.
        Assert.NotEmpty(what);
        InputState.PointerDown(down);
        // A frame follows each input step, so the GUI sees the press, the move and the release in
        // separate passes.
        GameLoop.Frame(1f / 60);
        InputState.PointerMoved(up);
        GameLoop.Frame(1f / 60);
        InputState.PointerUp(up);
        GameLoop.Frame(1f / 60);
        // An extra pass after the release would reveal a click that is counted twice.
        GameLoop.Frame(1f / 60);
        Assert.Equal(expected, clicks);
    }
}
