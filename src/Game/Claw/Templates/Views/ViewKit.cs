using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using Tovik.Art;
using Tovik.UI;
using ViewUI;

namespace Tovik.Claw.Builders;

/// <summary>
/// The economy screens' building blocks in canvas units (1080 x 1920): rects, pictures, labels, chunky buttons
/// and the popup frame of a dimmed backdrop, a rounded panel and a ribbon title. Text is never below 28 units.
/// </summary>
internal static class ViewKit
{
    public const float SmallText = 30f;
    public const float BodyText = 40f;
    public const float TitleText = 54f;
    public const float LongTitleText = 46f;

    public static readonly Color Ink = Color.Hex("#4a3b66");
    public static readonly Color Backdrop = Color.Hex("#2b2140").WithAlpha(0.6f);
    public static readonly Color Card = Color.Hex("#fff6ea");
    public static readonly Color DoneTint = Color.Hex("#d7cfe8").WithAlpha(0.65f);

    /// <summary>A rect centred on (x, y) of its parent's middle.</summary>
    public static RectTransform Rect(string name, Transform parent, float x, float y, float width, float height)
    {
        var rect = UiObject.Create(name, parent).AsRect();
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    /// <summary>A rect that fills its parent, inset by the margins.</summary>
    public static RectTransform Fill(string name, Transform parent, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        var rect = UiObject.Create(name, parent).AsRect();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new Vector2(left, bottom);
        rect.OffsetMax = new Vector2(-right, -top);
        return rect;
    }

    /// <summary>A rect anchored and pivoted at a point of its parent, e.g. (1, 1) for the top-right corner, and offset from it.</summary>
    public static RectTransform Pinned(string name, Transform parent, float anchorX, float anchorY, float x, float y, float width, float height)
    {
        var rect = Rect(name, parent, 0f, 0f, width, height).At(anchorX, anchorY);
        rect.AnchoredPosition = new Vector2(x, y);
        return rect;
    }

    /// <summary>Anchors and pivots the rect at a point of its parent, e.g. (0.5, 1) for the top middle.</summary>
    public static RectTransform At(this RectTransform rect, float anchorX, float anchorY)
    {
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(anchorX, anchorY);
        return rect;
    }

    public static Image Picture(RectTransform rect, Sprite? sprite, Color? color = null, bool raycast = false, bool aspect = true)
    {
        var image = rect.Owner.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        image.RaycastTarget = raycast;
        image.PreserveAspect = aspect;
        return image;
    }

    /// <summary>
    /// A 9-sliced panel filling the sized <paramref name="rect"/>. Where the panel's rounded borders would not fit,
    /// it is drawn at twice the size and half the scale.
    /// </summary>
    public static Image Panel(RectTransform rect, Color? tint = null, bool raycast = false)
    {
        var size = rect.SizeDelta;
        if (size.X >= 240f && size.Y >= 240f) return Picture(rect, UiArt.Panel, tint, raycast, aspect: false);
        var back = Rect("Back", rect, 0f, 0f, size.X * 2f, size.Y * 2f);
        back.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        back.SetAsFirstSibling();
        return Picture(back, UiArt.Panel, tint, raycast, aspect: false);
    }

    public static Text Label(RectTransform rect, string value, float size, Color? color = null, bool outline = false)
    {
        var text = rect.Owner.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Bold = true;
        text.Color = color ?? Ink;
        if (outline)
        {
            text.OutlineColor = Ink;
            text.OutlineWidth = size * 0.12f;
        }
        return text;
    }

    /// <summary>A label that follows the string table entry <paramref name="key"/> as the locale changes.</summary>
    public static Text Localized(RectTransform rect, string key, float size, Color? color = null, bool outline = false)
    {
        var text = LabelFit.InBox(Label(rect, LocalizeUtil.GetText(key), size, color, outline));
        var localized = rect.Owner.AddComponent<LocalizeTMPEvent>();
        localized.Table = LocalizeUtil.DefaultTable;
        localized.Key = key;
        return text;
    }

    /// <summary>A white outlined label over the chunky button face, a little above its darker foot.</summary>
    public static Text ButtonLabel(RectTransform button, string key, float size = 48f) =>
        Localized(Fill("Label", button, 16f, 24f, 16f, 6f), key, size, Color.White, outline: true);

    public static Button Button(RectTransform rect, ButtonColour colour)
    {
        Picture(rect, UiArt.Button(colour), raycast: true, aspect: false);
        return rect.Owner.AddComponent<Button>();
    }

    public static GrayscaleButton GreyButton(RectTransform rect, ButtonColour colour)
    {
        Button(rect, colour);
        return rect.Owner.AddComponent<GrayscaleButton>();
    }

    /// <summary>A currency icon with its number beside it.</summary>
    public static Text IconNumber(RectTransform rect, Sprite icon, float iconSize, float textSize, Color? color = null, bool outline = false)
    {
        var width = rect.SizeDelta.X;
        Picture(Rect("Icon", rect, -width / 2f + iconSize / 2f, 0f, iconSize, iconSize), icon);
        var number = Label(Rect("Amount", rect, iconSize / 2f + 6f, 0f, width - iconSize - 12f, rect.SizeDelta.Y), "0", textSize, color, outline);
        number.Align = TextAlign.Left;
        return number;
    }

    /// <summary>The root of a popup view: a dimmed backdrop that takes the pointer, the view script and its hit-test switch.</summary>
    public static (SceneObject root, T view) PopupRoot<T>(string name) where T : BaseView, new()
    {
        var root = UiObject.Create(name);
        var rect = root.AsRect();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        Picture(rect, null, Backdrop, raycast: true);
        root.AddComponent<CanvasGroup>();
        return (root, root.AddComponent<T>());
    }

    /// <summary>A rounded panel that grows in, with a ribbon title across its top edge.</summary>
    public static RectTransform PopupPanel(Transform root, float width, float height, string titleKey, float y = 0f, float titleSize = TitleText)
    {
        var panel = Rect("Panel", root, 0f, y, width, height);
        Panel(panel, raycast: true);
        var ribbon = Pinned("Title", panel, 0.5f, 1f, 0f, 60f, Math.Min(width * 0.86f, 860f), 170f);
        Picture(ribbon, UiArt.HeaderRibbon, aspect: false);
        Localized(Fill("Text", ribbon, 120f, 52f, 120f, 12f), titleKey, titleSize, Color.White, outline: true);
        return panel;
    }

    /// <summary>The round close button on the panel's top-right corner.</summary>
    public static Button CloseButton(RectTransform panel)
    {
        var rect = Pinned("CloseBtn", panel, 1f, 1f, 30f, 40f, 130f, 139f);
        Picture(rect, UiArt.CloseButton, raycast: true);
        return rect.Owner.AddComponent<Button>();
    }

    /// <summary>Every button under <paramref name="root"/> (those already made) sounds <paramref name="click"/>.</summary>
    public static void ClickSounds(SceneObject root, Action click)
    {
        foreach (var button in root.GetComponentsInChildren<Button>(includeInactive: true)) button.OnClick.AddListener(click);
    }
}
