using System.Globalization;
using DavoZadevor.Engine.Localization;
using DavoZadevor.Engine.UI;
using ViewUI;

namespace Tovik.Claw;

/// <summary>
/// The hub's settings: sound and music rows, the language list and, while a claw run is on, a quit button. On
/// the very first start it also picks the language from the device's. Whatever changed is saved when it closes.
/// </summary>
public sealed class SettingPopup : AnimPopup
{
    private const string DefaultLocale = "en";

    // Drop-down option order; it differs from Constant.Locales.
    private static readonly string[] OptionLocales = ["en", "vi-VN", "id-ID", "pt-BR", "es-MX"];

    // Set by the template.
    internal Button quitBtn = null!;
    internal AudioElement soundElement = null!;
    internal AudioElement musicElement = null!;
    internal Dropdown languageDropdown = null!;

    public static void ShowView() => ViewController.Instance?.LoadAndPushView(nameof(SettingPopup));

    /// <summary>The drop-down option of the stored language; 0 (English) for anything else.</summary>
    public static int GetIdx()
    {
        var index = Array.IndexOf(OptionLocales, DataManager.userData.language);
        return index < 0 ? 0 : index;
    }

    /// <summary>The locale code of a drop-down option; English for any other value.</summary>
    public static string GetLocale(int v) => v > 0 && v < OptionLocales.Length ? OptionLocales[v] : DefaultLocale;

    /// <summary>The game's locale for a device culture name: the same language, else English.</summary>
    public static string DeviceLocale(string cultureName) =>
        LocalizationSystem.Default.BestMatchForCulture(cultureName)?.Code ?? DefaultLocale;

    protected override void OnStart()
    {
        base.OnStart();
        var userData = DataManager.userData;
        if (string.IsNullOrEmpty(userData.language))
        {
            var code = DeviceLocale(CultureInfo.CurrentUICulture.Name);
            LocalizeUtil.ChangeLocale(code);
            userData.language = code;
            userData.Save();
        }

        // Set before the listener, so showing the stored language is not taken for a choice.
        languageDropdown.Value = GetIdx();
        quitBtn.Owner.SetActive(ClawRun.Current != null);
        quitBtn.OnClick.AddListener(() =>
        {
            Back();
            // The same way home as the exit button: with prizes left it asks first, as the streak is at stake.
            GameManager.AskQuit();
        });
        languageDropdown.OnValueChanged.AddListener(v =>
        {
            var code = GetLocale(v);
            LocalizeUtil.ChangeLocale(code);
            userData.language = code;
        });

        soundElement.Init(() => userData.sound, v =>
        {
            userData.sound = v;
            AudioManager.SetSoundVolume(v);
        });
        musicElement.Init(() => userData.music, v =>
        {
            var old = userData.music;
            userData.music = v;
            AudioManager.SetMusicVolume(v);
            if (AudioElement.IsZero(old) && !AudioElement.IsZero(v)) AudioManager.ToggleBGM();
        });
    }

    // However the popup goes (back, quit, a cleared stack, a scene change), the changes made in it are kept.
    protected override void OnDestroyed() => DataManager.userData?.Save();
}
