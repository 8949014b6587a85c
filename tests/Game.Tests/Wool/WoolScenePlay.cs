using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Hosting;
using Tovik.Claw;
using Tovik.Tests.Hub;
using Tovik.Wool;
using GameManager = Tovik.Wool.GameManager;
using MainView = Tovik.Wool.MainView;

namespace Tovik.Tests.Wool;

/// <summary>The player's way into the wool scene and through its screen, from the hub's mini-game popup.</summary>
internal static class WoolScenePlay
{
    public const int Tickets = 5;

    public static GameManager Manager => GameManager.Instance!;

    public static MainView View => World.Current.FindFirst<MainView>(includeInactive: true)!;

    public static WoolGame Game => Manager.Game;

    /// <summary>The hub, with the wool tutorial done unless <paramref name="tutorialDone"/> says otherwise.</summary>
    public static HubGame Boot(bool tutorialDone = true)
    {
        var hub = new HubGame(stored: data => data.ticket = Tickets);
        if (tutorialDone) WoolData.SetDoneTutorial();
        return hub;
    }

    /// <summary>The hub, then the wool scene from its popup, then a new Classic game (the tutorial's when it is not done).</summary>
    public static HubGame InANewGame(bool tutorialDone = true)
    {
        var hub = Boot(tutorialDone);
        OpenWool(hub.Host);
        Start(hub.Host, PlayType.Classic, resume: false);
        return hub;
    }

    public static void OpenWool(HeadlessHost host)
    {
        // Until the hub has settled after a return.
        host.RunSeconds(1.5f);
        MiniGamePopup.ShowView();
        host.RunSeconds(0.5f);
        host.Tap(World.Current.FindFirst<MiniGamePopup>()!.wendripBtn);
        // Until the loading panel has gone.
        host.RunSeconds(1.5f);
        Assert.Equal(GameScenes.Wool, Scenes.ActiveIndex);
    }

    public static void Start(HeadlessHost host, PlayType type, bool resume)
    {
        host.Tap(type switch { PlayType.Classic => View.classicBtn, PlayType.Expert => View.expertBtn, _ => View.zenBtn });
        host.RunFrames(2);
        host.Tap(resume ? View.resumeBtn : View.newBtn);
        host.RunFrames(2);
    }

    /// <summary>Picks a tile and taps an arrow (0 left, 1 right, 2 up, 3 down); false when the arrow started no slide.</summary>
    public static bool Move(HeadlessHost host, Tile tile, int arrow)
    {
        host.TapWorld(new Vector2(tile.posX, tile.posY));
        host.RunFrames(1);
        host.Tap(arrow switch { 0 => View.leftBtn, 1 => View.rightBtn, 2 => View.upBtn, _ => View.downBtn });
        var started = Manager.IsBusy || Game.board.isMoving;
        Assert.True(host.RunUntil(() => !Manager.IsBusy, 60 * 20));
        return started;
    }

    /// <summary>The touch on a clearable tile that clears the group a slide stopped on; false when none was found.</summary>
    public static bool Confirm(HeadlessHost host)
    {
        if (Game.board.selection.mainTile is null) return false;
        var clearable = Game.board.allTiles.First(t => t.CanDestroy());
        host.TapWorld(new Vector2(clearable.posX, clearable.posY));
        host.RunFrames(1);
        Assert.True(host.RunUntil(() => !Manager.IsBusy, 60 * 20));
        return true;
    }

    /// <summary>The tutorial board's tile standing at (x, y).</summary>
    public static Tile At(int x, int y) => Game.board.allTiles.First(t => t.posX == x && t.posY == y);
}
