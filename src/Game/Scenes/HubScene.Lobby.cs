/*
 * Builds the lobby canvas and fills in the LobbyView that sits on it. Lobby lays out the backdrop,
 * title, avatar pill and buttons, gives the buttons their click sound in one sweep, then adds the
 * daily bonus, mission and spin panels and switches the whole canvas off. BigButton and Avatar
 * build the larger pieces; the side buttons come from the shared IconButton. What the buttons do
 * is not decided here: they are only handed to the view.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using Tovik.Art;
using Tovik.Claw;
using Tovik.Claw.Builders;

namespace Tovik;

internal static partial class HubScene
{
    /// <summary>The lobby: title, player name, the small round buttons at the sides and the big buttons in rows.</summary>
    private static LobbyView Lobby(MainView main)
    {
        var canvas = OverlayCanvas("Lobby Canvas", LobbyOrder);
        var node = new UiNode(canvas.Owner);
        var lobby = node.Add<LobbyView>();
        lobby.canvas = canvas;
        lobby.canvasRT = canvas.Rect;
        lobby.canvasGroup = node.Add<CanvasGroup>();
        lobby.bgRT = node.Child("Background").Size(1080f, 2200f).WithImage(HubArt.LobbyBackdrop, raycast: true).Rect;

        var root = node.Child("Root").Stretch();
        lobby.root = root.Rect;
        lobby.titleRT = root.Child("Title").At(0f, 570f).Size(700f, 200f).WithImage(HubArt.Title, aspect: true).Rect;
        lobby.brushObj = root.Child("Brush").At(0f, -860f).Size(900f, 160f).WithImage(HubArt.Brush).Obj;
        Avatar(root.Child("Avatar").At(-250f, 730f).Size(480f, 100f));

        // The side buttons are 140 high and stand 200 apart, which leaves 60 units between them.
        // IconButton's label takes 12 + 42 = 54 of those, so moving a pair closer would run a
        // label into the button below.
        lobby.dailyBonusBtn = IconButton(root.Child("DailyBonusBtn").At(-420f, 360f).Size(140f, 140f), UiArt.CalendarIcon, "DAILY_BONUS", Pink);
        lobby.missionBtn = IconButton(root.Child("MissionBtn").At(-420f, 160f).Size(140f, 140f), HubArt.Checklist, "DAILY_MISSIONS", Mint);
        lobby.spinBtn = IconButton(root.Child("SpinBtn").At(420f, 360f).Size(140f, 140f), HubArt.Wheel, "LUCKY_SPIN", Butter);
        lobby.shopBtn = IconButton(root.Child("ShopBtn").At(420f, 160f).Size(140f, 140f), UiArt.CartIcon, "SHOP", SkyBlue);

        // Placed so that the wide-screen layout (rows scaled, the lower row raised to -400) still leaves them apart.
        var clawSlot = root.Child("ClawSlot").At(0f, 231f).Size(420f, 420f);
        lobby.clawBtn = BigButton(clawSlot.Child("ClawBtn").Stretch(), ButtonColour.Pink, HubArt.MachineIcon(Pink), "CLAW_MACHINE", 250f);
        // Two 500-wide buttons anchored to opposite ends of a 1030-wide row leave 30 units between
        // them. The lower row repeats this 340 units further down, 40 clear of the upper one.
        var upper = root.Child("UpperRow").At(0f, -130f).Size(1030f, 300f);
        lobby.crackEggBtn = BigButton(upper.Child("CrackEggBtn").Anchor(0f, 0.5f).Size(500f, 300f), ButtonColour.Green, UiArt.EggIcon, "CRACK_EGG", 160f);
        lobby.orderBtn = BigButton(upper.Child("OrderBtn").Anchor(1f, 0.5f).Size(500f, 300f), ButtonColour.Orange, HubArt.Board, "ORDERS", 160f);
        var lower = root.Child("LowerRow").At(0f, -470f).Size(1030f, 300f);
        lobby.match3Btn = BigButton(lower.Child("Match3Btn").Anchor(0f, 0.5f).Size(500f, 300f), ButtonColour.Blue, HubArt.Fruits, "FRUIT_MATCH", 160f);
        lobby.decoBtn = BigButton(lower.Child("DecoBtn").Anchor(1f, 0.5f).Size(500f, 300f), ButtonColour.Pink, HubArt.House, "DECORATE", 160f);
        var miniGame = root.Child("MiniGameBtn").At(0f, -730f).Size(560f, 150f);
        lobby.miniGameBtn = miniGame.Button(ButtonColour.Green);
        // The icon covers 30 to 140 units from the left edge, and the label's first inset of 140
        // starts it where the icon ends.
        miniGame.Child("Icon").Anchor(0f, 0.5f).At(30f, 8f).Size(110f, 110f).WithImage(HubArt.Gamepad, aspect: true);
        miniGame.Child("Label").Stretch(140f, 20f, 30f, 4f).Localized("MINI_GAMES", 48f, White, Outline);

        // Reaches the buttons that exist under the canvas at this moment, the avatar's edit button
        // among them. The three panels are built afterwards and so get no click listener from this
        // loop; moving it below them would add one to their buttons too.
        foreach (var button in canvas.Owner.GetComponentsInChildren<Button>()) button.Clicks(main);
        lobby.dailyBonusPanel = EconomyViews.BuildDailyBonusPanel(root.Transform);
        lobby.missionPanel = EconomyViews.BuildMissionPanel(root.Transform);
        lobby.spinPanel = RewardViews.BuildSpinPanel(root.Transform);
        canvas.Owner.SetActive(false);
        return lobby;
    }

    /// <summary>A big lobby button: an icon over its name.</summary>
    private static Button BigButton(UiNode node, ButtonColour colour, Sprite icon, string key, float iconSize)
    {
        // The node, or the slot it stretches over, must be sized before the call, because the
        // label's width is read from node.Rect.Size less 40: a 500-wide button gets a 460-wide
        // label, and the claw button takes its width from its 420-unit slot.
        var button = node.Button(colour);
        node.Child("Icon").Anchor(0.5f, 1f).At(0f, -24f).Size(iconSize, iconSize).WithImage(icon, aspect: true);
        // Kept clear of the button's darker foot.
        node.Child("Label").Anchor(0.5f, 0f).At(0f, 56f).Size(node.Rect.Size.X - 40f, 80f).Localized(key, 48f, White, Outline);
        return button;
    }

    /// <summary>The player's name in a pill, with an edit button.</summary>
    private static void Avatar(UiNode node)
    {
        node.WithImage(HubArt.Panel, Color.Hex("#fff9ef"));
        node.Child("Icon").Anchor(0f, 0.5f).At(-10f, 0f).Size(116f, 116f).WithImage(HubArt.Avatar, aspect: true);
        // The insets keep the name between the icon, which ends at -10 + 116 = 106, and the
        // pencil, which starts 14 + 72 = 86 from the right edge. In the 480-wide pill that leaves
        // 280 units for the text.
        var field = node.Child("Name").Stretch(110f, 6f, 90f, 6f);
        field.Add<Image>().Color = Color.Clear;
        var input = field.Add<InputField>();
        input.TextComponent = field.Child("Text").Stretch().Text("", 40f, Outline);
        input.TextComponent.Align = TextAlign.Left;
        // Keeps a long name on one line, as the pill is only 100 units high.
        input.TextComponent.Wrap = false;
        var edit = node.Child("EditBtn").Anchor(1f, 0.5f).At(-14f, 0f).Size(72f, 72f).WithImage(HubArt.Pencil, aspect: true, raycast: true);
        var panel = node.Add<AvatarPanel>();
        panel.editBtn = edit.Add<Button>();
        panel.nameInput = input;
    }
}
