namespace Tovik.Claw;

/// <summary>What the hub needs of the claw run's reward panel: its after-reward action and showing a claimed prize.</summary>
internal interface IRewardPanel
{
    void Init(Action afterReward);

    void Show(ClawPrize prize);
}
