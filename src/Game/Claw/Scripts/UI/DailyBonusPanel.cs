using System.Numerics;
using ViewUI;

namespace Tovik.Claw;

/// <summary>The lobby's daily login calendar: one day's reward can be claimed per calendar day, in order.</summary>
public sealed class DailyBonusPanel : InnerAnimPopup
{
    // Set by the scene: one element and one reward per day, in order.
    internal DailyBonusElement[] elements = [];
    internal RewardData[] rewards = [];

    private bool isInit;
    private bool hasClaimed;

    public override void Show()
    {
        base.Show();
        hasClaimed = false;
        if (!isInit) Init();
        foreach (var element in elements) element.Refresh();
    }

    public override void Hide()
    {
        base.Hide();
        if (!hasClaimed) return;
        hasClaimed = false;
        AdmobManager.Instance.CheckShowInterstitial(true);
    }

    public void OnClaim(ItemId itemId, int amount, Vector3 pos)
    {
        hasClaimed = true;
        ClaimItemPopup.ShowView(itemId, amount, true);
    }

    private void Init()
    {
        isInit = true;
        for (var i = 0; i < elements.Length; i++) elements[i].Init(i, rewards[i], OnClaim);
    }
}
