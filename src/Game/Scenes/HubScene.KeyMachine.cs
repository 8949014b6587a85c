/*
 * Builds the key machine's screen on the hub canvas and the scene object that carries its sounds.
 * KeyMachineMenu sets up the sounds, then adds a KeyView to a stretched node and assigns the
 * panels, buttons and texts to the view's fields as it creates them. The menu, game and win panels
 * are each left switched off, so the returned view has to be opened; the claw menu does that by
 * hooking its Open to the third play button. Clicks sound through the hub's MainView, not through
 * the KeyView.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.Audio;
using DavoZadevor.Engine.UI;
using Tovik.Art;
using Tovik.Claw;
using Tovik.MasterKey;
using Tovik.UI;
using MainView = Tovik.Claw.MainView;
using KeyAudio = Tovik.MasterKey.AudioManager;
using KeyView = Tovik.MasterKey.MainView;

namespace Tovik;

internal static partial class HubScene
{
    /// <summary>The key machine's screen over the hub: the mode menu, the exit tab, the try button and the win panel, and its sounds.</summary>
    private static KeyView KeyMachineMenu(MainView main, Canvas canvas)
    {
        KeyMachineAudio();
        var screen = UiNode.Of("Key Machine Screen", canvas.Transform).Stretch();
        var view = screen.Add<KeyView>();

        var menu = screen.Child("MainPanel").Stretch().WithImage(HubArt.Dim, Color.Hex("#2b2140").WithAlpha(0.5f), raycast: true);
        var panel = menu.Child("Panel").Size(760f, 900f).WithImage(HubArt.Panel, Color.Hex("#fffaf4"), raycast: true);
        panel.Child("Title").Anchor(0.5f, 1f).At(0f, -90f).Size(480f, 100f).Localized("MASTER_KEY", 60f, White, Outline);
        var normal = ModeButton(panel, "NormalBtn", -230f, ButtonColour.Green, "NORMAL", main);
        normal.Button.OnClick.AddListener(() => view.Play(GameMode.Normal));
        var hard = ModeButton(panel, "HardBtn", -420f, ButtonColour.Orange, "HARD", main);
        hard.Button.OnClick.AddListener(() => view.Play(GameMode.Hard));
        // Legend gets only the click sound here and is handed to the view as a field, while Normal
        // and Hard start their modes from the listeners above and are not stored.
        view.legendBtn = ModeButton(panel, "LegendBtn", -610f, ButtonColour.Pink, "LEGEND", main);
        panel.Child("CloseBtn").Anchor(1f, 1f).At(-20f, -20f).Size(120f, 120f).Button(White, UiArt.CloseButton).Clicks(main).OnClick.AddListener(view.CloseMenu);
        menu.Active(false);
        view.mainPanel = menu.Obj;

        (view.exitPanel, view.exitBtn) = ExitTab(screen, main);

        var game = screen.Child("GamePanel").Stretch();
        view.tryBtn = Grey(LabelButton(game.Child("TryBtn").Anchor(0.5f, 0f).At(0f, 240f).Size(520f, 170f), ButtonColour.Green, "TRY_AGAIN").Clicks(main));
        game.Active(false);
        view.gamePanel = game.Obj;

        var (win, card) = WinCard(screen);
        view.itemImg = card.Child("Item").At(0f, 110f).Size(300f, 300f).Image(null, raycast: false, aspect: true);
        view.prizeNameTxt = LabelFit.InBox(card.Child("Name").At(0f, -110f).Size(640f, 90f).Text("", 52f, UiNode.TextColor));
        view.claimBtn = LabelButton(card.Child("ClaimBtn").Anchor(0.5f, 0f).At(0f, 70f).Size(440f, 160f), ButtonColour.Green, "CLAIM").Clicks(main);
        win.Active(false);
        view.winPanel = win.Obj;
        return view;
    }

    /// <summary>
    /// Clicks has to come before Grey: it extends Button, whereas Grey returns the GrayscaleButton
    /// it adds to the same object. Callers get back to the click event through that component's
    /// Button property.
    /// </summary>
    private static GrayscaleButton ModeButton(UiNode panel, string name, float y, ButtonColour colour, string key, MainView main) =>
        Grey(LabelButton(panel.Child(name).Anchor(0.5f, 1f).At(0f, y).Size(480f, 160f), colour, key, 56f).Clicks(main));

    private static void KeyMachineAudio()
    {
        // The scope lasts until the method returns, so the object is created and its source and
        // clips assigned inside it.
        using var scope = World.Current.Building();
        var o = new SceneObject("KeyMachineAudio");
        var audio = o.AddComponent<KeyAudio>();
        audio.sfxSource = o.AddComponent<AudioSource>();
        audio.btnClip = ClawSounds.Click;
        audio.startClip = ClawSounds.Start;
        audio.moveClip = ClawSounds.Move;
        audio.openClip = ClawSounds.Open;
        // Ten cues draw on seven clips: open and select share one, as do start and continue, and
        // match and finish. Changing a shared clip changes both of its cues.
        audio.selectClip = ClawSounds.Open;
        audio.wrongClip = ClawSounds.Wrong;
        audio.matchClip = ClawSounds.Finish;
        audio.continueClip = ClawSounds.Start;
        audio.finishClip = ClawSounds.Finish;
        audio.touchCharmClip = ClawSounds.Grab;
    }
}
