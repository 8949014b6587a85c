using DavoZadevor.Engine;
using DavoZadevor.Engine.Tweens;

namespace ViewUI;

/// <summary>
/// A screen or popup of the view stack. A view hidden while covered by a push is only deactivated; hidden
/// otherwise it is destroyed, unless it is an element or is cached.
/// </summary>
public abstract class BaseView : Script
{
    public bool isMarked;

    protected TweenSequence? seq;

    public virtual ViewLayer ViewLayer => ViewLayer.Main;

    /// <summary>Left where it is in the hierarchy and never destroyed by a hide or a clear.</summary>
    public virtual bool IsElement => false;

    public virtual bool CanEscapeKey => false;

    public virtual bool CanCached => false;

    public virtual bool IsDestroyedOnHide => !IsElement && !CanCached;

    public bool IsActive { get; private set; }

    public virtual void Show() => Show(0);

    public virtual void Hide() => Hide(0);

    public virtual void Back() => ViewController.Instance?.PopView(ViewLayer);

    public virtual void ButtonClick() => ViewController.Instance?.ButtonClick();

    /// <summary>Activates the view (the time is not used).</summary>
    public void Show(float transitionTime)
    {
        isMarked = false;
        IsActive = true;
        // Completing a pending timed hide here would destroy the view being shown.
        seq?.Kill();
        seq = null;
        Owner.SetActive(true);
    }

    /// <summary>Hides the view at once, or after <paramref name="transitionTime"/> seconds of game time.</summary>
    public void Hide(float transitionTime)
    {
        seq?.Kill(complete: true);
        seq = null;
        if (transitionTime <= 0)
        {
            HideStep();
            return;
        }
        var wait = 0f;
        seq = Tween.Sequence();
        seq.Append(Tween.To(() => wait, v => wait = v, 1f, transitionTime)).OnComplete(HideStep).SetTarget(this);
    }

    public void SetActive(bool isOn)
    {
        if (isOn) Show(0);
        else Hide(0);
    }

    private void HideStep()
    {
        IsActive = false;
        if (IsDestroyedOnHide && !isMarked) SceneObject.Destroy(Owner);
        else Owner.SetActive(false);
    }

    /// <summary>Alive and not about to be destroyed at the end of this frame.</summary>
    internal static bool IsLive(BaseView? view) => view.IsAlive() && !view!.Owner.IsDestroying;
}
