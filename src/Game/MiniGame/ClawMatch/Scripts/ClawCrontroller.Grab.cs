/*
 * Carries a try of the claw from the button press to the charm taken at the exit. Grab sets the
 * state that the claw's frame update then plays out as descent, closing and rise. When the hands
 * start to close, that update starts CheckObject, which finds the charm by ray and either leaves
 * it in the hands or drops it after a short wait. LetGo opens the hands and ends the try, while
 * Get takes the charm and schedules the same stop event. CheckObject compares its own try number
 * with tryNumber before it judges, drops or watches a catch.
 */
using System.Collections;
using DavoZadevor.Engine.Tweens;
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Physics;
using DavoZadevor.Engine.Rendering;

namespace Tovik.ClawMatch;

/// <summary>The grab, the decision while the hands close, the release, the shake and the take at the exit.</summary>
public sealed partial class ClawCrontroller
{
    private const int DecisionFrames = 3;
    private const float FirstRay = 4.5f;
    private const float SecondRay = 5.5f;
    private const float HoldAfter = 1f;
    private const float ReleaseReach = 5f;
    private const float ShakeSeconds = 1.25f;

    public void Grab()
    {
        AudioManager.PlayBtnClick();
        if (CheckAttached(HoldRay))
        {
            // Something hangs under the claw, maybe wedged under the detector: the press lets it go.
            LetGo();
            return;
        }
        // The claws' permission is asked first, so a press refused there never reaches the ticket
        // check.
        if (!allowToGrab() || !TicketCheck(grabBtn.Transform.Position, applyTicket)) return;
        GameManager.HideTutorial();
        tryNumber++;
        // LetGo switches the hand colliders off to let a charm out, so each grab has to switch
        // them on again.
        SetEnableColliders(true);
        canRelease = true;
        SetActiveHelperGear(true);
        curCharm = null;
        rewardIcon = null;
        // While this is null, OnExitTrigger may take a field charm at the exit; once CheckObject
        // sets it, the frame update tests that collider against the exit instead.
        charmCollider = null;
        checkAttaching = false;
        verticalDir = MoveDir.Down;
        grabBtn.Interactable = false;
        timer = downTimer;
        MoveHands(0f, handOpenAngle, 5f);
    }

    public void Release()
    {
        if (canRelease) LetGo();
    }

    public void Shake()
    {
        if (IsShaking || verticalDir != MoveDir.None) return;
        // Set before the call below: GameManager.Shake calls the first claw's Shake again, which
        // must then return at once.
        IsShaking = true;
        GameManager.Shake();
        shakeCollider?.SetActive(true);
        StartRoutine(EndShake());
    }

    private IEnumerator EndShake()
    {
        yield return new WaitSeconds(ShakeSeconds);
        shakeCollider?.SetActive(false);
        IsShaking = false;
    }

    /// <summary>Opens the hands over what the claw holds, or the charm nearest its centre; nothing at all without one.</summary>
    private void LetGo()
    {
        // A claw that is moving or closing ignores the call but keeps canRelease, so a later
        // Release can still succeed.
        if (verticalDir != MoveDir.None || isWaiting) return;
        if (!curCharm.IsAlive())
        {
            curCharm = findCharm(detectorCenter.Position, ReleaseReach);
            if (curCharm == null) return;
        }
        SetEnableColliders(false);
        // On a playing claw this counts a failed try and starts the stop delay; Get sets the count
        // back to zero if the charm still reaches the exit.
        Stop();
        canRelease = false;
        SetActiveHelperGear(false);
        MoveHands(0f, 30f, 5f).OnComplete(() => MoveHands(30f, 10f, 5f));
        curCharm!.Mass = 10f;
        curCharm.GravityScale = 2.5f;
    }

    private IEnumerator CheckObject(int ofTry)
    {
        yield return new WaitFrames(DecisionFrames);
        if (ofTry != tryNumber) yield break;
        var origin = new Vector2(detectorTF.Position.X, detectorTF.Position.Y);
        if (!PhysicsQuery.Raycast(origin, -Vector2.UnitY, FirstRay, out var hit, objectMask))
        {
            Log.Info("No charm p1");
            yield break;
        }
        if (hit.Body is { } body)
        {
            curCharm = body;
            charmCollider = hit.Shape;
            // Made light for the lift; Drop, LetGo or WatchAttachment makes it heavy again.
            body.Mass = 0.5f;
            body.GravityScale = 0.1f;
            if (!CatchRule.Holds(failRate, failedCount, Draw()))
            {
                yield return new WaitSeconds(Utils.Random(0.3f, 1.2f));
                if (ofTry == tryNumber) Drop(false);
                yield break;
            }
            yield return new WaitSeconds(HoldAfter);
            // From here WatchAttachment restores the charm's weight once the hold ray no longer
            // finds anything.
            if (ofTry == tryNumber) checkAttaching = true;
            yield break;
        }
        if (!PhysicsQuery.Raycast(origin, -Vector2.UnitY, SecondRay, out var second, objectMask))
        {
            Log.Info("No charm p2");
            yield break;
        }
        var collider = second.Shape;
        charmCollider = collider;
        // Off for two frames, then on again without a look at the try number, so a new try cannot
        // leave the shape disabled.
        collider.Enabled = false;
        yield return new WaitFrames(2);
        if (collider.IsAlive()) collider.Enabled = true;
    }

    private void Drop(bool force)
    {
        SetActiveHelperGear(false);
        if (!force || curCharm.IsAlive())
            MoveHands(handCloseAngle, handOpenAngle, 10f).OnComplete(() => MoveHands(handOpenAngle, handCloseAngle, 10f));
        if (!curCharm.IsAlive()) return;
        curCharm!.Mass = 1f;
        curCharm.GravityScale = 2f;
    }

    /// <summary>Only a charm still on the field is taken; the other claw hears the same contact and must not take it twice.</summary>
    private void OnExitTrigger(Shape collider)
    {
        if (charmCollider != null || Field == null || !Field.Holds(collider)) return;
        curCharm = collider.AttachedBody;
        charmCollider = collider;
        Get(Time.DeltaTime);
    }

    private void Get(float deltaTime)
    {
        var charm = curCharm;
        charmCollider = null;
        // A second-ray catch can leave a collider with no charm: there is nothing to take.
        if (!charm.IsAlive()) return;
        Log.Info("get one!");
        AudioManager.PlayFinish();
        // One frame's time instead of the StopDelay that Stop uses, so the listeners get the icon
        // almost at once.
        stopTimer.Start(deltaTime);
        stopPending = true;
        failedCount = 0;
        rewardIcon = charm!.Owner.GetComponent<SpriteRenderer>()?.Sprite;
        curCharm = null;
        canRelease = false;
        Field?.Remove(charm.Owner);
        SceneObject.Destroy(charm.Owner);
    }
}
