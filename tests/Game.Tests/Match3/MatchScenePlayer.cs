using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.UI;
using Tovik.Art;
using Tovik.Claw;
using Tovik.Match;
using Tovik.Tests.Hub;
using Tovik.UI;

namespace Tovik.Tests.Match3;

using Constant = Tovik.Match.Constant;

/// <summary>
/// The fruit match scene reached as a player reaches it, from the lobby's Fruit Match button, with a finger that
/// drags tiles and taps the screen's buttons. The clock stands still and the random source is seeded, so every
/// board and refill repeats.
/// </summary>
internal sealed class MatchScenePlayer : IDisposable
{
    private const int MaxIdleFrames = 60 * 20;

    /// <param name="fromMoreTickets">Come in by the out-of-tickets popup's button instead of the lobby's.</param>
    /// <param name="untilLoaded">Wait for the loading bar to go, as a player waits before touching the board.</param>
    public MatchScenePlayer(Action<UserData>? stored = null, bool fromMoreTickets = false, bool untilLoaded = true)
    {
        Hub = new HubGame(stored: stored);
        if (fromMoreTickets)
        {
            MoreTicketPopup.ShowView();
            Host.RunSeconds(1f);
            Hub.Tap(World.Current.FindFirst<MoreTicketPopup>()!.match3Btn);
        }
        else Hub.Tap(World.Current.FindFirst<LobbyView>()!.match3Btn);
        Assert.True(Host.RunUntil(() => Scenes.ActiveIndex == 2 && MatchManager.Instance?.Game != null, 60 * 5));
        Host.RunFrames(2);
        if (untilLoaded) Assert.True(Host.RunUntil(() => !View.loadingPanel.ActiveSelf, 60 * 3), "the loading bar never went");
    }

    public HubGame Hub { get; }

    public HeadlessHost Host => Hub.Host;

    public static MatchManager Manager => MatchManager.Instance!;

    public static MatchGame Game => Manager.Game;

    public static Match.MainView View => Manager.view;

    public static UserData User => DataManager.userData;

    /// <summary>Where a finger presses a cell: a little above the tile's position, inside the row's band.</summary>
    public static Vector2 Cell(MatchTile tile) => Manager.tileRoot.Position2 + new Vector2(tile.Pos.X, tile.Pos.Y + 0.4f);

    public void Swap(MatchTile from, MatchTile to) => Host.DragWorld(Cell(from), Cell(to));

    public void TapTile(MatchTile tile) => Host.TapWorld(Cell(tile));

    public void Tap(Component target) => Hub.Tap(target);

    /// <summary>The ticket effects risen in the scene, by their amount's text.</summary>
    public static string[] RisingTickets() =>
        [.. World.Current.FindAll<ItemEffect>().Where(e => e.Owner.ActiveInHierarchy && e.iconImg.Sprite == UiArt.TicketIcon).Select(e => e.amountTxt.Value)];

    public void WaitIdle() => Assert.True(Host.RunUntil(() => !Game.IsAnim, MaxIdleFrames), "the board never came to rest");

    /// <summary>A neighbour swap that makes a group, preferring one of a kind still to collect.</summary>
    public static (MatchTile From, MatchTile To)? FindSwap()
    {
        var board = Game.Board;
        (MatchTile, MatchTile)? any = null;
        foreach (var from in board.Tiles)
        {
            foreach (var (dx, dy) in new[] { (1, 0), (0, 1) })
            {
                if (board.GetTile(from.TileX + dx, from.TileY + dy) is not { } to || to.TypeId == from.TypeId) continue;
                var kinds = board.Tiles.Select(t => t.TypeId).ToArray();
                (kinds[Index(from)], kinds[Index(to)]) = (kinds[Index(to)], kinds[Index(from)]);
                var grouped = new[] { to, from }.Where(t => Group(kinds, t.TileX, t.TileY) >= Constant.MinMatchCount).Select(t => kinds[Index(t)]).ToArray();
                if (grouped.Length == 0) continue;
                if (grouped.Any(k => Game.Targets.Items.Any(target => target.Kind == k && target.Count > 0))) return (from, to);
                any ??= (from, to);
            }
        }
        return any;
    }

    private static int Index(MatchTile tile) => Board.GetTileIdx(tile.TileX, tile.TileY);

    private static int Group(int[] kinds, int x, int y)
    {
        var seen = new HashSet<int>();
        var stack = new Stack<(int, int)>([(x, y)]);
        var kind = kinds[Board.GetTileIdx(x, y)];
        while (stack.Count > 0)
        {
            var (cx, cy) = stack.Pop();
            if ((uint)cx >= Constant.BoardWidth || (uint)cy >= Constant.BoardHeight) continue;
            var i = Board.GetTileIdx(cx, cy);
            if (kinds[i] != kind || !seen.Add(i)) continue;
            stack.Push((cx + 1, cy));
            stack.Push((cx - 1, cy));
            stack.Push((cx, cy + 1));
            stack.Push((cx, cy - 1));
        }
        return seen.Count;
    }

    public void Dispose() => Hub.Dispose();
}
