namespace ViewUI;

/// <summary>A popup that closes itself at once, without animation.</summary>
public abstract class BaseFreePopup : BasePopup
{
    public override void Back() => FreeViewClose.Destroy(this);
}
