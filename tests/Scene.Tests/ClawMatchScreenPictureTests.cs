/*
 * Walks one game through three screens in turn, the mode menu, the difficulty menu and the win
 * panel, and checks at each that the labels are drawn. One MatchView serves all three steps, and
 * the win panel is given a charm from the game that Play starts, so the steps must keep their
 * order. Labels picks the texts to check and Save can keep a frame of each step.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.Raylib;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;

namespace Tovik.Tests.Pictures;

using MatchView = Tovik.ClawMatch.MainView;

/// <summary>The claw-match machine's menus and win panel as the window draws them over the hub.</summary>
[Collection("Window")]
public sealed class ClawMatchScreenPictureTests(SceneWindow scenes)
{
    [DisplayFact]
    public void The_mode_and_difficulty_menus_and_the_win_panel_write_their_labels()
    {
        var window = scenes.Load(GameScenes.Hub, stored: data => data.masterKeyCount = 40);
        var hub = Claw.MainView.Instance!;
        hub.lobbyView.clawBtn.OnClick.Invoke();
        window.RunFrames(60);
        hub.prevBtn.OnClick.Invoke();
        window.RunFrames(60);
        var view = World.Current.FindFirst<MatchView>()!;

        hub.playButtons[1].OnClick.Invoke();
        window.RunFrames(20);
        Save(window, "modes");
        foreach (var label in Labels(view.modePanel)) Looks.Writes(window, label);

        view.ShowDualPanel();
        window.RunFrames(20);
        Save(window, "difficulties");
        foreach (var label in Labels(view.mainPanel)) Looks.Writes(window, label);

        view.Play(Tovik.ClawMatch.Difficulty.Normal, true);
        window.RunFrames(120);
        var charm = Tovik.ClawMatch.GameManager.instance!.Charms[0];
        view.ShowWin(charm.GetComponent<SpriteRenderer>()!.Sprite!, charm);
        window.RunFrames(40);
        Save(window, "win");
        Looks.Shows(window, view.itemImg);
        Looks.Writes(window, view.prizeNameTxt);
        foreach (var label in Labels(view.winPanel)) Looks.Writes(window, label);
    }

    /// <summary>
    /// Takes the first text found under each button; OfType drops the null that a button without
    /// text gives.
    /// </summary>
    private static IEnumerable<Text> Labels(SceneObject panel) =>
        panel.GetComponentsInChildren<Button>().Select(b => b.Owner.GetComponentInChildren<Text>()).OfType<Text>();

    private static void Save(WindowHost window, string step)
    {
        // The step name is joined straight to the prefix: "out/match-" gives "out/match-win.png",
        // so a folder needs its trailing slash.
        if (Environment.GetEnvironmentVariable("CLAWMATCH_SCREEN_PICTURE") is { } prefix) window.SaveScreenshot(prefix + step + ".png");
    }
}
