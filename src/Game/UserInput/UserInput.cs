/*
 * Holds the gesture state and rules that the mouse and touch readers share. In MUpdate a reader
 * saves the last position, clears the one-step flags, reports presses and releases through
 * PointerDown and PointerUp, then calls HoldCheck and DragCheck. That order matters: PointerUp
 * judges the gesture by the HoldTime and PrevMousePos of earlier steps, and DragCheck does nothing
 * until HoldCheck has begun a hold.
 */
using System.Numerics;

namespace Tovik;

/// <summary>
/// One pointer's per-frame events and gestures: press, release, tap, swipe, hold and drag. The owner calls
/// <see cref="MUpdate"/> once a frame before reading the properties.
/// </summary>
public abstract class UserInput
{
    /// <summary>
    /// Squared to compare without a root; 20 is a distance of about 4.5.
    /// </summary>
    private const float TapDistanceSquared = 20f;
    private const float StillDistanceSquared = 1e-10f;

    protected readonly IPointerDevice _device;
    protected readonly IUIHitTest currentEventSystem;
    protected readonly float _swipeThrehold;
    protected readonly float _pressThrehold;
    protected readonly float _dragInterval;
    protected float _dragCheck;

    protected UserInput(IPointerDevice device, IUIHitTest eventSystem)
    {
        _device = device;
        currentEventSystem = eventSystem;
        _swipeThrehold = 0.25f;
        _pressThrehold = 0.15f;
        _dragInterval = 0.15f;
    }

    public bool IsPress { get; protected set; }
    public bool IsDown { get; protected set; }
    public bool IsUp { get; protected set; }
    public bool IsSwipe { get; protected set; }
    public bool IsDrag { get; protected set; }
    public bool IsHold { get; protected set; }
    public Vector2 MousePos { get; protected set; }
    public Vector2 PrevMousePos { get; protected set; }
    public Vector2 MouseDownPos { get; protected set; }
    public float DragTime { get; protected set; }
    public float HoldTime { get; protected set; }
    public float Angle { get; protected set; }
    public float Scale { get; protected set; }

    public static UserInput CreateOne() => new TouchInput();

    public abstract void MUpdate(float deltaTime);

    /// <summary>
    /// Hold and drag state stays, because it spans several steps; ResetAll ends that too.
    /// </summary>
    public virtual void ResetInput()
    {
        IsPress = IsDown = IsUp = IsSwipe = false;
        Angle = 0;
        Scale = 0;
    }

    public void ResetAll()
    {
        ResetInput();
        IsDrag = IsHold = false;
        DragTime = 0;
        HoldTime = 0;
    }

    public virtual void PointerDown(Vector2 mousePos)
    {
        MouseDownPos = mousePos;
        // Makes the press step's movement zero.
        PrevMousePos = mousePos;
        IsDown = true;
    }

    public virtual void PointerUp()
    {
        IsUp = true;
        IsDrag = false;
        IsHold = false;
        // The last frame's position: the release frame's own position may already have jumped.
        var d2 = Vector2.DistanceSquared(PrevMousePos, MouseDownPos);
        // With HoldTime 0.1, a move of 3 (squared 9) is a tap and a move of 10 a swipe; at 0.2
        // only the swipe remains possible, and from 0.25 neither.
        if (HoldTime < _pressThrehold)
        {
            IsPress = d2 <= TapDistanceSquared;
            if (IsPress) return;
        }
        else if (IsPress) return;
        if (HoldTime < _swipeThrehold) IsSwipe = d2 > TapDistanceSquared;
    }

    /// <summary>Begins the hold in the step after the press; true when it began.</summary>
    public virtual bool HoldCheck(bool isPrevDown)
    {
        if (!isPrevDown || IsUp || IsHold) return false;
        _dragCheck = 0;
        DragTime = 0;
        HoldTime = 0;
        IsHold = true;
        return true;
    }

    public virtual void DragCheck(float deltaTime)
    {
        if (!IsHold) return;
        // A drag outlasts short pauses: with steps of 0.1, _dragCheck falls from 0.15 to 0.05,
        // then below zero, ending the drag on the second still step.
        if (Vector2.DistanceSquared(MousePos, PrevMousePos) < StillDistanceSquared) _dragCheck -= deltaTime;
        else _dragCheck = _dragInterval;
        IsDrag = _dragCheck > 0;
        DragTime = IsDrag ? DragTime + deltaTime : 0;
        HoldTime += deltaTime;
    }
}
