using System.Collections;
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Audio;
using DavoZadevor.Engine.Physics;
using DavoZadevor.Engine.Tweens;
using DavoZadevor.Engine.UI;
using Tovik.Extension;

namespace Tovik.Claw;

/// <summary>
/// The claw of the main machine: steered sideways by a drag, dropped by the grab button, closing its two hinged
/// hands at the bottom and rising again; it watches the chute and ends each try through <see cref="onStop"/>.
/// </summary>
public sealed partial class ClawController : Script
{
    private const float DepthLimit = -7.5f;
    private const float CoastReach = 0.4f;
    private const float GlideSeconds = 0.8f;
    private const float HandSeconds = 0.8f;
    private const float ClosingWait = 0.9f;
    private const float TouchReach = 0.5f;
    private const float HoldReach = 2.5f;
    private const float RaySpread = 1f;
    private const float ReachRay = 10f;
    private const float ReachX = 2f;
    private const float CableStretch = 4.5f;
    private const float CableRest = 1.6f;
    private const float ClaimStop = 0.05f;
    private const float EmptyStop = 1f;
    private const float TopRecheck = 1f;
    private const float PlayClawDelay = 0.25f;
    private const int DoubledMovesUpToWins = 1;
    private const float StartFailRate = 65f;

    // Template values.
    public int movement = 25;
    public Transform prizeRoot = null!;
    public Transform craveTF = null!;
    public Transform craveTailTF = null!;
    public Transform craveHeadTF = null!;
    public float downTimer;
    // How far the claw travels either side of the machine's middle; the template fits it to the glass.
    public float limitX = 6f;
    public float horizontalSpd;
    public float verticalSpd;
    public Hinge left = null!;
    public Hinge right = null!;
    public Transform detectorTF = null!;
    public int objectMask;
    public Transform outputTF = null!;
    public Shape exitCollider = null!;
    public Shape sGroundCollider = null!;
    public Button grabBtn = null!;
    public Button releaseBtn = null!;
    public Button shakeBtn = null!;
    public SceneObject[] helperGears = [];
    public Transform movementCotnrollerTF = null!;
    public Transform tickTF = null!;
    public Text movementTxt = null!;
    public Text currencyTxt = null!;
    public SceneObject[] currencyIconObjs = [];
    public SceneObject? shakeCollider;
    public SceneObject strengthenFx = null!;
    public SceneObject strengthenView = null!;
    public Shape[] handColliders = [];
    public AudioSource movementSource = null!;

    private MoveDir horizontalDir;
    private MoveDir verticalDir;
    private float timer;
    private float upperY;
    private float upperMachineY;
    private ClawPrize? curPrize;
    private Shape? charmCollider;
    private bool checkAttaching;
    private bool isWaiting;
    private bool isHorizontalMoving;
    private UserInput input = new TouchInput();
    private bool isPlaying;
    private Countdown stopTimer;
    private readonly HashSet<Shape> exitCharms = [];
    private readonly Shape[] exitResults = new Shape[10];
    private QueryFilter exitContactfilter;
    private readonly RayHit[] reachHits = new RayHit[10];
    private readonly HashSet<ClawPrize> reachable = [];
    private readonly TryClaims tryClaims = new();

    // Counts grabs, so a delayed step of one try cannot act on the next.
    private int tryNumber;

    // After each steering step the claw glides on a little; released, it coasts to a stop.
    private Glide coast = new(GlideSeconds);

    // Hand angles in degrees: the left hinge sits at the angle, the right one at its opposite.
    private const float NormalAngle = -5f;
    private const float GrabAngle = 15f;
    private const float OpenAngle = 45f;
    private const float ReleaseAngle = 50f;
    private const float StartReleaseAngle = 0f;

    /// <summary>Raised when a try ends, with the last prize claimed in it (null when none); see <see cref="ClaimsOfTry"/>.</summary>
    public event Action<ClawPrize?>? onStop;

    public bool IsShaking { get; private set; }

    public bool HasLastChance { get; private set; }

