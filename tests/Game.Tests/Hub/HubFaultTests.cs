/*
 * Drives a booted hub through interruptions and odd input: a zoom called off midway, a fade
 * reversed, destroyed coin counters, a messy player name. Each test boots its own HubGame, acts
 * through the static hooks and views the scene has set up, advances the headless clock, then reads
 * the resulting state. Those hooks and views are static, so the class sits in the xUnit collection
 * "Game", whose tests do not run in parallel.
 */
using System.Numerics;
using DavoZadevor.Engine;
using Tovik.Claw;

namespace Tovik.Tests.Hub;

[Collection("Game")]
public sealed class HubFaultTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BackToTheMenuStopsARunningZoom(bool interrupted)
    {
        using var game = new HubGame();
        var background = HubGame.Main.background;
        var machine = background.machineObjects[0];
        var started = false;
        HubGame.Main.lobbyView.Hide();

        Utils.BgToGame!(() => started = true);
        game.Host.RunSeconds(0.2f);
        // Called 0.2 seconds in, before the zoom has reported completion; the 1.5 seconds that
        // follow would let a surviving zoom finish and set the flag.
        if (interrupted) Utils.BgToMenu!();
        game.Host.RunSeconds(1.5f);

        Assert.Equal(!interrupted, started);
        Assert.Equal(interrupted, machine.ActiveSelf);
        Assert.Equal(!interrupted, background.blockerObj.ActiveSelf);
        Assert.Equal(interrupted, background.titleObj.ActiveSelf);
        if (!interrupted) return;
        // Being active again is not enough: scale and position must be back at their resting
        // values too, or a half-finished zoom would leave the machine displaced.
        Assert.Equal(Vector3.One, machine.Transform.LocalScale);
        Assert.Equal(-8f, machine.Transform.LocalPosition.Y, 3);
        Assert.Equal(10.5f, background.titleObj.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void ShowingTheLobbyDuringItsFadeOutKeepsItShown()
    {
        using var game = new HubGame();
        var lobby = HubGame.Main.lobbyView;
        lobby.Hide();
        game.Host.RunSeconds(0.2f);
        lobby.Show(true);
        // Runs well past the fade, so a leftover hide step would have had time to deactivate the
        // lobby.
        game.Host.RunSeconds(1f);

        Assert.True(lobby.Owner.ActiveSelf);
        Assert.Equal(1f, lobby.canvasGroup.Alpha);
    }

    [Fact]
    public void TheLobbyEndsAboveTheBannerOnceItHasLoaded()
    {
        using var game = new HubGame();
        var lobby = HubGame.Main.lobbyView;
        // 50 banner pixels on a 960-pixel screen are 100 units of the 1920-unit canvas.
        Assert.Equal(100f, lobby.BannerHeightCanvas, 2);
        Assert.Equal(100f, lobby.root.OffsetMin.Y, 2);
    }

    [Fact]
    public void AGoneCoinCounterIsForgottenAndTheCoinHookSkipsIt()
    {
        using var game = new HubGame();
        Assert.NotNull(CurrencyPanel.CoinInstance);
        Assert.NotNull(CurrencyPanel.DiamondInstance);
        SceneObject.Destroy(CurrencyPanel.CoinInstance!.Owner);
        SceneObject.Destroy(CurrencyPanel.DiamondInstance!.Owner);
        // Destruction is given one frame to take effect before the static instances are read.
        game.Host.RunFrames(1);

        Assert.Null(CurrencyPanel.CoinInstance);
        Assert.Null(CurrencyPanel.DiamondInstance);
        // There is no assertion because the call itself is the check: an exception from touching
        // the destroyed counter fails the test.
        Utils.UpdateCoin!();
    }

    [Fact]
    public void TheEditedNameIsStoredCappedAndPlain()
    {
        using var game = new HubGame();
        var avatar = World.Current.FindFirst<AvatarPanel>()!;
        avatar.nameInput.OnEndEdit.Invoke("  <color=#ff0000>Bob</color> the very long-named  ");

        // Read back from disk, not from memory. Dropping only the angle brackets and cutting at 16
        // leaves "color=#ff0000Bob".
        var stored = game.Reopened().userName;
        Assert.Equal(PlayerName.MaxLength, stored.Length);
        Assert.DoesNotContain('<', stored);
        Assert.Equal(stored, avatar.nameInput.Text);
    }

    /// <summary>
    /// The last two rows pin the 16-unit cap. Twenty-six letters are cut to sixteen, while fifteen
    /// letters followed by an emoji keep only the fifteen, because the emoji takes two UTF-16 units
    /// and half of it must not remain.
    /// </summary>
    [Theory]
    [InlineData("  Mia  ", "Mia")]
    [InlineData("", "Player")]
    [InlineData("   ", "Player")]
    [InlineData("a\nb\tc", "abc")]
    [InlineData("<b>x</b>", "bx/b")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "abcdefghijklmnop")]
    [InlineData("abcdefghijklmno\U0001F600z", "abcdefghijklmno")]
    public void NamesAreOneShortLineOfPlainText(string typed, string kept) => Assert.Equal(kept, PlayerName.Clean(typed));
}
