using System.Numerics;
using System.Text;

namespace DavoZadevor.Engine.Input;

/// <summary>
/// What the host saw since the last frame, applied at the start of the next frame. Presses and releases are
/// queued, so a press and release inside one frame still show as a began frame followed by an ended frame.
/// </summary>
public static class InputState
{
    private enum PointerEvent { Down, Up }

    private static readonly Queue<(PointerEvent kind, Vector2 pos)> PointerEvents = new();
    private static readonly Queue<(Key key, bool down)> KeyEvents = new();
    private static readonly StringBuilder TypedText = new();
    private static readonly HashSet<Key> HeldThisFrame = [];
    private static Vector2 pointerPosition;
    private static float wheel;

    public static void PointerMoved(Vector2 screenPosition) => pointerPosition = screenPosition;

    public static void PointerDown(Vector2 screenPosition)
    {
        pointerPosition = screenPosition;
        PointerEvents.Enqueue((PointerEvent.Down, screenPosition));
    }

    public static void PointerUp(Vector2 screenPosition)
    {
        pointerPosition = screenPosition;
        PointerEvents.Enqueue((PointerEvent.Up, screenPosition));
    }

    public static void Wheel(float delta) => wheel += delta;

    public static void KeyDown(Key key) => KeyEvents.Enqueue((key, true));

    public static void KeyUp(Key key) => KeyEvents.Enqueue((key, false));

    public static void TextTyped(char c) => TypedText.Append(c);

    internal static void ApplyTo(InputFrame frame)
    {
        frame.BeginFrame(pointerPosition, wheel, TypedText);
        wheel = 0;
        TypedText.Clear();
        // One pointer transition per frame keeps began and ended visible to per-frame polling.
        if (PointerEvents.Count > 0 && frame.CanTakePointerTransition)
        {
            var (kind, pos) = PointerEvents.Dequeue();
            if (kind == PointerEvent.Down) frame.Press(pos);
            else frame.Release(pos);
        }
        HeldThisFrame.Clear();
        var n = KeyEvents.Count;
        for (var i = 0; i < n; i++)
        {
            var (key, down) = KeyEvents.Peek();
            // A key pressed and released in the same frame is released the frame after.
            if (!down && HeldThisFrame.Contains(key)) break;
            KeyEvents.Dequeue();
            if (down) { frame.KeyPressed(key); HeldThisFrame.Add(key); }
            else frame.KeyReleased(key);
        }
    }

    internal static void Reset()
    {
        PointerEvents.Clear();
        KeyEvents.Clear();
        TypedText.Clear();
        pointerPosition = Vector2.Zero;
        wheel = 0;
    }
}
