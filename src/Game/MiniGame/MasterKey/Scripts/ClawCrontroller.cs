/*
 * Runs one try at a time as a small state machine stepped by OnUpdate. Init must come first, as it
 * makes the input and adds the button listeners; Play then brings the arm to its start height and
 * opens the try. Grab sets horizontalDir to Left, EndPush settles what was hooked and starts the
 * wait, and Return brings the arm home and closes the try. With no charm, Stop starts the
 * countdown; with one, Drop lets it fall and WatchExit ends in Take or Stop. onStop is raised from
 * OnUpdate once the countdown has run.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Audio;
using DavoZadevor.Engine.Physics;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.Tweens;
using DavoZadevor.Engine.UI;
using Tovik.Claw;

namespace Tovik.MasterKey;

/// <summary>
/// The key machine's sideways arm: dragged (or, in Legend, swinging by itself) up and down, it pushes in to the
/// left on a grab; reaching the back without touching a shelf hooks the charm just beyond it, which the arm
/// carries back and drops into the exit.
/// </summary>
public sealed class ClawCrontroller : Script
{
    private const float StartMoveTime = 1f;
    private const float LegendSwingTime = 5f;
    private const float WaitAtBack = 0.4f;
    private const float EmptyReturnStop = 1f;
    private const float RayLength = 1.5f;
    private const float RodWidth = 1.8f;
    private const float RodLongest = 3.5f;
    private const float RodShrink = 2.5f;
    private const int EmptyTriesBeforeHelp = 6;

    // Set by the template.
    public Transform craveTF = null!;
    /// <summary>
    /// Speed of the up and down travel, in spite of the name: MoveVertical reads it, while
    /// MoveHorizontal reads verticalSpd.
    /// </summary>
    public float horizontalSpd;
    public float verticalSpd;
    public int objectMask;
    public int shelfMask;
    public Transform outputTF = null!;
    public Shape exitCollider = null!;
    public Button grabBtn = null!;
    public Button releaseBtn = null!;
    public Transform movementCotnrollerTF = null!;
    public Transform tickTF = null!;
    public AudioSource? movementSource;
    public float limitTop;
    public float limitBottom;
    public float limitLeft;
    public float limitRight;
    public CircleShape detectorCollider = null!;
    public float downTimer;
    public Transform? detectorTF;

    /// <summary>Where a hooked charm rides, from the arm head.</summary>
    public Vector2 carryOffset;

    /// <summary>Seconds a dropped charm has to reach the exit before the try ends without it.</summary>
    public float arriveTime = 3f;

    private readonly List<Shape> shelfHits = [];
    private MoveDir verticalDir;
    private MoveDir horizontalDir;
    private float timer;
    private Body? curCharm;
    /// <summary>
    /// Set from a hit until the charm is taken or given up; Return reads null as an empty push,
    /// WatchExit as nothing to watch.
    /// </summary>
    private Shape? charmCollider;
    private bool isWaiting;
    /// <summary>
    /// True while the arm is steered up or down, in spite of the name; SetVerticalMovement compares
    /// with it so the motor sound changes only when movement starts or ends.
    /// </summary>
    private bool isHorizontalMoving;
    private bool isPlaying;
    private bool isAuto;
    private UserInput input = null!;
    private Countdown stopTimer;
    private Sprite? rewardIcon;
    private string? rewardObjName;
    private int failedCount;
    private GameMode curMode;
    private bool isCarrying;
    private float arriveTimer;

    /// <summary>The end of a try: the won charm's sprite and object name, both null when nothing was won.</summary>
    public event Action<Sprite?, string?>? onStop;

    public bool IsPlaying => isPlaying;

    public int FailedCount => failedCount;

    public GameMode CurMode => curMode;

    public MoveDir VerticalDir => verticalDir;

    public MoveDir HorizontalDir => horizontalDir;

    public Body? CurCharm => curCharm;

    public void Init(GameMode mode)
    {
        curMode = mode;
        grabBtn.OnClick.AddListener(Grab);
        releaseBtn.OnClick.AddListener(Grab);
        input = UserInput.CreateOne();
        isAuto = mode == GameMode.Legend;
        movementCotnrollerTF.Owner.SetActive(!isAuto);
    }

    public void Play()
    {
        // Two tweens on the head would pull against each other, so an earlier one goes first.
        Tween.Kill(craveTF);
        var target = isAuto ? limitTop : (limitBottom + limitTop) / 2f;
        craveTF.MoveLocalYTo(target, StartMoveTime).OnComplete(() =>
        {
            // The buttons are enabled at once below, but Grab refuses until the start move is over
            // and this turns true.
            isPlaying = true;
            if (!isAuto) return;
            craveTF.LocalPosition = craveTF.LocalPosition with { Y = limitTop };
            craveTF.MoveLocalYTo(limitBottom, LegendSwingTime).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        });
        releaseBtn.Interactable = true;
        grabBtn.Interactable = true;
        horizontalDir = MoveDir.None;
        // Take leaves curCharm set, so a won charm is still in the output window and is hidden
        // here. After a lost charm both fields are null and it stays visible.
        if (curCharm != null && rewardIcon != null) curCharm.Owner.SetActive(false);
        UpdateDifficulty();
    }

    /// <summary>Starts a push for a ticket; only while a try is playing and the arm is at rest, so no ticket goes without a push.</summary>
    public void Grab()
    {
        if (!isPlaying || horizontalDir != MoveDir.None || isWaiting) return;
        AudioManager.PlayBtnClick();
        if (Utils.CheckPlay is { } checkPlay && !checkPlay(grabBtn.Transform.Position, true)) return;
        // Clears the last result: Return judges the push by charmCollider and onStop hands out the
        // reward fields, so leftovers would pass for a new win.
        curCharm = null;
        rewardIcon = null;
        rewardObjName = null;
        charmCollider = null;
        horizontalDir = MoveDir.Left;
        grabBtn.Interactable = false;
        releaseBtn.Interactable = false;
        if (movementSource != null && BaseAudioManager.HasSound()) movementSource.Play();
        // Fixes the height for the push; in Legend this ends the swing, which Play starts again.
        Tween.Kill(craveTF);
    }

    /// <summary>
    /// Scales the circle that must clear the shelves, so a smaller value is easier. In Normal,
    /// failures 0 to 5 give 0.8 and the sixth gives 0.6, until a win resets the count. Play calls
    /// this, so a change takes effect with the next try.
    /// </summary>
    public void UpdateDifficulty()
    {
        var scale = curMode switch
        {
            GameMode.Hard => 0.7f,
            GameMode.Legend => 0.65f,
            _ => failedCount < EmptyTriesBeforeHelp ? 0.8f : 0.6f,
        };
        detectorCollider.Transform.LocalScale = new Vector3(scale);
    }

    public void Stop()
    {
        stopTimer.Start(EmptyReturnStop);
        failedCount++;
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        // The countdown and the exit watch run ahead of the isPlaying check, because Return has
        // already cleared it while a charm falls or a result is due.
        if (stopTimer.Ran(dt)) onStop?.Invoke(rewardIcon, rewardObjName);
        WatchExit(dt);
        if (!isPlaying) return;
        if (!isAuto) input.MUpdate(dt);
        SetVerticalMovement(Intent());
        if (verticalDir != MoveDir.None && horizontalDir == MoveDir.None && !isWaiting) MoveVertical(verticalDir, dt);
        if (horizontalDir == MoveDir.Left)
        {
            if (TouchesShelf() || craveTF.LocalPosition.X < limitLeft) EndPush();
            MoveHorizontal(horizontalDir, dt);
        }
        if (isWaiting)
        {
            timer -= dt;
            if (timer < 0f)
            {
                isWaiting = false;
                horizontalDir = MoveDir.Right;
            }
        }
        if (horizontalDir == MoveDir.Right) Return(dt);
        // Comes after the arm has moved, so the charm takes the head's position of this frame.
        Carry();
    }

    /// <summary>
    /// The Legend swing loops without end and would otherwise outlive the head it moves.
    /// </summary>
    protected override void OnDestroyed() => Tween.Kill(craveTF);

    public void SetVerticalMovement(MoveDir dir)
    {
        var moving = dir != MoveDir.None;
        if (moving != isHorizontalMoving)
        {
            isHorizontalMoving = moving;
            if (movementSource != null)
            {
                if (!moving) movementSource.Stop();
                else if (BaseAudioManager.HasSound()) movementSource.Play();
            }
        }
        // The knob leans only on a change of direction; going straight from Up to Down leans it
        // anew but leaves the sound running.
        if (verticalDir == dir) return;
        verticalDir = dir;
        ClawJoystick.Lean(movementCotnrollerTF, dir switch { MoveDir.Up => -ClawJoystick.Tilt, MoveDir.Down => ClawJoystick.Tilt, _ => 0f });
    }

    public void MoveVertical(MoveDir dir, float dt)
    {
        var step = horizontalSpd * dt * (dir == MoveDir.Down ? -1f : 1f);
        var y = Math.Clamp(craveTF.LocalPosition.Y + step, limitBottom, limitTop);
        craveTF.LocalPosition = craveTF.LocalPosition with { Y = y };
    }

    /// <summary>
    /// Moves the head and stretches the rod to match. Its length runs from 3.5 at limitLeft to 1 at
    /// limitRight; halfway, t = 0.5 gives 3.5 - 1.25 = 2.25. The limits are compared with the local
    /// X, and t is clamped because a step can overshoot them.
    /// </summary>
    public void MoveHorizontal(MoveDir dir, float dt)
    {
        var step = verticalSpd * dt * (dir == MoveDir.Left ? -1f : 1f);
        craveTF.Position += new Vector3(step, 0f, 0f);
        var t = Math.Clamp((craveTF.LocalPosition.X - limitLeft) / (limitRight - limitLeft), 0f, 1f);
        tickTF.LocalScale = new Vector3(RodWidth, -(RodLongest - RodShrink * t), 1f);
    }

    /// <summary>
    /// Turns a sideways drag into height: right of the press point is Up, otherwise Down. Without a
    /// drag, or during a push, the last direction holds until the input reports a press or release.
    /// </summary>
    private MoveDir Intent()
    {
        if (isAuto) return MoveDir.None;
        if (horizontalDir != MoveDir.None || isWaiting || !input.IsDrag) return input.IsDown || input.IsUp ? MoveDir.None : verticalDir;
        return input.MousePos.X > input.MouseDownPos.X ? MoveDir.Up : MoveDir.Down;
    }

    /// <summary>
    /// The radius is scaled by hand with the detector's local scale, which is how UpdateDifficulty
    /// takes effect here.
    /// </summary>
    private bool TouchesShelf()
    {
        shelfHits.Clear();
        var centre = detectorCollider.Transform.Position;
        var radius = detectorCollider.Radius * detectorCollider.Transform.LocalScale.X;
        return PhysicsQuery.OverlapCircle(new Vector2(centre.X, centre.Y), radius, new QueryFilter(shelfMask), shelfHits) > 0;
    }

    private void EndPush()
    {
        // A push ends on a shelf touch or at the left limit; testing again tells them apart, and a
        // touch counts as a miss even at the limit.
        if (TouchesShelf()) AudioManager.PlayWrong();
        else
        {
            var from = detectorCollider.Transform.Position;
            // The ray starts at the detector's centre, so its size has no part in which charm is
            // hit. A shape without a body is not hooked.
            if (PhysicsQuery.Raycast(new Vector2(from.X, from.Y), -Vector2.UnitX, RayLength, out var hit, objectMask) && hit.Body is { } body)
            {
                curCharm = body;
                charmCollider = hit.Shape;
                isCarrying = true;
                AudioManager.PlayTouchCharm();
            }
        }
        horizontalDir = MoveDir.None;
        isWaiting = true;
        movementSource?.Stop();
        timer = WaitAtBack;
    }

    private void Return(float dt)
    {
        MoveHorizontal(MoveDir.Right, dt);
        if (craveTF.LocalPosition.X < limitRight) return;
        // The last step can pass the limit, so the head is put back exactly on it.
        craveTF.LocalPosition = craveTF.LocalPosition with { X = limitRight };
        grabBtn.Interactable = true;
        horizontalDir = MoveDir.None;
        isPlaying = false;
        if (charmCollider == null)
        {
            Stop();
            return;
        }
        Drop();
    }

    // A hooked charm rides on the hook until the arm is back, then falls into the exit below it.
    private void Carry()
    {
        if (!isCarrying || curCharm == null) return;
        var head = craveTF.Position;
        curCharm.Transform.Position = new Vector3(head.X + carryOffset.X, head.Y + carryOffset.Y, 0f);
    }

    private void Drop()
    {
        // Clearing this lets WatchExit begin, with the arrival time counted from now.
        isCarrying = false;
        arriveTimer = arriveTime;
        if (curCharm == null) return;
        curCharm.Type = BodyType.Dynamic;
        curCharm.Velocity = Vector2.Zero;
    }

    private void WatchExit(float dt)
    {
        if (charmCollider == null || isCarrying) return;
        // Either contact with the charm's shape or its centre inside the exit is enough.
        if (exitCollider.IsTouching(charmCollider) || exitCollider.OverlapPoint(charmCollider.Transform.Position2))
        {
            Take();
            return;
        }
        arriveTimer -= dt;
        if (arriveTimer > 0f) return;
        // Stuck on the way: the try ends without it, and the charm stays in the machine.
        charmCollider = null;
        curCharm = null;
        Stop();
    }

    private void Take()
    {
        var charm = charmCollider!.Owner;
        Log.Info("get one!");
        AudioManager.PlayFinish();
        // About one frame of delay, so onStop fires on a later update, when the reward fields and
        // the claimed name are in place.
        stopTimer.Start(Time.DeltaTime);
        failedCount = 0;
        charmCollider = null;
        if (curCharm != null) curCharm.Type = BodyType.Kinematic;
        charm.Transform.SetParent(outputTF, true);
        var renderer = charm.GetComponent<SpriteRenderer>();
        if (renderer != null)
        {
            renderer.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            rewardIcon = renderer.Sprite;
        }
        // The name carries the prize id, so it is kept before being overwritten.
        // GameManager.HasItem compares with the claimed name.
        rewardObjName = charm.Name;
        charm.Name = Config.ClaimName;
    }
}
