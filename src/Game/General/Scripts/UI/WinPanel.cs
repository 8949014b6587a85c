using DavoZadevor.Engine;

namespace Tovik.UI;

/// <summary>The shared end-of-game panel of a win, with a spinning glow behind its reward.</summary>
public sealed class WinPanel : EndGamePanel
{
    private const float SpinDegreesPerSecond = 100f;

    public Transform winFx = null!;

    public void Init(Action replayAction, int winReward, Func<bool>? checkReplay = null) =>
        Setup(replayAction, winReward, checkReplay);

    public void ShowReward(int value) => SetReward(value);

    protected override void DisableAdsButton() => adsBtn.Button.Interactable = false;

    protected override void OnUpdate() => winFx.LocalRotation += SpinDegreesPerSecond * Time.DeltaTime;
}
