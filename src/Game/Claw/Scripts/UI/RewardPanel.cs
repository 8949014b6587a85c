using System.Numerics;
using System.Text.RegularExpressions;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Tweens;
using DavoZadevor.Engine.UI;
using Tovik.UI;
using ViewUI;

namespace Tovik.Claw;

/// <summary>Presents a claimed creature or vegetable: a still copy of it, its name, and the ways on (the next try, or home).</summary>
public sealed partial class RewardPanel : Script, IRewardPanel
{
    private const string PumoPrefix = "Pumo ";
    private const float ItemScale = 2f;
    private const float PumoScale = 1.5f;
    private static readonly Vector3 ItemOffset = new(0f, -20f, 0f);

    // Set by the template.
    internal GrayscaleButton nextBtn = null!;
    internal Button homeBtn = null!;
    internal RectTransform anchorRT = null!;
    internal Text prizeNameTxt = null!;

    /// <summary>The part that grows in.</summary>
    internal RectTransform panelRT = null!;

    /// <summary>Canvas units per world unit: prizes are built in world units.</summary>
    internal float prizeZoom = 1f;

    private int layer;
    private SceneObject? curPrize;
    private Action afterReward = () => { };

    public bool IsShown => Owner.ActiveSelf;

    public void Init(Action action)
    {
        layer = (Owner.GetComponentInParent<Canvas>()?.SortOrder ?? 0) + 1;
        afterReward = action;
        nextBtn.Button.OnClick.AddListener(Next);
        homeBtn.OnClick.AddListener(Home);
    }

    public void Show(ClawPrize prize)
    {
        Owner.SetActive(true);
        PanelScale.Open(panelRT, AnimPopup.UI_ANIM_TIME);
        if (curPrize.IsAlive()) SceneObject.Destroy(curPrize!);
        var copy = SceneObject.Instantiate(prize.Owner, anchorRT);
        var shown = copy.GetComponent<ClawPrize>()!;
        shown.InitWithUI(layer);
        shown.ResetScale();
        shown.ShowDefaultEyes();
        prizeNameTxt.Value = NameOf(copy.Name, shown.IsItem);
        var t = copy.Transform;
        t.LocalPosition = shown.IsItem ? ItemOffset : Vector3.Zero;
        t.LocalRotation = 0f;
        t.LocalScale *= (shown.IsItem ? ItemScale : PumoScale) * prizeZoom;
        curPrize = copy;
        // Once the machine is empty, going on leads to the clear panel.
        nextBtn.SetInteractable(true);
    }

    public void Hide()
    {
        if (!Owner.ActiveSelf) return;
        if (curPrize.IsAlive()) SceneObject.Destroy(curPrize!);
        curPrize = null;
        PanelScale.To(panelRT, PanelScale.Closed, AnimPopup.UI_ANIM_TIME).OnComplete(() => Owner.SetActive(false));
    }

    /// <summary>The prize's name from its template's name: "Pumo " and the translation for a creature, the translation alone for an item.</summary>
    internal static string NameOf(string objectName, bool isItem)
    {
        var key = CloneSuffix().Replace(objectName, "");
        var text = LocalizeUtil.GetText(key, "", LocalizeUtil.DefaultTable);
        return isItem ? text : PumoPrefix + text;
    }

    private void Next()
    {
        var cleared = !GameManager.HasItem();
        if (!cleared && DataManager.userData.ticket <= 0)
        {
            MoreTicketPopup.ShowView();
            return;
        }
        Hide();
        afterReward();
        GameManager.CheckRunEnd();
    }

    private void Home()
    {
        GameManager.AskQuit();
        if (!GameManager.IsPlaying) Hide();
    }

    [GeneratedRegex(@"(\(Clone\))+$")]
    private static partial Regex CloneSuffix();
}
