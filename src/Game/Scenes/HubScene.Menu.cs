/*
 * Builds the claw machine's screen and the currency bar, storing the claw screen's parts in
 * MainView's fields. The play buttons for the three machines lie on top of one another in one
 * slot, with only the first shown; the other two open the screens that are built on the way.
 * Panels that slide are wrapped by Slider, which puts them at their hidden position at once, so
 * they stay out of sight until something moves them. CurrencyBar has its own canvas, sorted above
 * the lobby and the claw menu.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;
using Tovik.Art;
using Tovik.Claw;
using Tovik.Claw.Builders;
using Tovik.UI;

namespace Tovik;

internal static partial class HubScene
{
    /// <summary>
    /// The position in this list is the machine's number. Gates, main.playButtons, the cabinets and
    /// the stations all follow the same order, so a new machine needs its entry at the same place
    /// in each; a name without a gate entry would throw when the play buttons are built.
    /// </summary>
    private static readonly string[] MachineNameKeys = ["CLAW_MACHINE", "CLAW_MATCH", "MASTER_KEY"];

    // The claw machine is always open; a side machine opens once enough has been won elsewhere.
    private static readonly Func<bool>?[] Gates = [null, () => ClawMatch.MainView.IsOpen, () => MasterKey.MainView.IsOpen];

    /// <summary>The claw machine's screen: the menu with the carousel, the side bars, the between-tries panel and the notice.</summary>
    private static void ClawMenu(MainView main, Canvas canvas)
    {
        var screen = UiNode.Of("Claw Screen", canvas.Transform).Stretch();

        var menu = screen.Child("MainPanel").Stretch();
        main.mainPanel = menu.Obj;
        main.lobbyBtn = IconButton(menu.Child("LobbyBtn").Anchor(0f, 1f).At(40f, -170f).Size(150f, 150f), HubArt.Home, "HOME", Pink).Clicks(main);
        main.prevBtn = IconButton(menu.Child("PrevBtn").Anchor(0f, 0.5f).At(20f, -60f).Size(130f, 130f), HubArt.Arrow(right: false), null, Butter).Clicks(main);
        main.nextBtn = IconButton(menu.Child("NextBtn").Anchor(1f, 0.5f).At(-20f, -60f).Size(130f, 130f), HubArt.Arrow(right: true), null, Butter).Clicks(main);

        var plays = menu.Child("PlayButtons").Anchor(0.5f, 0f).At(0f, 170f).Size(500f, 200f);
        main.playButtons = [.. MachineNameKeys.Select((key, i) => PlayButton(plays, key, i, Gates[i]))];
        // Adds the grey-out component to the first button's own object, so playBtn and
        // playButtons[0] are two components of one button.
        main.playBtn = Grey(main.playButtons[0]);
        // The other machines' screens are built here, after the claw screen's node, because their
        // Open methods are needed as listeners.
        main.playButtons[1].OnClick.AddListener(ClawMatchMenu(main, canvas).Open);
        var keyMachine = KeyMachineMenu(main, canvas);
        main.playButtons[2].OnClick.AddListener(keyMachine.Open);
        foreach (var button in main.playButtons) button.Clicks(main);

        var function = screen.Child("FunctionPanel").Anchor(1f, 1f).Size(170f, 340f);
        // The panel is 170 wide and anchored to the right, so the hidden x of 240 puts its left
        // edge 70 units past the screen's edge. The exit tab hides on the other side: -340 + 300
        // leaves it 40 units out.
        main.functionPanel = Slider(function, new Vector2(-34f, -170f), new Vector2(240f, -170f));
        main.pauseBtn = function.Child("PauseBtn").Anchor(0.5f, 1f).At(0f, 0f).Size(140f, 150f).Button(White, UiArt.SettingsButton).Clicks(main);
        main.collectionBtn = IconButton(function.Child("CollectionBtn").Anchor(0.5f, 1f).At(0f, -175f).Size(140f, 140f), HubArt.Bag, null, Butter).Clicks(main);

        var exit = screen.Child("ExitPanel").Anchor(0f, 1f).Size(300f, 140f);
        main.exitPanel = Slider(exit, new Vector2(30f, -180f), new Vector2(-340f, -180f));
        main.exitBtn = LabelButton(exit.Child("ExitBtn").Stretch(), ButtonColour.Pink, "EXIT").Clicks(main);
        exit.Active(false);

        var game = screen.Child("GamePanel").Stretch();
        main.tryBtn = Grey(LabelButton(game.Child("TryBtn").Anchor(0.5f, 0f).At(0f, 240f).Size(520f, 170f), ButtonColour.Green, "TRY_AGAIN").Clicks(main));
        // Shares its place and size with the try button, so the two must not be shown together;
        // this one starts switched off.
        main.newBtn = Grey(LabelButton(game.Child("NewBtn").Anchor(0.5f, 0f).At(0f, 240f).Size(520f, 170f), ButtonColour.Blue, "NEW_GAME").Clicks(main));
        main.newBtn.Owner.SetActive(false);
        game.Active(false);
        main.gamePanel = game.Obj;

        RunPanels.Build(main, screen.Transform);

        main.requirementTxt = screen.Child("Requirement").At(0f, -100f).Size(760f, 220f).Text("", 46f, White, true, Outline);
        main.requirementTxt.Owner.SetActive(false);
    }

    /// <summary>
    /// One machine's play button with the machine's name under the word, and a padlock while its gate is shut;
    /// only machine 0's starts out shown.
    /// </summary>
    private static Button PlayButton(UiNode parent, string nameKey, int index, Func<bool>? isOpen)
    {
        var node = parent.Child("PlayBtn" + index).Stretch();
        var button = node.Button(index == 0 ? ButtonColour.Green : ButtonColour.Orange);
        node.Child("Label").Anchor(0.5f, 1f).At(0f, -14f).Size(460f, 90f).Localized("PLAY", 64f, White, Outline);
        node.Child("Name").Anchor(0.5f, 0f).At(0f, 28f).Size(460f, 60f).Localized(nameKey, 36f, White, Outline);
        // A null gate means the machine has no lock, and neither padlock nor MachineLock is
        // created. Otherwise the delegate itself is stored, not its result, so the lock can ask
        // again after the player's progress has changed.
        if (isOpen != null)
        {
            var padlock = node.Child("Lock").Anchor(0f, 0.5f).At(-30f, 10f).Size(96f, 96f).WithImage(UiArt.LockIcon, aspect: true);
            var gate = node.Add<MachineLock>();
            gate.padlock = padlock.Obj;
            gate.isOpen = isOpen;
        }
        if (index == 0) return button;
        // The later buttons are both shrunk to nothing and inactive, so showing one takes two
        // steps: activating it and scaling it up.
        node.Transform.LocalScale = Vector3.Zero;
        node.Active(false);
        return button;
    }

    /// <summary>The coin, diamond and ticket counters; they serve the lobby and the claw menu alike.</summary>
    private static ViewPanelAnim CurrencyBar(MainView main)
    {
        var canvas = OverlayCanvas("Bar Canvas", BarOrder);
        var bar = UiNode.Of("CurrencyPanel", canvas.Transform);
        // With the anchors spanning the top edge, a SizeDelta of (0, 130) means full canvas width
        // and 130 units of height. The pivot at the top makes the hidden y of 200 lift the bar's
        // lower edge 70 units above the screen.
        bar.Rect.AnchorMin = new Vector2(0f, 1f);
        bar.Rect.AnchorMax = Vector2.One;
        bar.Rect.Pivot = new Vector2(0.5f, 1f);
        bar.Rect.SizeDelta = new Vector2(0f, 130f);
        var anim = Slider(bar, new Vector2(0f, -22f), new Vector2(0f, 200f));
        // The counters are spaced for parts that overhang them: an icon by 26 on the left and a
        // plus button by 12 on the right. Coin and diamond are 70 apart, which leaves 32 clear;
        // diamond and ticket are 60 apart, which leaves 22.
        Counter(bar.Child("Coin").Anchor(0.5f, 0.5f).At(-330f, 0f).Size(290f, 96f), CurrencyPanel.CurrencyType.Coin, UiArt.CoinIcon, isInstance: true);
        Counter(bar.Child("Diamond").Anchor(0.5f, 0.5f).At(20f, 0f).Size(270f, 96f), CurrencyPanel.CurrencyType.Diamond, UiArt.DiamondIcon, isInstance: true);
        Counter(bar.Child("Ticket").Anchor(0.5f, 0.5f).At(350f, 0f).Size(270f, 96f), CurrencyPanel.CurrencyType.Ticket, UiArt.TicketIcon, isInstance: false);
        foreach (var button in bar.Obj.GetComponentsInChildren<Button>()) button.Clicks(main);
        return anim;
    }
}
