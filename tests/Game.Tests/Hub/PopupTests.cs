/*
 * Opens the hub's popups in a booted HubGame, presses one button in each and checks which views
 * are left and what changed in the user record, the analytics or the scene. Open runs the popup's
 * own show method and then half a second of game time before it looks the popup up, so every press
 * comes after that wait. The host runs again after each press, because closing and scene changes
 * are checked only once some frames have passed. The star test also replaces the current platform
 * services with a recorder, so a store visit shows up as a listed URL.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.Services;
using Tovik.Claw;

namespace Tovik.Tests.Hub;

[Collection("Game")]
public sealed class PopupTests
{
    /// <summary>
    /// Only OpenUrl leaves a trace; both review calls return a new step and record nothing, so a
    /// review request cannot pass for a store visit.
    /// </summary>
    private sealed class StorePage : IPlatformServices
    {
        public readonly List<string> Opened = [];

        public bool IsNetworkReachable => true;

        public void OpenUrl(string url) => Opened.Add(url);

        public ReviewStep RequestReviewFlow() => new();

        public ReviewStep LaunchReviewFlow(ReviewStep request) => new();
    }

    /// <summary>
    /// The ! checks nothing: a popup that did not open fails the test at the first use of the
    /// result.
    /// </summary>
    private static T Open<T>(HubGame game, Action show) where T : Script
    {
        show();
        game.Host.RunSeconds(0.5f);
        return World.Current.FindFirst<T>()!;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMessageShowsCancelOnlyWithACancelActionAndEachButtonCloses(bool withCancel)
    {
        using var game = new HubGame();
        var ok = 0;
        var cancel = 0;
        var popup = Open<MessagePopup>(game, () => MessagePopup.ShowView("Title", "Text", () => ok++, withCancel ? () => cancel++ : null));
        Assert.Equal("Title", popup.titleTxt.Value);
        Assert.Equal(withCancel, popup.cancelBtn.Owner.ActiveSelf);

        // With a cancel action only cancel is tapped, so the counts 0 and 1 below prove that one
        // callback ran, once, and the other not at all.
        game.Tap(withCancel ? popup.cancelBtn : popup.okBtn);
        game.Host.RunSeconds(0.6f);

        Assert.Equal(withCancel ? 0 : 1, ok);
        Assert.Equal(withCancel ? 1 : 0, cancel);
        Assert.Equal(0, HubGame.OpenViews<MessagePopup>());
    }

    [Fact]
    public void OkWithoutAnActionJustCloses()
    {
        using var game = new HubGame();
        var popup = Open<MessagePopup>(game, GameUtils.ShowNoInternet);
        Assert.Equal("ERROR", popup.titleTxt.Value);
        game.Tap(popup.okBtn);
        game.Host.RunSeconds(0.6f);
        Assert.Equal(0, HubGame.OpenViews<MessagePopup>());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void AStarIsRecordedAndTheTopTwoOpenTheStorePage(int star, bool opensStore)
    {
        using var game = new HubGame();
        var store = new StorePage();
        // Must be in place before the star is tapped, or the visit goes to the services set before
        // it.
        PlatformServices.Current = store;
        var popup = Open<RatePopup>(game, RatePopup.ShowView);

        game.Tap(popup.buttons[star]);
        game.Host.RunSeconds(0.5f);

        // The event carries the button's index, not a count of stars: the fourth star is recorded
        // as "3".
        Assert.Contains(new AnalyticsEvent("store", "rate", star.ToString(System.Globalization.CultureInfo.InvariantCulture)), ServiceRegistry.Analytics.Events);
        Assert.Equal(opensStore, store.Opened.Count == 1);
        // Stars light up to and including the tapped one: for star 2, children 0, 1 and 2 are
        // active and the later ones are not.
        for (var i = 0; i < popup.buttons.Length; i++) Assert.Equal(i <= star, popup.buttons[i].Transform.GetChild(0).Owner.ActiveSelf);
        Assert.Equal(0, HubGame.OpenViews<RatePopup>());
    }

    /// <summary>
    /// Without a ticket the balance button stays in scene 0 and offers more tickets; with 5 it goes
    /// to scene 3 and leaves 4. The wool puzzle opens scene 4 even with none.
    /// </summary>
    [Theory]
    [InlineData(0, "balance", 0, 0)]
    [InlineData(5, "balance", 3, 4)]
    [InlineData(0, "wool", 4, 0)]
    public void TheBalanceGameNeedsATicketAndTheWoolPuzzleNone(int tickets, string button, int scene, int ticketsAfter)
    {
        using var game = new HubGame(stored: data => data.ticket = tickets);
        var popup = Open<MiniGamePopup>(game, MiniGamePopup.ShowView);

        (button == "balance" ? popup.balanceBtn : popup.wendripBtn).OnClick.Invoke();
        game.Host.RunFrames(2);

        Assert.Equal(scene, Scenes.ActiveIndex);
        Assert.Equal(scene == 0 ? 1 : 0, HubGame.OpenViews<MoreTicketPopup>());
        // The balance game's first play spends its ticket.
        Assert.Equal(ticketsAfter, HubGame.User.ticket);
    }
}
