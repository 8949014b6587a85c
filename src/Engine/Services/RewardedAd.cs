namespace DavoZadevor.Engine.Services;

/// <summary>A rewarded ad. Its reward callback runs on a worker thread, as a real ads service may call it.</summary>
public sealed class RewardedAd : FullScreenAd
{
    private static readonly AdReward Reward = new("Reward", 1);

    private Action<AdReward>? rewarded;

    internal RewardedAd(AdService service, string unitId, AdBehaviour behaviour) : base(service, unitId, behaviour) { }

    internal override string Title => "Rewarded ad";

    /// <summary>Shows the ad; <paramref name="onReward"/> runs off the main thread once it has been watched.</summary>
    public void Show(Action<AdReward> onReward)
    {
        rewarded = onReward;
        Open();
    }

    private protected override void OnWatched()
    {
        if (Behaviour == AdBehaviour.CloseWithoutReward || rewarded is not { } pay) return;
        var worker = new Thread(() =>
        {
            try { pay(Reward); }
            catch (Exception e) { Log.Exception(e, "rewarded ad callback"); }
        }) { IsBackground = true, Name = "ads reward" };
        worker.Start();
        // Waiting keeps the order a real service keeps: the reward is reported before the ad's closed event.
        worker.Join();
    }
}
