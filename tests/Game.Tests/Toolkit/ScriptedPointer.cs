/*
 * Answers both the pointer and the UI hit-test queries from plain state that a test writes: Set
 * replaces all touches at once, while fingers over UI, mouse state and scroll stay until the test
 * changes them.
 */
using System.Numerics;
using DavoZadevor.Engine.Input;

namespace Tovik.Tests.Toolkit;

/// <summary>A pointer device and UI hit test whose state a test sets before each step.</summary>
internal sealed class ScriptedPointer : IPointerDevice, IUIHitTest
{
    public List<Touch> Touches { get; } = [];
    public HashSet<int> FingersOverUI { get; } = [];
    public Vector2 MousePosition { get; set; }
    public bool LeftButtonWentDown { get; set; }
    public bool LeftButtonWentUp { get; set; }
    public float ScrollDelta { get; set; }

    public int TouchCount => Touches.Count;

    public Touch GetTouch(int index) => Touches[index];

    public bool IsPointerOverUI(int fingerId) => FingersOverUI.Contains(fingerId);

    public void Set(params Touch[] touches)
    {
        Touches.Clear();
        Touches.AddRange(touches);
    }

    /// <summary>
    /// Movement shows only in the position; the vector after it is zero whatever the phase.
    /// </summary>
    public static Touch Finger(int id, float x, float y, TouchPhase phase) => new(id, new Vector2(x, y), Vector2.Zero, phase);
}
