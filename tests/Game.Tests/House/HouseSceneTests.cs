/*
 * Plays one whole visit on a headless host: buy, place, earn, claim and leave. The steps depend on
 * each other, as each balance builds on the last: 500 less the piece's cost, then 90 more from the
 * claim. Checks read both the live user data and what the screen shows, and the end loads the
 * record again to see that it was saved.
 */
using Tovik.Claw;
using System.Numerics;
using DavoZadevor.Engine;
using Tovik.House;

namespace Tovik.Tests.House;

/// <summary>The house scene as a player meets it from the lobby, with the coins checked on the stored record.</summary>
[Collection("Game")]
public sealed class HouseSceneTests
{
    [Fact]
    public void A_visit_from_the_lobby_buys_a_piece_drags_it_into_place_claims_and_goes_back_to_the_hub()
    {
        using var visit = new HouseVisit(data => data.coin = 500);
        var piece = HouseVisit.Piece(0);

        visit.Buy(0);
        Assert.Equal(500 - piece.cost, HouseVisit.User.coin);
        Assert.Equal([0], HouseVisit.User.boughtDecorations);
        Assert.Equal(HouseVisit.View.waitingTf.Position2, piece.Pos);

        // The offset is 0.5 units long, inside the one-unit snap distance, so the piece must end
        // exactly on its spot.
        visit.Drag(piece, piece.OriginPos + new Vector2(0.4f, 0.3f));
        Assert.Equal(DecoState.Placed, HouseVisit.Manager.Decorations.StateOf(piece.Piece));
        Assert.Equal(piece.OriginPos, piece.Pos);
        Assert.Equal([0], HouseVisit.User.completedDecorations);
        Assert.Equal("1", HouseVisit.View.coinLvTxt.Value);

        visit.Host.Clock.Advance(TimeSpan.FromSeconds(90));
        // The screen needs a frame after the clock moves before its text shows the new amount.
        visit.Host.RunFrames(1);
        Assert.Equal("90/450", HouseVisit.View.coinEarnedTxt.Value);
        visit.Host.Tap(HouseVisit.View.getCoinBtn);
        visit.Host.RunSeconds(0.5f);
        var popup = HouseVisit.View.claimCoinPopup;
        // This record owes no claw prizes, so the claim is open without playing the claw.
        Assert.Equal("Win claw prizes to claim: 5/5", popup.conditionTxt.Value);
        visit.Host.Tap(popup.claimBtn.Button);
        visit.Host.RunSeconds(0.5f);
        Assert.Equal(500 - piece.cost + 90, HouseVisit.User.coin);
        Assert.Equal(Config.SuccessGrabToClaim, HouseVisit.User.decoClaimTimer);
        Assert.Equal(HouseVisit.User.coin.ToString(), CurrencyPanel.CoinInstance!.coinTxt.Value);

        visit.Host.Tap(HouseVisit.View.exitBtn);
        Assert.True(visit.Host.RunUntil(() => Scenes.ActiveIndex == GameScenes.Hub, 120));
        var saved = UserData.Load();
        Assert.Equal(500 - piece.cost + 90, saved.coin);
        Assert.Equal([0], saved.completedDecorations);
    }
}
