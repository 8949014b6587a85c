/*
 * Plays the balance game headless, from opening it in the hub to winning, losing, replaying and
 * leaving, and checks the ticket balance at each stage. BalanceGame boots the hub with a stored
 * balance and opens the game, which spends one ticket, so a test sees one fewer than it asked for.
 * The tests read static state such as World.Current and DataManager.userData, so they belong to
 * the Game collection, whose tests don't run in parallel with each other, and each disposes its
 * game.
 */
using System.Numerics;
using DavoZadevor.Engine;
using Tovik.Game1;

namespace Tovik.Tests.Balance;

[Collection("Game")]
public sealed class BalanceTests
{
    /// <summary>
    /// The expected angle is (value - 0.5) x 20 degrees: 0.75 gives 5, and the two ends give -10
    /// and 10.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(0f, -10f)]
    [InlineData(1f, 10f)]
    [InlineData(0.75f, 5f)]
    public void TheSliderTiltsEveryBridgeTogether(float value, float angle)
    {
        using var game = new BalanceGame(tickets: 2);
        BalanceGame.Manager.rotationSlider.Value = value;

        Assert.Equal(angle, BalanceGame.Manager.CurAngle, 3);
        Assert.All(BalanceGame.Manager.bridges, bridge => Assert.Equal(angle, bridge.LocalRotation, 3));
    }

    /// <summary>
    /// The expected push has length 1 + spread and points down the slope. At 10 degrees with spread
    /// -0.5 the length is 0.5, so x is -0.5 x cos 10 = -0.4924 and y is -0.5 x sin 10 = -0.0868. A
    /// level bridge gives no push.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.7f, 0f, 0f)]
    [InlineData(10f, -0.5f, -0.4924f, -0.0868f)]
    [InlineData(-10f, 1.5f, 2.4620f, -0.4341f)]
    [InlineData(10f, 1f, -1.9696f, -0.3473f)]
    public void ThePushPointsDownTheSlopeWithAStrengthOfOneAndTheDraw(float angle, float spread, float x, float y)
    {
        var push = Ball.Push(angle, 1f, spread);

        Assert.Equal(x, push.X, 3);
        Assert.Equal(y, push.Y, 3);
    }

    /// <summary>
    /// The expected scale is the ratio between the screen's aspect and 960:540, turned so that it
    /// is at least 1: 800 by 600 gives 1.7778 / 1.3333 = 1.3333.
    /// </summary>
    [Theory]
    [InlineData(960f, 540f, 1f)]
    [InlineData(1200f, 540f, 1.25f)]
    [InlineData(800f, 600f, 1.3333f)]
    public void TheBackdropGrowsToCoverAnyScreen(float height, float width, float scale) =>
        Assert.Equal(scale, MainManager.BackgroundScale(height, width), 3);

    [Fact]
    public void AWinFromTheMiniGamePopupPaysThreeTicketsAndHomeGoesBackToTheHub()
    {
        using var game = new BalanceGame(tickets: 2);
        Assert.Equal(GameScenes.Balance, Scenes.ActiveIndex);
        Assert.Equal(1, DataManager.userData.ticket);

        game.Tilt(0f);
        Assert.True(game.RunUntil(() => BalanceGame.Win.Owner.ActiveSelf));
        game.Host.RunSeconds(0.5f);

        // Two tickets, less one for entering, plus three for the win. The same check after going
        // home shows that leaving pays nothing more.
        Assert.Equal(4, DataManager.userData.ticket);
        Assert.False(BalanceGame.Lose.Owner.ActiveSelf);
        Assert.True(BalanceGame.Win.adsBtn.Owner.ActiveSelf);
        game.Host.Tap(BalanceGame.Win.homeBtn);
        game.Host.RunFrames(3);
        Assert.Equal(GameScenes.Hub, Scenes.ActiveIndex);
        Assert.Equal(4, DataManager.userData.ticket);
    }

    [Fact]
    public void ALossPaysNothingOffersNoDoublingAndWithoutTicketsNoReplay()
    {
        // Entering spends the only ticket, which is why replay must be disabled after the loss.
        using var game = new BalanceGame(tickets: 1);
        Assert.Equal(0, DataManager.userData.ticket);

        game.TipUntilLost();
        game.Host.RunSeconds(0.5f);

        Assert.Equal(0, DataManager.userData.ticket);
        Assert.False(BalanceGame.Ball.Owner.ActiveSelf);
        Assert.False(BalanceGame.Lose.adsBtn.Owner.ActiveSelf);
        Assert.False(BalanceGame.Lose.replayBtn.Interactable);
        Assert.Equal(GameScenes.Balance, Scenes.ActiveIndex);
    }

