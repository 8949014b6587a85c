/*
 * Walks through the menus by tapping buttons at the place the GUI drew them, and checks the texts
 * and grid tiles that result. Open boots the scene, Do carries out one step written as a string,
 * and Shown reads back the texts of the last drawn frame. Most paths are therefore plain lists of
 * steps, each starting at the main menu of a fresh TestGame. LaunchTests also boots through Open,
 * and the game over test borrows its LoseBall.
 */
using System.Numerics;
using BrickBreaker;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Input;

namespace Tovik.Tests.BrickBreaker;

/// <summary>The menus as a player goes through them: buttons tapped where they are drawn, keys pressed.</summary>
[Collection("Game")]
public sealed class MenuTests
{
    private static readonly DateTime Start = new(2025, 3, 1, 9, 0, 0, DateTimeKind.Utc);

    private static readonly string[] Main = ["Play", "Option"];
    /// <summary>
    /// Expected during play in the order drawn, with nothing scored yet. Rows that end with it must
    /// wait long enough for play to start but not so long that a brick is hit.
    /// </summary>
    private static readonly string[] Hud = ["0", "Lives 3", "Level 1"];

    /// <summary>
    /// The half second lets the boot reach the main menu. The result is the static instance, so it
    /// belongs to the scene opened last.
    /// </summary>
    internal static GameManager Open(TestGame game)
    {
        BrickBreakerScene.Open();
        game.Host.RunSeconds(0.5f);
        return GameManager.instance!;
    }

    /// <summary>A step: a button's text to tap, "key:X" to press a key, or "wait:S" to let S seconds pass.</summary>
    internal static void Do(TestGame game, GameManager g, string step)
    {
        // Texts such as "Sound: OFF" also hold a colon, but only the prefixes key: and wait: are
        // special; anything else is taken as a button's text.
        if (step.StartsWith("key:", StringComparison.Ordinal))
        {
            var key = Enum.Parse<Key>(step[4..]);
            InputState.KeyDown(key);
            InputState.KeyUp(key);
            game.Host.RunFrames(1);
        }
        else if (step.StartsWith("wait:", StringComparison.Ordinal))
        {
            // The invariant culture keeps "0.6" readable on machines that write decimals with a
            // comma.
            game.Host.RunSeconds(float.Parse(step[5..], System.Globalization.CultureInfo.InvariantCulture));
        }
        else
        {
            // An unknown text throws here, which fails the test at the step that went wrong. When
            // a text is drawn twice, as "Up" is in help, the first one is tapped.
            var button = g.gui!.Drawn.First(e => e.Text == step);
            var r = button.Rect;
            // GUI rectangles measure y downwards and the pointer measures it upwards, hence the
            // subtraction from the screen height.
            game.Host.Tap(new Vector2((float)(r.Left + r.Width / 2), (float)(Screen.Height - (r.Top + r.Height / 2))));
        }
        // One more frame redraws the GUI, so the next step or Shown sees the new screen and not
        // the one just left.
        game.Host.RunFrames(1);
    }

    /// <summary>
    /// Elements without text are dropped, which is why the grid's page button does not appear in
    /// the lists. The order is the drawing order, and the tests compare it too.
    /// </summary>
    internal static string[] Shown(GameManager g) => [.. g.gui!.Drawn.Select(e => e.Text).Where(t => t.Length > 0)];

