using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Hosting;
using Tovik.House;
using Tovik.Tests.Hub;

namespace Tovik.Tests.House;

/// <summary>The hub booted headless and the house entered the way a player does, from the lobby's Decorate button.</summary>
internal sealed class HouseVisit : IDisposable
{
    private readonly HubGame hub;

    public HouseVisit(Action<UserData>? stored = null)
    {
        hub = new HubGame(stored: stored);
        Enter();
    }

    public HeadlessHost Host => hub.Host;

    public static HouseManager Manager => HouseManager.Instance!;

    public static Tovik.House.MainView View => Manager.view;

    public static UserData User => DataManager.userData;

    /// <summary>Taps Decorate in the lobby and runs until the house has started.</summary>
    public void Enter()
    {
        Host.Tap(HubGame.Main.lobbyView.decoBtn);
        Assert.True(Host.RunUntil(() => Scenes.ActiveIndex == GameScenes.HouseDecoration && HouseManager.Instance != null, 600));
        Host.RunFrames(2);
    }

    public DecorationShopElement Item(int id) => View.Elements.Single(e => e.Decoration.Piece.Id == id);

    public static DecoObject Piece(int id) => Manager.levels.SelectMany(level => level).Single(o => o.Piece.Id == id);

    /// <summary>Selects the item, presses Buy and lets the fly-out land.</summary>
    public void Buy(int id)
    {
        Host.Tap(Item(id).Button);
        Host.Tap(View.buyBtn.Button);
        Host.RunSeconds(DecoTimings.FlyOut + 0.1f);
    }

    /// <summary>Drags a waiting piece by its middle to <paramref name="to"/>, then lets the snap or the float settle.</summary>
    public void Drag(DecoObject piece, Vector2 to)
    {
        Host.DragWorld(piece.Pos, to, frames: 20);
        Host.RunSeconds(DecoTimings.Snap + 0.1f);
    }

    public void Dispose() => hub.Dispose();
}
