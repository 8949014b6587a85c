using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using Tovik.Art;

namespace Tovik;

/// <summary>
/// A small fluent way to state a UI object in a scene builder: place, size, anchors and the common graphics in
/// one chain, so each screen's layout numbers sit in one place.
/// </summary>
internal readonly struct UiNode(SceneObject obj)
{
    public static readonly Color TextColor = Color.Hex("#4a3b66");

    public SceneObject Obj { get; } = obj;

    public RectTransform Rect => Obj.AsRect();

    public Transform Transform => Obj.Transform;

    public static UiNode Of(string name, Transform? parent) => new(UiObject.Create(name, parent));

    public UiNode Child(string name) => Of(name, Obj.Transform);

    public UiNode At(float x, float y)
    {
        Rect.AnchoredPosition = new Vector2(x, y);
        return this;
    }

    public UiNode Size(float width, float height)
    {
        Rect.SizeDelta = new Vector2(width, height);
        return this;
    }

    /// <summary>Anchors to a point of the parent, e.g. (0.5, 1) for the top middle; the pivot follows.</summary>
    public UiNode Anchor(float x, float y)
    {
        Rect.AnchorMin = Rect.AnchorMax = Rect.Pivot = new Vector2(x, y);
        return this;
    }

    /// <summary>Fills the parent, inset by the margins.</summary>
    public UiNode Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        Rect.AnchorMin = Vector2.Zero;
        Rect.AnchorMax = Vector2.One;
        Rect.OffsetMin = new Vector2(left, bottom);
        Rect.OffsetMax = new Vector2(-right, -top);
        return this;
    }

    public UiNode Scale(float scale)
    {
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        return this;
    }

    public UiNode Active(bool value)
    {
        Obj.SetActive(value);
        return this;
    }

    public T Add<T>() where T : Component, new() => Obj.AddComponent<T>();

    public Image Image(Sprite? sprite, Color? color = null, bool raycast = true, bool aspect = false)
    {
        var image = Add<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        image.RaycastTarget = raycast;
        image.PreserveAspect = aspect;
        return image;
    }

    public UiNode WithImage(Sprite? sprite, Color? color = null, bool raycast = false, bool aspect = false)
    {
        Image(sprite, color, raycast, aspect);
        return this;
    }

    public Text Text(string value, float size, Color? color = null, bool bold = true, Color? outline = null)
    {
        var text = Add<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color ?? TextColor;
        text.Bold = bold;
        if (outline is { } o)
        {
            text.OutlineColor = o;
            text.OutlineWidth = size * 0.12f;
        }
        return text;
    }

    /// <summary>A label filling this node whose text follows the string table entry <paramref name="key"/>.</summary>
    public Text Localized(string key, float size, Color? color = null, Color? outline = null)
    {
        var text = LabelFit.InBox(Text(LocalizeUtil.GetText(key), size, color, true, outline));
        var localized = Add<LocalizeTMPEvent>();
        localized.Table = LocalizeUtil.DefaultTable;
        localized.Key = key;
        return text;
    }

    /// <summary>A chunky button of this node's size (at least 132 units tall); a label node may follow as a child.</summary>
    public Button Button(ButtonColour colour) => Button(Color.White, UiArt.Button(colour));

    /// <summary>A chunky button with a localised label; it shrinks a little while held.</summary>
    public Button LabelledButton(ButtonColour colour, string key, float size)
    {
        Image(UiArt.Button(colour));
        var button = Add<Button>();
        button.PressedScale = 0.93f;
        Child("Label").Stretch(24f, 34f, 24f, 14f).Localized(key, size, Color.White, TextColor);
        return button;
    }

    public Button Button(Color tint, Sprite sprite)
    {
        Image(sprite, tint);
        return Add<Button>();
    }
}
