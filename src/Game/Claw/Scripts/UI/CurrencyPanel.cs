using System.Globalization;
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Tweens;
using DavoZadevor.Engine.UI;

namespace Tovik.Claw;

/// <summary>
/// A balance counter for coins, diamonds or tickets with a + button to the shop. Ticket counters follow every
/// ticket change; the coin and diamond counters marked as instances are the ones code refreshes after a change.
/// Every counter also catches up with the balance at the end of a frame, so a credit made by any panel shows at once.
/// </summary>
public sealed class CurrencyPanel : Script
{
    public enum CurrencyType
    {
        Coin = 0,
        Diamond = 1,
        Ticket = 2,
    }

    private const float CoinStep = 0.1f;
    private const float CoinFlight = 0.8f;
    private const float CountTime = 0.5f;

    static CurrencyPanel() => GameLoop.Resetting += () => CoinInstance = DiamondInstance = null;

    public static CurrencyPanel? CoinInstance { get; private set; }

    public static CurrencyPanel? DiamondInstance { get; private set; }

    // Set by the scene.
    internal int amount;
    internal Text coinTxt = null!;
    internal Transform iconTf = null!;
    internal Button? addBtn;
    internal SceneObject? coinFx;
    internal CurrencyType type;
    internal bool isInstance;

    private UserData? subscribed;
    private int shown;
    // While coins fly in, the number stays behind on purpose and counts up when they land.
    private bool receiving;

    public bool IsActive { get; private set; }

    public CurrencyType Type => type;

    protected override void OnWake()
    {
        if (!isInstance) return;
        if (type == CurrencyType.Coin) CoinInstance = this;
        else if (type == CurrencyType.Diamond) DiamondInstance = this;
    }

    protected override void OnStart()
    {
        IsActive = true;
        if (type == CurrencyType.Ticket)
        {
            subscribed = DataManager.userData;
            subscribed.onTicketChange += Refresh;
        }
        addBtn?.OnClick.AddListener(CurrencyShopPopup.ShowView);
        Refresh();
    }

    // A counter that is gone must not be called: a throw inside the ticket event would skip the save after it.
    protected override void OnDestroyed()
    {
        if (subscribed != null) subscribed.onTicketChange -= Refresh;
        subscribed = null;
        if (CoinInstance == this) CoinInstance = null;
        if (DiamondInstance == this) DiamondInstance = null;
    }

    protected override void OnLateUpdate()
    {
        if (!receiving && shown != Balance()) Refresh();
    }

    // A volley cut short must not leave the counter behind for good.
    protected override void OnDisable() => receiving = false;

    public void Refresh()
    {
        shown = Balance();
        coinTxt.Value = shown.ToString(CultureInfo.InvariantCulture);
    }

    public void Show()
    {
        IsActive = true;
        Refresh();
    }

    public void Hide() => IsActive = false;

    /// <summary>Coins fly from <paramref name="worldPos"/> to the icon one after another, then the number counts up; returns the seconds until the last coin lands.</summary>
    public float PlayCoinReceive(Vector3 worldPos)
    {
        var from = DataManager.userData.coin;
        var target = iconTf.Position;
        receiving = coinFx != null && amount > 0;
        for (var i = 0; i < amount; i++)
        {
            if (coinFx == null) break;
            var coin = SceneObject.Instantiate(coinFx, Transform);
            coin.SetActive(true);
            coin.Transform.LocalScale = Vector3.Zero;
            coin.Transform.Position = worldPos with { Z = target.Z };
            var last = i == amount - 1;
            coin.Transform.MoveTo(target, CoinFlight)
                .SetDelay(i * CoinStep)
                .OnStart(() => coin.Transform.LocalScale = Vector3.One)
                .OnComplete(() =>
                {
                    SceneObject.Destroy(coin);
                    if (last) CountUp(from);
                });
        }
        return amount * CoinStep + CoinFlight;
    }

    private void CountUp(int from)
    {
        var shown = (float)from;
        Tween.To(() => shown, v =>
            {
                shown = v;
                coinTxt.Value = ((int)v).ToString(CultureInfo.InvariantCulture);
            }, DataManager.userData.coin, CountTime)
            .SetTarget(coinTxt)
            .OnComplete(() =>
            {
                receiving = false;
                Refresh();
            });
    }

    private int Balance()
    {
        var data = DataManager.userData;
        return type switch
        {
            CurrencyType.Coin => data.coin,
            CurrencyType.Diamond => data.diamond,
            CurrencyType.Ticket => data.ticket,
            _ => 0,
        };
    }
}
