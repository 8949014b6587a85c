/*
 * Drives one booster button: a press goes to the shared Boosters, whose answer either opens the
 * shop or has the screen redraw its highlights. The amount and highlight are read afresh at each
 * refresh, so the button keeps no count of its own.
 */
using System.Globalization;
using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;

namespace Tovik.Match;

/// <summary>A booster's button: arms or disarms it, or opens the shop when none are left.</summary>
public sealed class ItemElement : Component
{
    // Set by the template.
    public Text amountTxt = null!;
    public Button button = null!;
    public SceneObject addIcon = null!;
    public ItemType itemType;
    public Image hlImg = null!;
    public Image itemImg = null!;

    private IBoosterStore store = null!;
    private Boosters boosters = null!;

    /// <summary>
    /// Must run once, before any Refresh: refreshing reads both fields set here, and a second call
    /// would add a second click listener.
    /// </summary>
    public void Init(IBoosterStore amounts, Boosters armed, Action refreshAction, Action<ItemType, DavoZadevor.Engine.Rendering.Sprite?, Action> openShop)
    {
        store = amounts;
        boosters = armed;
        button.OnClick.AddListener(() =>
        {
            AudioManager.PlayBtnClick();
            // The shop gets Refresh as its callback so that a purchase updates this button's
            // amount.
            if (boosters.Click(itemType) == BoosterClick.OpenShop) openShop(itemType, itemImg.Sprite, Refresh);
            else refreshAction();
        });
        Refresh();
    }

    public void Refresh()
    {
        RefreshAmount();
        RefreshHighlight();
    }

    public void RefreshAmount()
    {
        var amount = store.Amount(itemType);
        amountTxt.Value = amount.ToString(CultureInfo.InvariantCulture);
        amountTxt.Owner.SetActive(amount > 0);
        addIcon.SetActive(amount <= 0);
    }

    public void RefreshHighlight() => hlImg.Enabled = boosters.Armed == itemType;
}
