/*
 * Puts the claw-match machine on screen by the same clicks a player makes, then judges the drawn
 * frame with Looks. Machine loads a fresh hub, walks to the cabinet and starts a game in the asked
 * mode. Each test then reads the live GameManager.instance for the objects to check and stops the
 * game at its end. Both tests draw in the one shared SceneWindow, so they belong to the "Window"
 * collection.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.Raylib;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using Tovik.Claw;
using Tovik.ClawMatch;

namespace Tovik.Tests.Pictures;

using GameManager = Tovik.ClawMatch.GameManager;
using Mode = Tovik.ClawMatch.Mode;
using MainView = Tovik.Claw.MainView;

/// <summary>The claw-match machine as the window draws it over the hub, in both modes.</summary>
[Collection("Window")]
public sealed class ClawMatchPictureTests(SceneWindow scenes)
{
    private WindowHost Machine(Mode mode)
    {
        var window = scenes.Load(GameScenes.Hub);
        MainView.Instance!.lobbyView.clawBtn.OnClick.Invoke();
        window.RunFrames(60);
        MainView.Instance!.prevBtn.OnClick.Invoke();
        window.RunFrames(60);
        Utils.BgToGame!(() => GameManager.Play(Difficulty.Normal, mode, true));
        // At the fixed 1/60 s step these 180 frames are three seconds of game time, run before
        // anything is captured.
        window.RunFrames(180);
        return window;
    }

    [DisplayFact]
    public void The_dual_machine_draws_its_charms_claws_and_controls_in_front_of_the_cabinet()
    {
        var window = Machine(Mode.Dual);
        var picture = new Picture(window.CaptureFrame());
        // Saved ahead of the checks, so a failing run still leaves its picture.
        if (Environment.GetEnvironmentVariable("CLAWMATCH_PICTURE") is { } path) window.SaveScreenshot(path);

        Looks.NotBlank(picture);
        Looks.NothingOutsideTheLetterbox(picture);
        var manager = GameManager.instance!;
        // Each Shows call captures two frames and compares all 540 x 960 pixels, so the number of
        // charms checked sets the running time.
        foreach (var charm in manager.Charms.Take(6)) Looks.Shows(window, charm.GetComponent<SpriteRenderer>()!);
        foreach (var claw in manager.CurClaws) Looks.Shows(window, claw.craveTF.GetChild(0).GetChild(0).Owner.GetComponent<SpriteRenderer>()!);
        foreach (var button in new Component[] { manager.grabBtn, manager.releaseBtn, manager.increaseBtn.GetComponent<Image>()! })
            Looks.Shows(window, button.Owner.GetComponent<Image>()!);
        Looks.Writes(window, manager.tutorialNotice.GetComponent<Text>()!);
        GameManager.Stop();
    }

    [DisplayFact]
    public void The_single_machine_labels_its_three_targets_above_the_glass()
    {
        var window = Machine(Mode.Single);
        if (Environment.GetEnvironmentVariable("CLAWMATCH_SINGLE_PICTURE") is { } path) window.SaveScreenshot(path);

        var manager = GameManager.instance!;
        Assert.Equal(3, manager.Targets.Count);
        foreach (var target in manager.Targets.Values) Looks.Writes(window, target.Transform.GetChild(0).Owner.GetComponent<Text>()!);
        GameManager.Stop();
    }
}
