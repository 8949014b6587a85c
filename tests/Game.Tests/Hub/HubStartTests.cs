/*
 * Checks what the hub has done at each frame of its start, and which language a first start picks.
 * The first test loads the scene without running a frame, then steps one frame at a time, so every
 * assertion block belongs to one exact moment and moving a RunFrames call changes what is proved.
 * The second boots without a stored record under a chosen device culture. Log capture and the
 * current culture outlive a test, so both are put back in finally blocks.
 */
using System.Globalization;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Services;
using Tovik.Claw;

namespace Tovik.Tests.Hub;

[Collection("Game")]
public sealed class HubStartTests
{
    [Fact]
    public void StartsInOrderAndShowsTheLobbyAFrameLater()
    {
        // Capture starts before the game exists so that no start-up line is missed; the banner
        // checks depend on it.
        Log.StartCapture();
        try
        {
            // Booting is held back because the usual boot runs many frames and would skip the
            // states examined here.
            using var game = new HubGame(storedLanguage: "vi-VN", boot: false);
            Scenes.LoadNow(GameScenes.Hub);

            // Woken: records, analytics, hooks. The day's missions and orders and the language wait for the start.
            Assert.Equal(1, HubGame.User.sessionCount);
            Assert.NotNull(Utils.BgToGame);
            Assert.NotNull(Utils.BgToMenu);
            Assert.NotNull(Utils.CheckPlay);
            Assert.NotNull(Utils.ShowRequirementNotice);
            Assert.Null(Utils.UpdateCoin);
            Assert.Same(HubGame.Main, MainView.Instance);
            Assert.True(HubGame.Main.loadingPanel.ActiveSelf);
            Assert.Empty(DataManager.missionProgressData.userMissions);
            Assert.Empty(HubGame.User.orders);
            // The stored language is vi-VN, yet the locale still reads "en" at this point; it
            // changes with the first frame.
            Assert.Equal("en", LocalizeUtil.GetSelectedLocale());

            game.Host.RunFrames(1);
            Assert.True(TrackingManager.isInit);
            Assert.NotEmpty(DataManager.missionProgressData.userMissions);
            Assert.NotEmpty(HubGame.User.orders);
            Assert.Equal("vi-VN", LocalizeUtil.GetSelectedLocale());
            Assert.NotNull(Utils.UpdateCoin);
            Assert.NotNull(Utils.ShowNoMoreCoin);
            Assert.False(HubGame.Main.lobbyView.Owner.ActiveSelf);
            // Pairs with the later Contains check: together they show that the banner is created
            // after this frame, not merely at some time.
            Assert.DoesNotContain(Log.CapturedLines(), line => line.Contains("Creating banner view"));

            game.Host.RunFrames(1);
            Assert.True(HubGame.Main.lobbyView.Owner.ActiveSelf);
            Assert.Equal(1f, HubGame.Main.lobbyView.canvasGroup.Alpha);

            // The consent answer comes a frame after the request; the banner is made only then.
            game.Host.RunFrames(1);
            Assert.Equal(ConsentStatus.NotRequired, ServiceRegistry.Consent.Status);
            Assert.Contains(Log.CapturedLines(), line => line.Contains("Creating banner view"));
            Assert.Equal(0, HubGame.OpenViews<SettingPopup>());
        }
        finally
        {
            Log.StopCapture();
        }
    }

    /// <summary>
    /// Each row gives the device culture, the locale kept and its dropdown index. A regional
    /// variant falls to the supported one of its language, as pt-PT does to pt-BR, and an
    /// unsupported language such as German falls to English at index 0.
    /// </summary>
    [Theory]
    [InlineData("pt-BR", "pt-BR", 3)]
    [InlineData("pt-PT", "pt-BR", 3)]
    [InlineData("es-ES", "es-MX", 4)]
    [InlineData("vi-VN", "vi-VN", 1)]
    [InlineData("id-ID", "id-ID", 2)]
    [InlineData("de-DE", "en", 0)]
    [InlineData("en-GB", "en", 0)]
    public void FirstStartTakesTheDeviceLanguage(string culture, string stored, int option)
    {
        var before = CultureInfo.CurrentUICulture;
        // Set before the hub boots, since the language is chosen during the start.
        CultureInfo.CurrentUICulture = new CultureInfo(culture);
        try
        {
            // With neither a language nor a record callback given, HubGame saves no user record,
            // which makes this a first start.
            using var game = new HubGame(storedLanguage: null);
            var popup = World.Current.FindFirst<SettingPopup>()!;
            Assert.Equal(stored, HubGame.User.language);
            Assert.Equal(stored, LocalizeUtil.GetSelectedLocale());
            Assert.Equal(option, popup.languageDropdown.Value);
            // Reopening reads the disk, so the choice must have been saved and not only applied.
            Assert.Equal(stored, game.Reopened().language);
        }
        finally
        {
            CultureInfo.CurrentUICulture = before;
        }
    }
}
