/*
 * Switches a panel on and off by activating its owner object at once, with no animation; up to
 * three optional buttons are wired to Hide on start, and IsActive follows the last Show or Hide.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;

namespace ViewUI;

/// <summary>A panel shown and hidden in place inside a screen, without the view stack.</summary>
public class InnerPopup : Script
{
    protected internal Button? _closeBtn;
    protected internal Button? _bgCloseBtn;
    protected internal Button? _confirmCloseBtn;

    /// <summary>
    /// False until the first Show, even if the owner object starts out active.
    /// </summary>
    public bool IsActive { get; private set; }

    protected override void OnStart()
    {
        _closeBtn?.OnClick.AddListener(Hide);
        _bgCloseBtn?.OnClick.AddListener(Hide);
        _confirmCloseBtn?.OnClick.AddListener(Hide);
    }

    public virtual void Show()
    {
        IsActive = true;
        Owner.SetActive(true);
    }

    public virtual void Hide()
    {
        IsActive = false;
        Owner.SetActive(false);
    }
}
