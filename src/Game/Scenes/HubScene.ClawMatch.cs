using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;
using Tovik.Art;
using Tovik.Claw;
using Tovik.ClawMatch;
using Tovik.UI;
using MainView = Tovik.Claw.MainView;
using MatchView = Tovik.ClawMatch.MainView;

namespace Tovik;

internal static partial class HubScene
{
    private const int MatchStation = 1;

    /// <summary>
    /// The claw-match machine's screen over the hub: the mode menu (single or dual), the difficulty menu drawn over
    /// it, the exit tab and the win panel.
    /// </summary>
    private static MatchView ClawMatchMenu(MainView main, Canvas canvas)
    {
        var screen = UiNode.Of("Claw Match Screen", canvas.Transform).Stretch();
        var view = screen.Add<MatchView>();
        var station = main.machineRoot.GetChild(MatchStation);
        view.claws = [station.GetChild(0), station.GetChild(1)];

        var modes = screen.Child("ModePanel").Stretch().WithImage(HubArt.Dim, Color.Hex("#2b2140").WithAlpha(0.5f), raycast: true);
        var modeCard = MatchCard(modes, view, main);
        ModeButton(modeCard, "SingleBtn", -260f, ButtonColour.Green, "SINGLE", main).Button.OnClick.AddListener(view.ShowSinglePanel);
        ModeButton(modeCard, "DualBtn", -470f, ButtonColour.Blue, "DUAL", main).Button.OnClick.AddListener(view.ShowDualPanel);
        modes.Active(false);
        view.modePanel = modes.Obj;

        // Drawn over the mode menu, card on card: the mode button goes back to it.
        var menu = screen.Child("MainPanel").Stretch();
        var card = MatchCard(menu, view, main);
        ModeButton(card, "EasyBtn", -200f, ButtonColour.Green, "EASY", main).Button.OnClick.AddListener(() => view.Play(Difficulty.Easy, true));
        ModeButton(card, "NormalBtn", -370f, ButtonColour.Orange, "NORMAL", main).Button.OnClick.AddListener(() => view.Play(Difficulty.Normal, true));
        view.hardBtn = ModeButton(card, "HardBtn", -540f, ButtonColour.Pink, "HARD", main);
        ModeButton(card, "ModeBtn", -710f, ButtonColour.Blue, "MODE", main).Button.OnClick.AddListener(() => view.ToggleModePanel(true));
        menu.Active(false);
        view.mainPanel = menu.Obj;

        (view.exitPanel, view.exitBtn) = ExitTab(screen, main);

        // The time budget has no display of its own; its label only pulses.
        var timer = screen.Child("TimerPanel").Anchor(0.5f, 1f).At(0f, -300f).Size(300f, 90f);
        view.timerTxt = timer.Child("Timer").Stretch().Text("", 52f, White, false, Outline);
        timer.Active(false);

        var (win, winCard) = WinCard(screen);
        view.itemImg = winCard.Child("Item").At(0f, 110f).Size(300f, 300f).Image(null, raycast: false, aspect: true);
        view.prizeNameTxt = LabelFit.InBox(winCard.Child("Name").At(0f, -110f).Size(640f, 90f).Text("", 52f, UiNode.TextColor));
        view.claimBtn = LabelButton(winCard.Child("ClaimBtn").Anchor(0.5f, 0f).At(-170f, 70f).Size(320f, 160f), ButtonColour.Green, "CLAIM").Clicks(main);
        LabelButton(winCard.Child("ReplayBtn").Anchor(0.5f, 0f).At(170f, 70f).Size(320f, 160f), ButtonColour.Blue, "NEW_GAME").Clicks(main).OnClick.AddListener(view.Replay);
        win.Active(false);
        view.winPanel = win.Obj;
        return view;
    }

    /// <summary>A menu card with the machine's name and a close button.</summary>
    private static UiNode MatchCard(UiNode panel, MatchView view, MainView main)
    {
        var card = panel.Child("Panel").Size(760f, 900f).WithImage(HubArt.Panel, Color.Hex("#fffaf4"), raycast: true);
        card.Child("Title").Anchor(0.5f, 1f).At(0f, -90f).Size(480f, 100f).Localized("CLAW_MATCH", 60f, White, Outline);
        card.Child("CloseBtn").Anchor(1f, 1f).At(-20f, -20f).Size(120f, 120f).Button(White, UiArt.CloseButton).Clicks(main).OnClick.AddListener(view.CloseMenu);
        return card;
    }

    /// <summary>A side machine's exit tab, sliding in at the top left while its game runs.</summary>
    private static (ViewPanelAnim Panel, Button Button) ExitTab(UiNode screen, MainView main)
    {
        var exit = screen.Child("ExitPanel").Anchor(0f, 1f).Size(300f, 140f);
        var panel = Slider(exit, new Vector2(30f, -180f), new Vector2(-340f, -180f));
        var button = LabelButton(exit.Child("ExitBtn").Stretch(), ButtonColour.Pink, "EXIT").Clicks(main);
        exit.Active(false);
        return (panel, button);
    }

    /// <summary>A side machine's win panel: the dim, and the card with its title; the caller adds the prize and buttons.</summary>
    private static (UiNode Panel, UiNode Card) WinCard(UiNode screen)
    {
        var win = screen.Child("WinPanel").Stretch().WithImage(HubArt.Dim, Color.Hex("#2b2140").WithAlpha(0.6f), raycast: true);
        var card = win.Child("Panel").Size(760f, 860f).WithImage(HubArt.Panel, Color.Hex("#fffaf4"), raycast: true);
        card.Child("Title").Anchor(0.5f, 1f).At(0f, -90f).Size(640f, 100f).Localized("YOU_WIN", 60f, White, Outline);
        return (win, card);
    }
}
