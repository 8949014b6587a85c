/*
 * Builds the panels for running out of moves and for quitting, and the popup that explains win
 * streaks. The two panels start from the shared Frame and hand their nodes to the component added
 * to its root. The popup has no parent to sit in, so it makes its own backdrop and panel and
 * returns the whole object instead of the component.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using Tovik.Art;

namespace Tovik.Claw.Builders;

public static partial class RunPanels
{
    /// <summary>The streak popup's rows: what a streak of that length pays when the next machine is cleared.</summary>
    private static readonly (string Text, int Coins)[] StreakRows = [("1 win", 50), ("2 wins", 100), ("3+ wins", 150)];

    private static LosePanel LosePanel(UiNode parent)
    {
        var (root, panel) = Frame(parent, "LosePanel", 900f, 1120f, "OUT_OF_MOVES");
        var lose = root.Add<LosePanel>();
        lose.panel = panel.Rect;

        var offer = panel.Child("Offer").At(0f, 270f).Size(780f, 250f).WithImage(UiArt.Panel, Well);
        // Only drawn text: changing it here changes no number of moves given.
        offer.Child("Moves").At(-190f, 40f).Size(300f, 130f).Text("+10", 96f, White, true, Color.Hex("#5a3fae"));
        offer.Child("MovesLabel").At(-190f, -70f).Size(320f, 70f).Localized("MOVES", 42f, Ink);
        Icon(offer, "Strength", RunPanelArt.Strength, 190f, 40f, 140f);
        offer.Child("StrengthLabel").At(190f, -70f).Size(320f, 70f).Localized("STRENGTHEN", 42f, Ink);

        lose.winStreakTxt = panel.Child("Warning").At(0f, 80f).Size(780f, 110f).Text("", 42f, Ink);
        // A holder of its own for the streak row, so that streakDescObj stands for the row as a
        // whole.
        var desc = panel.Child("StreakDesc").At(0f, -110f).Size(760f, 200f);
        lose.streakPanel = StreakRow(desc, 0f);
        lose.streakDescObj = desc.Obj;

        // Both buttons hang from the panel's bottom edge, mirrored about its middle: centres 420
        // apart and 360 wide, they leave a gap of 60.
        lose.closeBtn = Chunky(panel.Child("CloseBtn").Anchor(0.5f, 0f).At(-210f, 70f).Size(360f, 160f), ButtonColour.Pink, "HOME");
        var ads = panel.Child("AdsBtn").Anchor(0.5f, 0f).At(210f, 70f).Size(360f, 160f);
        lose.watchAds = Chunky(ads, ButtonColour.Green, "WATCH_AD", 40f);
        // Looked up after Chunky, which makes the label. The badge, 90 wide and centred 120 left
        // of the middle, ends 105 from the button's left edge, so the text starts at 110.
        ads.Transform.Find("Label")!.Owner.AsRect().OffsetMin = new Vector2(110f, 34f);
        Icon(ads, "AdIcon", RunPanelArt.AdBadge, -120f, 8f, 90f);
        return lose;
    }

    private static QuitPanel QuitPanel(UiNode parent)
    {
        var (root, panel) = Frame(parent, "QuitPanel", 860f, 800f, "QUIT_TITLE");
        var quit = root.Add<QuitPanel>();
        quit.panel = panel.Rect;
        // Anchored to the panel's top edge, so the negative heights here and on the streak row
        // count downwards from it.
        quit.warningTxt = panel.Child("Warning").Anchor(0.5f, 1f).At(0f, -120f).Size(760f, 110f).Text("", 42f, Ink);
        var desc = panel.Child("StreakDesc").Anchor(0.5f, 1f).At(0f, -290f).Size(780f, 200f);
        quit.streakPanel = StreakRow(desc, 0f);
        quit.streakDescObj = desc.Obj;
        quit.closeBtn = Chunky(panel.Child("CloseBtn").Anchor(0.5f, 0f).At(-200f, 60f).Size(340f, 160f), ButtonColour.Blue, "CANCEL");
        quit.confirmBtm = Chunky(panel.Child("ConfirmBtn").Anchor(0.5f, 0f).At(200f, 60f).Size(340f, 160f), ButtonColour.Pink, "CONFIRM");
        return quit;
    }

    private static SceneObject StreakPopupView()
    {
        // The sprite is a plain white square that takes its colour from Backdrop. It catches the
        // pointer over the whole canvas, so presses beside the panel do not reach what lies
        // behind.
        var root = UiNode.Of(nameof(StreakPopup), null).Stretch().WithImage(RunPanelArt.Dim, Backdrop, raycast: true);
        root.Add<CanvasGroup>();
        var popup = root.Add<StreakPopup>();
        var panel = root.Child("Panel").Size(860f, 900f).WithImage(UiArt.Panel, PanelTint, raycast: true);
        popup._mainPanelRT = panel.Rect;
        Title(panel, 860f, "WIN_STREAK");
        for (var i = 0; i < StreakRows.Length; i++)
        {
            // The coins are only printed here, so a change to the table alters what the popup
            // promises and not what is paid.
            var (text, coins) = StreakRows[i];
            // Rows step down by 170 from 230, to 60 and -110; at 140 high they stay 30 apart, and
            // a fourth would land at -280.
            var row = panel.Child("Row" + i).At(0f, 230f - i * 170f).Size(740f, 140f).WithImage(UiArt.Panel, Well);
            // One star more per row, three at the most: the first row has one at -300, the third
            // has them at -300, -244 and -188.
            for (var s = 0; s <= Math.Min(i, 2); s++) Icon(row, "Star" + s, UiArt.StarIcon, -300f + s * 56f, 0f, 70f);
            var label = row.Child("Label").Anchor(0f, 0.5f).At(240f, 0f).Size(240f, 90f).Text(text, 46f, Ink);
            // Keeps the texts starting at the same place in each row, whatever their length.
            label.Align = TextAlign.Left;
            row.Child("Coins").At(190f, 0f).Size(150f, 90f).Text("+" + coins, 52f, White, true, ArtColours.GoldDeep);
            Icon(row, "Coin", UiArt.CoinIcon, 310f, 0f, 90f);
        }
        var close = panel.Child("CloseBtn").Anchor(0.5f, 0f).At(0f, 60f).Size(380f, 150f);
        popup._closeBtn = Chunky(close, ButtonColour.Green, "OK");
        return root.Obj;
    }
}
