using System.Globalization;
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.Tweens;
using DavoZadevor.Engine.UI;
using Tovik.UI;

namespace Tovik.Claw;

/// <summary>One mission row: what to do, how far along, the reward and the claim button.</summary>
public sealed class MissionElement : Script, IMissionRow
{
    private const string ProgressFormat = "{0}/{1}";
    private const float GlowScale = 1.2f;
    private const float GlowTime = 1.5f;

    // Set by the scene.
    internal Text descTxt = null!;
    internal Text progressTxt = null!;
    internal Text rewardTxt = null!;
    internal Image typeImg = null!;
    internal Image rewardImg = null!;
    internal Image progressBar = null!;
    internal SceneObject claimedMark = null!;
    internal SceneObject claimedPanel = null!;
    internal GrayscaleButton button = null!;
    internal Transform? glowTF;

    private MissionData data = new();
    private UserMission userMission = new(0);
    private Action<ItemId, int, Vector3>? onClaim;

    public bool CanClaim { get; private set; }

    public bool HasClaimed { get; private set; }

    public void Init(MissionRow row, Sprite[] typeSprites, Action<ItemId, int, Vector3> onClaim)
    {
        data = row.Data;
        userMission = row.Mission;
        this.onClaim = onClaim;
        descTxt.Value = Describe(data);
        rewardTxt.Value = data.reward.amount.ToString(CultureInfo.InvariantCulture);
        rewardImg.Sprite = AssetHolder.Instance.GetItemSprite(data.reward.itemId);
        var typeId = data.GetTypeId();
        if (typeId < typeSprites.Length) typeImg.Sprite = typeSprites[typeId];
        // The missions screen inits its rows again when the day turns while it is open.
        button.Button.OnClick.RemoveListener(Claim);
        button.Button.OnClick.AddListener(Claim);
    }

    public void Refresh()
    {
        progressBar.FillAmount = (float)userMission.progress / Math.Max(1, data.count);
        progressTxt.Value = string.Format(CultureInfo.InvariantCulture, ProgressFormat, userMission.progress, data.count);
        CanClaim = !userMission.hasClaimed && userMission.progress >= data.count;
        HasClaimed = userMission.hasClaimed;
        button.SetInteractable(CanClaim);
        button.Owner.SetActive(!HasClaimed);
        claimedMark.SetActive(HasClaimed);
        claimedPanel.SetActive(HasClaimed);
        RefreshGlow();
    }

    public static string Describe(MissionData mission)
    {
        var format = mission.GetDescFormat();
        return format.Contains('{') ? string.Format(CultureInfo.InvariantCulture, format, mission.count) : format;
    }

    private void RefreshGlow()
    {
        if (glowTF == null) return;
        glowTF.Owner.SetActive(CanClaim);
        Tween.Kill(glowTF);
        glowTF.LocalScale = Vector3.One;
        if (CanClaim) glowTF.ScaleTo(GlowScale, GlowTime).SetLoops(-1, LoopType.Restart);
    }

    // Every claim, the complete-all row's own included, is a step of the complete-all mission. The claim is
    // written by the reward's credit (the claim popup stages every record before it credits): one write, so a
    // kill never keeps the claim without the reward, nor the reward without the claim.
    private void Claim()
    {
        userMission.hasClaimed = true;
        DataManager.missionProgressData.Count(MissionType.CompleteAll);
        Refresh();
        onClaim?.Invoke(data.reward.itemId, data.reward.amount, EffectSpot.WorldOf(rewardImg.Transform));
    }
}
