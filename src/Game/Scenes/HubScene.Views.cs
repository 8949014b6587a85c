/*
 * Holds the builders of the hub's popups. RegisterViews files each builder under a template name,
 * so nothing is built at registration; a builder run later returns a detached root with its view
 * component's fields filled in. Four popups start from PopupFrame, which makes the backdrop, panel
 * and title ribbon, while the message popup lays out its own. Their buttons report to the view's
 * ButtonClick, or are handed to the view without a listener, so what a press does is settled in
 * the view classes.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using Tovik.Art;
using Tovik.Claw;
using Tovik.UI;
using ViewUI;

namespace Tovik;

internal static partial class HubScene
{
    private static readonly Color Backdrop = Color.Hex("#2b2140").WithAlpha(0.55f);

    /// <summary>
    /// Must run before any of these popups is asked for by name. Taking the names from nameof keeps
    /// the keys in step with the classes: renaming a popup class changes its key as well.
    /// </summary>
    private static void RegisterViews()
    {
        View(nameof(SettingPopup), SettingPopupView);
        View(nameof(LanguagePopup), LanguagePopupView);
        View(nameof(MessagePopup), MessagePopupView);
        View(nameof(RatePopup), RatePopupView);
        View(nameof(MiniGamePopup), MiniGamePopupView);
    }

    /// <summary>
    /// The name appears twice in the key, so SettingPopup is registered as
    /// "View/SettingPopup/SettingPopup". Code that loads a view has to use the same form.
    /// </summary>
    private static void View(string name, Func<SceneObject> build) => Templates.Register("View/" + name + "/" + name, build);

    /// <summary>A popup's frame: a dimmed backdrop that takes the pointer, and the panel that grows in.</summary>
    private static (UiNode root, UiNode panel) PopupFrame<T>(string name, float width, float height, string titleKey) where T : AnimPopup, new()
    {
        // The null parent leaves the popup outside any canvas; whoever loads the template has to
        // place it. The T component sits on this root, not on the panel, and is given the panel's
        // rect as the part to animate.
        var root = UiNode.Of(name, null).Stretch().WithImage(HubArt.Dim, Backdrop, raycast: true);
        root.Add<CanvasGroup>();
        var view = root.Add<T>();
        var panel = root.Child("Panel").Size(width, height).WithImage(UiArt.Panel, raycast: true);
        view._mainPanelRT = panel.Rect;
        // The ribbon is 80% of the panel's width and the text loses 150 at either end: the
        // 920-wide settings panel gets a 736-wide ribbon and 436 units for its title. A narrower
        // popup needs a shorter title.
        var ribbon = panel.Child("Title").Anchor(0.5f, 1f).At(0f, 70f).Size(width * 0.8f, 170f);
        ribbon.WithImage(UiArt.HeaderRibbon);
        ribbon.Child("Text").Stretch(150f, 50f, 150f, 30f).Localized(titleKey, 54f, White, Outline);
        return (root, panel);
    }

    /// <summary>The round close button in the panel's top-right corner.</summary>
    private static Button CloseButton(UiNode panel, BaseView view)
    {
        var close = panel.Child("CloseBtn").Anchor(1f, 1f).At(30f, 30f).Size(120f, 128f);
        var button = close.Button(White, UiArt.CloseButton);
        // Uses the same handler as the popup's other wired buttons, so the view itself has to tell
        // a close from another press. Each caller also stores the returned button in _closeBtn.
        button.OnClick.AddListener(view.ButtonClick);
        return button;
    }

    private static SceneObject SettingPopupView()
    {
        var (root, panel) = PopupFrame<SettingPopup>(nameof(SettingPopup), 920f, 940f, "SETTINGS");
        // PopupFrame returns only the nodes, so the component is fetched back from the root. It
        // was added there with the same type argument, which is why the null-forgiving mark holds;
        // the two types must stay equal.
        var popup = root.Obj.GetComponent<SettingPopup>()!;
        popup._closeBtn = CloseButton(panel, popup);
        // The three rows are 150 high and 180 apart, at 200, 20 and -160, which leaves 30 units
        // between them.
        popup.soundElement = AudioRow(panel.Child("Sound").At(0f, 200f).Size(820f, 150f), UiArt.SoundOnIcon, "SOUND");
        popup.musicElement = AudioRow(panel.Child("Music").At(0f, 20f).Size(820f, 150f), UiArt.MusicOnIcon, "MUSIC");

        var language = panel.Child("Language").At(0f, -160f).Size(820f, 150f).WithImage(HubArt.Panel, Color.Hex("#f4effb"));
        language.Child("Icon").Anchor(0f, 0.5f).At(24f, 0f).Size(96f, 96f).WithImage(HubArt.Globe, aspect: true);
        var label = language.Child("Label").Anchor(0f, 0.5f).At(136f, 0f).Size(260f, 90f).Localized("LANGUAGE", 40f);
        label.Align = TextAlign.Left;
        var box = language.Child("Dropdown").Anchor(1f, 0.5f).At(-24f, 0f).Size(390f, 104f);
        box.Image(HubArt.Button, SkyBlue);
        var dropdown = box.Add<Dropdown>();
        dropdown.Options.AddRange(LanguageNames);
        dropdown.ItemFontSize = 36f;
        dropdown.ItemHeight = 84f;
        dropdown.ListSprite = HubArt.Panel;
        dropdown.CaptionText = box.Child("Caption").Stretch(16f, 16f, 16f, 4f).Text(LanguageNames[0], 34f, White, true, Outline);
        // Comes after the options and the caption text are set, so that the refresh has both a
        // list to read and a text to show it in.
        dropdown.RefreshShownValue();
        popup.languageDropdown = dropdown;

        var quit = panel.Child("QuitBtn").At(0f, -330f).Size(480f, 150f);
        popup.quitBtn = LabelButton(quit, ButtonColour.Pink, "QUIT_GAME", 44f);
        popup.quitBtn.OnClick.AddListener(popup.ButtonClick);
        return root.Obj;
    }

    /// <summary>A volume row: icon, name, a slider whose bar grows to 234 units, and the ON/OFF switch.</summary>
    private static AudioElement AudioRow(UiNode row, Sprite icon, string key)
    {
        row.WithImage(HubArt.Panel, Color.Hex("#f4effb"));
        row.Child("Icon").Anchor(0f, 0.5f).At(24f, 0f).Size(96f, 96f).WithImage(icon, aspect: true);
        var label = row.Child("Label").Anchor(0f, 0.5f).At(136f, 0f).Size(180f, 90f).Localized(key, 40f);
        label.Align = TextAlign.Left;

        var track = row.Child("Slider").At(60f, 0f).Size(AudioSlider.BarWidth, 40f).WithImage(UiArt.SliderBar, raycast: true);
        // Starts with no width and is anchored at the track's left end, so widening it fills the
        // track from left to right. AudioSlider gets this rect; the Slider component is given only
        // the handle.
        var bar = track.Child("Bar").Anchor(0f, 0.5f).Size(0f, 40f).WithImage(HubArt.Dim, Pink);
        var handle = track.Child("Handle").Size(60f, 0f);
        // Stretches the handle over the track's height, after which SizeDelta.Y counts as an
        // addition to that height: 40 + 24 = 64 units. That is why the size is set again once the
        // anchors have changed.
        handle.Rect.AnchorMin = new Vector2(0f, 0f);
        handle.Rect.AnchorMax = new Vector2(0f, 1f);
        handle.Rect.SizeDelta = new Vector2(60f, 24f);
        handle.WithImage(UiArt.SliderHandle, aspect: true);
        var slider = track.Add<Slider>();
        slider.HandleRect = handle.Rect;
        var audioSlider = row.Add<AudioSlider>();
        audioSlider.barRT = bar.Rect;
        audioSlider.slider = slider;

        // The switch is built in its on state: the on background, and the knob moved 34 to the
        // right, where its edge reaches 34 + 38 = 72 of the 80 units to the switch's end. The knob
        // carries the ON text with it, while OFF stays on the background and is created first so
        // that the knob comes after it.
        var switchNode = row.Child("Toggle").Anchor(1f, 0.5f).At(-24f, 0f).Size(160f, 80f);
        var button = switchNode.Button(White, UiArt.ToggleBack(on: true));
        var off = switchNode.Child("Off").Size(80f, 60f);
        var offText = off.Text("OFF", 28f, Outline);
        var knob = switchNode.Child("Knob").At(34f, 0f).Size(76f, 76f).WithImage(UiArt.ToggleKnob);
        var knobText = knob.Child("Text").Stretch().Text("ON", 28f, Outline);
        var toggle = row.Add<AudioToggle>();
        toggle.activeRT = knob.Rect;
        toggle.offRT = off.Rect;
        toggle.button = button;
        toggle.activeTxt = knobText;
        toggle.inactiveTxt = offText;
        // No Image is added by hand, so this relies on the one that Button put on the switch node.
        // The toggle needs it together with the two backgrounds below to change the picture.
        toggle.backImg = switchNode.Obj.GetComponent<Image>()!;
        toggle.onBack = UiArt.ToggleBack(on: true);
        toggle.offBack = UiArt.ToggleBack(on: false);

        var element = row.Add<AudioElement>();
        element.slider = audioSlider;
        element.toggle = toggle;
        return element;
    }

    private static SceneObject LanguagePopupView()
    {
        var (root, panel) = PopupFrame<LanguagePopup>(nameof(LanguagePopup), 860f, 1000f, "LANGUAGE");
        var popup = root.Obj.GetComponent<LanguagePopup>()!;
        popup._closeBtn = CloseButton(panel, popup);
        // These names come from the locale table, whereas the settings drop-down uses
        // LanguageNames, so a new language has to be added to both. The order of the locales also
        // decides the index of each button.
        var names = GameLocalization.Locales.Select(locale => locale.DisplayName).ToArray();
        popup.languageBtns = [.. names.Select((name, i) =>
        {
            // Rows go down in steps of 165 from 310, so the fifth is at -350 and ends at -420. A
            // sixth would be centred at -515, past the panel's lower edge at -500.
            var node = panel.Child("Language" + i).At(0f, 310f - i * 165f).Size(640f, 140f);
            node.Button(ButtonColour.Blue);
            // Negative insets let the highlight stick out 12 units on each side. Two neighbours
            // take 24 of the 25 units between rows, so they just miss each other.
            node.Child("Highlight").Stretch(-12f, -12f, -12f, -12f).WithImage(HubArt.Panel, ArtColours.Gold.WithAlpha(0.8f));
            node.Child("Label").Stretch(10f, 20f, 10f, 4f).Text(name, 44f, White, true, Outline);
            return node.Add<AnimButton>();
        })];
        return root.Obj;
    }

    private static SceneObject MessagePopupView()
    {
        // Repeats the frame by hand because PopupFrame needs a fixed title key for its ribbon,
        // while the title and description here start empty and are filled in for each message.
        // There is no close button; OK and Cancel are the ways out that it offers.
        var root = UiNode.Of(nameof(MessagePopup), null).Stretch().WithImage(HubArt.Dim, Backdrop, raycast: true);
        root.Add<CanvasGroup>();
        var popup = root.Add<MessagePopup>();
        var panel = root.Child("Panel").Size(860f, 640f).WithImage(UiArt.Panel, raycast: true);
        popup._mainPanelRT = panel.Rect;
        popup.titleTxt = panel.Child("Title").Anchor(0.5f, 1f).At(0f, -40f).Size(760f, 100f).Text("", 56f, Pink.Darker(0.25f));
        popup.descTxt = panel.Child("Desc").At(0f, 40f).Size(760f, 260f).Text("", 40f, Outline, bold: false);
        popup.okBtn = MessageButton(panel.Child("OkBtn").Anchor(0.5f, 0f).At(170f, 50f).Size(300f, 140f), ButtonColour.Green, "OK", popup);
        popup.cancelBtn = MessageButton(panel.Child("CancelBtn").Anchor(0.5f, 0f).At(-170f, 50f).Size(300f, 140f), ButtonColour.Grey, "CANCEL", popup);
        return root.Obj;
    }

    /// <summary>
    /// The listener goes on the Button and the AnimButton is added to the same node afterwards. The
    /// popup's fields hold the AnimButton, so its callers never see the Button itself.
    /// </summary>
    private static AnimButton MessageButton(UiNode node, ButtonColour colour, string key, BaseView view)
    {
        LabelButton(node, colour, key).OnClick.AddListener(view.ButtonClick);
        return node.Add<AnimButton>();
    }

    private static SceneObject RatePopupView()
    {
        var (root, panel) = PopupFrame<RatePopup>(nameof(RatePopup), 900f, 700f, "RATE_TITLE");
        var popup = root.Obj.GetComponent<RatePopup>()!;
        popup._closeBtn = CloseButton(panel, popup);
        panel.Child("Desc").At(0f, 90f).Size(780f, 200f).Localized("RATE_DESC", 42f, Outline);
        // Five stars run from -320 to 320 in steps of 160, so index 0 is the leftmost and a rating
        // is the index plus one. Each empty star has a lit picture over it that starts switched
        // off; showing a rating means switching on the Lit children up to that index.
        popup.buttons = [.. Enumerable.Range(0, 5).Select(i =>
        {
            var star = panel.Child("Star" + i).At(-320f + i * 160f, -150f).Size(140f, 140f).WithImage(UiArt.StarEmptyIcon, aspect: true, raycast: true);
            star.Child("Lit").Stretch().WithImage(UiArt.StarIcon, aspect: true).Active(false);
            return star.Add<Button>();
        })];
        return root.Obj;
    }

    private static SceneObject MiniGamePopupView()
    {
        var (root, panel) = PopupFrame<MiniGamePopup>(nameof(MiniGamePopup), 900f, 820f, "MINI_GAMES");
        var popup = root.Obj.GetComponent<MiniGamePopup>()!;
        popup._closeBtn = CloseButton(panel, popup);
        popup.balanceBtn = BigButton(panel.Child("BalanceBtn").At(-200f, -20f).Size(360f, 440f), ButtonColour.Orange, UiArt.TicketIcon, "BALANCE", 200f);
        popup.wendripBtn = BigButton(panel.Child("WoolBtn").At(200f, -20f).Size(360f, 440f), ButtonColour.Pink, HubArt.Gamepad, "WOOL_PUZZLE", 200f);
        popup.balanceBtn.OnClick.AddListener(popup.ButtonClick);
        popup.wendripBtn.OnClick.AddListener(popup.ButtonClick);
        return root.Obj;
    }
}
