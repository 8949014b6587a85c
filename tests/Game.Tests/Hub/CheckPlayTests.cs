/*
 * Checks the gate that every game start passes, Utils.CheckPlay. Its last argument says whether to
 * spend the ticket or only to ask. Cases run both on a first hub and on a reloaded one, because
 * the static delegate and the user's ticket event outlive a scene and must end up serving the new
 * hub.
 */
using System.Numerics;
using DavoZadevor.Engine;
using Tovik.Claw;

namespace Tovik.Tests.Hub;

[Collection("Game")]
public sealed class CheckPlayTests
{
    /// <summary>
    /// Counters being destroyed are skipped, since after a reload the old one could still be found
    /// and Single would throw.
    /// </summary>
    private static CurrencyPanel TicketCounter() =>
        World.Current.FindAll<CurrencyPanel>().Single(panel => panel.Type == CurrencyPanel.CurrencyType.Ticket && !panel.Owner.IsDestroying);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutATicketOpensMoreTicketsAndSpendsNothing(bool afterReload)
    {
        using var game = new HubGame(stored: data => data.ticket = 0);
        if (afterReload) game.Reload();
        var raised = 0;
        HubGame.User.onTicketChange += () => raised++;

        Assert.False(Utils.CheckPlay!(Vector3.Zero, true));
        // Gives the popup a frame to open before the views are counted.
        game.Host.RunFrames(1);

        Assert.Equal(0, HubGame.User.ticket);
        Assert.Equal(0, raised);
        Assert.Equal(1, HubGame.OpenViews<MoreTicketPopup>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithATicketSpendsItSavesAndTellsEveryLiveCounter(bool afterReload)
    {
        using var game = new HubGame(stored: data => data.ticket = 1);
        var firstCounter = TicketCounter();
        if (afterReload) game.Reload();
        var raised = 0;
        HubGame.User.onTicketChange += () => raised++;

        Assert.True(Utils.CheckPlay!(Vector3.Zero, true));

        Assert.Equal(0, HubGame.User.ticket);
        Assert.Equal(1, raised);
        Assert.Equal("0", TicketCounter().coinTxt.Value);
        // The counter of the unloaded hub no longer listens, so it cannot break the spend before its save.
        Assert.Equal(afterReload ? "1" : "0", firstCounter.coinTxt.Value);
        Assert.Equal(0, HubGame.OpenViews<MoreTicketPopup>());
        // Loads the stored record, which shows that the spend was saved and not only changed in
        // memory.
        Assert.Equal(0, game.Reopened().ticket);
    }

    [Fact]
    public void ACheckWithoutApplyingKeepsTheTicket()
    {
        using var game = new HubGame(stored: data => data.ticket = 1);
        Assert.True(Utils.CheckPlay!(Vector3.Zero, false));
        Assert.Equal(1, HubGame.User.ticket);
    }
}
