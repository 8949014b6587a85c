/*
 * Carries a try from its start to its report, working on state shared with the frame loop
 * (curPrize, tryNumber, verticalDir, isWaiting). Play opens the try. When a drop ends, Descend
 * starts CheckObject, which picks the prize under the claw, hangs it on the head and hands it to
 * Lift or Drop. Release lets a held prize go, and Stop starts the countdown that ends in RaiseStop
 * and onStop. Prizes that reached the chute wait in unretired until the next Play takes them out
 * of the run. Delayed steps test that their prize is alive or their try is current, because both
 * can change during the wait.
 */
using System.Collections;
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Physics;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.Tweens;
using DavoZadevor.Engine.UI;

namespace Tovik.Claw;

/// <summary>
/// What decides a try: the grab decision while the hands close, the start of each try (paying the last claim,
/// the once-per-run easing and hardening), the release over the chute, and the shake and strengthen boosters.
/// </summary>
public sealed partial class ClawController
{
    private const int DecisionFrames = 3;
    private const float DecisionRay = 1.5f;
    private const float SecondRay = 3.5f;
    private const float LiftDelay = 1f;
    private const float DropDelayFrom = 1f;
    private const float DropDelayTo = 1.2f;
    private const float DropStep = 0.4f;
    private const float LiftSeconds = 0.5f;
    private const float HeldMass = 0.1f;
    private const float OthersSettleTimer = 3f;
    private const float ReleaseLayerDelay = 0.8f;
    private const float ReleaseStop = 3f;
    private const float OverChute = 2.5f;
    private const float ChuteFloorBack = 4f;
    private const float ShakeSeconds = 1.25f;
    private const float SettleAfterShake = 10f;
    private const float StrengthenFxSeconds = 3f;
    private const int PityForever = 1000;
    private const float FlyerFrom = 120f;
    private const float FlyerTo = 450f;
    private const float FlyerHold = 0.5f;
    private const int HardenAboveMoves = 15;
    private const int HardenAtItemsLeft = 2;
    private const int EaseAtMoves = 7;
    private const int EaseAtItemsLeft = 3;
    private const float RateStep = 5f;
    private static readonly Vector3 HeldPosition = new(0f, -1.8f, 0f);

    /// <summary>
    /// Stop adds one for every try it ends, and the watched prize touching the chute sets it back
    /// to 0. Strengthen overwrites it with PityForever.
    /// </summary>
    private int failedCount;
    /// <summary>
    /// The rate in force; originFailRate is what it returns to when strengthening runs out. Play
    /// steps both together so the restore keeps the step: hardened, 65 becomes 70, strengthening
    /// halves the current one to 35, and its end brings back 70.
    /// </summary>
    private float curFailRate;
    private float originFailRate;
    private bool canRelease;
    private int strengthenTurnLeft;
    private bool isBuff;
    private bool isDebuff;
    private float hubTimeScale = 1f;
    /// <summary>
    /// Filled by TouchCharm as prizes arrive and swapped with reportedClaims when the try is
    /// reported, so the two lists are reused in turn.
    /// </summary>
    private List<ClawPrize> claimsOfTry = [];
    private List<ClawPrize> reportedClaims = [];
    private readonly List<ClawPrize> unretired = [];
    private readonly List<ClawPrize> shaken = [];

    /// <summary>The percent draw of the grab decision; tests put their own draws here.</summary>
    internal Func<int> Draw { get; set; } = () => Utils.GetRandom().Next(0, 100);

    internal float CurFailRate => curFailRate;

    internal float OriginFailRate => originFailRate;

    internal int FailedCount => failedCount;

    /// <summary>Every prize claimed in the try <see cref="onStop"/> just reported, in the order they reached the chute.</summary>
    public IReadOnlyList<ClawPrize> ClaimsOfTry => reportedClaims;

