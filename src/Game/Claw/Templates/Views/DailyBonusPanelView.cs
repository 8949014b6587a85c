/*
 * Builds the daily bonus calendar inside a given parent and returns its component with the layer
 * switched off. The reward table drives the layout: each entry gets a card from DayCard, and the
 * last entry gets the wide one. The cards and the table are both handed to the DailyBonusPanel
 * under the same indexes. Texts and reward pictures are left empty here, and each card carries
 * overlays for its today, claimed and locked states.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;
using Tovik.Art;
using static Tovik.Claw.Builders.ViewKit;

namespace Tovik.Claw.Builders;

/// <summary>The daily bonus calendar: six day cards in two rows of three and a wide card for the seventh day.</summary>
internal static class DailyBonusPanelView
{
    /// <summary>
    /// One entry per day, in order. The table's length also sets the number of cards, and the grid
    /// in Build is laid out for six cards plus a wide one, so a longer table needs a new layout.
    /// </summary>
    private static readonly RewardData[] Rewards =
    [
        new(ItemId.Coin, 200),
        new(ItemId.Ticket, 10),
        new(ItemId.Coin, 500),
        new(ItemId.Diamond, 5),
        new(ItemId.Ticket, 20),
        new(ItemId.Coin, 1000),
        new(ItemId.Diamond, 20),
    ];

    private static readonly Color TodayTint = Color.Hex("#fff1b8");

    public static DailyBonusPanel Build(Transform parent)
    {
        var root = Fill(nameof(DailyBonusPanel), parent);
        Picture(root, null, Backdrop, raycast: true);
        var panel = PopupPanel(root, 980f, 1420f, "DAILY_BONUS", -20f);
        var dailyBonus = root.Owner.AddComponent<DailyBonusPanel>();
        dailyBonus._panelRT = panel;
        dailyBonus._closeBtn = CloseButton(panel);
        dailyBonus._closeBtn.OnClick.AddListener(AudioManager.PlayBtnClick);

        var elements = new DailyBonusElement[Rewards.Length];
        // Fills the grid three to a row and leaves out the last day. For i = 4 the column is 1 and
        // the row is 1, which gives x = 0 and y = -70.
        for (var i = 0; i < Rewards.Length - 1; i++)
            elements[i] = DayCard(Rect("Day" + i, panel, -300f + i % 3 * 300f, 320f - i / 3 * 390f, 280f, 370f), wide: false);
        // The last slot, skipped by the loop, gets a card 880 wide, the same as three 280 cards
        // with their two gaps of 20.
        elements[^1] = DayCard(Rect("Day" + (Rewards.Length - 1), panel, 0f, -440f, 880f, 300f), wide: true);
        dailyBonus.elements = elements;
        dailyBonus.rewards = Rewards;
        root.Owner.SetActive(false);
        return dailyBonus;
    }

    /// <summary>A card: the day, a glow behind the reward icon on today's card, the amount, and the done and locked marks.</summary>
    private static DailyBonusElement DayCard(RectTransform card, bool wide)
    {
        var element = card.Owner.AddComponent<DailyBonusElement>();
        // The card's own background is the button's target and takes raycasts, so the whole card
        // can be pressed.
        var face = Panel(card, Card, raycast: true);
        element.claimBtn = card.Owner.AddComponent<Button>();
        element.claimBtn.TargetGraphic = face;

        var iconAt = wide ? new Vector2(-250f, 0f) : new Vector2(0f, 10f);
        var size = card.SizeDelta;
        // The order of creation is the drawing order: the today tint lies behind the icon and
        // texts, the claimed tint covers them, and the lock comes last. The glow is a child of
        // this rect, so it shows and hides with it.
        var today = Rect("Today", card, 0f, 0f, size.X, size.Y);
        Panel(today, TodayTint);
        var glow = Rect("Glow", today, iconAt.X, iconAt.Y, 340f, 340f);
        Picture(glow, UiArt.Sunburst, ArtColours.Gold.WithAlpha(0.8f));
        element.todayPanel = today.Owner;
        element.glowTF = glow;

        element.itemImg = Picture(Rect("Icon", card, iconAt.X, iconAt.Y, wide ? 190f : 150f, wide ? 190f : 150f), null);
        var dayAt = wide ? new Vector2(110f, 55f) : new Vector2(0f, 135f);
        element.dayTxt = Label(Rect("DayTxt", card, dayAt.X, dayAt.Y, wide ? 520f : 250f, 70f), "", wide ? 52f : 40f);
        var rewardAt = wide ? new Vector2(110f, -50f) : new Vector2(0f, -125f);
        element.rewardTxt = Label(Rect("RewardTxt", card, rewardAt.X, rewardAt.Y, wide ? 520f : 250f, 80f), "", wide ? 64f : 48f, Color.White, outline: true);

        var done = Rect("Claimed", card, 0f, 0f, size.X, size.Y);
        Panel(done, DoneTint);
        Picture(Rect("Check", done, iconAt.X, iconAt.Y, 130f, 130f), UiArt.CheckIcon);
        element.claimedPanel = done.Owner;

        var locked = Pinned("Locked", card, 1f, 1f, -10f, -10f, 64f, 64f);
        Picture(locked, UiArt.LockIcon);
        element.lockedObj = locked.Owner;
        return element;
    }
}
