/*
 * Builds the collection popup by stacking three headed sections down one panel and storing their
 * cards in the PumoCollectionPopup script's arrays. The common and rare sections are grids with
 * one card per catalogue entry, while the epic section is a single larger card without a grid.
 * Cards start with no picture and an empty name, so a card's place in its array is what links it
 * to a creature.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using Tovik.Art;
using static Tovik.Claw.Builders.ViewKit;

namespace Tovik.Claw.Builders;

/// <summary>The creature collection: the common and rare creatures in rows of six, the epic one on a card of its own.</summary>
internal static class PumoCollectionPopupView
{
    /// <summary>
    /// Six cards of 150 and five gaps of 12 make 960, exactly the width of both grid groups.
    /// </summary>
    private const int Columns = 6;
    private static readonly Vector2 CardSize = new(150f, 190f);
    private static readonly Vector2 EpicSize = new(210f, 240f);
    private static readonly Color RareTint = Color.Hex("#e4f3ff");
    private static readonly Color EpicTint = Color.Hex("#ffe9a8");

    public static SceneObject Build()
    {
        var (root, popup) = PopupRoot<PumoCollectionPopup>(nameof(PumoCollectionPopup));
        var panel = PopupPanel(root.Transform, 1000f, 1400f, "COLLECTION");
        popup._mainPanelRT = panel;
        popup._closeBtn = CloseButton(panel);

        Header(panel, "COMMON", 535f);
        // Two rows fill the height: 2 x 190 + 12 = 392. A thirteenth card would start a third row,
        // running into the RARE header below.
        popup.normalPumoElements = Cards(Rect("Common", panel, 0f, 300f, 960f, 392f), PrizeCatalogue.CommonPumos.Length, Card);
        Header(panel, "RARE", 55f);
        popup.rarePumoElements = Cards(Rect("Rare", panel, 0f, -75f, 960f, 190f), PrizeCatalogue.RarePumos.Length, RareTint);
        Header(panel, "EPIC", -235f);
        popup.epicPumoElements = [CardAt(Rect("Epic", panel, 0f, -420f, EpicSize.X, EpicSize.Y), EpicTint)];

        ClickSounds(root, popup.ButtonClick);
        return root;
    }

    private static void Header(RectTransform panel, string key, float y) =>
        Localized(Rect(key, panel, 0f, y, 600f, 70f), key, BodyText, ArtColours.Candy.Darker(0.3f));

    private static PumoCollectionElement[] Cards(RectTransform group, int count, Color tint)
    {
        var layout = group.Owner.AddComponent<GridLayoutGroup>();
        layout.CellSize = CardSize;
        layout.Spacing = new Vector2(12f, 12f);
        layout.ConstraintColumnCount = Columns;
        layout.ChildAlignment = TextAlign.Top;
        // The grid places the cards, but the size has to be set here because CardAt reads it at
        // once to lay out the card's parts.
        return [.. Enumerable.Range(0, count).Select(i => CardAt(Rect("Card" + i, group, 0f, 0f, CardSize.X, CardSize.Y), tint))];
    }

    /// <summary>A card: the creature (sized when it is shown), its name beneath, and the question mark over it.</summary>
    private static PumoCollectionElement CardAt(RectTransform card, Color tint)
    {
        var size = card.SizeDelta;
        Panel(card, tint);
        var element = card.Owner.AddComponent<PumoCollectionElement>();
        element.pumoImg = Picture(Rect("Pumo", card, 0f, 16f, size.X, size.X), null);
        // On a card 190 high the centre is -95 + 26 = -69, so the name box ends 4 units above the
        // bottom edge.
        element.nameTxt = LabelFit.InBox(Label(Rect("Name", card, 0f, -size.Y / 2f + 26f, size.X - 8f, 44f), "", 28f));
        var question = Rect("Question", card, 0f, 16f, size.X, size.X);
        Label(question, "?", 96f, Color.White, outline: true);
        element.questionIcon = question.Owner;
        return element;
    }
}
