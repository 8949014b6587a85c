using System.Collections;
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Audio;
using DavoZadevor.Engine.Physics;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.Tweens;
using DavoZadevor.Engine.UI;
using Tovik.Claw;
using Tovik.Extension;

namespace Tovik.ClawMatch;

/// <summary>
/// One claw of the claw-match machine: a drag moves it along the rail, grab drops it, its hinged hands close on
/// what lies below and a fail rate decides whether the catch holds; a charm that reaches the exit is taken.
/// Every timed step belongs to the try that started it and does nothing once another try has begun.
/// </summary>
public sealed partial class ClawCrontroller : Script
{
    private const float TouchRay = 0.3f;
    private const float HoldRay = 2.5f;
    private const float TopRay = 3f;
    private const float RaySpread = 1f;
    private const float CloseWait = 0.4f;
    private const float TopRecheck = 1f;
    private const float StopDelay = 0.5f;
    private const float CableStretch = 7f;
    private const float CableRest = 1.5f;

    // Template values.
    public Transform craveTF = null!;
    public Transform craveEndTF = null!;
    public float downTimer;
    public float horizontalSpd;
    public float verticalSpd;
    public Hinge left = null!;
    public Hinge right = null!;
    public Transform detectorTF = null!;
    public int objectMask;
    public Shape exitCollider = null!;
    public SceneObject[] helperGears = [];
    public Transform tickTF = null!;
    public Transform detectorCenter = null!;
    public Shape[] handColliders = [];
    public Transform? movementCotnrollerTF;
    public AudioSource movementSource = null!;
    public Button grabBtn = null!;
    public Button releaseBtn = null!;
    public Button? shakeBtn;
    public ExitTrigger exitTrigger = null!;
    public SceneObject? shakeCollider;
    public bool applyTicket = true;
    public float handCloseAngle;
    public float handOpenAngle = 20f;

    private MoveDir horizontalDir;
    private MoveDir verticalDir;
    private float timer;
    private float upperY;
    private float leftLimitX;
    private float rightLimitX;
    private Body? curCharm;
    private Shape? charmCollider;
    private bool checkAttaching;
    private bool isWaiting;
    private bool isHorizontalMoving;
    private bool isPlaying;
    private bool canRelease;
    private readonly UserInput input = new TouchInput();
    private Countdown stopTimer;
    private bool stopPending;
    private Sprite? rewardIcon;
    private int failedCount;
    private float failRate;
    private int amount;
    private int idx;
    private int tryNumber;

    // Until the game's Init a claw finds nothing, and neither moves nor grabs.
    private Func<Vector3, float, Body?> findCharm = (_, _) => null;
    private Func<bool> allowToMoveHorizontal = () => false;
    private Func<bool> allowToGrab = () => false;

    /// <summary>The end of a try, with the sprite of the charm taken at the exit (null when none reached it).</summary>
    public event Action<Sprite?>? onStop;

    public bool IsShaking { get; private set; }

    /// <summary>The charms a claw may take at the exit; the manager's field.</summary>
    internal CharmField? Field { get; set; }

    /// <summary>Asks the hub for the grab's ticket; a dual game asks once for both claws.</summary>
    internal Func<Vector3, bool, bool> TicketCheck { get; set; } = (pos, apply) => Utils.CheckPlay?.Invoke(pos, apply) ?? true;

    /// <summary>The percent draw of the grab decision; tests put their own draws here.</summary>
    internal Func<int> Draw { get; set; } = () => Utils.GetRandom().Next(0, 100);

    internal bool IsPlaying => isPlaying;
    internal int FailedCount { get => failedCount; set => failedCount = value; }
    internal float FailRate => failRate;
    internal float LeftLimitX => leftLimitX;
    internal float RightLimitX => rightLimitX;
    internal float UpperY => upperY;
    internal Body? CurCharm => curCharm;
    internal bool CanReleaseNow => canRelease;

