/*
 * Builds the missions screen inside a given parent and returns its component with the layer
 * switched off. One method, Row, makes both the complete-all row at the top and a hidden template
 * row. The template and an empty column with a vertical layout are handed to the MissionPanel, and
 * no ordinary mission rows are made here. Texts and reward icons start empty, and each row holds
 * both its claim button and its claimed marks.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using Tovik.Art;
using static Tovik.Claw.Builders.ViewKit;

namespace Tovik.Claw.Builders;

/// <summary>The missions screen: the countdown pill, the complete-all row on top and a column for the other rows.</summary>
internal static class MissionPanelView
{
    /// <summary>
    /// Shared by the rows, the column and the claimed overlay, so they stay equally wide.
    /// </summary>
    private const float RowWidth = 940f;
    private const float RowHeight = 150f;

    private static readonly Color AllTint = Color.Hex("#ffe9a8");
    private static readonly Color PillText = Color.Hex("#f1eaff");

    public static MissionPanel Build(Transform parent)
    {
        var root = Fill(nameof(MissionPanel), parent);
        Picture(root, null, Backdrop, raycast: true);
        var panel = PopupPanel(root, 1000f, 1460f, "DAILY_MISSIONS", -90f);
        var missions = root.Owner.AddComponent<MissionPanel>();
        missions._panelRT = panel;
        missions._closeBtn = CloseButton(panel);
        missions._closeBtn.OnClick.AddListener(AudioManager.PlayBtnClick);
        missions.typeSprites = [UiArt.TrophyIcon, UiArt.CartIcon, UiArt.EggIcon];

        var pill = Rect("Countdown", panel, 0f, 570f, 620f, 76f);
        Picture(pill, UiArt.ProgressBack, aspect: false);
        missions.timeTxt = Label(Fill("Text", pill, 20f, 4f, 20f, 4f), "", 38f, PillText);

        missions.missionAll = Row(Rect("MissionAll", panel, 0f, 440f, RowWidth, RowHeight), AllTint);
        var template = Row(Rect("Row", panel, 0f, 0f, RowWidth, RowHeight), Card);
        // The template is inactive and sits under the panel, not in the column, so it neither
        // shows nor takes a place in the layout.
        template.Owner.SetActive(false);
        missions.template = template;

        // The height fits six rows exactly: 6 x 150 plus five gaps of 14 makes 970. More rows
        // would run past the column.
        var column = Rect("Rows", panel, 0f, -140f, RowWidth, 970f);
        var layout = column.Owner.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 14f;
        // Rows stack from the top, so a short list leaves its empty space at the bottom.
        layout.ChildAlignment = TextAlign.Top;
        missions.container = column;
        root.Owner.SetActive(false);
        return missions;
    }

    /// <summary>A row: type icon, description, progress bar, reward, and the claim button or the claimed mark.</summary>
    private static MissionElement Row(RectTransform row, Color tint)
    {
        var element = row.Owner.AddComponent<MissionElement>();
        Panel(row, tint);
        element.typeImg = Picture(Rect("Type", row, -395f, 0f, 104f, 104f), null);
        element.descTxt = Label(Rect("Desc", row, -85f, 28f, 500f, 80f), "", 34f);
        element.descTxt.Align = TextAlign.Left;

        var bar = Rect("Progress", row, -115f, -40f, 440f, 50f);
        Picture(bar, UiArt.ProgressBack, aspect: false);
        element.progressBar = Picture(Rect("Fill", bar, 0f, 0f, 420f, 34f), UiArt.ProgressFill, aspect: false);
        // With a horizontal fill, progress is shown by changing the fill amount and not the width,
        // so the bar's ends are not squeezed.
        element.progressBar.FillMethod = ImageFillMethod.Horizontal;
        element.progressTxt = Label(Fill("Text", bar), "", 30f, Color.White, outline: true);

        var reward = Rect("Reward", row, 320f, 36f, 220f, 66f);
        element.rewardImg = Picture(Rect("Icon", reward, -75f, 0f, 70f, 70f), null);
        element.rewardTxt = Label(Rect("Amount", reward, 40f, 0f, 150f, 70f), "", 42f);
        element.rewardTxt.Align = TextAlign.Left;

        // Created before the button at the same centre, so it is drawn behind it. At 250 square it
        // stands out above and below the button, which is 96 high.
        var glow = Rect("Glow", row, 330f, -30f, 250f, 250f);
        Picture(glow, UiArt.Sunburst, ArtColours.Gold.WithAlpha(0.7f));
        element.glowTF = glow;
        var button = Rect("ClaimBtn", row, 330f, -30f, 230f, 96f);
        element.button = GreyButton(button, ButtonColour.Green);
        element.button.Button.OnClick.AddListener(AudioManager.PlayBtnClick);
        ButtonLabel(button, "CLAIM", 38f);

        // Covers the whole row, button included, because it comes after them. Its size is taken
        // from the constants and not from the row, so a row of another size would not be covered
        // exactly.
        var claimed = Rect("Claimed", row, 0f, 0f, RowWidth, RowHeight);
        Panel(claimed, DoneTint);
        element.claimedPanel = claimed.Owner;
        // A child of the row and not of the tint, so it must be shown and hidden separately. Being
        // created later keeps it bright on top of the tint.
        var mark = Rect("ClaimedMark", row, 330f, -10f, 120f, 120f);
        Picture(mark, UiArt.CheckIcon);
        element.claimedMark = mark.Owner;
        return element;
    }
}
