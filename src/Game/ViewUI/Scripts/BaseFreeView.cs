namespace ViewUI;

/// <summary>A free screen of the Main layer that closes itself at once.</summary>
public abstract class BaseFreeView : BaseView
{
    public static bool pushView;

    public override void Back() => HideWithoutCallback();

    public virtual void HideWithoutCallback() => FreeViewClose.HideWithoutCallback(this, pushView);
}
