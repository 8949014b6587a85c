/*
 * Opens the key machine from the hub, starts a normal game and checks that the charms and the arm
 * are drawn. It then opens the win panel directly with the first charm and checks its image, prize
 * name and claim label. Stored data goes in before the hub loads, and each click is given a second
 * of frames before the next.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using Tovik.MasterKey;

namespace Tovik.Tests.Pictures;

/// <summary>The key machine as the hub shows it during a game: a charm in front of every shelf, and the arm.</summary>
[Collection("Window")]
public sealed class KeyMachinePictureTests(SceneWindow scenes)
{
    [DisplayFact]
    public void The_key_machine_draws_a_charm_over_every_shelf_and_its_arm()
    {
        var window = scenes.Load(GameScenes.Hub, stored: data => data.claimCount = 40);
        var hub = Claw.MainView.Instance!;
        hub.lobbyView.clawBtn.OnClick.Invoke();
        window.RunFrames(60);
        hub.nextBtn.OnClick.Invoke();
        window.RunFrames(60);
        Utils.BgToGame!(() => GameManager.Play(GameMode.Normal));
        window.RunFrames(120);
        var picture = new Picture(window.CaptureFrame());

        Looks.NotBlank(picture);
        Looks.NothingOutsideTheLetterbox(picture);
        var game = GameManager.instance!;
        // The counts must agree first: the loop below visits only charms that exist, so it could
        // not notice an empty shelf.
        Assert.Equal(game.shelves.Length, game.charms.Count);
        foreach (var charm in game.charms) Looks.Shows(window, charm.GetComponent<SpriteRenderer>()!);
        Looks.Shows(window, game.claw.craveTF.Owner.GetComponent<SpriteRenderer>()!);

        var view = World.Current.FindFirst<MainView>()!;
        var won = game.charms[0];
        // Called directly, so the panel can be checked without playing a grab to its end.
        view.ShowWin(won.GetComponent<SpriteRenderer>()!.Sprite, won.Name);
        window.RunFrames(10);
        Looks.Shows(window, view.itemImg);
        Looks.Writes(window, view.prizeNameTxt);
        Looks.Writes(window, view.claimBtn.Owner.GetComponentInChildren<DavoZadevor.Engine.UI.Text>()!);
    }
}
