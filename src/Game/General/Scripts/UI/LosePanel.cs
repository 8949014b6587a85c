namespace Tovik.UI;

/// <summary>The shared end-of-game panel of a loss.</summary>
public sealed class LosePanel : EndGamePanel
{
    public void Init(Action replayAction, int loseReward, Func<bool>? checkReplay = null) =>
        Setup(replayAction, loseReward, checkReplay);

    protected override void DisableAdsButton() => adsBtn.SetInteractable(false);
}
