using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;

namespace Tovik.Claw;

/// <summary>One egg card of the store: the egg, its name and price, a buy button and a button to the odds.</summary>
public sealed class EggSlotElement : Script
{
    // Set by the scene.
    internal Image eggImg = null!;
    internal Text priceTxt = null!;
    internal Text nameTxt = null!;
    internal Button buyBtn = null!;
    internal Button selectBtn = null!;

    public void Init(Sprite sprite, bool isSpecial, Action<Sprite, bool> buy, Action select)
    {
        eggImg.Sprite = sprite;
        priceTxt.Value = EggPrice.Label(isSpecial);
        nameTxt.Value = Utils.TitleCase(sprite.Name);
        buyBtn.OnClick.AddListener(() =>
        {
            buy(sprite, isSpecial);
            AudioManager.PlayBtnClick();
        });
        selectBtn.OnClick.AddListener(() =>
        {
            select();
            AudioManager.PlayBtnClick();
        });
    }
}
