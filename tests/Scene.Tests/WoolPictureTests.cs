using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using Tovik.Wool;

namespace Tovik.Tests.Pictures;

/// <summary>The wool puzzle as the window draws it: the mode choice, then a game's yarn board, counters and arrows.</summary>
[Collection("Window")]
public sealed class WoolPictureTests(SceneWindow scenes)
{
    private static GameManager Manager => GameManager.Instance!;

    [DisplayFact]
    public void The_mode_choice_draws_its_buttons_and_a_game_its_yarn_of_every_colour_counters_and_arrows()
    {
        var window = scenes.Load(GameScenes.Wool, 90);
        var picture = new Picture(window.CaptureFrame());
        Looks.NotBlank(picture);
        Looks.NothingOutsideTheLetterbox(picture);
        var view = Manager.view;
        foreach (var button in new[] { view.classicBtn, view.expertBtn, view.zenBtn, view.quitBtn })
            Looks.Shows(window, button.Owner.GetComponent<Image>()!);
        foreach (var button in new[] { view.classicBtn, view.expertBtn, view.zenBtn })
            Looks.Writes(window, button.Owner.GetComponentInChildren<Text>()!);

        view.classicBtn.OnClick.Invoke();
        view.newBtn.OnClick.Invoke();
        window.RunFrames(30);
        Manager.Game.board.selection.SetMainTile(Manager.Game.board.allTiles[0]);
        window.RunFrames(2);

        Looks.NotBlank(new Picture(window.CaptureFrame()));
        var board = Manager.Game.board;
        foreach (var colour in board.allTiles.Select(t => t.color).Distinct())
        {
            var tile = board.allTiles.First(t => t.color == colour);
            var ball = Manager.tiles.ObjectOf(tile)!.Transform.Find("Ball")!.Owner.GetComponent<SpriteRenderer>()!;
            Looks.Shows(window, ball);
        }
        Looks.Writes(window, view.scoreTxt);
        Looks.Writes(window, view.levelTxt);
        foreach (var arrow in new[] { view.leftBtn, view.rightBtn, view.upBtn, view.downBtn, view.pauseBtn })
            Looks.Shows(window, arrow.Owner.GetComponent<Image>()!);
    }
}
