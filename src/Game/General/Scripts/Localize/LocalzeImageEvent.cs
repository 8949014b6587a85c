using DavoZadevor.Engine;
using DavoZadevor.Engine.Localization;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;

/// <summary>Shows the sprite of the selected locale in an image and swaps it whenever the locale changes.</summary>
public sealed class LocalzeImageEvent : LocalizedSpriteEvent
{
    /// <summary>The image to set; the image on the same object when unset.</summary>
    internal Image? img;

    protected override void UpdateAsset(Sprite localizedAsset)
    {
        img ??= Owner.GetComponent<Image>();
        if (img is null)
        {
            Log.Error($"{Owner.Name}: the localised sprite has no image component to set.");
            return;
        }
        img.Sprite = localizedAsset;
        base.UpdateAsset(localizedAsset);
    }
}
