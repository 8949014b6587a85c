using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;
using Tovik.Art;
using Tovik.UI;

namespace Tovik;

/// <summary>The floating item effects of a scene: the hidden original that the effect manager copies, under <paramref name="root"/>.</summary>
internal static class ItemEffects
{
    private static readonly Color Outline = Color.Hex("#4a3b66");

    public static void Build(UiNode root)
    {
        var effect = root.Child("ItemEffect").Size(260f, 110f);
        var item = effect.Add<ItemEffect>();
        item.iconImg = effect.Child("Icon").At(-60f, 0f).Size(100f, 100f).Add<Image>();
        item.iconImg.RaycastTarget = false;
        item.amountTxt = effect.Child("Amount").At(60f, 0f).Size(160f, 100f).Text("", 64f, Color.White, true, Outline);
        effect.Active(false);
        var manager = new SceneObject("EffectManager").AddComponent<EffectManager>();
        manager.itemEffect = effect.Obj;
        manager.itemEffectRoot = root.Rect;
    }

    /// <summary>The effects of a scene without the hub's asset holder, with one that knows the currency icons.</summary>
    public static void BuildWithCurrencyIcons(UiNode root)
    {
        Build(root);
        new SceneObject("AssetHolder").AddComponent<AssetHolder>().itemSprites = [UiArt.CoinIcon, UiArt.DiamondIcon, UiArt.TicketIcon];
    }
}
