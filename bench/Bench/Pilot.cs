using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Input;
using DavoZadevor.Engine.Raylib;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using Tovik;
using Tovik.Claw;

namespace DavoZadevor.Bench;

/// <summary>
/// Plays the claw run in the window as a player does, at fixed frames: from the lobby's claw button and the play
/// button, aiming at the highest prize, grabbing, and carrying a held prize over the chute.
/// </summary>
internal sealed class Pilot(WindowHost host)
{
    // A press on the glass, clear of every button.
    private static readonly Vector2 SteerFrom = new(270f, 560f);

    public int Frames { get; private set; }

    public void RunFrames(int frames)
    {
        host.RunFrames(frames);
        Frames += frames;
    }

    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds * 60f));

    public void RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !condition(); i++) RunFrames(1);
    }

    /// <summary>The hub, the machine's menu and a started run; false if the run did not start.</summary>
    public bool StartRun()
    {
        RunSeconds(2f);
        Tap(MainView.Instance!.lobbyView.clawBtn);
        RunSeconds(1f);
        Tap(MainView.Instance!.playBtn.Button);
        RunSeconds(1.5f);
        return GameManager.IsPlaying;
    }

    public void PlayTry()
    {
        var claw = GameManager.instance!.claw;
        var target = GameManager.GetPrizes().Where(p => p.IsAlive() && !p.hasClaimed).OrderByDescending(p => p.Pos.Y).FirstOrDefault();
        if (target == null) return;
        SteerTo(claw, target.Pos.X);
        TapWorld(claw.grabBtn.Transform.Position2);
        var top = claw.craveTF.Position.Y;
        RunSeconds(0.5f);
        RunUntil(() => claw.craveTF.Position.Y >= top - 1e-3f, 600);
        RunSeconds(0.3f);
        if (claw.craveHeadTF.Owner.GetComponentInChildren<ClawPrize>() != null)
        {
            SteerTo(claw, claw.sGroundCollider.Transform.Position.X);
            TapWorld(claw.releaseBtn.Transform.Position2);
        }
        RunSeconds(2f);
        if (RunPanelSet.Instance is { } panels && panels.rewardPanel.IsShown)
        {
            Tap(panels.rewardPanel.nextBtn);
            RunSeconds(0.5f);
        }
    }

    private void SteerTo(ClawController claw, float x)
    {
        InputState.PointerDown(SteerFrom);
        RunFrames(2);
        for (var i = 0; i < 300 && MathF.Abs(claw.craveTF.Position.X - x) > 0.2f; i++)
        {
            var towards = x > claw.craveTF.Position.X ? 1f : -1f;
            InputState.PointerMoved(SteerFrom + new Vector2(towards * (40f + i % 2), 0f));
            RunFrames(1);
        }
        InputState.PointerUp(SteerFrom);
        RunSeconds(0.6f);
    }

    private void TapWorld(Vector2 world) => TapScreen(Camera.Main!.WorldToScreen(world));

    private void Tap(Component target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        target.Owner.AsRect().GetWorldCorners(corners);
        var middle = (corners[0] + corners[2]) / 2f;
        TapScreen(new Vector2(middle.X, middle.Y));
        RunFrames(2);
    }

    private void TapScreen(Vector2 screen)
    {
        InputState.PointerDown(screen);
        RunFrames(1);
        InputState.PointerUp(screen);
        RunFrames(1);
    }
}