    internal bool IsPlaying => isPlaying;

    public int GetMovement() => movement;

    public void Init()
    {
        upperY = craveTF.Position.Y;
        upperMachineY = MachinePoint(craveTF.Position).Y;
        grabBtn.OnClick.AddListener(Grab);
        shakeBtn.OnClick.AddListener(() => ClawRun.DoShake?.Invoke());
        releaseBtn.OnClick.AddListener(Release);
        if (DataManager.userData.winCount <= DoubledMovesUpToWins) movement *= 2;
        curFailRate = originFailRate = StartFailRate;
        strengthenView.SetActive(false);
        input = new TouchInput();
        exitContactfilter = new QueryFilter(objectMask);
        hubTimeScale = Time.TimeScale;
        Delay(AudioManager.PlayPlayClaw, PlayClawDelay);
    }

    public void Stop(float time)
    {
        isPlaying = false;
        stopTimer.Start(time);
        failedCount++;
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (stopTimer.Ran(dt)) RaiseStop();
        WatchChute();
        Coast(dt);
        // Read every frame, also while the claw ignores it: a press it saw begin must be seen to end, or a later
        // press on a button would pass for a drag of the glass.
        input.MUpdate(dt);
        if (!isPlaying || IsShaking) return;
        Steer();
        if (horizontalDir != MoveDir.None && verticalDir == MoveDir.None && !isWaiting) MoveHorizontal(horizontalDir, dt);
        if (verticalDir == MoveDir.Down) Descend(dt);
        if (isWaiting)
        {
            timer -= dt;
            if (timer < 0f)
            {
                isWaiting = false;
                verticalDir = MoveDir.Up;
            }
        }
        if (verticalDir == MoveDir.Up) Rise(dt);
        WatchHold();
    }

    protected override void OnDestroyed()
    {
        // The run is over: the hub goes back to its own pace unless something else took over the clock.
        if (Time.TimeScale == Constant.TimeScale) Time.TimeScale = hubTimeScale;
    }

    public void Grab()
    {
        if (!isPlaying) return;
        ChangeHandCollider(Constant.ClawNormLayer);
        AudioManager.PlayBtnClick();
        // Only what the hands hold is let go: a prize merely lying under the claw must not swallow the grab.
        if (IsHolding)
        {
            Release();
            return;
        }
        if (Utils.CheckPlay is { } checkPlay && !checkPlay(grabBtn.Transform.Position, true)) return;
        tryNumber++;
        EnableHandColliders(false);
        CheckValidHandRot();
        canRelease = true;
        SetActiveHelperGear(true);
        curPrize = null;
        charmCollider = null;
        checkAttaching = false;
        verticalDir = MoveDir.Down;
        MoveHands(StartReleaseAngle, OpenAngle);
        grabBtn.Interactable = false;
        timer = downTimer;
        MarkReachablePrizes();
    }

    /// <summary>
    /// Only uncovered prizes near the claw meet the hands; the others pass through them, so a grab never digs a
    /// prize out from under the pile.
    /// </summary>
    private void MarkReachablePrizes()
    {
        reachable.Clear();
        var filter = new QueryFilter(objectMask);
        var clawX = craveTF.Position.X;
        foreach (var prize in ClawRun.Prizes)
        {
            var pos = prize.Pos;
            var hits = PhysicsQuery.RaycastAll(new Vector2(pos.X, pos.Y), Vector2.UnitY, ReachRay, filter, reachHits);
            if (hits > 1 || MathF.Abs(pos.X - clawX) >= ReachX) continue;
            prize.SetBodyType(BodyType.Dynamic);
            reachable.Add(prize);
        }
        foreach (var prize in ClawRun.Prizes)
        {
            var ignore = !reachable.Contains(prize);
            foreach (var hand in handColliders) PhysicsWorld.IgnoreCollision(hand, prize.MainCollider, ignore);
        }
    }

