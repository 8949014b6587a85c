/*
 * Holds the pointer, key, wheel and text state that per-frame polling reads. InputState.ApplyTo
 * calls BeginFrame first, which drops the previous frame's transitions, then passes in at most one
 * Press or Release and the queued key events. Held state carries over between frames, while down,
 * up, Wheel and Text last for one.
 */
using System.Numerics;
using System.Text;

namespace DavoZadevor.Engine.Input;

/// <summary>The input snapshot of the current frame.</summary>
internal sealed class InputFrame
{
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> down = [];
    private readonly HashSet<Key> up = [];
    private bool pointerHeld;
    private bool pointerDownThisFrame;
    private bool pointerUpThisFrame;
    private Vector2 position;
    private Vector2 lastPosition;

    public string Text { get; private set; } = "";
    public float Wheel { get; private set; }
    public Vector2 Position => position;
    public Vector2 Delta => position - lastPosition;
    public bool PointerHeld => pointerHeld;
    public bool PointerDown => pointerDownThisFrame;
    public bool PointerUp => pointerUpThisFrame;
    public bool AnyKeyDown => down.Count > 0 || pointerDownThisFrame;
    public bool AnyKey => held.Count > 0 || pointerHeld;

    /// <summary>False on the frame a transition already happened, so the next one waits a frame.</summary>
    public bool CanTakePointerTransition => !pointerDownThisFrame && !pointerUpThisFrame;

    public void BeginFrame(Vector2 pointer, float wheel, StringBuilder typed)
    {
        down.Clear();
        up.Clear();
        pointerDownThisFrame = pointerUpThisFrame = false;
        // Saved before position is overwritten; in the other order Delta would be zero.
        lastPosition = position;
        position = pointer;
        Wheel = wheel;
        // Copied to a string here because ApplyTo clears the builder right after this call.
        Text = typed.Length == 0 ? "" : typed.ToString();
    }

    public void Press(Vector2 pos)
    {
        position = pos;
        if (pointerHeld) return;
        // Makes Delta zero on the press frame, so a tap at (300, 200) after one at (0, 0) does not
        // read as a drag.
        lastPosition = pos;
        pointerHeld = true;
        pointerDownThisFrame = true;
    }

    public void Release(Vector2 pos)
    {
        position = pos;
        if (!pointerHeld) return;
        pointerHeld = false;
        pointerUpThisFrame = true;
    }

    public void KeyPressed(Key k)
    {
        // Add returns false for a key already held, so repeated presses do not raise down again.
        if (held.Add(k)) down.Add(k);
    }

    public void KeyReleased(Key k)
    {
        if (held.Remove(k)) up.Add(k);
    }

    public bool IsHeld(Key k) => held.Contains(k);
    public bool IsDown(Key k) => down.Contains(k);
    public bool IsUp(Key k) => up.Contains(k);

    public void Reset()
    {
        held.Clear();
        down.Clear();
        up.Clear();
        pointerHeld = pointerDownThisFrame = pointerUpThisFrame = false;
        position = lastPosition = Vector2.Zero;
        Text = "";
        Wheel = 0;
    }
}
