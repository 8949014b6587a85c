using DavoZadevor.Engine.Tweens;
using DavoZadevor.Engine.UI;

namespace ViewUI;

/// <summary>A popup whose panel grows in when shown and shrinks away when hidden, on unscaled time.</summary>
public class AnimPopup : BasePopup
{
    public const float UI_ANIM_TIME = 0.3f;

    /// <summary>The panel that scales.</summary>
    protected internal RectTransform _mainPanelRT = null!;

    private CanvasGroup? _graphicRaycaster;
    private bool _raycasterLooked;

    public virtual bool EnableAnim => true;

    /// <summary>The view's hit-test switch: a canvas group on its own object, when it has one.</summary>
    private CanvasGroup? GraphicRaycaster
    {
        get
        {
            if (!_raycasterLooked)
            {
                _graphicRaycaster = GetComponent<CanvasGroup>();
                _raycasterLooked = true;
            }
            return _graphicRaycaster;
        }
    }

    public override void Show()
    {
        Show(0);
        if (!EnableAnim) return;
        if (GraphicRaycaster is { } raycaster) raycaster.BlocksRaycasts = true;
        PanelScale.Open(_mainPanelRT, UI_ANIM_TIME);
    }

    public override void Hide() => AnimHide(base.Hide);

    /// <summary>Runs the close animation, then <paramref name="onDone"/>; the closing popup takes no clicks.</summary>
    public void AnimHide(Action onDone)
    {
        if (!EnableAnim)
        {
            onDone();
            return;
        }
        if (GraphicRaycaster is { } raycaster) raycaster.BlocksRaycasts = false;
        PanelScale.To(_mainPanelRT, 0f, UI_ANIM_TIME).OnComplete(onDone);
    }
}
