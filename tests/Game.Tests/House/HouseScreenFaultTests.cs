/*
 * Drives the house through taps and drags at awkward moments: during a fly-out, outside the
 * reachable area, with too few coins, or while leaving. Each test enters through HouseVisit, which
 * boots the hub and waits for the loading bar to go, then compares the screen with the user data.
 * Helpers such as Drag run on until the movement has settled, so tests that need a moment in
 * mid-flight tap and run frames by hand instead.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using Tovik.Claw;
using Tovik.House;
using Tovik.Tests.Hub;

namespace Tovik.Tests.House;

/// <summary>The house screen's faults, each through the taps and drags a player makes.</summary>
[Collection("Game")]
public sealed class HouseScreenFaultTests
{
    [Fact]
    public void A_bought_item_is_dead_at_once_so_a_second_tap_during_its_fly_out_charges_nothing()
    {
        using var visit = new HouseVisit(data => data.coin = 500);
        var item = visit.Item(2);
        var cost = item.Decoration.cost;

        visit.Host.Tap(item.Button);
        visit.Host.Tap(HouseVisit.View.buyBtn.Button);
        // Checked before the fly-out is given time to finish, so the item must be disabled by the
        // purchase itself and not by the end of the animation.
        Assert.False(item.Button.Interactable);
        visit.Host.Tap(item.Button);
        visit.Host.Tap(HouseVisit.View.buyBtn.Button);
        visit.Host.RunSeconds(2f);

        // One cost is gone, not two, although Buy was tapped twice.
        Assert.Equal(500 - cost, HouseVisit.User.coin);
        Assert.Equal([2], HouseVisit.User.boughtDecorations);
        Assert.Single(HouseVisit.Manager.IdleDecorations);
        Assert.False(item.Owner.ActiveSelf);
    }

    [Fact]
    public void A_piece_still_flying_in_from_the_shop_cannot_be_picked_and_can_be_once_it_has_landed()
    {
        using var visit = new HouseVisit(data => data.coin = 500);
        var piece = HouseVisit.Piece(0);
        visit.Host.Tap(visit.Item(0).Button);
        visit.Host.Tap(HouseVisit.View.buyBtn.Button);
        // A few frames only, so the piece is still on its way when the press lands on it.
        visit.Host.RunFrames(6);

        visit.Host.PressWorld(piece.Pos);
        visit.Host.RunFrames(3);
        visit.Host.MoveToWorld(piece.Pos + new Vector2(0f, 3f));
        visit.Host.RunFrames(3);
        // A pick would have shown the placeholder and taken the piece off its flying order, so
        // both unchanged means the press was ignored.
        Assert.False(piece.placeholder.ActiveSelf);
        Assert.Equal(DecoObject.FlyingOrder, piece.body.SortingOrder);
        visit.Host.Release();
        // The whole fly-out time runs on top of the frames already spent, so the piece has surely
        // landed.
        visit.Host.RunSeconds(DecoTimings.FlyOut);
        Assert.Equal(HouseVisit.View.waitingTf.Position2, piece.Pos);

        visit.Drag(piece, piece.OriginPos);
        Assert.Equal(DecoState.Placed, HouseVisit.Manager.Decorations.StateOf(piece.Piece));
    }

    /// <summary>Drops at a distance from the spot, across and along; closer than 1 unit snaps.</summary>
    public static TheoryData<float, float, bool> Drops => new()
    {
        { 0.6f, 0.6f, true }, { 0f, -0.95f, true }, { 1.05f, 0f, false }, { 0.8f, 0.8f, false }, { -2.5f, 1.5f, false },
    };

    /// <summary>
    /// The straight distance decides, not each axis: (0.6, 0.6) is 0.85 away and snaps, while (0.8,
    /// 0.8) is 1.13 away and floats, though both its parts are under one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Drops))]
    public void A_drop_within_one_unit_of_the_spot_snaps_and_a_farther_one_floats_where_it_was_dropped(float dx, float dy, bool snaps)
    {
        // Piece 9 is already bought in the record, so it starts at the waiting spot and no coins
        // are needed.
        using var visit = new HouseVisit(data => (data.coin, data.boughtDecorations) = (0, [9]));
        var piece = HouseVisit.Piece(9);
        var drop = piece.OriginPos + new Vector2(dx, dy);

        visit.Drag(piece, drop);

        Assert.Equal(snaps ? DecoState.Placed : DecoState.Idle, HouseVisit.Manager.Decorations.StateOf(piece.Piece));
        Assert.Equal(snaps ? [9] : [], HouseVisit.User.completedDecorations);
        var rest = snaps ? piece.OriginPos : drop;
        // Every drop in the rows is at least 0.85 from the spot, so a slack of 0.05 cannot confuse
        // a snap with a float.
        Assert.True(Vector2.Distance(rest, piece.Pos) < 0.05f, $"at {piece.Pos}, expected {rest}");
        Assert.Equal(snaps ? DecoObject.PlacedOrder : 3, piece.body.SortingOrder);
    }

    /// <summary>Screen points (in 540 x 960 pixels) where no finger could pick a dropped piece up again.</summary>
    public static TheoryData<string, float, float> Unreachable => new()
    {
        { "on the shop bar", 270f, 120f }, { "off the right edge", 600f, 500f }, { "off the top", 200f, 1000f },
    };

    [Theory]
    [MemberData(nameof(Unreachable))]
    public void A_piece_dropped_where_it_could_not_be_picked_again_goes_back_to_the_waiting_spot(string where, float x, float y)
    {
        using var visit = new HouseVisit(data => data.boughtDecorations = [9]);
        var piece = HouseVisit.Piece(9);
        // Screen y grows upwards, so 1000 lies 40 pixels above the top edge and 600 lies 60 pixels
        // beyond the right one.
        var drop = Camera.Main!.ScreenToWorld(new Vector2(x, y));

        visit.Drag(piece, drop);

        Assert.True(Vector2.Distance(HouseVisit.View.waitingTf.Position2, piece.Pos) < 0.05f, $"dropped {where}, it rests at {piece.Pos}");
        // A second drag shows that the returned piece can still be picked up and placed.
        visit.Drag(piece, piece.OriginPos);
        Assert.Equal([9], HouseVisit.User.completedDecorations);
    }

    [Fact]
    public void Out_of_coins_the_house_opens_its_popup_and_its_order_board_button_goes_back_to_the_hub_first()
    {
        using var visit = new HouseVisit(data => data.coin = 10);
        var item = visit.Item(0);
        visit.Host.Tap(item.Button);
        visit.Host.Tap(HouseVisit.View.buyBtn.Button);
        visit.Host.RunSeconds(0.5f);

        var popup = World.Current.FindAll<NoCoinPopup>().Single();
        // The refused purchase leaves the item selected and the coins untouched.
        Assert.True(item.hlObj.ActiveSelf);
        Assert.Equal(10, HouseVisit.User.coin);
        visit.Host.Tap(popup.orderBtn);

        // Both must hold at once: the hub is the active scene and the claw shop popup is open in
        // it.
        Assert.True(visit.Host.RunUntil(() => Scenes.ActiveIndex == GameScenes.Hub && HubGame.OpenViews<ClawShopPopup>() == 1, 300));
    }

    [Fact]
    public void The_coin_counter_the_hooks_update_is_the_houses_own_and_shows_the_coins_left_right_after_a_buy()
    {
        using var visit = new HouseVisit(data => data.coin = 500);
        var counter = CurrencyPanel.CoinInstance;
        Assert.NotNull(counter);
        Assert.True(counter.IsAlive);
        Assert.Equal(GameScenes.HouseDecoration, Scenes.ActiveIndex);
        // The instance is static and could still point at a panel of another scene, so its root
        // canvas is compared with the house's own.
        Assert.Same(HouseVisit.View.Owner, Canvas.RootOf(counter.Transform)!.Owner);

        visit.Host.Tap(visit.Item(0).Button);
        visit.Host.Tap(HouseVisit.View.buyBtn.Button);
        // Nothing runs between the tap on Buy and this check, so the counter must follow the
        // purchase without waiting for the fly-out.
        Assert.Equal(HouseVisit.User.coin.ToString(), counter.coinTxt.Value);
        Assert.Null(counter.addBtn);
    }

    [Fact]
    public void Leaving_during_a_fly_out_and_coming_back_finds_the_piece_waiting_and_the_old_visit_acting_on_nothing()
    {
        // The capture is static too, so the finally block has to stop it even when a check fails.
        Log.StartCapture();
        try
        {
            using var visit = new HouseVisit(data => data.coin = 500);
            visit.Host.Tap(visit.Item(1).Button);
            visit.Host.Tap(HouseVisit.View.buyBtn.Button);
            // Home is tapped straight after Buy, with the piece still in the air.
            visit.Host.Tap(HouseVisit.View.exitBtn);
            Assert.True(visit.Host.RunUntil(() => Scenes.ActiveIndex == GameScenes.Hub, 120));
            visit.Host.RunFrames(DeveloperScreens.HubSettleFrames);

            visit.Enter();
            // Looked up only after entering again, because the first visit's objects belong to the
            // scene that was left.
            var piece = HouseVisit.Piece(1);
            Assert.Equal(HouseVisit.View.waitingTf.Position2, piece.Pos);
            Assert.Equal([piece], HouseVisit.Manager.IdleDecorations);
            visit.Drag(piece, piece.OriginPos);
            Assert.Equal([1], HouseVisit.User.completedDecorations);
            // A leftover callback from the first visit that fails would show here as an error
            // line.
            Assert.DoesNotContain(Log.CapturedLines(), line => line.Contains("[error]", StringComparison.Ordinal));
        }
        finally
        {
            Log.StopCapture();
        }
    }
}