    /// <summary>
    /// Starts a try and returns false when no moves are left; earlier claims are retired in either
    /// case.
    /// </summary>
    public bool Play()
    {
        UpdateMoveTxt();
        // Paid before the moves test, so a coin won with the last move is not lost.
        RetireClaims();
        if (movement <= 0) return false;
        // A try may start while the last one's drop or rise is under way (a prize reached the chute meanwhile):
        // the claw finishes it and comes back up, and what it holds, or brings up, can still be let go.
        var underWay = verticalDir != MoveDir.None || isWaiting;
        canRelease = IsHolding || underWay;
        isPlaying = true;
        // During an unfinished drop or rise the button and direction stay untouched; Rise enables
        // the button when the claw reaches the top.
        if (!underWay)
        {
            grabBtn.Interactable = true;
            verticalDir = MoveDir.None;
        }
        Time.TimeScale = Constant.TimeScale;
        var left = ClawRun.Current?.GetItemLeft() ?? -1;
        // Hardening needs at least 16 moves with 2 or fewer items left; easing below needs at most
        // 7 moves with 3 or fewer. The flags let each happen once, so a run that meets both goes
        // from 65 to 70 and back to 65.
        if (!isDebuff && movement > HardenAboveMoves && left <= HardenAtItemsLeft)
        {
            isDebuff = true;
            curFailRate += RateStep;
            originFailRate += RateStep;
        }
        if (!isBuff && movement <= EaseAtMoves && left <= EaseAtItemsLeft)
        {
            isBuff = true;
            curFailRate -= RateStep;
            originFailRate -= RateStep;
        }
        return true;
    }

    public void LastChance(int moveAdded)
    {
        HasLastChance = true;
        movement += moveAdded;
        Play();
    }

    public void Release()
    {
        AudioManager.PlayBtnClick();
        var ofTry = tryNumber;
        // Grab puts the hands on the normal layer and raises tryNumber, so a change still pending
        // from an earlier try must not undo that.
        Delay(() =>
        {
            if (ofTry == tryNumber) ChangeHandCollider(Constant.ClawReleaseLayer);
        }, ReleaseLayerDelay);
        // Only a prize hanging in the hands: one a failed grab dropped is no longer the claw's to release.
        if (!IsHolding || verticalDir != MoveDir.None || isWaiting || !canRelease) return;
        EnableHandColliders(true);
        // Ends the try with 3 seconds for the prize to fall. If it reaches the chute first,
        // TouchCharm restarts the countdown with the much shorter ClaimStop.
        Stop(ReleaseStop);
        SetActiveHelperGear(false);
        MoveHands(StartReleaseAngle, ReleaseAngle).OnComplete(() => MoveHands(ReleaseAngle, NormalAngle));
        var p = curPrize!;
        // Undoes what CheckObject did to hold the prize: the light mass and the kinematic body.
        if (p.Rigidbody is { } body)
        {
            body.Mass = 1f;
            body.GravityScale = 1f;
            body.Type = BodyType.Dynamic;
        }
        p.isIdle = true;
        // Leaving the head is what makes IsHolding false, so the next grab drops the claw instead
        // of releasing again.
        p.Transform.SetParent(prizeRoot);
        // Must come before the chute branch, which ignores these same base pairs again.
        ResetBaseIgnore(p);
        SetChuteFloorIgnored(p, true);
        if (MathF.Abs(p.Pos.X - sGroundCollider.Transform.Position.X) < OverChute)
        {
            // Over the chute the prize drops through the pile into it.
            foreach (var q in ClawRun.Prizes)
            {
                if (q == p) continue;
                PhysicsWorld.IgnoreCollision(p.MainCollider, q.BaseCollider, true);
                PhysicsWorld.IgnoreCollision(p.BaseCollider, q.MainCollider, true);
            }
            p.SetRendererLayer(1);
        }
        else
        {
            p.CheckEgg();
        }
        Delay(() =>
        {
            // The prize may have been claimed and retired within these 4 seconds.
            if (p.IsAlive()) SetChuteFloorIgnored(p, false);
        }, ChuteFloorBack);
    }

    public void Shake()
    {
        // While this is set OnUpdate skips steering, dropping and rising, but the chute watch and
        // the stop countdown go on.
        IsShaking = true;
        shakeCollider?.SetActive(true);
        shaken.Clear();
        foreach (var prize in ClawRun.Prizes)
        {
            // Only resting prizes are woken and remembered, so EndShake sets the settle timer on
            // just those.
            if (prize.Rigidbody is not { Type: BodyType.Static }) continue;
            prize.SetBodyType(BodyType.Dynamic);
            shaken.Add(prize);
        }
        Delay(EndShake, ShakeSeconds);
    }

