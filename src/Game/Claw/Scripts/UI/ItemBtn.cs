using System.Globalization;
using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;
using ViewUI;

namespace Tovik.Claw;

/// <summary>A button for a stock the player holds: its amount on a badge, a plus when there is none, a free mark when it costs nothing.</summary>
public sealed class ItemBtn : Script
{
    // Set by the template.
    internal Text itemTxt = null!;
    internal Button button = null!;
    internal SceneObject plusIcon = null!;
    internal SceneObject freeIcon = null!;

    public void Init(Action action) => button.OnClick.AddListener(action);

    public void SetAmount(int value, bool isFree)
    {
        freeIcon.SetActive(isFree);
        itemTxt.Value = value.ToString(CultureInfo.InvariantCulture);
        plusIcon.SetActive(value <= 0 && !isFree);
        itemTxt.Transform.Parent?.Owner.SetActive(value > 0 && !isFree);
    }

    public void SetActive(bool value)
    {
        if (value && !Owner.ActiveSelf) PanelScale.Open(Transform, AnimPopup.UI_ANIM_TIME);
        Owner.SetActive(value);
    }

    public void Click() => button.OnClick.Invoke();
}
