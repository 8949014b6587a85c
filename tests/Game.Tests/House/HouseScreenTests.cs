/*
 * Stores a record, enters the house from the lobby and checks what the screen makes of it: income
 * and claim, items for sale, waiting and placed pieces, and the layout. HouseVisit applies the
 * record before the hub starts, so the house reads it as it would a returning player's. Later
 * checks tap and drag, then compare the user data with the view. The catalogue has 55 pieces, with
 * ids 0 to 20 on the ground floor and 34 more above.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using Tovik.House;

namespace Tovik.Tests.House;

/// <summary>What the house screen shows and allows for a stored record, entered from the lobby.</summary>
[Collection("Game")]
public sealed class HouseScreenTests
{
    /// <summary>
    /// Placed pieces, claw prizes still needed, seconds since the last claim (negative: the clock was set back)
    /// and what the screen shows: coin level, earned of the cap, whether the claim is open, and the prize count.
    /// </summary>
    public static TheoryData<int, int, int, string, string, bool, string> Records => new()
    {
        { 0, 0, 600, "0", "0/0", false, "5/5" },
        { 1, 0, 600, "1", "450/450", true, "5/5" },
        { 1, 3, 600, "1", "450/450", false, "2/5" },
        { 4, 0, 125, "3", "125/750", true, "5/5" },
        { 7, 0, -3600, "4", "0/900", false, "5/5" },
        { 55, -4, 100000, "9", "1650/1650", true, "5/5" },
    };

    /// <summary>
    /// Income is one coin a second up to a cap that in these rows is 300 + 150 x level: 125 seconds
    /// at level 3 show 125/750, and 600 seconds at level 1 stop at 450. A clock set back gives 0,
    /// never a negative amount.
    /// </summary>
    [Theory]
    [MemberData(nameof(Records))]
    public void The_screen_shows_the_level_the_earned_coins_and_opens_the_claim_only_with_coins_and_five_claw_prizes(
        int placed, int timer, int seconds, string level, string earned, bool claimable, string prizes)
    {
        using var visit = new HouseVisit(data =>
        {
            data.coin = 100;
            data.completedDecorations = [.. Enumerable.Range(0, placed)];
            // The part level must agree with the placed pieces: up to 20 give 1, from 21 the
            // ground floor is full and gives 2, and all 55 give 3.
            data.curDecoPartLv = placed >= 21 ? 2 + (placed == 55 ? 1 : 0) : 1;
            data.decoClaimTimer = timer;
            // A negative count moves the last claim into the future, as -3600 puts it one hour
            // ahead.
            data.decoClaimedTime = Clock.UtcNow.AddSeconds(-seconds).ToFileTimeUtc();
        });
        var view = HouseVisit.View;
        Assert.Equal(level, view.coinLvTxt.Value);
        Assert.Equal(earned, view.coinEarnedTxt.Value);

        visit.Host.Tap(view.getCoinBtn);
        visit.Host.RunSeconds(0.5f);
        var popup = view.claimCoinPopup;
        Assert.Equal(claimable, popup.claimBtn.Button.Interactable);
        Assert.EndsWith(prizes, popup.conditionTxt.Value);
        // An open claim adds the part before the slash, so "450/450" makes 100 into 550.
        var expected = 100 + (claimable ? int.Parse(earned.Split('/')[0]) : 0);

        visit.Host.Tap(popup.claimBtn.Button);
        // The second tap must add nothing: one coin effect and one payment are expected below.
        visit.Host.Tap(popup.claimBtn.Button);
        visit.Host.RunSeconds(0.5f);
        Assert.Equal(claimable ? ["+" + earned.Split('/')[0]] : [], HouseVisit.RisingCoins());
        Assert.Equal(expected, HouseVisit.User.coin);
        // A refused claim leaves the stored timer as it was.
        Assert.Equal(claimable ? Config.SuccessGrabToClaim : timer, HouseVisit.User.decoClaimTimer);
    }

    [Fact]
    public void The_house_wakes_under_the_loading_bar_which_fills_and_goes_and_only_then_an_item_can_be_chosen()
    {
        // Without the wait, the visit stops two frames after the house has started, while the bar
        // still covers it.
        using var visit = new HouseVisit(untilLoaded: false);
        var bar = HouseVisit.View.loadingPanel.GetComponent<UI.LoadingPanel>()!.barRT;
        Assert.True(HouseVisit.View.loadingPanel.ActiveInHierarchy);
        var item = HouseVisit.View.Elements.First(e => e.Owner.ActiveInHierarchy);

        visit.Host.Tap(item.Button);
        // Buy opens only with an item chosen, so a closed button shows that the tap under the bar
        // did not get through.
        Assert.False(HouseVisit.View.buyBtn.Button.Interactable);
        Assert.True(visit.Host.RunUntil(() => !HouseVisit.View.loadingPanel.ActiveSelf, 60 * 2));
        Assert.Equal(675f, bar.SizeDelta.X, 0.5f);

        visit.Host.Tap(item.Button);
        Assert.True(HouseVisit.View.buyBtn.Button.Interactable);
    }

    [Fact]
    public void A_record_with_repeated_and_contradictory_ids_shows_each_piece_once_placed_waiting_or_for_sale()
    {
        using var visit = new HouseVisit(data =>
        {
            data.completedDecorations = [0, 3, 0];
            // Id 3 is both placed and bought, and placed wins; the repeated 0 and 1 must not give
            // a second piece.
            data.boughtDecorations = [3, 1, 1];
        });

        Assert.Equal(HouseVisit.Piece(0).OriginPos, HouseVisit.Piece(0).Pos);
        Assert.Equal(HouseVisit.Piece(3).OriginPos, HouseVisit.Piece(3).Pos);
        Assert.Equal([HouseVisit.Piece(1)], HouseVisit.Manager.IdleDecorations);
        Assert.Equal(HouseVisit.View.waitingTf.Position2, HouseVisit.Piece(1).Pos);
        var forSale = HouseVisit.View.Elements.Select(e => e.Decoration.Piece.Id).ToList();
        // Equal to its own distinct list means that no id is for sale twice.
        Assert.Equal(forSale.Distinct(), forSale);
        Assert.DoesNotContain(0, forSale);
        Assert.DoesNotContain(1, forSale);
        Assert.DoesNotContain(3, forSale);
    }

    [Fact]
    public void Placing_the_last_ground_floor_piece_shows_the_upper_floor_in_the_shop_and_saves_part_level_two()
    {
        using var visit = new HouseVisit(data =>
        {
            data.completedDecorations = [.. Enumerable.Range(0, 20)];
            data.boughtDecorations = [20];
        });
        var elements = HouseVisit.View.Elements;
        // The whole ground floor is placed or waiting and the upper floor is still locked, so the
        // shop shows nothing.
        Assert.DoesNotContain(elements, e => e.Owner.ActiveSelf);
        var last = HouseVisit.Piece(20);

        visit.Drag(last, last.OriginPos);

        Assert.Equal(2, HouseVisit.User.curDecoPartLv);
        Assert.Equal(34, elements.Count(e => e.Owner.ActiveSelf && e.Decoration.Piece.Level == 2));
        // The shop has elements only for pieces neither placed nor waiting at the start: 55 - 21 =
        // 34.
        Assert.Equal(55, elements.Count + 21);
        Assert.Equal("[0/9]", HouseVisit.View.nextUnlockForLvTxt.Value);
    }

    [Fact]
    public void The_camera_fits_the_houses_eleven_units_of_width_and_every_piece_and_the_waiting_spot_are_on_screen_above_the_bar_over_the_banner()
    {
        using var visit = new HouseVisit();
        var camera = Camera.Main!;
        // At 540 x 960 this is 9.78, above the least size of 9.6, so the width decides.
        Assert.Equal(11f / 540f * 960f * 0.5f, camera.OrthographicSize, 4);

        var corners = new Vector3[4];
        HouseVisit.View.buyBtn.Owner.Transform.Parent!.Owner.AsRect().GetWorldCorners(corners);
        // Corner 0 is the bar's lower left and corner 1 its upper left.
        var barTop = corners[1].Y;
        var banner = AdmobManager.Instance.BannerHeight;
        // With no banner height, the next check could pass with the bar at the very bottom.
        Assert.True(banner > 0f, "no banner in the test host");
        Assert.InRange(corners[0].Y, banner - 0.5f, banner + 0.5f);
        // Takes the target spots of all levels, so pieces not yet bought are covered as well.
        foreach (var spot in HouseVisit.Manager.levels.SelectMany(l => l).Select(o => o.OriginPos).Append(HouseVisit.View.waitingTf.Position2))
        {
            var screen = camera.WorldToScreen(spot);
            Assert.InRange(screen.X, 0f, 540f);
            Assert.InRange(screen.Y, barTop, 960f);
        }
    }
}
