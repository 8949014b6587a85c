/*
 * Tests the popups offered when tickets, coins or diamonds run out, and where their buttons lead.
 * The ticket popup can pay through an ad, while the shop buttons must close what is open before
 * the next view appears. Most checks run in the fixture's hub scene; the last test registers named
 * scenes of its own to follow the trip from a side scene back to the hub. The generic Open helper
 * shows a popup, waits for its animation and returns the single live instance.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;
using Tovik.Claw;
using ViewUI;

namespace Tovik.Tests.Economy;

[Collection("Game")]
public sealed class OutOfCurrencyTests : IDisposable
{
    private const int SideScene = 1;
    private static readonly DateTime Now = new(2025, 3, 10, 9, 0, 0, DateTimeKind.Utc);

    private readonly EconomyGame game = new(Now);

    public void Dispose() => game.Dispose();

    private T Open<T>(Action show) where T : BaseView
    {
        show();
        game.Settle();
        return EconomyGame.Single<T>();
    }

    [Fact]
    public void TheAdTicketsArriveOnceAndClosePopup()
    {
        game.StartAds();
        var tickets = EconomyGame.User.ticket;
        var popup = Open<MoreTicketPopup>(MoreTicketPopup.ShowView);

        game.Tap(popup.adsBtn);
        // Disabled as soon as the ad starts, so a second tap cannot ask for another ad while this
        // one is on screen.
        Assert.False(popup.adsBtn.Interactable);
        game.FinishAd();
        game.Settle();

        Assert.Equal(tickets + 25, EconomyGame.User.ticket);
        Assert.Empty(EconomyGame.Open<MoreTicketPopup>());
        Assert.Equal(["1"], EconomyGame.Events("free_ticket", "count"));
    }

    [Fact]
    public void AnAdRewardAfterThePopupClosedStillPaysAndClosesNothing()
    {
        game.StartAds();
        var tickets = EconomyGame.User.ticket;
        var popup = Open<MoreTicketPopup>(MoreTicketPopup.ShowView);
        game.Tap(popup.adsBtn);
        game.Tap(popup._closeBtn!);
        game.Settle();
        Assert.Empty(EconomyGame.Open<MoreTicketPopup>());
        // A fresh popup of the same kind shows whether the late reward, or the Back call on the
        // old popup, closes the wrong view.
        var second = Open<MoreTicketPopup>(MoreTicketPopup.ShowView);
        Log.StartCapture();

        game.FinishAd();
        game.Settle();
        popup.Back();
        // The list is built before the capture stops, so the query has read the lines while they
        // are still being held.
        var errors = Log.CapturedLines().Where(line => line.StartsWith("[error]")).ToList();
        Log.StopCapture();

        Assert.Equal(tickets + 25, EconomyGame.User.ticket);
        Assert.Empty(errors);
        Assert.Same(second, EconomyGame.Single<MoreTicketPopup>());
    }

    [Fact]
    public void TheShopButtonOpensTheShopAndClosesThePopup()
    {
        var popup = Open<MoreTicketPopup>(MoreTicketPopup.ShowView);

        game.Tap(popup.buyBtn);
        game.Settle();

        // Single is itself the assertion: it fails unless exactly one shop is open.
        EconomyGame.Single<CurrencyShopPopup>();
        Assert.Empty(EconomyGame.Open<MoreTicketPopup>());
    }

    [Theory]
    [InlineData("order", "ClawShopPopup")]
    [InlineData("buy", "CurrencyShopPopup")]
    public void FromTheNoCoinPopupEveryPopupClosesBeforeTheNextOpens(string button, string opened)
    {
        // a stacked popup below, as the egg store is
        var below = Open<ClawStoragePopup>(ClawStoragePopup.ShowView);
        var popup = Open<NoCoinPopup>(NoCoinPopup.ShowView);

        game.Tap(button == "order" ? popup.orderBtn : popup.buyBtn);
        game.Settle();

        Assert.False(below.IsAlive());
        Assert.Empty(EconomyGame.Open<NoCoinPopup>());
        // The fixture records a requested name before it looks for the template, so this holds
        // even when no template is registered and no view appears.
        Assert.Equal(opened, game.Requested[^1]);
        // Only the requested view may stand on the stack (other tests may have registered its template).
        var left = game.Controller.GetViewCountInLayer(ViewLayer.Popup);
        Assert.InRange(left, 0, 1);
        if (left == 1) Assert.Equal(opened, game.Controller.GetCurrentView(ViewLayer.Popup)!.GetType().Name);
    }

    [Fact]
    public void TheNoDiamondPopupOpensTheShop()
    {
        game.Tap(Open<NoDiamondPopup>(NoDiamondPopup.ShowView).buyBtn);
        game.Settle();

        EconomyGame.Single<CurrencyShopPopup>();
        Assert.Empty(EconomyGame.Open<NoDiamondPopup>());
    }

    [Fact]
    public void FromASideSceneTheNoCoinPopupReturnsToTheHubBeforeOpeningTheShop()
    {
        Scenes.Register(SideScene, () => Scene("Side"));
        // Replaces the empty hub scene that the fixture registered, so that returning to the hub
        // builds a canvas whose name can be checked.
        Scenes.Register(GameScenes.Hub, () => Scene("Hub"));
        Scenes.LoadNow(SideScene);
        game.Host.RunFrames(1);
        var popup = Open<NoCoinPopup>(NoCoinPopup.ShowView);

        game.Tap(popup.buyBtn);
        // Right after the tap no shop may be open yet, because one opened in the side scene would
        // be lost with it. The frames that follow let the hub load and then open the shop.
        Assert.Empty(EconomyGame.Open<CurrencyShopPopup>());
        game.Host.RunFrames(3);

        Assert.Equal(GameScenes.Hub, Scenes.ActiveIndex);
        var shop = EconomyGame.Single<CurrencyShopPopup>();
        // The root canvas shows which scene's controller created the shop.
        Assert.Equal("Hub", Canvas.RootOf(shop.Transform)!.Owner.Name);
    }

    /// <summary>A scene with a view controller that loads the real templates, named so a test can tell where a view opened.</summary>
    private static void Scene(string name)
    {
        var canvas = UiObject.Create(name).AddComponent<Canvas>();
        var controller = canvas.Owner.AddComponent<ViewController>();
        // Unlike the fixture's loader, this one does not tolerate a missing template: the null
        // would throw here.
        controller.SetupLoadView(
            view => controller.PushView(Templates.Instantiate("View/" + view + "/" + view, controller.Transform)!.GetComponent<BaseView>()!, true),
            view => controller.AddFreeView(Templates.Instantiate("View/" + view + "/" + view, controller.Transform)!.GetComponent<BaseView>()!));
    }
}