    public void Init(Func<Vector3, float, Body?> findCharm, Func<bool> allowToMoveHorizontal, Func<bool> allowToGrab,
        Mode mode, Difficulty difficulty, int idx, int amount)
    {
        this.findCharm = findCharm;
        this.allowToMoveHorizontal = allowToMoveHorizontal;
        this.allowToGrab = allowToGrab;
        this.amount = amount;
        this.idx = idx;
        failRate = CatchRule.FailRate(mode, difficulty);
        upperY = craveTF.Position.Y;
        grabBtn.OnClick.AddListener(Grab);
        releaseBtn.OnClick.AddListener(Release);
        shakeBtn?.OnClick.AddListener(Shake);
        exitTrigger.onTrigger += OnExitTrigger;
        var spacing = RailLimits.StartSpacing(amount);
        // The whole claw moves, hands with it, before its joints are first stepped.
        Transform.SetPosX(RailLimits.StartX(idx, amount));
        // Set now, not later: a drag in the first moments must not pin the heads to the middle.
        CalculateLimit(spacing);
    }

    public void Play()
    {
        // A new try: whatever the last one still had waiting is now stale.
        tryNumber++;
        canRelease = false;
        isPlaying = true;
        grabBtn.Interactable = true;
        verticalDir = MoveDir.None;
    }

    public void Stop()
    {
        if (!isPlaying) return;
        Log.Info("stop");
        isPlaying = false;
        stopTimer.Start(StopDelay);
        stopPending = true;
        failedCount++;
    }

    public void Close() => isPlaying = false;

    public bool IsResting() => verticalDir == MoveDir.None;

    public bool IsMovingUp() => verticalDir != MoveDir.Down;

    public bool CanMoveHorizontal() => horizontalDir != MoveDir.None && verticalDir == MoveDir.None && !isWaiting;

    public bool CanGrab() => !CheckAttached(HoldRay) && isPlaying;

    public bool IsAtLimit() => GetPosX() < leftLimitX + 0.5f || GetPosX() > rightLimitX - 0.5f;

    public bool HasCharm()
    {
        if (!curCharm.IsAlive()) return false;
        if (detectorTF.Position.Y - curCharm!.Position.Y < 7.5f) return true;
        return CheckAttached(HoldRay);
    }

    public float GetPosX() => craveTF.Position.X;

    public Body? PopCharm()
    {
        curCharm = null;
        charmCollider = null;
        return findCharm(detectorTF.Position, 8f);
    }

    public void AddPosX(float value) => SetPosX(GetPosX() + value);

    public void CalculateLimit(float value)
    {
        var limits = RailLimits.For(idx, value);
        leftLimitX = limits.Left;
        rightLimitX = limits.Right;
    }

    public void SetEnableColliders(bool value)
    {
        foreach (var hand in handColliders) hand.Enabled = value;
    }

    public void SetActiveHelperGear(bool value)
    {
        foreach (var gear in helperGears) gear.SetActive(value);
    }

    public void PlayMovementSound()
    {
        if (BaseAudioManager.HasSound()) movementSource.Play();
    }

