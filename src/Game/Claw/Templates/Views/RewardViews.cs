using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using Tovik.Art;
using static Tovik.Claw.Builders.ViewKit;

namespace Tovik.Claw.Builders;

/// <summary>
/// The reward screens: the order board, the egg store, the free-egg popup and the egg result as view templates at
/// "View/Name/Name", and the prize wheel, which the lobby builds into itself. Also the pieces they share.
/// </summary>
public static class RewardViews
{
    /// <summary>Texts written in code, so the window's font holds their letters.</summary>
    private static readonly string[] FixedTexts = ["0123456789/%hms"];

    public static void RegisterAll()
    {
        foreach (var text in FixedTexts) GlyphSet.Add(text);
        View(nameof(ClawShopPopup), ClawShopPopupView.Build);
        View(nameof(EggStorePopup), EggStorePopupView.Build);
        View(nameof(EggRewardPopup), EggRewardPopupView.Build);
        View(nameof(EggResultPopup), EggResultPopupView.Build);
    }

    /// <summary>The prize wheel, hidden, as a full-screen child of <paramref name="parent"/>.</summary>
    public static SpinPanel BuildSpinPanel(Transform parent) => SpinPanelView.Build(parent);

    private static void View(string name, Func<SceneObject> build) => Templates.Register("View/" + name + "/" + name, build);

    /// <summary>A hidden full-screen layer with a dimmed backdrop that takes the pointer, for a panel shown in place.</summary>
    internal static RectTransform ModalLayer(string name, Transform parent)
    {
        var layer = Fill(name, parent);
        Picture(layer, null, Backdrop, raycast: true);
        layer.Owner.SetActive(false);
        return layer;
    }

    /// <summary>A balance counter of the screen's own: icon, number and a + button to the shop.</summary>
    internal static CurrencyPanel Counter(RectTransform rect, CurrencyPanel.CurrencyType type, Sprite icon)
    {
        Panel(rect, Card);
        var counter = rect.Owner.AddComponent<CurrencyPanel>();
        counter.type = type;
        counter.iconTf = Picture(Rect("Icon", rect, -rect.SizeDelta.X / 2f + 20f, 0f, 110f, 110f), icon).Transform;
        var amount = Label(Rect("Amount", rect, 10f, 0f, rect.SizeDelta.X - 150f, rect.SizeDelta.Y), "0", BodyText);
        amount.Align = TextAlign.Center;
        counter.coinTxt = amount;
        var add = Rect("Add", rect, rect.SizeDelta.X / 2f - 10f, 0f, 75f, 80f);
        Picture(add, UiArt.PlusButton, raycast: true);
        counter.addBtn = add.Owner.AddComponent<Button>();
        var fx = Rect("CoinFx", rect, 0f, 0f, 70f, 70f);
        Picture(fx, UiArt.CoinIcon);
        fx.Owner.SetActive(false);
        counter.coinFx = fx.Owner;
        counter.amount = 10;
        return counter;
    }

    /// <summary>A chunky button that greys itself while its code leaves it without presses.</summary>
    internal static Button ShadedButton(RectTransform rect, ButtonColour colour)
    {
        var button = Button(rect, colour);
        rect.Owner.AddComponent<GreyWhenDisabled>();
        return button;
    }

    /// <summary>A rect that turns about <paramref name="pivot"/> (a fraction of its size) placed at (x, y) of its parent's middle.</summary>
    internal static RectTransform Pivoted(string name, Transform parent, float x, float y, float width, float height, Vector2 pivot)
    {
        var rect = Rect(name, parent, x, y, width, height);
        rect.Pivot = pivot;
        return rect;
    }
}
