/*
 * Shows the house's shop and coin figures and turns button presses into purchases. HouseManager
 * calls Init once its decorations exist; that makes one shop element per unsold piece and wires
 * the buttons. Select and Buy then work as a pair: DecoShop decides whether a selection or
 * purchase goes through, while curElement tracks which element is highlighted here. A successful
 * purchase passes the piece on to HouseManager to wait for dragging. The manager also pushes the
 * earned coins in on every update, and the level texts after a placement.
 */
using System.Globalization;
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Tweens;
using DavoZadevor.Engine.UI;
using Tovik.Extension;
using Tovik.UI;

namespace Tovik.House;

/// <summary>The house screen: the shop list, the buy, home and get-coin buttons, the coin texts and the claim panel.</summary>
public sealed class MainView : Script
{
    private const float PulseScale = 1.2f;
    /// <summary>
    /// Half of one beat: the button grows to 1.2 in 0.5 and shrinks back in 0.5, without end.
    /// </summary>
    private const float PulseHalfTime = 0.5f;

    // Set by the scene.
    internal Transform waitingTf = null!;
    internal RectTransform decorationRoot = null!;
    internal RectTransform bottomRT = null!;
    internal DecorationShopElement decorationShopElementPrefab = null!;
    internal ClaimCoinPopup claimCoinPopup = null!;
    internal GrayscaleButton buyBtn = null!;
    internal Button getCoinBtn = null!;
    internal Button exitBtn = null!;
    internal Text coinEarnedTxt = null!;
    internal Text coinLvTxt = null!;
    internal Text nextUnlockForLvTxt = null!;
    internal SceneObject loadingPanel = null!;

    /// <summary>
    /// Bought elements stay in this list; nothing here removes them.
    /// </summary>
    private readonly List<DecorationShopElement> elements = [];
    private DecoShop shop = null!;
    /// <summary>
    /// The highlighted element, or null when none is chosen; the buy button is enabled along with
    /// it and disabled when it is cleared.
    /// </summary>
    private DecorationShopElement? curElement;

    public IReadOnlyList<DecorationShopElement> Elements => elements;

    /// <summary>
    /// Call it once, before Select or a buy press: shop is null until then, and a second call would
    /// add the listeners and elements again.
    /// </summary>
    public void Init(HouseDecorations decorations, IEnumerable<DecoObject> forSale)
    {
        shop = new DecoShop(decorations);
        foreach (var o in forSale)
        {
            var element = SceneObject.Instantiate(decorationShopElementPrefab.Owner, decorationRoot).GetComponent<DecorationShopElement>()!;
            element.Init(decorations.PartLevel, o, Select);
            elements.Add(element);
        }
        buyBtn.Button.OnClick.AddListener(Buy);
        exitBtn.OnClick.AddListener(Utils.LoadDavoZadevor);
        getCoinBtn.OnClick.AddListener(claimCoinPopup.Show);
        // Shop elements are left out because Select plays its own sound, and hidden buttons are
        // included so that panels opened later click too.
        foreach (var button in Owner.GetComponentsInChildren<Button>(includeInactive: true).Where(b => b.GetComponent<DecorationShopElement>() == null))
            button.OnClick.AddListener(AudioManager.PlayBtnClick);
        buyBtn.SetInteractable(false);
        getCoinBtn.Transform.ScaleTo(PulseScale, PulseHalfTime).SetLoops(-1, LoopType.Yoyo);
        // The banner's height is in pixels; the bar's offset is in canvas units.
        bottomRT.SetAnchorPosY(AdmobManager.Instance.GetBannerHeight(Owner.AsRect()));
        Utils.UpdateCoin?.Invoke();
    }

    protected override void OnWake() => loadingPanel.SetActive(true);

    public void ShowCoinLv(int value) => coinLvTxt.Value = value.ToString(CultureInfo.InvariantCulture);

    // Asked every frame: the text is only made again when the numbers change.
    private (int Value, int Max)? shownEarn;

    public void ShowCoinEarn(int value, int max)
    {
        // shownEarn starts as null, which equals no pair, so the first call writes the text even
        // for 0 of 0.
        if (shownEarn == (value, max)) return;
        shownEarn = (value, max);
        coinEarnedTxt.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", value, max);
    }

    public void ShowNextUnlock(int value, int max) => nextUnlockForLvTxt.Value = string.Format(CultureInfo.InvariantCulture, "[{0}/{1}]", value, max);

    /// <summary>Where a dropped piece could not be picked up again: under the bottom bar or off the screen.</summary>
    public bool HidesDrop(Vector2 screen)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        // The second corner's height serves as the bar's top edge. A drop exactly on that edge or
        // on the screen's border still counts as reachable; only beyond it does the piece go back.
        bottomRT.GetWorldCorners(corners);
        return screen.X < 0f || screen.X > Screen.Width || screen.Y > Screen.Height || screen.Y < corners[1].Y;
    }

    public void ShowNextLevelList(int lv)
    {
        foreach (var element in elements.Where(e => e.Decoration.Piece.Level == lv)) element.SetActive(true);
    }

    public void Select(DecorationShopElement element)
    {
        // A refused selection leaves the earlier highlight and the buy button as they were.
        if (!shop.Select(element.Decoration.Piece)) return;
        // The old highlight goes off before the new one comes on, so choosing the same element
        // twice leaves it lit.
        curElement?.ToggleHighlight(false);
        curElement = element;
        element.ToggleHighlight(true);
        buyBtn.SetInteractable(true);
        AudioManager.PlayDecoSelectClip();
    }

    private void Buy()
    {
        // Kept in a local because curElement is cleared below while the element is still needed
        // for the purchase.
        var element = curElement;
        var result = shop.PressBuy();
        if (result == BuyResult.NotEnoughCoins)
        {
            // Returns with the selection untouched, so the player can press buy again after
            // getting coins.
            Utils.ShowNoMoreCoin?.Invoke();
            return;
        }
        if (element == null) return;
        element.ToggleHighlight(false);
        curElement = null;
        buyBtn.SetInteractable(false);
        // Any other refusal has already dropped the selection above, but must not start the
        // fly-out or report a purchase.
        if (result != BuyResult.Bought) return;
        // Relies on HouseManager.Instance, which its OnWake sets before its OnStart calls Init and
        // makes this button live.
        element.OnBuy(waitingTf, HouseManager.Instance!);
        TrackingManager.BuyDecoration(element.Decoration.Piece.Id);
        AudioManager.PlayDecoBoughtClip();
        Utils.UpdateCoin?.Invoke();
        DataManager.missionProgressData.CheckMission(MissionType.BuyDeco);
    }
}
