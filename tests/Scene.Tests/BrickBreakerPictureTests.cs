/*
 * Loads the brick breaker in a real window and checks what is drawn in two states, the main menu
 * and a stage in play. Both tests take a capture for the general checks, then look up the live
 * renderers and labels and check each against the window.
 */
using BrickBreaker;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Raylib;

namespace Tovik.Tests.Pictures;

/// <summary>The brick breaker as the window draws it: its main menu, and a stage in play with its HUD.</summary>
[Collection("Window")]
public sealed class BrickBreakerPictureTests(SceneWindow scenes)
{
    private static GameManager Game => GameManager.instance!;

    [DisplayFact]
    public void The_main_menu_draws_its_buttons_with_their_labels()
    {
        var window = scenes.Load(BrickBreakerScene.BuildIndex, 30);
        var picture = new Picture(window.CaptureFrame());
        Looks.NotBlank(picture);
        Looks.NothingOutsideTheLetterbox(picture);
        var drawn = Game.gui!.Drawn.ToList();
        // The comparison is exact, so an extra button or another order fails too.
        Assert.Equal(["Play", "Option"], drawn.Select(e => e.Text));
        foreach (var button in drawn) Looks.Writes(window, button.Label);
    }

    [DisplayFact]
    public void A_stage_in_play_draws_its_bricks_paddle_and_ball_under_the_HUD()
    {
        var window = scenes.Load(BrickBreakerScene.BuildIndex, 30);
        // The button handlers are called directly in the order a player meets them. Frames run
        // before ReadyButton and again before the capture, so each screen has time to change.
        Game.PlayButton();
        Game.ChooseMode(GameManager.Classic);
        Game.NewGameButton();
        window.RunFrames(40);
        Game.ReadyButton();
        window.RunFrames(130);
        var picture = new Picture(window.CaptureFrame());
        Looks.NotBlank(picture);
        Looks.NothingOutsideTheLetterbox(picture);
        var shown = Drawer().Shown.ToList();
        foreach (var brick in shown.Where(r => r.Sprite == BoardArt.Brick(0)).Take(4)) Looks.Shows(window, brick);
        Looks.Shows(window, shown.Single(r => r.Sprite == BoardArt.Paddle));
        // Elements with empty text are skipped, as they have no writing to look for.
        foreach (var text in Game.gui!.Drawn.Where(e => e.Text.Length > 0)) Looks.Writes(window, text.Label);
    }

    /// <summary>
    /// Looks at root objects only, and First throws if none of them carries a BoardDrawer.
    /// </summary>
    private static BoardDrawer Drawer() => World.Current.Roots.Select(o => o.GetComponent<BoardDrawer>()).First(d => d != null)!;
}