    private void Steer()
    {
        if (verticalDir != MoveDir.None)
        {
            if (input.IsDown || input.IsUp) SetHorizontalMovement(MoveDir.None);
        }
        else if (!isWaiting && input.IsDrag)
        {
            SetHorizontalMovement(input.MousePos.X - input.MouseDownPos.X > 0f ? MoveDir.Right : MoveDir.Left);
        }
        else if (input.IsDown || input.IsUp)
        {
            SetHorizontalMovement(MoveDir.None);
        }
    }

    private void Descend(float dt)
    {
        timer -= dt;
        if (timer <= 0f || CheckTouchObjects(TouchReach) || craveTF.LocalPosition.Y < DepthLimit)
        {
            movement--;
            if (strengthenTurnLeft > 0 && --strengthenTurnLeft == 0)
            {
                curFailRate = originFailRate;
                strengthenView.SetActive(false);
            }
            UpdateMoveTxt();
            isWaiting = true;
            verticalDir = MoveDir.None;
            MoveHands(OpenAngle, GrabAngle);
            StartRoutine(CheckObject());
            timer = ClosingWait;
        }
        // On the frame the drop ends the direction is None, which counts as up: the claw lifts by one step.
        MoveVertical(verticalDir, dt);
    }

    private void Rise(float dt)
    {
        MoveVertical(MoveDir.Up, dt);
        if (craveTF.Position.Y <= upperY) return;
        grabBtn.Interactable = true;
        SetClawY(upperY);
        verticalDir = MoveDir.None;
        // What the hands hold decides, not what the rays see: a prize lying under the claw would keep the try open.
        if (IsHolding)
        {
            curPrize!.canMakeBounce = true;
            curPrize.hasMakeBounce = false;
            StartRoutine(RecheckAtTop(tryNumber));
        }
        else
        {
            Stop(EmptyStop);
        }
    }

    private IEnumerator RecheckAtTop(int ofTry)
    {
        yield return new WaitSeconds(TopRecheck);
        if (isPlaying && ofTry == tryNumber && verticalDir == MoveDir.None && !IsHolding) Stop(EmptyStop);
    }

    /// <summary>A prize that slipped out of the hands falls with more weight, once.</summary>
    private void WatchHold()
    {
        if (curPrize == null || !checkAttaching || CheckAttached(HoldReach)) return;
        checkAttaching = false;
        if (curPrize.Rigidbody is not { } body) return;
        body.Mass = 1f;
        body.GravityScale = 2f;
    }

    private void WatchChute()
    {
        if (charmCollider.IsAlive() && exitCollider.IsTouching(charmCollider!))
        {
            Log.Info("get one!");
            failedCount = 0;
            var claimed = charmCollider!;
            charmCollider = null;
            if (exitCharms.Add(claimed)) TouchCharm(claimed.Owner.GetComponent<ClawPrize>());
        }
        else if (exitCollider.IsTouchingLayers(objectMask))
        {
            var count = exitCollider.Overlap(exitContactfilter, exitResults);
            for (var i = 0; i < count; i++)
                if (exitCharms.Add(exitResults[i])) TouchCharm(exitResults[i].Owner.GetComponent<ClawPrize>());
        }
    }

    /// <summary>A prize reached the chute: it is the player's at once.</summary>
    private void TouchCharm(ClawPrize? prize)
    {
        // A collider without a prize (a retired one, or a machine part on the prize layer) wins nothing.
        if (prize == null) return;
        AudioManager.PlayFinish();
        stopTimer.Start(ClaimStop);
        prize.Transform.SetParent(outputTF);
        // A prize pushed in lies on the chute floor: it drops on down into the chute like a released one.
        SetChuteFloorIgnored(prize, true);
        prize.hasClaimed = true;
        if (prize == curPrize) curPrize = null;
        claimsOfTry.Add(prize);
        unretired.Add(prize);
        tryClaims.Claim(DataManager.userData, prize);
    }

