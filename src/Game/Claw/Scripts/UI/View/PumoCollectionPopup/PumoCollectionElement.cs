using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using Tovik.Extension;

namespace Tovik.Claw;

/// <summary>One creature card: the creature, its name, and a question mark until it has been collected.</summary>
public sealed class PumoCollectionElement : Script
{
    private const float PictureScale = 0.6f;

    // Vector sprites have no texture; this is the density their pictures are drawn at on a card.
    private const float TexturePixelsPerUnit = 80f;

    private const float OwnedAlpha = 1f;
    private const float MissingAlpha = 0.1f;

    // Set by the template.
    internal Image pumoImg = null!;
    internal Text nameTxt = null!;
    internal SceneObject questionIcon = null!;

    public void Init(Sprite sprite)
    {
        pumoImg.Sprite = sprite;
        pumoImg.Rect.SizeDelta = new Vector2(sprite.Width, sprite.Height) * (TexturePixelsPerUnit * PictureScale);
        nameTxt.Value = LocalizeUtil.GetText(NameKey(sprite.Name), "", LocalizeUtil.DefaultTable);
        var owned = DataManager.userData.pumoList.Contains(sprite.Name);
        questionIcon.SetActive(!owned);
        pumoImg.SetAlpha(owned ? OwnedAlpha : MissingAlpha);
    }

    /// <summary>The creature's string-table key: the part of its sprite name after the first underscore, up to the next.</summary>
    public static string NameKey(string spriteName)
    {
        var first = spriteName.IndexOf('_');
        if (first < 0) return spriteName;
        var rest = spriteName[(first + 1)..];
        var next = rest.IndexOf('_');
        return next < 0 ? rest : rest[..next];
    }
}