    [Fact]
    public void ADoublePressOfReplaySpendsOneTicketAndTheBallPlaysAgainFromItsStart()
    {
        using var game = new BalanceGame(tickets: 3);
        var start = BalanceGame.Ball.Transform.Position;
        game.TipUntilLost();
        game.Host.RunSeconds(0.5f);
        Assert.Equal(2, DataManager.userData.ticket);

        // Invoking the event directly puts both presses before the next frame, so the second
        // arrives while the first is still being handled. Only one of the two remaining tickets
        // may go.
        BalanceGame.Lose.replayBtn.OnClick.Invoke();
        BalanceGame.Lose.replayBtn.OnClick.Invoke();
        game.Host.RunFrames(2);

        Assert.Equal(1, DataManager.userData.ticket);
        Assert.True(BalanceGame.Ball.IsPlaying);
        Assert.True(BalanceGame.Ball.Owner.ActiveSelf);
        Assert.Equal(0f, BalanceGame.Manager.CurAngle, 3);
        // Two frames have passed since the replay, so the ball may have moved slightly from its
        // start.
        Assert.True(Vector3.Distance(start, BalanceGame.Ball.Transform.Position) < 0.1f);
        Assert.True(BalanceGame.Ball.IsGround);
    }

    [Fact]
    public void TheExitButtonGoesBackToTheHubAndTheSliderSitsAboveTheBanner()
    {
        using var game = new BalanceGame(tickets: 2);
        var area = (DavoZadevor.Engine.UI.RectTransform)BalanceGame.Manager.rotationSlider.Transform.Parent!;
        var banner = AdmobManager.Instance.GetBannerHeight(BalanceGame.Manager.canvasRT);
        // The slider area's bottom offset is the banner's height, but at least 50.
        Assert.Equal(MathF.Max(50f, banner), area.OffsetMin.Y, 3);

        game.Host.Tap(BalanceGame.Manager.exitBtn);
        game.Host.RunFrames(3);

        Assert.Equal(GameScenes.Hub, Scenes.ActiveIndex);
        Assert.Equal(1, DataManager.userData.ticket);
    }

    [Fact]
    public void APlayWithNoTicketLeftGoesBackToTheHub()
    {
        using var game = new BalanceGame(tickets: 1);
        game.TipUntilLost();

        // Called directly because the replay button is disabled at zero tickets. The balance must
        // stay at 0 and not go negative.
        BalanceGame.Ball.Play();
        game.Host.RunFrames(3);

        Assert.Equal(GameScenes.Hub, Scenes.ActiveIndex);
        Assert.Equal(0, DataManager.userData.ticket);
    }

    [Fact]
    public void RollingFromOneBridgeOntoTheNextKeepsTheBallGrounded()
    {
        using var game = new BalanceGame(tickets: 2);
        var ball = BalanceGame.Ball;
        Assert.True(ball.IsGround);

        // The next bridge is entered before the last one is left, as when the ball overlaps both.
        // An exit may unground the ball only when no other bridge is still touched.
        ball.OnSensorEnter(BalanceGame.Bridge(2));
        ball.OnSensorExit(BalanceGame.Bridge(1));
        Assert.True(ball.IsGround);

        ball.OnSensorExit(BalanceGame.Bridge(2));
        Assert.False(ball.IsGround);
    }

    [Fact]
    public void AMaskOfSeveralLayersMatchesNoneOfThem()
    {
        using var game = new BalanceGame(tickets: 2);
        var ball = BalanceGame.Ball;
        // The ball starts grounded on bridge 1, so it must leave first, or the final check would
        // see the old contact.
        ball.OnSensorExit(BalanceGame.Bridge(1));
        ball.triggerMask = (1 << GameLayers.BalanceGround) | (1 << GameLayers.BalanceGoal);

        ball.OnSensorEnter(BalanceGame.Bridge(1));

        Assert.False(ball.IsGround);
    }
}