    private void MoveHorizontal(MoveDir moveDir, float deltaTime)
    {
        var s = moveDir == MoveDir.Left ? -1f : 1f;
        var at = MachinePoint(craveTF.Position);
        var x = Math.Clamp(at.X + s * horizontalSpd * deltaTime, -limitX, limitX);
        var worldX = MachineFrame.TransformPoint(at with { X = x }).X;
        SetClawX(worldX);
        coast.Start(worldX, MachineFrame.TransformPoint(at with { X = Math.Clamp(x + CoastReach * s, -limitX, limitX) }).X);
    }

    private void Coast(float dt)
    {
        if (coast.IsRunning) SetClawX(coast.Step(dt));
    }

    private void SetClawX(float x)
    {
        craveTF.SetPosX(x);
        craveTailTF.SetPosX(x);
    }

    private void MoveVertical(MoveDir moveDir, float deltaTime) =>
        SetClawY(craveTF.Position.Y + (moveDir == MoveDir.Down ? -verticalSpd : verticalSpd) * deltaTime);

    /// <summary>The claw's height, with the cable stretched from the rail down to the head.</summary>
    private void SetClawY(float y)
    {
        craveTF.SetPosY(y);
        var depth = upperMachineY - MachinePoint(craveTF.Position).Y;
        tickTF.LocalScale = new Vector3(1f, depth * CableStretch / upperMachineY + CableRest, 1f);
    }

    // Travel and cable are measured in the machine's own frame: the hub stands the machine away from the origin.
    private Transform MachineFrame => Transform.Parent ?? Transform;

    private Vector2 MachinePoint(Vector3 world) => MachineFrame.InverseTransformPoint(new Vector2(world.X, world.Y));

    private void SetHorizontalMovement(MoveDir dir)
    {
        var moving = dir != MoveDir.None;
        if (moving != isHorizontalMoving)
        {
            isHorizontalMoving = moving;
            if (!moving) movementSource.Stop();
            else if (BaseAudioManager.HasSound()) movementSource.Play();
        }
        // Set again every frame of a drag: the joystick already leans the right way.
        if (dir == horizontalDir) return;
        horizontalDir = dir;
        ClawJoystick.Lean(movementCotnrollerTF, dir switch
        {
            MoveDir.Right => -ClawJoystick.Tilt,
            MoveDir.Left => ClawJoystick.Tilt,
            _ => 0f,
        });
    }

    private bool CheckTouchObjects(float dist) => DetectorRays.AnyBelow(detectorTF, RaySpread, dist, objectMask);

    private bool CheckAttached(float dist) => DetectorRays.Below(detectorTF, dist, objectMask);

    /// <summary>Drives both hands from one angle to another: the hinges' limits follow the tween, a narrow band around it.</summary>
    private ValueTween<float> MoveHands(float from, float to)
    {
        var v = from;
        return Tween.To(() => v, value =>
        {
            v = value;
            left.SetLimits(value + 5f, value - 5f);
            right.SetLimits(-5f - value, 5f - value);
        }, to, HandSeconds).SetTarget(this);
    }

    /// <summary>A hand knocked round past its range is put back at rest.</summary>
    private void CheckValidHandRot()
    {
        SetIfOutOfRange(left.Transform, -5f);
        SetIfOutOfRange(right.Transform, 5f);
    }

    private static void SetIfOutOfRange(Transform hand, float rest)
    {
        var z = hand.LocalRotation % 360f;
        if (z > 180f) z -= 360f;
        else if (z <= -180f) z += 360f;
        if (z is < -45f or > 45f) hand.LocalRotation = rest;
    }

    private void UpdateMoveTxt() => movementTxt.Value = $"X{movement}";

    private void ChangeHandCollider(int value)
    {
        foreach (var hand in handColliders) hand.Owner.Layer = value;
    }

    private void EnableHandColliders(bool value)
    {
        foreach (var hand in handColliders) hand.Enabled = value;
    }

    private void SetActiveHelperGear(bool value)
    {
        foreach (var gear in helperGears) gear.SetActive(value);
    }

    private void Delay(Action action, float delay) => StartRoutine(Delayed(action, delay));

    private static IEnumerator Delayed(Action action, float delay)
    {
        yield return new WaitSeconds(delay);
        action();
    }
}