    /// <summary>
    /// Each row holds a label, the steps from the main menu and the texts expected afterwards. A
    /// wait of 0.6 outlasts the delay before "Ready?" and 2.1 the one before the ball is in play.
    /// Load appears only in the last row, because a pause has saved a game there.
    /// </summary>
    public static TheoryData<string, string[], string[]> Screens => new()
    {
        { "start-up", [], Main },
        { "mode menu", ["Play"], ["Classic", "Draw", "Back"] },
        { "back from the mode menu", ["Play", "Back"], Main },
        { "new or load, nothing saved", ["Play", "Classic"], ["New Game", "Stage", "Back"] },
        { "back from new or load", ["Play", "Draw", "Back"], Main },
        { "options", ["Option"], ["Sound: OFF", "Touch", "Show: OFF", "Help"] },
        { "sound on", ["Option", "Sound: OFF"], ["Sound: ON", "Touch", "Show: OFF", "Help"] },
        { "touch zones", ["Option", "Touch"], ["Sound: OFF", "Button", "Show: OFF", "Help"] },
        { "pads hidden", ["Option", "Show: OFF"], ["Sound: OFF", "Touch", "Show: ON", "Help"] },
        { "help", ["Option", "Help"], ["Brick", "Steel", "Left", "Down", "Up", "Right", "Down", "Up"] },
        { "P leaves help for the options", ["Option", "Help", "key:P"], ["Sound: OFF", "Touch", "Show: OFF", "Help"] },
        { "Escape leaves the options", ["Option", "key:Escape"], Main },
        { "empty stage grid on first start", ["Play", "Classic", "Stage"], [] },
        { "P leaves the grid", ["Play", "Classic", "Stage", "key:P"], ["New Game", "Stage", "Back"] },
        { "ready", ["Play", "Classic", "New Game", "wait:0.6"], ["Ready?"] },
        { "in play", ["Play", "Classic", "New Game", "wait:0.6", "Ready?", "wait:2.1"], Hud },
        { "classic pause menu", ["Play", "Classic", "New Game", "wait:0.6", "Ready?", "wait:2.1", "key:P"],
            [.. Hud, "Continue", "Sound: OFF", "Touch", "Show: OFF", "Exit"] },
        { "draw pause menu", ["Play", "Draw", "New Game", "wait:0.6", "Ready?", "wait:2.1", "key:P"],
            [.. Hud, "Continue", "Sound: OFF", "Show: OFF", "Exit"] },
        { "continue", ["Play", "Classic", "New Game", "wait:0.6", "Ready?", "wait:2.1", "key:P", "Continue"], Hud },
        { "exit from the pause menu", ["Play", "Classic", "New Game", "wait:0.6", "Ready?", "wait:2.1", "key:P", "Exit", "wait:0.1"], Main },
        { "load offered after a pause", ["Play", "Classic", "New Game", "wait:0.6", "Ready?", "wait:2.1", "key:P", "Exit", "wait:0.1", "Play", "Classic"],
            ["Load", "New Game", "Stage", "Back"] },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Each_screen_offers_its_buttons(string what, string[] steps, string[] shown)
    {
        // The label serves only to name the row in test results, and this is its one use in the
        // body.
        Assert.NotEmpty(what);
        using var game = new TestGame(Start);
        var g = Open(game);
        foreach (var step in steps) Do(game, g, step);
        Assert.Equal(shown, Shown(g));
    }

    [Fact]
    public void The_game_over_screen_shows_the_score_and_the_best_before_it()
    {
        using var game = new TestGame(Start);
        var g = Open(game);
        // Planting 900 first separates the two numbers: the screen must show the best before this
        // game, while the list already has 1200 on top.
        g.highScore[0] = 900;
        foreach (var step in (string[])["Play", "Classic", "New Game", "wait:0.6", "Ready?", "wait:2.1"]) Do(game, g, step);
        g.userScore = 1200;
        g.life = 1;
        LaunchTests.LoseBall(game, g);
        Assert.Equal(["GAME OVER", "Score:\n1200", "Best Score:\n900"], Shown(g));
        Assert.Equal([1200, 900, 0], g.highScore[..3]);
    }

    [Fact]
    public void An_effect_name_floats_up_from_its_catch_over_the_HUD_of_play()
    {
        using var game = new TestGame(Start);
        var g = Open(game);
        foreach (var step in (string[])["Play", "Classic", "New Game", "wait:0.6", "Ready?", "wait:2.1"]) Do(game, g, step);
        var at = new BoardVector(2, 0, -5);
        // Starting the routine directly shows the name without having to catch a power-up.
        g.StartRoutine(g.moveName(0, at));
        game.Host.RunFrames(1);
        NameBox(g, out var first, out var name);
        Assert.Equal(g.nameEff[0], name);
        Assert.NotEqual(" ", name);
        var screen = g.view!.ToScreen(2, -5);
        // The box starts 3 n to the left of the catch point, with its top at the point's height
        // once y is turned downwards.
        Assert.Equal(screen.X - 3 * g.layout!.n, first.Left, 3);
        Assert.Equal(Screen.Height - screen.Y, first.Top, 3);
        game.Host.RunSeconds(0.5f);
        NameBox(g, out var later, out _);
        // A smaller Top is higher on the screen, so the name must have risen by more than 0.3 n in
        // half a second.
        Assert.True(later.Top < first.Top - 0.3 * g.layout.n);
        game.Host.RunSeconds(1);
        Assert.DoesNotContain(g.gui!.Drawn, e => e.Style!.Name == "b");
        Assert.Equal(["0", "Lives 3", "Level 1"], Shown(g));
    }

    private static void NameBox(GameManager g, out DavoZadevor.Engine.UI.Immediate.GuiRect rect, out string text)
    {
        // Single demands exactly one element of style "b", so this cannot be used to check that
        // the name has gone.
        var e = g.gui!.Drawn.Single(x => x.Style!.Name == "b");
        (rect, text) = (e.Rect, e.Text);
    }

    [Fact]
    public void The_grid_tiles_show_their_rows_colour_where_a_stage_is_offered_and_steel_elsewhere()
    {
        using var game = new TestGame(Start);
        var g = Open(game);
        foreach (var step in (string[])["Play", "Classic"]) Do(game, g, step);
        // A reached value of 3 opens the first three stages. Their tiles take colours 0, 1 and 2,
        // and the other 32 have a negative colour, which stands for steel.
        g.highScore[3] = 3;
        Do(game, g, "Stage");
        Assert.Equal(35, g.tiles.Count);
        Assert.Equal([0, 1, 2], g.tiles.Where(t => t.Colour >= 0).Select(t => t.Colour));
        Assert.Equal((-7.0, 9.6), (g.tiles[0].X, Math.Round(g.tiles[0].Z, 6)));
        BrickRig.Press(Key.Escape);
        game.Host.RunFrames(1);
        Assert.Empty(g.tiles);
        Assert.True(g.cHOn);
    }

    /// <summary>
    /// Stage counts from 0 and the expected numbers from 1. On page 1 a reached value of 3 offers
    /// indexes 0 to 2; page 2 begins at index 35 and includes the reached index, so 38 offers 35 to
    /// 38. Values 39 and 40 both end at the stage shown as 40.
    /// </summary>
    [Theory]
    [InlineData(1, 0, new int[0])]
    [InlineData(1, 1, new[] { 1 })]
    [InlineData(1, 3, new[] { 1, 2, 3 })]
    [InlineData(2, 34, new int[0])]
    [InlineData(2, 35, new[] { 36 })]
    [InlineData(2, 38, new[] { 36, 37, 38, 39 })]
    [InlineData(2, 39, new[] { 36, 37, 38, 39, 40 })]
    [InlineData(2, 40, new[] { 36, 37, 38, 39, 40 })]
    public void The_stage_grid_offers_the_stages_below_the_reached_one(int page, int reached, int[] shown)
    {
        Assert.Equal(shown, GameManager.GridSlots(page, reached).Select(s => s.Stage + 1));
    }

    [Fact]
    public void A_grid_tile_starts_its_stage_with_two_lives_and_a_page_button_turns_the_page()
    {
        using var game = new TestGame(Start);
        var g = Open(game);
        g.highScore[3] = 39;
        foreach (var step in (string[])["Play", "Classic"]) Do(game, g, step);
        g.highScore[3] = 39;
        Do(game, g, "Stage");
        Assert.Equal(Enumerable.Range(1, 35).Select(i => i.ToString()), Shown(g));
        // Colours repeat after seven tiles because stages run down columns of seven rows, so l % 7
        // is the row: tile 8 starts a new column with colour 0.
        Assert.Equal(Enumerable.Range(0, 35).Select(l => l % 7), g.tiles.Select(t => t.Colour));
        // The page button has no text for Do to find, so it is looked up by style and tapped just
        // inside its top left corner.
        var page = g.gui!.Drawn.First(e => e.Style!.Name == "j3");
        game.Host.Tap(new Vector2((float)(page.Rect.Left + 5), (float)(Screen.Height - page.Rect.Top - 5)));
        game.Host.RunFrames(1);
        Assert.Equal(["36", "37", "38", "39", "40"], Shown(g));
        // Five tiles fill the first column from the top, 3.2 apart, and no steel follows them on
        // this page.
        Assert.Equal([(-7.0, 9.6), (-7.0, 6.4), (-7.0, 3.2), (-7.0, 0.0), (-7.0, -3.2)], g.tiles.Select(t => (t.X, Math.Round(t.Z, 6))));
        Do(game, g, "40");
        Assert.Equal((39, 2, false), (g.stage, g.life, g.findLv));
        game.Host.RunSeconds(0.6f);
        // The board built for stage index 39 must have as many bricks as the stored stage "v39",
        // which ties the tile's number to the right stage data.
        Assert.Equal(SaveLoad.LoadTest("v39")!.pL.Count, g.breadList.Count);
    }
}
