/*
 * Builds one row per mission on the first Show and reuses the rows until the UTC day turns.
 * OnUpdate watches for that turn and calls Renew, which rebuilds them from the new mission list. A
 * claim arrives from a MissionElement through the callback passed in Init, opens the claim popup
 * and re-sorts the rows. The complete-all row lives in the scene and is handled apart from the
 * cloned rows in elements, which RefreshAndSort keeps in display order.
 */
using System.Globalization;
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using ViewUI;

namespace Tovik.Claw;

/// <summary>
/// The lobby's missions screen: the complete-all mission fixed on top, the day's other missions below it with
/// claimable ones first and claimed ones last, and the time left until the missions turn over.
/// </summary>
public sealed class MissionPanel : InnerAnimPopup
{
    private const string ResetFormat = "Reset in <color=#ffffff>{0}</color>";

    // Set by the scene.
    internal MissionElement template = null!;
    internal Transform container = null!;
    internal MissionElement missionAll = null!;
    internal Text timeTxt = null!;
    internal Sprite[] typeSprites = [];

    private readonly List<MissionElement> elements = [];
    private bool isInit;
    /// <summary>
    /// Set only by a complete-all claim; Hide reads it to decide whether to check for an
    /// interstitial, and Show clears it so a claim counts for one opening.
    /// </summary>
    private bool hasClaimAll;
    private bool hasAllRow;
    private DateTime endOfDate;

    public override void Show()
    {
        base.Show();
        if (!isInit) Init();
        hasClaimAll = false;
        foreach (var element in elements) element.Refresh();
        endOfDate = MissionCountdown.TurnOver(DataManager.missionProgressData.lastMissionTime);
        RefreshAndSort();
    }

    public override void Hide()
    {
        base.Hide();
        if (!hasClaimAll) return;
        hasClaimAll = false;
        AdmobManager.Instance.CheckShowInterstitial(true);
    }

    protected override void OnUpdate()
    {
        // Before the first Show there are no rows to replace, so isInit holds the renewal back.
        if (isInit && DataManager.missionProgressData.IsDayOver(Clock.UtcNow)) Renew();
        var left = Utils.GetTimeLeft(MissionCountdown.SecondsLeft(endOfDate, Clock.UtcNow), false, true);
        timeTxt.Value = string.Format(CultureInfo.InvariantCulture, ResetFormat, left);
    }

    public void OnClaimAll(ItemId itemId, int amount, Vector3 pos)
    {
        hasClaimAll = true;
        OnClaim(itemId, amount, pos, true);
    }

    /// <summary>
    /// By now the element has marked itself claimed and refreshed, so the sort moves its row to the
    /// end; isAll only tells tracking which kind was claimed.
    /// </summary>
    public void OnClaim(ItemId itemId, int amount, Vector3 pos, bool isAll)
    {
        ClaimItemPopup.ShowView(itemId, amount, true);
        RefreshAndSort();
        TrackingManager.ClaimMission(isAll);
    }

    private void Init()
    {
        isInit = true;
        var rows = MissionRows.From(DataManager.missionProgressData.userMissions, AssetHolder.Instance.missionConfig);
        hasAllRow = rows.All != null;
        if (rows.All is { } all) missionAll.Init(all, typeSprites, OnClaimAll);
        missionAll.Owner.SetActive(hasAllRow);
        foreach (var row in rows.Others)
        {
            // From the second build on the template is inactive, and so is its copy, hence the
            // explicit activation.
            var copy = SceneObject.Instantiate(template.Owner, container).GetComponent<MissionElement>()!;
            copy.Owner.SetActive(true);
            copy.Init(row, typeSprites, (itemId, amount, pos) => OnClaim(itemId, amount, pos, false));
            elements.Add(copy);
        }
        // Kept hidden, not destroyed: a new day builds the rows again from it.
        template.Owner.SetActive(false);
    }

    /// <summary>The UTC day turned while the screen is open: the new day's missions replace the old rows.</summary>
    private void Renew()
    {
        // Must run first: Init reads userMissions and TurnOver reads lastMissionTime, and both
        // should see the new day. The complete-all row is not destroyed, as Init fills it again in
        // place.
        DataManager.missionProgressData.CheckMissions();
        foreach (var element in elements) SceneObject.Destroy(element.Owner);
        elements.Clear();
        Init();
        foreach (var element in elements) element.Refresh();
        endOfDate = MissionCountdown.TurnOver(DataManager.missionProgressData.lastMissionTime);
        RefreshAndSort();
    }

    /// <summary>
    /// Refreshes only the complete-all row, whose progress every claim advances. The other rows
    /// must already be refreshed, because the sort reads their CanClaim and HasClaimed.
    /// </summary>
    private void RefreshAndSort()
    {
        if (hasAllRow) missionAll.Refresh();
        var sorted = MissionOrder.Sort(elements);
        elements.Clear();
        elements.AddRange(sorted);
        for (var i = 0; i < elements.Count; i++)
        {
            elements[i].Owner.Name = i.ToString(CultureInfo.InvariantCulture);
            // Moving each row to the end in list order leaves the siblings in that order: for A,
            // B, C, the last move puts C at the bottom.
            elements[i].Transform.SetAsLastSibling();
        }
    }
}
