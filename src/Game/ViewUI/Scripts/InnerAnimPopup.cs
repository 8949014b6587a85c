using DavoZadevor.Engine;
using DavoZadevor.Engine.Tweens;
using DavoZadevor.Engine.UI;

namespace ViewUI;

/// <summary>A panel inside a screen that grows in when shown and shrinks away when hidden; it stays for the next show.</summary>
public class InnerAnimPopup : Script
{
    protected internal Button? _closeBtn;

    /// <summary>The panel that scales.</summary>
    protected internal RectTransform _panelRT = null!;

    protected override void OnStart() => _closeBtn?.OnClick.AddListener(Hide);

    public virtual void Show()
    {
        Owner.SetActive(true);
        PanelScale.Open(_panelRT, AnimPopup.UI_ANIM_TIME);
    }

    public virtual void Hide() =>
        PanelScale.To(_panelRT, PanelScale.Closed, AnimPopup.UI_ANIM_TIME).OnComplete(() => Owner.SetActive(false));
}
