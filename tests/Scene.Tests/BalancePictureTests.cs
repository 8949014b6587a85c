/*
 * Loads the balance scene in a real window, captures a frame, and checks that the picture is not
 * blank, stays inside the letterbox and shows each part of the game. The parts are found through
 * MainManager and the current world, so the scene must be loaded before any lookup.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using Tovik.Game1;

namespace Tovik.Tests.Pictures;

/// <summary>The balance game as the window draws it: the bridges, the ball, the goal, the slider and the exit button.</summary>
[Collection("Window")]
public sealed class BalancePictureTests(SceneWindow scenes)
{
    [DisplayFact]
    public void The_balance_game_draws_its_bridges_ball_goal_and_controls()
    {
        var window = scenes.Load(GameScenes.Balance, 90, data => data.ticket = 3);
        var picture = new Picture(window.CaptureFrame());

        Looks.NotBlank(picture);
        Looks.NothingOutsideTheLetterbox(picture);
        foreach (var bridge in MainManager.Instance!.bridges) Looks.Shows(window, bridge.Owner.GetComponent<SpriteRenderer>()!);
        var ball = World.Current.FindFirst<Ball>()!;
        Looks.Shows(window, ball.Owner.GetComponent<SpriteRenderer>()!);
        // Single also fails the test if the scene holds no renderer named "Goal" or more than one.
        Looks.Shows(window, World.Current.FindAll<SpriteRenderer>().Single(r => r.Owner.Name == "Goal"));
        // The slider is judged by its handle, the part that moves.
        Looks.Shows(window, MainManager.Instance.rotationSlider.HandleRect!.Owner.GetComponent<Image>()!);
        var exit = MainManager.Instance.exitBtn;
        Looks.Shows(window, exit.Owner.GetComponent<Image>()!);
        Looks.Writes(window, exit.Owner.GetComponentInChildren<Text>()!);
    }
}
