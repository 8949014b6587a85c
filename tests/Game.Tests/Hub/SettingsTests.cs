/*
 * Works the settings popup in a booted hub and compares three things after each change: the
 * widgets, the user record and the music source. Open shows the popup and waits half a second
 * before returning it. A switch slides its knob, so the tests run the host for 0.3 seconds before
 * they read positions or press again. Starts of the music are measured as a difference in the
 * audio history, with the first count taken once the popup is open. Saving is checked through
 * Reopened, which gives the stored record and not the live one.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.Audio;
using ViewUI;
using Tovik.Claw;

namespace Tovik.Tests.Hub;

[Collection("Game")]
public sealed class SettingsTests
{
    private static SettingPopup Open(HubGame game)
    {
        SettingPopup.ShowView();
        game.Host.RunSeconds(0.5f);
        return World.Current.FindFirst<SettingPopup>()!;
    }

    /// <summary>
    /// Counts the looped plays of the hub's track and leaves out one-shots. The history may already
    /// hold entries from the boot, so compare it with an earlier count and not with a fixed number.
    /// </summary>
    private static int MusicStarts() => AudioSystem.History.Count(sound => sound.Clip == HubMusic.Loop && !sound.OneShot);

    private static AudioSource Music => AudioManager.instance!.bgmSource!;

    [Fact]
    public void TheMusicSwitchFromSilenceGivesHalfVolumeAndStartsTheMusicOnce()
    {
        // A stored volume of 0 means the switch has no earlier level to return to, so the 0.5
        // below comes from the switch itself.
        using var game = new HubGame(stored: data => data.music = 0f);
        var row = Open(game).musicElement;
        var starts = MusicStarts();

        row.toggle.button.OnClick.Invoke();
        game.Host.RunSeconds(0.3f);

        Assert.Equal(0.5f, HubGame.User.music);
        Assert.Equal(0.5f, row.slider.slider.Value);
        Assert.Equal(117f, row.slider.barRT.SizeDelta.X, 3);
        Assert.True(row.toggle.IsOn);
        Assert.Equal(starts + 1, MusicStarts());
        // The source does not play at the stored value: a setting of 0.5 gives a volume of 0.15.
        Assert.Equal(0.15f, Music.Volume, 4);
    }

    [Fact]
    public void TheSoundSwitchTurnsOffAndBackOnAtHalfNotTheOldValue()
    {
        // 0.7 differs from the 0.5 expected at the end, so a switch that restored the old value
        // would fail here.
        using var game = new HubGame(stored: data => data.sound = 0.7f);
        var row = Open(game).soundElement;

        row.toggle.button.OnClick.Invoke();
        game.Host.RunSeconds(0.3f);
        Assert.Equal(0f, HubGame.User.sound);
        Assert.Equal(0f, row.slider.slider.Value);
        Assert.False(row.toggle.IsOn);
        // The knob sits at -34 when off and at 34 when on.
        Assert.Equal(-34f, row.toggle.activeRT.AnchoredPosition.X, 3);

        row.toggle.button.OnClick.Invoke();
        game.Host.RunSeconds(0.3f);
        Assert.Equal(0.5f, HubGame.User.sound);
        Assert.Equal(34f, row.toggle.activeRT.AnchoredPosition.X, 3);
    }

    public static TheoryData<string> WaysToSilenceTheSound => ["tap the switch", "slide to zero", "stored silent"];

    [Theory]
    [MemberData(nameof(WaysToSilenceTheSound))]
    public void ASwitchThatIsOffIsDrawnOnItsOffBackground(string way)
    {
        // Only the stored case begins at 0; the other two begin at 0.7 and are silenced through
        // the popup below.
        using var game = new HubGame(stored: data => data.sound = way == "stored silent" ? 0f : 0.7f);
        var popup = Open(game);
        if (way == "tap the switch") popup.soundElement.toggle.button.OnClick.Invoke();
        if (way == "slide to zero") popup.soundElement.slider.slider.Value = 0f;
        game.Host.RunSeconds(0.3f);

        // Looks at the sprites that are really drawn, since the toggle's own state could be right
        // while its picture is wrong.
        var list = new DavoZadevor.Engine.Rendering.DrawList();
        list.Build();
        var backs = list.Items.Select(item => item.Sprite).Where(sprite => sprite == Tovik.Art.UiArt.ToggleBack(on: true) || sprite == Tovik.Art.UiArt.ToggleBack(on: false)).ToList();
        // The list keeps the drawing order: the silenced sound row comes first with the off
        // background, then the untouched music row with the on one.
        Assert.Equal([Tovik.Art.UiArt.ToggleBack(on: false), Tovik.Art.UiArt.ToggleBack(on: true)], backs);
    }

    [Fact]
    public void ASecondTapDuringTheSlideIsIgnored()
    {
        using var game = new HubGame(stored: data => data.sound = 0.7f);
        var toggle = Open(game).soundElement.toggle;

        game.Tap(toggle.button);
        // No time is run between the taps, so this one falls into the slide. If it counted, the
        // sound would end at 0.5 with the switch on.
        game.Tap(toggle.button);
        game.Host.RunSeconds(0.3f);

        Assert.False(toggle.IsOn);
        Assert.Equal(0f, HubGame.User.sound);
        // The button must take taps again once the slide is over, or the switch would work only
        // once.
        Assert.True(toggle.button.Interactable);
    }

    [Fact]
    public void DraggingTheMusicUpStartsItOnceAndDownToZeroOnlySilencesIt()
    {
        using var game = new HubGame(stored: data => data.music = 0f);
        var slider = Open(game).musicElement.slider.slider;
        var starts = MusicStarts();

        slider.Value = 0.3f;
        // Only the step from 0 to 0.3 leaves silence and starts the music; going from 0.3 to 0.6
        // must not start it again.
        slider.Value = 0.6f;
        Assert.Equal(starts + 1, MusicStarts());
        Assert.True(Music.IsPlaying);

        // Zero mutes the source but leaves it playing, which is why the number of starts stays the
        // same.
        slider.Value = 0f;
        Assert.True(Music.IsPlaying);
        Assert.Equal(0f, Music.Volume);
        Assert.Equal(starts + 1, MusicStarts());
    }

    /// <summary>
    /// Two of the three ways never press the close button, so saving must not depend on its
    /// handler.
    /// </summary>
    [Theory]
    [InlineData("close button")]
    [InlineData("cleared stack")]
    [InlineData("scene change")]
    public void ChangesAreSavedHoweverThePopupCloses(string how)
    {
        using var game = new HubGame();
        var popup = Open(game);
        popup.soundElement.slider.slider.Value = 0.25f;
        // Option 2 stands for id-ID, the code expected in the stored record.
        popup.languageDropdown.Value = 2;

        switch (how)
        {
            case "close button": popup._closeBtn!.OnClick.Invoke(); break;
            case "cleared stack": ViewController.Instance!.Clear(ViewLayer.Popup, 0, true); break;
            case "scene change": game.Reload(); break;
        }
        game.Host.RunSeconds(0.5f);

        var stored = game.Reopened();
        Assert.Equal(0.25f, stored.sound);
        Assert.Equal("id-ID", stored.language);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheQuitButtonShowsOnlyDuringAClawRunAndAsksBeforeEndingIt(bool inRun)
    {
        using var game = new HubGame();
        if (inRun)
        {
            // A run is started the way the hub does it: the lobby is hidden, play is pressed and a
            // second passes until the run exists.
            HubGame.Main.lobbyView.Hide();
            HubGame.Main.playBtn.Button.OnClick.Invoke();
            game.Host.RunSeconds(1f);
            Assert.NotNull(ClawRun.Current);
        }
        var popup = Open(game);
        Assert.Equal(inRun, popup.quitBtn.Owner.ActiveSelf);
        if (!inRun) return;

        popup.quitBtn.OnClick.Invoke();
        game.Host.RunSeconds(0.5f);
        // The quit button only opens the question; the run must live until the confirm button is
        // pressed.
        Assert.NotNull(ClawRun.Current);
        Assert.True(RunPanelSet.Instance!.quitPanel.Owner.ActiveSelf);
        RunPanelSet.Instance.quitPanel.confirmBtm.OnClick.Invoke();
        game.Host.RunSeconds(0.5f);
        Assert.Null(ClawRun.Current);
        Assert.True(HubGame.Main.mainPanel.ActiveSelf);
        Assert.True(HubGame.Main.background.machineObjects[0].ActiveSelf);
        // Confirming also closes the settings popup, which was still open over the run.
        Assert.Equal(0, HubGame.OpenViews<SettingPopup>());
    }

    /// <summary>
    /// An option beyond the list falls back to "en", and "en" reads back as index 0, so option 7
    /// does not return as 7.
    /// </summary>
    [Theory]
    [InlineData(0, "en")]
    [InlineData(1, "vi-VN")]
    [InlineData(2, "id-ID")]
    [InlineData(3, "pt-BR")]
    [InlineData(4, "es-MX")]
    [InlineData(7, "en")]
    public void OptionsMapToLocalesBothWays(int option, string code)
    {
        using var game = new HubGame(storedLanguage: code);
        Assert.Equal(code, SettingPopup.GetLocale(option));
        Assert.Equal(option > 4 ? 0 : option, SettingPopup.GetIdx());
    }
}
