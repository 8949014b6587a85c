using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Hosting;
using Tovik.Art;
using Tovik.House;
using Tovik.Tests.Hub;
using Tovik.UI;

namespace Tovik.Tests.House;

/// <summary>The hub booted headless and the house entered the way a player does, from the lobby's Decorate button.</summary>
internal sealed class HouseVisit : IDisposable
{
    private readonly HubGame hub;

    /// <param name="untilLoaded">Wait for the loading bar to go, as a player waits before touching the house.</param>
    public HouseVisit(Action<UserData>? stored = null, bool untilLoaded = true)
    {
        hub = new HubGame(stored: stored);
        Enter(untilLoaded);
    }

    public HeadlessHost Host => hub.Host;

    public static HouseManager Manager => HouseManager.Instance!;

    public static Tovik.House.MainView View => Manager.view;

    public static UserData User => DataManager.userData;

    /// <summary>Taps Decorate in the lobby and runs until the house has started.</summary>
    public void Enter(bool untilLoaded = true)
    {
        Host.Tap(HubGame.Main.lobbyView.decoBtn);
        Assert.True(Host.RunUntil(() => Scenes.ActiveIndex == GameScenes.HouseDecoration && HouseManager.Instance != null, 600));
        Host.RunFrames(2);
        if (untilLoaded) Assert.True(Host.RunUntil(() => !View.loadingPanel.ActiveSelf, 60 * 3), "the loading bar never went");
    }

    /// <summary>The coin effects risen in the house, by their amount's text.</summary>
    public static string[] RisingCoins() =>
        [.. World.Current.FindAll<ItemEffect>().Where(e => e.Owner.ActiveInHierarchy && e.iconImg.Sprite == UiArt.CoinIcon).Select(e => e.amountTxt.Value)];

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
