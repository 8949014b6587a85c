/*
 * Builds small UI trees for the tests from real engine objects, with no scene file behind them. A
 * test makes a canvas first, then passes its transform to the panel or effect builder, which
 * creates its parts as children and assigns them to the component's fields by hand. Both builders
 * go through the same rect helper, so a part starts at 200 by 120 unless resized afterwards. The
 * currency sprites are independent of the canvas and live on an object of their own.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using Tovik.UI;

namespace Tovik.Tests.Services;

/// <summary>Builds the shared panels and the effect spawner the way a scene would, on one overlay canvas.</summary>
internal static class UiFixture
{
    public static Canvas Canvas() => UiObject.Create("Canvas").AddComponent<Canvas>();

    public static RectTransform Rect(string name, Transform parent, Vector2 position = default)
    {
        var rect = UiObject.Create(name, parent).AsRect();
        rect.AnchoredPosition = position;
        rect.SizeDelta = new Vector2(200f, 120f);
        return rect;
    }

    /// <summary>
    /// The sprites keep the order of the names, so index 0 is coin, 1 diamond and 2 ticket.
    /// </summary>
    public static void Currencies() =>
        new SceneObject("Assets").AddComponent<AssetHolder>().itemSprites =
            [.. new[] { "coin", "diamond", "ticket" }.Select(name => new Sprite(new VectorDrawing(name, 1f, 1f)))];

    public static EffectManager Effects(Transform canvas)
    {
        var original = Rect("ItemEffect", canvas);
        var effect = original.Owner.AddComponent<ItemEffect>();
        effect.iconImg = Rect("Icon", original).Owner.AddComponent<Image>();
        effect.amountTxt = Rect("Amount", original).Owner.AddComponent<Text>();
        // Switched off only once its icon and amount are wired, so the manager is handed a
        // complete but inactive object.
        original.Owner.SetActive(false);
        var manager = new SceneObject("Effects").AddComponent<EffectManager>();
        manager.itemEffect = original.Owner;
        manager.itemEffectRoot = Rect("EffectRoot", canvas);
        return manager;
    }

    public static T Panel<T>(Transform canvas) where T : EndGamePanel, new()
    {
        var rect = Rect(typeof(T).Name, canvas);
        rect.SizeDelta = new Vector2(900f, 1200f);
        var panel = new T();
        rect.Owner.AddComponent(panel);
        // The fields are filled after the component is attached but before the owner is switched
        // off, so the caller receives a wired, hidden panel.
        panel._panelRT = rect;
        panel.homeBtn = Button("Home", rect, new Vector2(-300f, -400f)).Button;
        panel.replayBtn = Button("Replay", rect, new Vector2(300f, -400f)).Button;
        panel.adsBtn = Button("Ads", rect, new Vector2(0f, -200f));
        panel.rewardTxt = Rect("Amount", Rect("Reward", rect, new Vector2(0f, 200f))).Owner.AddComponent<Text>();
        if (panel is WinPanel win) win.winFx = Rect("Glow", rect);
        rect.Owner.SetActive(false);
        return panel;
    }

    private static GrayscaleButton Button(string name, Transform parent, Vector2 position)
    {
        var o = Rect(name, parent, position).Owner;
        o.AddComponent<Image>();
        o.AddComponent<Button>();
        return o.AddComponent<GrayscaleButton>();
    }
}
