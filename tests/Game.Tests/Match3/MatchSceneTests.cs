/*
 * Plays the fruit match scene through a headless host, touching it only as a finger would. Each
 * test builds a `MatchScenePlayer`, which enters from the hub and waits for the match to exist;
 * the test then taps or drags, runs frames, and compares the game's own state with what the views
 * show and, where it matters, with the user record read back from storage. The scene, the user
 * record and the services are reached through statics, so a player must be disposed before the
 * next one starts. Time passes only by running frames, hence the many bounded waits.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.Services;
using DavoZadevor.Engine.Storage;
using Tovik.Match;
using Tovik.Tests.Hub;

namespace Tovik.Tests.Match3;

using Constant = Tovik.Match.Constant;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which the static scene, user and service
/// state depends on.
/// </summary>
[Collection("Game")]
public sealed class MatchSceneTests
{
    /// <summary>
    /// Looked up through the live manager at each use, so it fails once the scene has been left and
    /// the manager is gone.
    /// </summary>
    private static MatchGame Game => MatchScenePlayer.Game;

    private static Match.MainView View => MatchScenePlayer.View;

    private static UserData User => DataManager.userData;

    /// <summary>
    /// `Single` throws when a booster has no button or two, so each lookup also checks that there
    /// is exactly one.
    /// </summary>
    private static ItemElement Button(ItemType type) => View.items.Single(item => item.itemType == type);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_lobby_button_and_the_out_of_tickets_popup_open_a_full_board_with_two_targets_and_the_boosters(bool fromMoreTickets)
    {
        // The board has to be complete as soon as the scene stands, so the checks do not wait for
        // the loading bar.
        using var player = new MatchScenePlayer(fromMoreTickets: fromMoreTickets, untilLoaded: false);

        Assert.Equal(2, Scenes.ActiveIndex);
        Assert.Equal(Board.CellCount, MatchScenePlayer.Manager.Player.Tiles.Count);
        // Shown tiles are found by the id of the board's tile, and their local position must equal
        // the board's exactly, without tolerance.
        Assert.All(Game.Board.Tiles, tile => Assert.Equal(tile.Pos, MatchScenePlayer.Manager.Player.Tiles[tile.Id].Transform.LocalPosition));
        Assert.Equal(Game.Targets.Items.Select(t => t.Count.ToString()), View.targets.Select(t => t.amountTxt.Value));
        Assert.Equal("150", View.timeTxt.Value);
        Assert.All(View.items, item => Assert.Equal("2", item.amountTxt.Value));
        Assert.Equal(User.coin.ToString(), View.coinTxt.Value);
    }

    [Fact]
    public void The_screen_wakes_under_the_loading_bar_which_fills_and_goes_and_only_then_a_booster_arms()
    {
        using var player = new MatchScenePlayer(untilLoaded: false);
        // Taken while the panel is up and kept, so that the bar's final width can still be read
        // after the panel is hidden.
        var bar = View.loadingPanel.GetComponent<UI.LoadingPanel>()!.barRT;
        Assert.True(View.loadingPanel.ActiveInHierarchy);

        // This tap lands during loading and must change nothing; the same tap after the bar has
        // gone arms the bomb, which shows that the loading alone held it back.
        player.Tap(Button(ItemType.Bomb).button);
        Assert.Equal(ItemType.None, Game.Boosters.Armed);
        Assert.True(player.Host.RunUntil(() => !View.loadingPanel.ActiveSelf, 60 * 2));
        Assert.Equal(675f, bar.SizeDelta.X, 0.5f);

        player.Tap(Button(ItemType.Bomb).button);
        Assert.Equal(ItemType.Bomb, Game.Boosters.Armed);
    }

    [Fact]
    public void A_game_from_the_lobby_button_is_won_by_swaps_and_lightnings_pays_30_tickets_once_and_home_returns_to_the_hub()
    {
        using var player = new MatchScenePlayer();
        var tickets = User.ticket;
        // The tiles of a target kind fly to just under its counter's icon on the screen, below the panel.
        foreach (var target in Game.Targets.Items)
        {
            // Targets and their counters share one order, so the target's index in the game also
            // finds its icon in the view.
            var icon = View.targets[Game.Targets.Items.ToList().IndexOf(target)].iconImg;
            var aim = HeadlessHost.WorldToScreen(View.GetTargetDest(target.Kind));
            Assert.True(MathF.Abs(HeadlessHost.MiddleOf(icon).X - aim.X) < 1f, $"aims at {aim}, the icon is at {HeadlessHost.MiddleOf(icon)}");
            Assert.InRange(aim.Y, PanelBottom() - 150f, PanelBottom());
        }
        // The cap covers lightning turns as well as swaps and ends the loop if the game never
        // finishes; the assertion after it then fails.
        var moves = 0;
        while (!Game.HasDone && moves++ < 80)
        {
            // The next move is chosen from the tiles as they stand, so the previous cascade must
            // be over first.
            player.WaitIdle();
            // The cascade just awaited may have won the game. With every count at zero the kind
            // search below would get an empty sequence, and `MaxBy` throws on that.
            if (Game.HasDone) break;
            // A lightning on the target kind with the most tiles on the board, while there are lightnings.
            var kind = Game.Targets.Items.Where(t => t.Count > 0).Select(t => t.Kind).MaxBy(k => Game.Board.Tiles.Count(t => t.TypeId == k));
            // The stock of lightnings is used up first, one a turn, and `continue` leads back to
            // the wait for the board to rest. Swaps begin when the saved count reaches zero.
            if (User.matchData.lignting > 0)
            {
                player.Tap(Button(ItemType.Lightning).button);
                player.TapTile(Game.Board.Tiles.First(t => t.TypeId == kind));
                continue;
            }
            var (from, to) = MatchScenePlayer.FindSwap() ?? throw new InvalidOperationException("no swap left on the board");
            player.Swap(from, to);
            // Checked straight after the drag, before any wait, because the replay button has to
            // be locked while the swap plays out.
            Assert.False(View.replayBtn.Button.Interactable);
        }
        Assert.True(Game.HasDone);
        // Time left over shows that the game ended by collecting the targets and not by the clock.
        Assert.True(Game.TimeLeft > 0f);
        Assert.True(player.Host.RunUntil(() => View.winPanel.Owner.ActiveSelf, 60 * 20));
        // Comparing the whole list means a second ticket effect would fail here, as would a wrong
        // amount.
        Assert.Equal(["+30"], MatchScenePlayer.RisingTickets());
        player.Host.RunSeconds(1f);

        Assert.All(View.targets, target => Assert.Equal("0", target.amountTxt.Value));
        Assert.Equal(tickets + Constant.WinReward, User.ticket);
        Assert.Equal(0, User.matchData.lignting);
        Assert.False(View.losePanel.Owner.ActiveSelf);

        player.Tap(View.winPanel.homeBtn);
        Assert.True(player.Host.RunUntil(() => Scenes.ActiveIndex == GameScenes.Hub && HubGame.Main.IsAlive(), 60 * 5));
        player.Host.RunSeconds(2f);
        // The tickets are compared again two seconds into the hub and once more in the stored
        // record, so a second payment on the way home or a reward left unsaved would show.
        Assert.Equal(tickets + Constant.WinReward, User.ticket);
        Assert.Equal(tickets + Constant.WinReward, player.Hub.Reopened().ticket);
    }

    [Fact]
    public void Flying_fruit_stay_in_sight_below_the_targets_panel_all_the_way_and_land_at_its_edge_as_the_counter_flashes()
    {
        using var player = new MatchScenePlayer();
        var (from, to) = MatchScenePlayer.FindSwap()!.Value;
        var before = Game.Targets.Items.Sum(t => t.Count);
        player.Swap(from, to);
        // Only tiles of a wanted kind fly. `FindSwap` prefers such a group but may return another,
        // so this wait also confirms that the seeded board offered a useful swap.
        Assert.True(player.Host.RunUntil(() => MatchScenePlayer.Manager.Player.Flying.Any(), 60 * 2), "no fruit flew to a target");

        var list = new DrawList();
        var highest = float.MinValue;
        var frames = 0;
        while (MatchScenePlayer.Manager.Player.Flying.Any() && frames++ < 60 * 3)
        {
            // The draw list is rebuilt for each frame, since the pictures move between frames.
            list.Build();
            foreach (var flyer in MatchScenePlayer.Manager.Player.Flying)
            {
                var (low, high) = Drawn(list, flyer);
                // Screen y grows upwards, so the picture's top edge is the one that could slip
                // behind the panel; half a unit is allowed for rounding.
                Assert.True(high.Y <= PanelBottom() + 0.5f, $"a fruit reaches {high.Y}, behind the panel from {PanelBottom()}");
                highest = MathF.Max(highest, high.Y);
            }
            player.Host.RunFrames(1);
        }
        // The loop only sets an upper limit. This lower bound, 40 under the panel's edge, fails a
        // fruit that vanishes far short of it.
        Assert.InRange(highest, PanelBottom() - 40f, PanelBottom() + 0.5f);
        Assert.True(Game.Targets.Items.Sum(t => t.Count) < before);
        // The flash is a passing tint, so it is read in the very frame in which the last flyer is
        // gone, with no further frames run.
        Assert.Contains(View.targets, target => target.iconImg.Color != Color.White);
    }

    /// <summary>The screen height of the targets panel's lower edge (y up).</summary>
    private static float PanelBottom()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        View.targetsPanel.GetWorldCorners(corners);
        return corners[0].Y;
    }

    /// <summary>The screen rectangle of a flying fruit's picture in the frame's draw list.</summary>
    private static (Vector2 Low, Vector2 High) Drawn(DrawList list, Tile flyer)
    {
        // The largest picture there: the emptied cell under a fruit that has just set off is drawn at size 0.
        var middle = HeadlessHost.WorldToScreen(flyer.Transform.Position2);
        // A quad maps the unit square to the screen, so (0,0) and (1,1) give opposite corners, and
        // `Min` and `Max` order them even for a mirrored picture. Rectangles centred within 2 of
        // the tile's middle are kept, largest area first.
        var found = list.Items.Where(item => item.Kind == DrawKind.Sprite)
            .Select(item => (Vector2.Transform(Vector2.Zero, item.Quad), Vector2.Transform(Vector2.One, item.Quad)))
            .Select(c => (Low: Vector2.Min(c.Item1, c.Item2), High: Vector2.Max(c.Item1, c.Item2)))
            .Where(r => Vector2.Distance((r.Low + r.High) / 2f, middle) < 2f)
            .OrderByDescending(r => (r.High - r.Low).X * (r.High - r.Low).Y)
            .ToArray();
        // A flyer without any picture is a failure in itself, so it throws rather than returning
        // an empty rectangle that would pass the height check.
        return found.Length > 0 ? found[0] : throw new Xunit.Sdk.XunitException($"no fruit drawn at {middle}");
    }

    [Fact]
    public void A_replay_from_the_lose_panel_while_tiles_still_fall_leaves_nothing_of_the_old_game()
    {
        using var player = new MatchScenePlayer();
        var tickets = User.ticket;
        // The time runs out before the swap's cascade refills, so the lose panel opens over the falls.
        Assert.True(player.Host.RunUntil(() => Game.TimeLeft <= 0.6f, 60 * 160));
        var (from, to) = MatchScenePlayer.FindSwap()!.Value;
        player.Swap(from, to);
        // A tile in a row at or above `BoardHeight` is a refill still on its way down, so the old
        // cascade is caught in the middle of its falls.
        Assert.True(player.Host.RunUntil(() => Game.Board.Tiles.Any(t => t.TileY >= Constant.BoardHeight), 60 * 3), "the old cascade never refilled");
        Assert.True(View.losePanel.Owner.ActiveSelf);
        Assert.Equal(["+20"], MatchScenePlayer.RisingTickets());
        player.Host.RunFrames(3);

        player.Tap(View.losePanel.replayBtn);
        // Copied right after the tap. Anything of the old cascade that still ran in the next five
        // seconds would lower a count and break the comparison with this copy.
        var started = Game.Targets.Items.ToArray();
        player.Host.RunSeconds(5f);

        Assert.Equal(tickets + Constant.LoseReward, User.ticket);
        Assert.False(View.winPanel.Owner.ActiveSelf);
        Assert.False(Game.HasDone);
        Assert.Equal(started, Game.Targets.Items);
        Assert.Equal(started.Select(t => t.Count.ToString()), View.targets.Select(t => t.amountTxt.Value));
        Assert.Empty(MatchScenePlayer.Manager.Player.Flying);
        Assert.True(View.replayBtn.Button.Interactable);
        // Each shown tile must have the place, full size and sprite of the new board's tile; a
        // leftover fall or shrink would disturb the first two.
        foreach (var tile in Game.Board.Tiles)
        {
            var shown = MatchScenePlayer.Manager.Player.Tiles[tile.Id];
            Assert.Equal(tile.Pos, shown.Transform.LocalPosition);
            Assert.Equal(System.Numerics.Vector3.One, shown.Transform.LocalScale);
            Assert.Same(MatchScenePlayer.Manager.fruitSprites[tile.TypeId], shown.sr.Sprite);
        }
    }

    [Theory]
    [InlineData(200, true)]
    [InlineData(199, false)]
    public void The_shop_of_a_spent_booster_sells_three_for_the_exact_price_once_and_the_scenes_counter_shows_the_coins_left(int coins, bool sells)
    {
        using var player = new MatchScenePlayer(stored: data =>
        {
            data.coin = coins;
            data.matchData.bomb = 0;
        });
        // Set again on the live record after entering, so the balance is exact whatever happened
        // to it on the way through the hub.
        User.coin = coins;
        // With no bombs in stock the button opens the shop instead of arming the booster.
        player.Tap(Button(ItemType.Bomb).button);
        player.Host.RunSeconds(0.5f);
        var shop = View.itemShopPanel;
        Assert.True(shop.Owner.ActiveSelf);
        Assert.Equal("200", shop.priceTxt.Value);
        Assert.Equal(sells, shop.buyBtn.Interactable);

        player.Tap(shop.buyBtn);
        Assert.False(shop.buyBtn.Interactable);
        // The button is off by now in both cases, so this press must neither sell again nor change
        // the balance.
        player.Tap(shop.buyBtn);
        player.Host.RunSeconds(0.5f);

        // With 200 coins the sale leaves 0 coins and 3 bombs and closes the shop; with 199 the
        // coins and the empty stock stay as they were and the shop stays open.
        var left = sells ? 0 : coins;
        Assert.Equal(sells ? 3 : 0, User.matchData.bomb);
        Assert.Equal(left, User.coin);
        Assert.Equal(left.ToString(), View.coinTxt.Value);
        Assert.Equal(ItemType.None, Game.Boosters.Armed);
        Assert.Equal(sells, !shop.Owner.ActiveSelf);
        var saved = player.Hub.Reopened();
        Assert.Equal((sells ? 3 : 0, left), (saved.matchData.bomb, saved.coin));
    }

    [Theory]
    [InlineData(5f, true)]
    [InlineData(31f, false)]
    public void The_third_start_in_a_row_asks_for_an_interstitial_without_the_clock_test_only_when_each_came_within_30_seconds(float gap, bool asked)
    {
        using var player = new MatchScenePlayer(stored: data => data.playCount = 6);
        GameTimer.value = 0f;

        // Entering is the first start and the two replays are the second and third. Gaps of 5
        // seconds keep both replays within the 30 second limit, while gaps of 31 put both outside
        // it.
        player.Host.RunSeconds(gap);
        player.Tap(View.replayBtn.Button);
        // Two starts are not enough for an ad, even when they come close together.
        Assert.Null(ServiceRegistry.Ads.Showing);
        player.Host.RunSeconds(gap);
        player.Tap(View.replayBtn.Button);

        Assert.Equal(3, Game.PlayCountInSession);
        Assert.Equal(asked, ServiceRegistry.Ads.Showing is InterstitialAd);
    }

    [Fact]
    public void A_booster_button_arms_then_disarms_and_a_tap_on_a_tile_spends_one()
    {
        using var player = new MatchScenePlayer();
        var hammer = Button(ItemType.Hammer);

        player.Tap(hammer.button);
        // Armed state and button highlight are compared as a pair, so neither can change without
        // the other.
        Assert.Equal((ItemType.Hammer, true), (Game.Boosters.Armed, hammer.hlImg.Enabled));
        player.Tap(hammer.button);
        Assert.Equal((ItemType.None, false), (Game.Boosters.Armed, hammer.hlImg.Enabled));

        player.Tap(hammer.button);
        player.TapTile(Game.Board.GetTile(3, 3)!);
        Assert.Equal((ItemType.None, false), (Game.Boosters.Armed, hammer.hlImg.Enabled));
        Assert.Equal(1, User.matchData.hammer);
        Assert.Equal("1", hammer.amountTxt.Value);
        Assert.Equal(1, player.Hub.Reopened().matchData.hammer);
    }

    [Fact]
    public void Leaving_for_the_hub_in_the_middle_of_a_hammer_and_its_cascade_runs_nothing_of_the_old_scene()
    {
        using var player = new MatchScenePlayer();
        var tickets = User.ticket;
        Log.StartCapture();
        try
        {
            player.Tap(Button(ItemType.Hammer).button);
            player.TapTile(Game.Board.GetTile(3, 3)!);
            player.Host.RunFrames(10);
            // Confirms that the hammer's work is still running; leaving a board at rest would
            // prove nothing.
            Assert.True(Game.IsAnim);

            player.Tap(View.exitBtn);
            Assert.True(player.Host.RunUntil(() => Scenes.ActiveIndex == GameScenes.Hub && HubGame.Main.IsAlive(), 60 * 5));
            // Gives any step left over from the old scene time to run and log an error or pay
            // tickets.
            player.Host.RunSeconds(3f);

            Assert.DoesNotContain(Log.CapturedLines(), line => line.StartsWith("[error]", StringComparison.Ordinal));
            // A manager that was destroyed but is still referenced counts as gone: it is turned
            // into null before the check.
            Assert.Null(MatchManager.Instance.IsAlive() ? MatchManager.Instance : null);
            Assert.Equal(tickets, User.ticket);
        }
        finally
        {
            // The capture is global, so it is stopped even when an assertion fails.
            Log.StopCapture();
        }
    }
}
