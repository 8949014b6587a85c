/*
 * Runs each touch through the gesture steps of UserInput, then derives rotation and pinch when
 * exactly two fingers are down. TwoFingerStep compares the pair with the direction and distance
 * stored by its last measured step, so Angle and Scale are changes per step, not totals.
 */
using System.Numerics;
using DavoZadevor.Engine.Input;

namespace Tovik;

/// <summary>Touch gestures; with two fingers also the rotation and pinch of the pair.</summary>
public sealed class TouchInput : UserInput
{
    private const float RadToDeg = 57.29578f;

    private Vector2 _lastDir;
    private float _lastDist;
    /// <summary>
    /// Set when a finger lands off the UI and kept until no touches remain; a pair that landed
    /// wholly on UI neither turns nor scales.
    /// </summary>
    private bool _canDrag;

    public TouchInput() : this(EnginePointerDevice.Instance, EngineUIHitTest.Current) { }

    public TouchInput(IPointerDevice device, IUIHitTest eventSystem) : base(device, eventSystem) { }

    public override void MUpdate(float deltaTime)
    {
        var wasDown = IsDown;
        PrevMousePos = MousePos;
        ResetInput();
        var count = _device.TouchCount;
        if (count == 0)
        {
            _canDrag = false;
            return;
        }
        for (var i = 0; i < count; i++)
        {
            var touch = _device.GetTouch(i);
            MousePos = touch.Position;
            if (touch.Phase == TouchPhase.Began && !currentEventSystem.IsPointerOverUI(touch.FingerId))
            {
                _canDrag = true;
                PointerDown(touch.Position);
            }
            if (touch.Phase == TouchPhase.Ended) PointerUp();
            HoldCheck(wasDown);
            DragCheck(deltaTime);
        }
        if (count == 2 && _canDrag) TwoFingerStep(_device.GetTouch(0), _device.GetTouch(1));
    }

    private void TwoFingerStep(Touch first, Touch second)
    {
        var offset = first.Position - second.Position;
        var distance = offset.Length();
        // A new finger resets the baseline, so the pair's first step reports no jump.
        if (first.Phase == TouchPhase.Began || second.Phase == TouchPhase.Began)
        {
            _lastDir = Direction(offset, distance);
            _lastDist = distance;
        }
        if (first.Phase != TouchPhase.Moved && second.Phase != TouchPhase.Moved) return;
        var dir = Direction(offset, distance);
        var turn = UnsignedAngle(_lastDir, dir);
        // The cross product gives the sign: from (1, 0) to (0, 1) is +90, to (0, -1) is -90.
        Angle = _lastDir.X * dir.Y - _lastDir.Y * dir.X >= 0 ? turn : -turn;
        // Fingers moving from 100 to 120 apart give 20.
        Scale = distance - _lastDist;
        _lastDir = dir;
        _lastDist = distance;
    }

    // Two fingers on one spot have no direction; a zero vector keeps the angle at 0 instead of NaN.
    private static Vector2 Direction(Vector2 offset, float distance) => distance > 0 ? offset / distance : Vector2.Zero;

    private static float UnsignedAngle(Vector2 from, Vector2 to)
    {
        var root = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (root < 1e-15f) return 0;
        // Rounding can push the cosine just past 1, where Acos would return NaN.
        return MathF.Acos(Math.Clamp(Vector2.Dot(from, to) / root, -1f, 1f)) * RadToDeg;
    }
}