    public void StopMovementSound() => movementSource.Stop();

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (stopTimer.Ran(dt)) RaiseStop();
        if (charmCollider.IsAlive() && exitCollider.IsTouching(charmCollider!)) Get(dt);
        if (!isPlaying) return;
        input.MUpdate(dt);
        Steer();
        if (allowToMoveHorizontal()) MoveHorizontal(dt);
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
        WatchAttachment();
    }

    /// <summary>Raised once per stop; the icon is taken before the handler may start the next try.</summary>
    private void RaiseStop()
    {
        if (!stopPending) return;
        stopPending = false;
        var icon = rewardIcon;
        rewardIcon = null;
        onStop?.Invoke(icon);
    }

    private void Steer()
    {
        if (verticalDir != MoveDir.None)
        {
            if (input.IsDown || input.IsUp) SetHorizontalMovement(MoveDir.None);
        }
        else if (!isWaiting && input.IsDrag)
        {
            SetHorizontalMovement(input.MousePos.X > input.MouseDownPos.X ? MoveDir.Right : MoveDir.Left);
        }
        else if (input.IsDown || input.IsUp)
        {
            SetHorizontalMovement(MoveDir.None);
        }
    }

    private void SetHorizontalMovement(MoveDir dir)
    {
        var moving = dir != MoveDir.None;
        if (moving != isHorizontalMoving)
        {
            isHorizontalMoving = moving;
            if (!moving) StopMovementSound();
            else if (idx == 0) PlayMovementSound();
        }
        if (dir == horizontalDir) return;
        horizontalDir = dir;
        if (movementCotnrollerTF == null) return;
        ClawJoystick.Lean(movementCotnrollerTF, dir switch
        {
            MoveDir.Right => -ClawJoystick.Tilt,
            MoveDir.Left => ClawJoystick.Tilt,
            _ => 0f,
        });
    }

    private void MoveHorizontal(float dt)
    {
        var step = horizontalSpd * dt * (horizontalDir == MoveDir.Left ? -1f : 1f);
        SetPosX(Math.Clamp(GetPosX() + step, leftLimitX, rightLimitX));
    }

    private void SetPosX(float x)
    {
        craveTF.SetPosX(x);
        craveEndTF.SetPosX(x);
    }

    private void Descend(float dt)
    {
        timer -= dt;
        if (timer <= 0f || CheckTouchObjects(TouchRay))
        {
            verticalDir = MoveDir.None;
            isWaiting = true;
            MoveHands(handOpenAngle, handCloseAngle, 5f);
            StartRoutine(CheckObject(tryNumber));
            timer = CloseWait;
        }
        MoveVertical(verticalDir, dt);
    }

    private void Rise(float dt)
    {
        MoveVertical(MoveDir.Up, dt);
        if (craveTF.Position.Y <= upperY) return;
        craveTF.SetPosY(upperY);
        verticalDir = MoveDir.None;
        if (!CheckTouchObjects(TopRay))
        {
            AudioManager.PlayWrong();
            Stop();
        }
        StartRoutine(AtTop(tryNumber));
    }

    /// <summary>A second look a second after the top: a charm that slipped out since ends the try; grab opens again.</summary>
    private IEnumerator AtTop(int ofTry)
    {
        yield return new WaitSeconds(TopRecheck);
        if (ofTry != tryNumber) yield break;
        if (isPlaying && !CheckTouchObjects(TopRay)) Stop();
        grabBtn.Interactable = true;
    }

    private void MoveVertical(MoveDir dir, float dt)
    {
        var y = craveTF.Position.Y + (dir == MoveDir.Down ? -verticalSpd : verticalSpd) * dt;
        craveTF.SetPosY(y);
        tickTF.LocalScale = new Vector3(1f, (upperY - y) * CableStretch / upperY + CableRest, 1f);
    }

    private void WatchAttachment()
    {
        if (!curCharm.IsAlive() || !checkAttaching || CheckAttached(HoldRay)) return;
        checkAttaching = false;
        curCharm!.Mass = 1f;
        curCharm.GravityScale = 2f;
    }

    private bool CheckTouchObjects(float dist) => DetectorRays.AnyBelow(detectorTF, RaySpread, dist, objectMask);

    private bool CheckAttached(float dist) => DetectorRays.Below(detectorTF, dist, objectMask);

    /// <summary>Drives both hands from one angle to another; the hinges' limits follow the tween.</summary>
    private ValueTween<float> MoveHands(float from, float to, float release)
    {
        var v = from;
        return Tween.To(() => v, value =>
        {
            v = value;
            left.SetLimits(value + release, value);
            right.SetLimits(-value - release, -value);
        }, to, 0.3f).SetTarget(this);
    }
}
