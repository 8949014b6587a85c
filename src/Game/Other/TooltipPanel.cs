using DavoZadevor.Engine;

namespace Tovik;

/// <summary>A tip that hides itself a few seconds after it is shown.</summary>
public sealed class TooltipPanel : Script
{
    private const float ShowSeconds = 3f;

    private float _timer;

    public void Show()
    {
        _timer = ShowSeconds;
        Owner.SetActive(true);
    }

    protected override void OnUpdate()
    {
        if (_timer <= 0) return;
        _timer -= Time.DeltaTime;
        if (_timer <= 0) Owner.SetActive(false);
    }
}
