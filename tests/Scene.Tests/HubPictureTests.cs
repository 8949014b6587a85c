/*
 * Checks the hub in three states: the plain lobby, the claw machine during a game, and the lobby
 * with a popup over it. Every case starts from a freshly loaded hub, so none depends on what
 * another left open. The popup theory takes its kinds from Popups, opens one through Open, then
 * works out the panel, tinted parts and texts from the widget tree instead of naming them for each
 * popup. Looks does the pixel checks, with areas and rectangles measured in screen pixels.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.Raylib;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using Tovik.Claw;
using ViewUI;

namespace Tovik.Tests.Pictures;

/// <summary>The hub as the window draws it: the lobby, the claw machine with prizes, and one popup of each kind over the lobby.</summary>
[Collection("Window")]
public sealed class HubPictureTests(SceneWindow scenes)
{
    private static MainView Main => MainView.Instance!;

    private WindowHost Lobby() => scenes.Load(GameScenes.Hub);

    [DisplayFact]
    public void The_lobby_draws_its_buttons_in_their_colours_with_their_labels_and_the_counters()
    {
        var window = Lobby();
        var picture = new Picture(window.CaptureFrame());

        Looks.NotBlank(picture);
        Looks.NothingOutsideTheLetterbox(picture);
        var lobby = Main.lobbyView;
        foreach (var button in new[] { lobby.clawBtn, lobby.match3Btn, lobby.decoBtn, lobby.miniGameBtn })
        {
            var face = button.Owner.GetComponent<Image>()!;
            Looks.Shows(window, face);
            // Empty texts are left out because Writes demands at least 15 pixels of ink.
            foreach (var label in button.Owner.GetComponentsInChildren<Text>().Where(t => t.Value.Length > 0)) Looks.Writes(window, label);
        }
        Looks.Writes(window, CurrencyPanel.CoinInstance!.coinTxt);
    }

    [DisplayFact]
    public void The_claw_machine_draws_its_prizes_in_front_of_the_cabinet()
    {
        var window = Lobby();
        Main.lobbyView.clawBtn.OnClick.Invoke();
        window.RunFrames(60);
        // Play is handed over as a callback, so the game is checked only after the 120 frames, two
        // seconds, that follow.
        Utils.BgToGame!(GameManager.Play);
        window.RunFrames(120);
        var picture = new Picture(window.CaptureFrame());

        Looks.NotBlank(picture);
        Looks.NothingOutsideTheLetterbox(picture);
        var prizes = GameManager.GetPrizes();
        // Without this, an empty prize list would pass the loop below with nothing checked.
        Assert.NotEmpty(prizes);
        foreach (var prize in prizes.Take(6)) Looks.Shows(window, prize.Owner.GetComponent<SpriteRenderer>()!);
    }

    /// <summary>One popup of each kind the hub opens, by the call its button makes, and whether it dims the lobby (a pushed screen covers it).</summary>
    public static TheoryData<string, bool> Popups => new()
    {
        { "pushed screen", false }, { "grow-in popup", true }, { "message", true }, { "single-close popup", true }, { "panel in the lobby", true }, { "claim", true },
    };

    [DisplayTheory]
    [MemberData(nameof(Popups))]
    public void A_popup_draws_its_panel_its_tinted_parts_and_its_texts_where_they_belong_over_the_dimmed_lobby(string kind, bool dims)
    {
        var window = Lobby();
        // The lobby before the popup opens, kept as the brightness baseline for Dimmed.
        var lobby = new Picture(window.CaptureFrame());
        Open(kind);
        window.RunFrames(60);
        var picture = new Picture(window.CaptureFrame());

        Looks.NotBlank(picture);
        Looks.NothingOutsideTheLetterbox(picture);
        // The daily bonus panel is reached through the lobby view that holds it; the other kinds
        // are looked up as the newest active view.
        var view = kind == "panel in the lobby" ? Main.lobbyView.dailyBonusPanel.Owner : NewestView().Owner;
        var images = view.GetComponentsInChildren<Image>().Where(image => image.Enabled && image.Sprite != null).ToList();
        // The panel is the largest image under 90 percent of the screen. The screen is 540 x 960 =
        // 518400 pixels, so anything of 466560 or more, such as a full-screen backdrop, is passed
        // over.
        var panel = images.Where(image => Area(image) < 0.9f * Area()).MaxBy(Area)!;
        // A panel carries its content over most of its face; a part of it shows.
        Looks.Shows(window, panel, cover: 0.05f);
        if (dims) Looks.Dimmed(lobby, picture, Picture.ScreenRect(panel));
        // The tinted buttons and bars on it: the tint is what tells them apart.
        foreach (var tinted in images.Where(image => image != panel && image.Color != Color.White && image.Color.A > 0.9f
                     && Area(image) is > 1500f and < 0.5f * 960f * 540f && !FacedByAChild(image)))
            Looks.Shows(window, tinted, cover: 0.05f);
        // Searches from the panel's owner, so texts elsewhere in the view are not checked.
        // Disabled and blank texts are skipped, as they would leave no ink to find.
        foreach (var text in panel.Owner.GetComponentsInChildren<Text>().Where(text => text.Enabled && text.Value.Trim().Length > 0))
            Looks.Writes(window, text);
    }

    private static void Open(string kind)
    {
        switch (kind)
        {
            case "pushed screen": EggStorePopup.ShowView(); break;
            case "grow-in popup": SettingPopup.ShowView(); break;
            case "message": MessagePopup.ShowView("Hello", "A message for you", null, null); break;
            case "single-close popup": NoCoinPopup.ShowView(); break;
            case "panel in the lobby": Main.lobbyView.dailyBonusBtn.OnClick.Invoke(); break;
            case "claim": ClaimItemPopup.ShowView(ItemId.Coin, 100, false); break;
            // A kind added to Popups needs its own case above, or its test ends here.
            default: throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }

    /// <summary>
    /// Views that are dead, being destroyed or inactive are passed over; the last one left in
    /// FindAll's order is taken, and Last throws if there is none.
    /// </summary>
    private static BaseView NewestView() =>
        World.Current.FindAll<BaseView>().Last(view => view.IsAlive && !view.Owner.IsDestroying && view.Owner.ActiveInHierarchy);

    /// <summary>A card whose face a child of the same size takes over (today's card, a claimed card).</summary>
    private static bool FacedByAChild(Image image) =>
        image.Owner.GetComponentsInChildren<Image>().Any(child => child != image && child.Owner.ActiveInHierarchy && child.Enabled && Area(child) >= 0.9f * Area(image));

    /// <summary>
    /// Measures on the screen, not in layout units, so the limits for tinted parts, above 1500 and
    /// below 259200 (half the screen), are in screen pixels.
    /// </summary>
    private static float Area(Component widget)
    {
        var rect = Picture.ScreenRect(widget);
        return rect.Width * rect.Height;
    }

    private static float Area() => SceneWindow.PictureWidth * SceneWindow.PictureHeight;
}
