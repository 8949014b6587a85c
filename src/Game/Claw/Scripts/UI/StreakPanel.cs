using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Tweens;
using DavoZadevor.Engine.UI;

namespace Tovik.Claw;

/// <summary>One pip per step of the win streak; tapping the row explains the streak.</summary>
public sealed class StreakPanel : Script
{
    private const float PipGrowTime = 0.25f;
    private const float PipStagger = 0.08f;

    // Set by the template.
    internal SceneObject[] activeObjs = [];

    protected override void OnStart() => GetComponent<Button>()?.OnClick.AddListener(StreakPopup.ShowView);

    /// <summary>A negative <paramref name="winStreak"/> shows the saved streak.</summary>
    public void Show(int winStreak)
    {
        Owner.SetActive(true);
        if (winStreak < 0) winStreak = DataManager.userData.winStreak;
        for (var i = 0; i < activeObjs.Length; i++)
        {
            var pip = activeObjs[i];
            var lit = i < winStreak;
            pip.SetActive(lit);
            if (!lit) continue;
            Tween.Kill(pip.Transform);
            pip.Transform.LocalScale = Vector3.Zero;
            pip.Transform.ScaleTo(1f, PipGrowTime).SetDelay(i * PipStagger).SetUpdate(true);
        }
    }

    public void Hide() => Owner.SetActive(false);
}