    public void Strengthen()
    {
        // Descend counts this down at the bottom of each drop and restores the rate at zero.
        strengthenTurnLeft = Constant.StrengthenTurn;
        failedCount = PityForever;
        curFailRate = originFailRate * 0.5f;
        strengthenFx.SetActive(true);
        strengthenView.SetActive(true);
        Delay(() =>
        {
            if (strengthenFx.IsAlive()) strengthenFx.SetActive(false);
        }, StrengthenFxSeconds);
    }

    /// <summary>Lets the prize rest on the other prizes' bases again.</summary>
    public void ResetBaseIgnore(ClawPrize curPrize)
    {
        foreach (var q in ClawRun.Prizes)
            if (q != curPrize) PhysicsWorld.IgnoreCollision(curPrize.MainCollider, q.BaseCollider, false);
    }

    /// <summary>The grab decision, run while the hands close.</summary>
    private IEnumerator CheckObject()
    {
        yield return new WaitFrames(DecisionFrames);
        // Grab switched the hand colliders off for the way down; they return once the hands have
        // begun to close.
        EnableHandColliders(true);
        var origin = DetectorPoint();
        if (!PhysicsQuery.Raycast(origin, -Vector2.UnitY, DecisionRay, out var hit, objectMask))
        {
            // curPrize is still null from Grab, so Rise will end the try as empty.
            OpenHandsToRest();
            yield break;
        }
        if (hit.Shape.Owner.GetComponent<ClawPrize>() is not { } p)
        {
            if (PhysicsQuery.Raycast(origin, -Vector2.UnitY, SecondRay, out var deeper, objectMask))
                StartRoutine(Blink(charmCollider = deeper.Shape));
            yield break;
        }
        curPrize = p;
        charmCollider = p.MainCollider;
        if (p.Rigidbody is { } body) body.Mass = HeldMass;
        p.isIdle = false;
        // Wakes the whole pile, this prize included, so its own switch to kinematic has to follow.
        foreach (var prize in ClawRun.Prizes) prize.SetBodyType(BodyType.Dynamic);
        // From here IsHolding is true, even for a grab that is about to fail; Drop ends it later.
        p.Transform.SetParent(craveHeadTF);
        p.SetBodyType(BodyType.Kinematic);
        var holds = GrabDecision.Holds(p.IsEgg, DataManager.userData.eggInClawClaimCount, p.Pos.X,
            craveHeadTF.Position.X, failedCount, curFailRate, Draw);
        if (holds)
        {
            if (p.Rigidbody is { } held)
            {
                held.Velocity = Vector2.Zero;
                held.AngularVelocity = 0f;
            }
            yield return new WaitSeconds(LiftDelay);
            yield return Lift(p);
        }
        else
        {
            // The claw waits 0.9 seconds before rising, so a failed prize is normally carried up a
            // little before it falls.
            yield return new WaitSeconds(Utils.Random(DropDelayFrom, DropDelayTo));
            yield return Drop(p);
        }
    }

    private IEnumerator Lift(ClawPrize p)
    {
        AudioManager.PlayGrab();
        p.Transform.MoveLocalTo(HeldPosition, LiftSeconds);
        // Closes the hands a further 10 degrees around an item, from 15 to 5.
        if (p.IsItem) MoveHands(GrabAngle, GrabAngle - 10f);
        // Lets WatchHold notice when the prize slips away from under the detector and make it fall
        // faster.
        checkAttaching = true;
        p.ExpressLift();
        SettleOthers(p);
        yield return new WaitSeconds(0.2f);
    }

    private IEnumerator Drop(ClawPrize p)
    {
        // The hands start opening at once and the prize follows 0.4 seconds later, halfway through
        // their 0.8 second swing.
        Delay(() =>
        {
            if (!p.IsAlive()) return;
            p.SetBodyType(BodyType.Dynamic);
            p.Transform.SetParent(prizeRoot);
        }, DropStep);
        Delay(AudioManager.PlayWrong, DropStep);
        SetActiveHelperGear(false);
        OpenHandsToRest();
        p.CheckEgg();
        p.canMakeBounce = true;
        p.hasMakeBounce = false;
        if (p.Rigidbody is { } body)
        {
            body.Mass = 1f;
            body.GravityScale = 1f;
        }
        yield return new WaitSeconds(1.5f);
        // The falling prize may have landed in the chute and been retired during the wait.
        if (!p.IsAlive()) yield break;
        ResetBaseIgnore(p);
        p.isIdle = true;
        yield return new WaitSeconds(2f);
        if (!p.IsAlive()) yield break;
        SettleOthers(p);
        p.isStaticMark = true;
    }

