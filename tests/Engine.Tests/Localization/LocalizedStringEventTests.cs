/*
 * Checks that a label bound to a table entry rewrites its text when the locale changes, but not
 * while its object is inactive. Label collects the strings it is given, so missed and surplus
 * updates both show in the list.
 */
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Localization;

namespace DavoZadevor.Engine.Tests.Localization;

[Collection("Engine")]
public sealed class LocalizedStringEventTests
{
    private sealed class Label : LocalizedStringEvent
    {
        public readonly List<string> Written = [];
        protected override void UpdateString(string value) => Written.Add(value);
    }

    [Fact]
    public void A_bound_label_follows_locale_changes_only_while_active()
    {
        GameLoop.Reset();
        var system = new LocalizationSystem([new Locale("en", "English"), new Locale("vi-VN", "Tiếng Việt")]);
        system.LoadTable("T", """{ "play": { "en": "Play", "vi-VN": "Chơi" } }""");
        // Bind receives a table name and a key but no system, so the default must be in place
        // before the label is bound.
        LocalizationSystem.Default = system;
        var host = new HeadlessHost();

        var label = new SceneObject("label").AddComponent<Label>();
        label.Bind("T", "play");
        system.SetLocale("vi-VN");
        label.Owner.SetActive(false);
        // The label is off and must not write here. It catches up when switched on again, which
        // gives the last "Play"; a fourth entry would mean it had listened while inactive.
        system.SetLocale("en");
        label.Owner.SetActive(true);
        host.RunFrames(1);

        Assert.Equal(["Play", "Chơi", "Play"], label.Written);
    }
}
