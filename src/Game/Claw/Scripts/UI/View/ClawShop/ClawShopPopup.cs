/*
 * Makes a card for each order at start and turns the sell press into an OrderDelivery, held in the
 * delivery field until it is settled. TrySell sells straight away when the stock covers the
 * selected order, and otherwise opens the diamond panel, whose buy button leads to the same Sell.
 * While delivery is set, selecting, paging and selling are refused, so the sale always belongs to
 * the card that was pressed. The claim panel calls back into Payout with a multiplier; Deliver
 * then settles the data, and the cards, counters and van follow from the new stock.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.Audio;
using DavoZadevor.Engine.Tweens;
using DavoZadevor.Engine.UI;
using Tovik.Extension;
using Tovik.UI;
using ViewUI;

namespace Tovik.Claw;

/// <summary>
/// The order board: the day's orders as cards on two pages, delivered from the prize storage (the missing units
/// paid in diamonds when the stock falls short) for coins, through the payout panel. The board stands still
/// while a payout is open, and a delivery is settled once, whether the payout panel or the board closes first.
/// </summary>
public sealed class ClawShopPopup : BasePopup
{
    private const string ViewName = nameof(ClawShopPopup);
    private const float FadeTime = 0.5f;
    private const float FocusScale = 1.2f;
    private const float FocusTime = 0.3f;
    private const float PageWidth = 1080f;
    private const float PageTime = 0.5f;
    private const float VanWobble = 0.5f;
    private const float VanWobbleTime = 0.2f;
    private const float ReplaceDelay = 0.5f;
    /// <summary>
    /// Used twice: the van leaves to this x and re-enters from its negative.
    /// </summary>
    private const float VanAwayX = 1200f;
    private const float VanAwayTime = 2f;
    private const float VanBackX = -400f;
    private const float VanBackTime = 1f;

    // Set by the scene.
    internal CanvasGroup canvasGroup = null!;
    internal RectTransform panelRoot = null!;
    internal ClawShopElement orderPrefab = null!;
    internal RectTransform orderRoot = null!;
    internal RectTransform carTf = null!;
    internal Button nextBtn = null!;
    internal Button prevBtn = null!;
    internal Button sellBtn = null!;
    internal InnerAnimPopup diamondReplacePanel = null!;
    internal ClawShopClaimPanel claimPanel = null!;
    internal GrayscaleButton buyBtn = null!;
    internal Text diamondCostTxt = null!;
    internal AudioClip? bgmClip;
    internal CurrencyPanel coinPanel = null!;
    internal CurrencyPanel diamondPanel = null!;

    private readonly List<ClawShopElement> elements = [];
    private bool isCarAnim;
    private bool isPageAnim;
    /// <summary>
    /// Flips when a slide starts, not when it ends; isPageAnim covers the time between.
    /// </summary>
    private bool isPageMoved;
    private ClawShopElement? curElement;
    /// <summary>
    /// Replaced by a new map at each sell press and after each payout, because the cards compare
    /// their orders against it.
    /// </summary>
    private Dictionary<int, CollectionItem> storage = [];
    /// <summary>
    /// Whether the shared coin counter was already showing before this board opened; Hide puts it
    /// away again only if it was not.
    /// </summary>
    private bool isCoinActive = true;
    private int sellCountPerSession = 1;
    /// <summary>
    /// Non-null from Sell until Deliver, which makes it the lock that Select, Move, TrySell and
    /// BuyWithDiamonds test.
    /// </summary>
    private OrderDelivery? delivery;
    private ClawShopElement? soldElement;

    public IReadOnlyList<ClawShopElement> Elements => elements;

    public ClawShopElement? Selected => curElement;

    public bool IsPageMoved => isPageMoved;

    private static UserData Data => DataManager.userData;

    public static void ShowView() => ViewController.Instance?.LoadAndPushView(ViewName);

    protected override void OnStart()
    {
        base.OnStart();
        // Both buttons run the same Move, since with two pages each press just flips; Toggle
        // leaves only the useful one enabled.
        nextBtn.OnClick.AddListener(Move);
        prevBtn.OnClick.AddListener(Move);
        sellBtn.OnClick.AddListener(TrySell);
        buyBtn.Button.OnClick.AddListener(BuyWithDiamonds);
        // TrySell switched the sell button off before opening this panel, so backing out must
        // switch it on again for the card still selected.
        diamondReplacePanel._closeBtn?.OnClick.AddListener(() => sellBtn.Interactable = curElement != null);

        var canvas = Canvas.RootOf(Transform);
        var renderLayer = canvas?.SortOrder ?? 0;
        storage = Data.GetStorageMap();
        foreach (var order in Data.GetOrders())
        {
            var card = SceneObject.Instantiate(orderPrefab.Owner, orderRoot);
            card.SetActive(true);
            var element = card.GetComponent<ClawShopElement>()!;
            element.Init(order, renderLayer, storage, Select);
            elements.Add(element);
        }
        sellBtn.Interactable = false;
        Toggle();

        if (CurrencyPanel.CoinInstance is { } coin)
        {
            isCoinActive = coin.IsActive;
            if (!isCoinActive) coin.Show();
        }
        // The wobble loops forever on the rotation alone, so it can run alongside DriveVan, which
        // changes only the x position.
        carTf.RotateLocalTo(VanWobble, VanWobbleTime).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        // The banner's height is in pixels; the panel's offset is in canvas units.
        if (canvas != null) panelRoot.SetBottom(AdmobManager.Instance.GetBannerHeight(canvas.Rect));
        RefreshCounters();
    }

    protected override void OnEnable()
    {
        if (bgmClip != null) AudioManager.ChangeBGM(bgmClip);
    }

    protected override void OnDisable() => AudioManager.RevertBGM();

    // A board taken away with its payout still open pays that payout, goods and coins together.
    protected override void OnDestroyed()
    {
        if (delivery != null) Deliver(claimPanel.Multiplier);
    }

    public override void Show()
    {
        base.Show();
        ScreenFade.In(canvasGroup, FadeTime);
    }

    public override void Hide()
    {
        if (claimPanel.IsOpen) claimPanel.Hide();
        // Nothing on a closing board takes a press.
        ScreenFade.Out(canvasGroup, FadeTime).OnComplete(() =>
        {
            base.Hide();
            if (!isCoinActive) CurrencyPanel.CoinInstance?.Hide();
        });
        foreach (var element in elements) element.Hide();
    }

    private void Select(ClawShopElement element)
    {
        // A second press on the selected card changes nothing; it does not deselect it.
        if (delivery != null || element == curElement) return;
        if (curElement != null) Focus(curElement, 1f);
        curElement = element;
        Focus(element, FocusScale);
        sellBtn.Interactable = true;
    }

    private void Move()
    {
        if (isPageAnim || delivery != null) return;
        // Drops the selection first, so a card that slides out of view cannot be sold from the
        // other page.
        Unselect();
        isPageAnim = true;
        // The target is worked out from the flag before the next line flips it: on the first page
        // it is false, so the row goes to -1080, and on the way back to 0.
        orderRoot.MoveAnchoredXTo(isPageMoved ? 0f : -PageWidth, PageTime).SetEase(Ease.Linear).OnComplete(() => isPageAnim = false);
        isPageMoved = !isPageMoved;
        Toggle();
    }

    private void Toggle()
    {
        nextBtn.Interactable = !isPageMoved;
        prevBtn.Interactable = isPageMoved;
    }

    private void TrySell()
    {
        if (curElement == null || delivery != null) return;
        sellBtn.Interactable = false;
        // The stock is read again at the press, not trusted from when the card was drawn.
        storage = Data.GetStorageMap();
        curElement.Refresh(storage);
        // TryBegin counts the stock for itself and gives null when a line is short; control then
        // falls through to the diamond offer.
        if (curElement.IsEnough && OrderDelivery.TryBegin(Data, curElement.Order, false) is { } sale)
        {
            Sell(sale);
            return;
        }
        diamondReplacePanel.Show();
        diamondCostTxt.Value = curElement.RequiredDiamond.ToString(System.Globalization.CultureInfo.InvariantCulture);
        buyBtn.SetInteractable(Data.diamond >= curElement.RequiredDiamond);
    }

    private void BuyWithDiamonds()
    {
        buyBtn.SetInteractable(false);
        if (curElement == null || delivery != null) return;
        // Stock and balance are checked again here. With 2 held of 5 wanted, the cost is 3 times
        // that item's unit rate; a balance below the total gives null. If the stock covers the
        // order by now, the cost is 0 and no diamond effect is shown.
        if (OrderDelivery.TryBegin(Data, curElement.Order, true) is not { } sale) return;
        // Only the effect appears now; the balance itself drops in Settle, together with the
        // goods.
        if (sale.IsDiamond) EffectSpot.Show(ItemId.Diamond, -sale.DiamondCost, buyBtn.Transform);
        diamondReplacePanel.Hide();
        Sell(sale);
    }

    private void Sell(OrderDelivery sale)
    {
        // Nothing has been taken from the player yet: the sale only remembers the order and its
        // diamond cost.
        delivery = sale;
        soldElement = curElement;
        claimPanel.Show(sale.Order.price, Payout);
    }

    private void Payout(int multiplier, Transform at)
    {
        // Kept in a local because Deliver clears the field, while the delayed replacement below
        // still needs the card.
        var sold = soldElement;
        if (sold == null || delivery == null) return;
        // The coins fly to the board's own counter, which counts up from the balance before the payout.
        coinPanel.PlayCoinReceive(at.Position);
        if (Deliver(multiplier) is not { } result) return;
        storage = Data.GetStorageMap();
        if (result.Replacement is { } next)
        {
            // The sold card keeps its old order for half a second, then takes the next one. The
            // storage field is read when the delay ends, so the card is measured against the
            // latest map.
            Utils.Delay(() =>
            {
                sold.Replace(next, true);
                sold.Refresh(storage);
            }, ReplaceDelay, Owner);
        }
        // The goods just taken may have covered lines on other cards too, so those recount now;
        // the sold card waits for its replacement.
        foreach (var element in elements)
            if (element != sold) element.Refresh(storage);
        sellBtn.Interactable = false;
        EffectSpot.Show(ItemId.Coin, result.Coins, at);
        curElement = null;
        DriveVan();
        // The board's coin counter is left out here because it is already counting up to the new
        // balance.
        diamondPanel.Refresh();
        CurrencyPanel.CoinInstance?.Refresh();
        CurrencyPanel.DiamondInstance?.Refresh();
    }

    /// <summary>Settles the open delivery: the data, the mission and the report; null when none was open.</summary>
    private DeliveryResult? Deliver(int multiplier)
    {
        var sale = delivery;
        // Cleared before settling, so OnDestroyed or a repeated callback finds no open delivery.
        delivery = null;
        soldElement = null;
        // One call takes goods, diamonds and order and pays the coins: a price of 300 at
        // multiplier 2 pays 600.
        if (sale?.Settle(Data, multiplier) is not { } result) return null;
        DataManager.missionProgressData.CheckMission(MissionType.SellItem);
        // The first delivery settled by this board reports 1; the count rises only after the
        // report.
        TrackingManager.SellItem(sale.IsDiamond, multiplier, sellCountPerSession);
        sellCountPerSession++;
        return result;
    }

    private void DriveVan()
    {
        // A sale made during a drive lets that drive finish instead of starting another.
        if (isCarAnim) return;
        isCarAnim = true;
        // Three seconds in all: out to 1200 in two, an instant jump to -1200, then in to -400 in
        // one.
        Tween.Sequence()
            .Append(carTf.MoveAnchoredXTo(VanAwayX, VanAwayTime))
            .AppendCallback(() => carTf.SetAnchorPosX(-VanAwayX))
            .Append(carTf.MoveAnchoredXTo(VanBackX, VanBackTime))
            .AppendCallback(() => isCarAnim = false)
            .SetTarget(carTf);
    }

    private void Unselect()
    {
        if (curElement != null) Focus(curElement, 1f);
        curElement = null;
        sellBtn.Interactable = false;
    }

    private void RefreshCounters()
    {
        coinPanel.Refresh();
        diamondPanel.Refresh();
        CurrencyPanel.CoinInstance?.Refresh();
        CurrencyPanel.DiamondInstance?.Refresh();
    }

    private static void Focus(ClawShopElement element, float scale)
    {
        // Stops a scaling still under way on this card, so that growing and shrinking do not pull
        // against each other when the selection changes quickly.
        Tween.Kill(element.Transform);
        element.Transform.ScaleTo(scale, FocusTime);
    }
}