    /// <summary>A collider under the claw that is no prize is taken out of play for two frames, so it drops clear.</summary>
    private static IEnumerator Blink(Shape shape)
    {
        shape.Enabled = false;
        yield return new WaitFrames(2);
        if (shape.IsAlive()) shape.Enabled = true;
    }

    private void OpenHandsToRest() => MoveHands(GrabAngle, OpenAngle).OnComplete(() => MoveHands(OpenAngle, NormalAngle));

    private void SettleOthers(ClawPrize p)
    {
        foreach (var prize in ClawRun.Prizes)
            if (prize != p) prize.staticTimer = OthersSettleTimer;
    }

    private void EndShake()
    {
        if (!shakeCollider.IsAlive()) return;
        shakeCollider!.SetActive(false);
        foreach (var prize in shaken)
            if (prize.IsAlive()) prize.staticTimer = SettleAfterShake;
        IsShaking = false;
    }

    private void SetChuteFloorIgnored(ClawPrize p, bool ignore)
    {
        PhysicsWorld.IgnoreCollision(p.MainCollider, sGroundCollider, ignore);
        PhysicsWorld.IgnoreCollision(p.BaseCollider, sGroundCollider, ignore);
    }

    /// <summary>
    /// The parent alone marks a hold, so any code that moves the prize off the head ends it.
    /// </summary>
    private bool IsHolding => curPrize.IsAlive() && curPrize!.Transform.Parent == craveHeadTF;

    private Vector2 DetectorPoint()
    {
        var p = detectorTF.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Runs when the stop countdown ends. With claims A then B, onStop gets B and ClaimsOfTry lists
    /// both.
    /// </summary>
    private void RaiseStop()
    {
        (reportedClaims, claimsOfTry) = (claimsOfTry, reportedClaims);
        // Empties the list reported last time, so a caller that keeps ClaimsOfTry beyond the next
        // report must copy it.
        claimsOfTry.Clear();
        tryClaims.Reported();
        onStop?.Invoke(reportedClaims.Count > 0 ? reportedClaims[^1] : null);
    }

    /// <summary>Every prize claimed since the last try began leaves play; coins and diamonds, credited at the chute, show.</summary>
    private void RetireClaims()
    {
        foreach (var prize in unretired) Retire(prize);
        unretired.Clear();
    }

    private void Retire(ClawPrize prize)
    {
        ClawRun.Current?.RemovePrize(prize);
        // Read before the prize is destroyed, as the currency branch below still needs it.
        var id = prize.Id;
        if (prize.IsAlive())
        {
            var owner = prize.Owner;
            if (owner.GetComponent<SpriteRenderer>() is { } r)
            {
                r.MaskInteraction = SpriteMaskInteraction.None;
                r.SortingOrder++;
            }
            prize.MainCollider.Enabled = false;
            SceneObject.Destroy(prize);
            // Ids from Vegi up vanish at once; lower ones are currency, stay visible and get the
            // flyer.
            if (id >= (int)ClawPrizeId.Vegi) owner.SetActive(false);
        }
        if (id >= (int)ClawPrizeId.Vegi) return;
        ShowCurrencyFlyer(id);
        ClawRun.RefreshCounters?.Invoke();
    }

    private void ShowCurrencyFlyer(int id)
    {
        var diamond = id == (int)ClawPrizeId.Diamond;
        currencyIconObjs[0].SetActive(!diamond);
        currencyIconObjs[1].SetActive(diamond);
        currencyTxt.Value = $"+{ItemClawConfig.GetAmount((ClawPrizeId)id)}";
        var flyer = currencyTxt.Owner;
        var rect = flyer.AsRect();
        // Stops a flight still running, so its completion cannot hide the flyer just restarted.
        Tween.Kill(rect);
        flyer.SetActive(true);
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = FlyerFrom };
        rect.MoveAnchoredYTo(FlyerTo, 1f).OnComplete(() => Delay(() => flyer.SetActive(false), FlyerHold));
    }
}
