using DavoZadevor.Engine.UI;

namespace ViewUI;

/// <summary>A popup of the Popup layer; its close and background buttons, when the template has them, go back.</summary>
public abstract class BasePopup : BaseView
{
    protected internal Button? _closeBtn;
    protected internal Button? _bgCloseBtn;

    public override ViewLayer ViewLayer => ViewLayer.Popup;

    protected override void OnStart()
    {
        _closeBtn?.OnClick.AddListener(Back);
        _bgCloseBtn?.OnClick.AddListener(Back);
    }
}
