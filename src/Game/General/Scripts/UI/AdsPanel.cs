using DavoZadevor.Engine;
using DavoZadevor.Engine.Input;
using DavoZadevor.Engine.Services;
using DavoZadevor.Engine.Tweens;
using Tovik.Extension;

namespace Tovik.UI;

/// <summary>
/// A test panel opened by keys: P shows the fail panel and, a second later, this one; O shows this one. The keys
/// work only with the debug keys setting on, so typing a name in a normal run opens nothing.
/// </summary>
public sealed class AdsPanel : Script
{
    private const float GrowTime = 0.5f;
    private const float IconDelay = 0.2f;
    private const float Pulse = 1.2f;
    private const float AfterFailPanel = 1f;

    public Transform icon = null!;
    public Transform btn = null!;
    public SceneObject panel = null!;
    public FailPanel failPanel = null!;

    protected override void OnUpdate()
    {
        if (!ServiceRegistry.Settings.DebugKeys) return;
        if (GameInput.GetKeyDown(Key.P))
        {
            failPanel.Show();
            Utils.Delay(Show, AfterFailPanel);
        }
        if (GameInput.GetKeyDown(Key.O)) Show();
    }

    public void Show()
    {
        panel.SetActive(true);
        Tween.Kill(icon);
        Tween.Kill(btn);
        icon.SetScale(0f);
        btn.SetScale(0f);
        icon.ScaleTo(1f, GrowTime).SetDelay(IconDelay);
        btn.ScaleTo(1f, GrowTime).OnComplete(() =>
            btn.ScaleTo(Pulse, GrowTime).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo));
    }
}
