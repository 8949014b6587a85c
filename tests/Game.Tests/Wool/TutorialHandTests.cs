using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Tweens;
using Tovik.Wool;
using static Tovik.Tests.Wool.WoolScenePlay;

namespace Tovik.Tests.Wool;

/// <summary>The tutorial's pointing hand: where each step puts it, how it moves, and that it stops when the view goes.</summary>
[Collection("Game")]
public sealed class TutorialHandTests
{
    private const float Near = 0.2f;

    private static Transform Hand => Manager.TutorialLooks.handTF;

    /// <summary>Each step: the slide that ends it, where the hand starts and which way it moves, for how long.</summary>
    private sealed record StepHand(TutorialStep Step, (int X, int Y, int Arrow) Slide, Vector3 Start, char Axis, float End, float Seconds);

    private static readonly StepHand[] Steps =
    [
        new(TutorialStep.A, (0, 6, 1), new(3f, 6f, -2f), 'x', 9f, 1.25f),
        new(TutorialStep.B, (6, 0, 2), new(7f, 7f, -2f), 'y', 1f, 1.25f),
        new(TutorialStep.C, (0, 8, 1), new(3f, 8f, -2f), 'x', 9f, 1.25f),
    ];

    private static float Along(char axis) => axis == 'x' ? Hand.Position.X : Hand.Position.Y;

    [Fact]
    public void EachStepSlidesTheHandAlongItsLineAndRestartsTheLastStepPressesTheTargetAndEveryHideStopsIt()
    {
        using var hub = InANewGame(tutorialDone: false);
        foreach (var step in Steps)
        {
            Assert.Equal(step.Step, Manager.Tutorial!.Step);
            Assert.True(Hand.Owner.ActiveInHierarchy);
            // A few frames into its first round: on its line, just off its start.
            var start = step.Axis == 'x' ? step.Start.X : step.Start.Y;
            Assert.Equal(step.Axis == 'x' ? step.Start.Y : step.Start.X, step.Axis == 'x' ? Hand.Position.Y : Hand.Position.X);
            Assert.Equal(step.Start.Z, Hand.Position.Z);
            Assert.InRange(MathF.Abs(Along(step.Axis) - start), 0f, 1f);

            // Two rounds: out to the end of the line, then back at the start and out again.
            var reached = false;
            var restarted = false;
            for (var frame = 0; frame < (int)(2f * step.Seconds * 60f); frame++)
            {
                hub.Host.RunFrames(1);
                var at = Along(step.Axis);
                reached |= MathF.Abs(at - step.End) < Near;
                restarted |= reached && MathF.Abs(at - start) < Near + 0.1f;
            }
            Assert.True(reached, $"{step.Step}: the hand never reached {step.End}");
            Assert.True(restarted, $"{step.Step}: the hand did not start again");

            hub.Host.TapWorld(new Vector2(step.Slide.X, step.Slide.Y));
            hub.Host.RunFrames(1);
            hub.Tap(step.Slide.Arrow == 1 ? View.rightBtn : View.upBtn);
            Assert.True(Manager.IsBusy);
            Assert.False(Hand.Owner.ActiveSelf);
            Assert.False(Tween.IsTweening(Hand));
            Assert.True(hub.Host.RunUntil(() => !Manager.IsBusy, 60 * 20));
        }

        Assert.Equal(TutorialStep.D, Manager.Tutorial!.Step);
        var target = TutorialTarget.Find(Game.board.allTiles)!;
        Assert.True(Vector3.Distance(new Vector3(target.posX + 1f, target.posY - 1f, -2f), Hand.Position) < 0.01f);
        // Up to 1.1 in half a second and smoothly back down: back and forth, not a jump back to the start.
        var scales = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            hub.Host.RunFrames(1);
            scales.Add(Hand.LocalScale.X);
        }
        var firstRound = scales.Take(45).ToList();
        var peak = firstRound.IndexOf(firstRound.Max());
        Assert.Equal(TutorialView.PressScale, scales[peak], 2);
        Assert.True(scales[peak + 3] > 1.05f, $"the press jumped back to {scales[peak + 3]}");
        Assert.True(scales.Skip(peak).Min() < 1.01f, "the press did not come back");

        hub.Host.TapWorld(new Vector2(target.posX, target.posY));
        hub.Host.RunFrames(1);
        Assert.False(Manager.Tutorial.IsRunning);
        Assert.False(Hand.Owner.ActiveSelf);
        Assert.False(Tween.IsTweening(Hand));
    }

    [Fact]
    public void TheHandsTweenGoesWithTheSceneWhenTheTutorialIsLeft()
    {
        using var hub = InANewGame(tutorialDone: false);
        var hand = Hand;
        Assert.True(Tween.IsTweening(hand));

        hub.Tap(View.quitBtn);
        Assert.True(hub.Host.RunUntil(() => Scenes.ActiveIndex == GameScenes.Hub, 60));
        hub.Host.RunFrames(2);
        Assert.False(Tween.IsTweening(hand));
    }

    [Fact]
    public void ALastStepWithNothingToTouchLeavesNoHandOfTheStepBeforeRunning()
    {
        using var hub = InANewGame(tutorialDone: false);
        Assert.True(Tween.IsTweening(Hand));
        // Before any slide the tutorial board has no group, so nothing can be touched.
        Assert.Null(TutorialTarget.Find(Game.board.allTiles));

        Manager.TutorialLooks.Show(TutorialStep.D, Game.board);
        Assert.False(Hand.Owner.ActiveSelf);
        Assert.False(Tween.IsTweening(Hand));
    }
}
