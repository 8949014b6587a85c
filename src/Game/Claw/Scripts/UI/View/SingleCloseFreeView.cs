using ViewUI;

namespace Tovik.Claw;

/// <summary>
/// A free popup whose close runs once: a second close (a double tap, a clear while it shrinks, an ad reward that
/// arrives after it closed) finds it closing or gone and does nothing.
/// </summary>
public abstract class SingleCloseFreeView : BaseAnimFreeView
{
    public bool IsClosing { get; private set; }

    public override void Back()
    {
        if (IsClosing || !IsAlive) return;
        IsClosing = true;
        base.Back();
    }
}
