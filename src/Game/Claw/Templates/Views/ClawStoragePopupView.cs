/*
 * Builds the scene tree of the prize storage and fills the fields of its popup component. The
 * popup gets an empty grid, a hidden cell original to copy into it, and the page buttons and
 * counter below. The grid only lays out the cells it holds, so choosing the prizes of a page is
 * left to the popup.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using Tovik.Art;
using static Tovik.Claw.Builders.ViewKit;

namespace Tovik.Claw.Builders;

/// <summary>The prize storage: a grid of four cells a row, the page buttons and the stock counter between them.</summary>
internal static class ClawStoragePopupView
{
    private const float CellWidth = 215f;
    private const float CellHeight = 240f;

    public static SceneObject Build()
    {
        var (root, popup) = PopupRoot<ClawStoragePopup>(nameof(ClawStoragePopup));
        var panel = PopupPanel(root.Transform, 1000f, 1640f, "STORAGE", -30f);
        popup._mainPanelRT = panel;
        popup._closeBtn = CloseButton(panel);

        var grid = Rect("Cells", panel, 0f, 60f, 920f, 1272f);
        var layout = grid.Owner.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(CellWidth, CellHeight);
        // The cells fill the grid exactly: 4 x 215 + 3 x 20 = 920 across and 5 x 240 + 4 x 18 =
        // 1272 down, so a full page is 20 cells. A new cell size or gap needs a new grid size too.
        layout.Spacing = new Vector2(20f, 18f);
        layout.ConstraintColumnCount = 4;
        layout.ChildAlignment = TextAlign.Top;
        popup.orderRoot = grid;
        // Made under the panel and not the grid, so the original takes no place among the cells.
        popup.itemPrefab = Cell(panel);

        var prev = Rect("PrevBtn", panel, -330f, -700f, 130f, 139f);
        Picture(prev, UiArt.BackButton, raycast: true);
        popup.prevBtn = prev.Owner.AddComponent<Button>();
        var next = Rect("NextBtn", panel, 330f, -700f, 130f, 139f);
        // The next button is the back arrow mirrored, by a scale of -1 across.
        next.LocalScale = new Vector3(-1f, 1f, 1f);
        Picture(next, UiArt.BackButton, raycast: true);
        popup.nextBtn = next.Owner.AddComponent<Button>();
        var counter = Rect("Counter", panel, 0f, -700f, 380f, 100f);
        Picture(counter, UiArt.ProgressBack, aspect: false);
        popup.pageCountTxt = Label(Fill("Text", counter, 10f, 4f, 10f, 4f), "0/0", 48f, Color.White, outline: true);

        ClickSounds(root, popup.ButtonClick);
        return root;
    }

    /// <summary>The cell copied for each prize: a card button, the spot for the prize's copy and its stock.</summary>
    private static ClawStorageElement Cell(RectTransform panel)
    {
        var cell = Rect("Cell", panel, 0f, 0f, CellWidth, CellHeight);
        var face = Panel(cell, Card, raycast: true);
        var button = cell.Owner.AddComponent<Button>();
        button.TargetGraphic = face;
        var element = cell.Owner.AddComponent<ClawStorageElement>();
        // Only a point to hang the prize's copy on, so its size of 10 doesn't limit the copy.
        element.iconAnchorTf = Rect("Icon", cell, 0f, 22f, 10f, 10f);
        var pill = Rect("AmountPill", cell, 0f, -86f, 130f, 52f);
        Picture(pill, UiArt.ProgressBack, aspect: false);
        element.amountTxt = Label(Fill("Amount", pill), "0", 36f, Color.White, outline: true);
        cell.Owner.SetActive(false);
        return element;
    }
}
