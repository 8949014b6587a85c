/*
 * Answers the game's input questions from one shared InputFrame. BeginFrame refills it from
 * InputState, where events gather, so what the game reads moves on when BeginFrame runs and not as
 * each event arrives.
 */
using System.Numerics;

namespace DavoZadevor.Engine.Input;

/// <summary>What the game reads: touches (the mouse is finger 0), mouse buttons, wheel, keys and typed text.</summary>
public static class GameInput
{
    internal static readonly InputFrame Frame = new();

    public static Vector2 MousePosition => Frame.Position;

    public static float MouseWheel => Frame.Wheel;

    public static string TypedText => Frame.Text;

    public static bool AnyKeyDown => Frame.AnyKeyDown;

    public static bool AnyKey => Frame.AnyKey;

    /// <summary>
    /// Button 0 is the only one that can report true.
    /// </summary>
    public static bool GetMouseButton(int button) => button == 0 && Frame.PointerHeld;

    public static bool GetMouseButtonDown(int button) => button == 0 && Frame.PointerDown;

    public static bool GetMouseButtonUp(int button) => button == 0 && Frame.PointerUp;

    public static bool GetKey(Key k) => Frame.IsHeld(k);

    public static bool GetKeyDown(Key k) => Frame.IsDown(k);

    public static bool GetKeyUp(Key k) => Frame.IsUp(k);

    /// <summary>The mouse as touch 0 while pressed or on the frame it is released.</summary>
    public static int TouchCount => Frame.PointerHeld || Frame.PointerUp ? 1 : 0;

    public static Touch GetTouch(int index)
    {
        // Callers must check TouchCount first; with no touch, even index 0 throws.
        if (index != 0 || TouchCount == 0) throw new ArgumentOutOfRangeException(nameof(index));
        // The order decides: a press and release within one frame reads as Began, and a press that
        // also moved is not Moved.
        var phase = Frame.PointerDown ? TouchPhase.Began
            : Frame.PointerUp ? TouchPhase.Ended
            : Frame.Delta != Vector2.Zero ? TouchPhase.Moved
            : TouchPhase.Stationary;
        return new Touch(0, Frame.Position, Frame.Delta, phase);
    }

    internal static void BeginFrame() => InputState.ApplyTo(Frame);

    internal static void Reset()
    {
        // Both are cleared, or events still waiting in InputState would reach the next frame.
        Frame.Reset();
        InputState.Reset();
    }
}
