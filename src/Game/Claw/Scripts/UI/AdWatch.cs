using System.Collections;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Services;

namespace Tovik.Claw;

/// <summary>
/// A rewarded ad asked for by a run panel, followed to its end whether it paid or not, so the panel can keep the
/// buttons that would lose the reward still until then.
/// </summary>
internal static class AdWatch
{
    // The reward reaches the game through the main-thread queue a few frames after the ad closes.
    private const float RewardGrace = 0.5f;

    /// <summary>
    /// Shows a ready ad with <paramref name="onReward"/> for <paramref name="owner"/>; <paramref name="onOver"/> runs once it
    /// is over, told whether it paid, or at once without a ready ad.
    /// </summary>
    public static IEnumerator Show(Action onReward, SceneObject owner, Action<bool> onOver)
    {
        var ads = AdmobManager.Instance;
        if (!ads.HasAds())
        {
            onOver(false);
            yield break;
        }
        var paid = false;
        ads.ShowRewardedAd(() =>
        {
            paid = true;
            onReward();
        }, owner);
        while (ServiceRegistry.Ads.Showing != null) yield return null;
        for (var waited = 0f; !paid && waited < RewardGrace; waited += Time.UnscaledDeltaTime) yield return null;
        onOver(paid);
    }
}
