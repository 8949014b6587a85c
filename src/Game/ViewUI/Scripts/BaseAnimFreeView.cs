namespace ViewUI;

/// <summary>A free popup that shrinks away before it closes itself.</summary>
public abstract class BaseAnimFreeView : AnimPopup
{
    public static bool pushView;

    public override void Back() => AnimHide(HideWithoutCallback);

    public virtual void HideWithoutCallback() => FreeViewClose.HideWithoutCallback(this, pushView);
}
