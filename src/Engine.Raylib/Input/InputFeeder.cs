using System.Numerics;
using System.Text;
using DavoZadevor.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace DavoZadevor.Engine.Raylib;

/// <summary>Passes what the window saw this frame to <see cref="InputState"/>: the mouse as touch 0, wheel, keys, typed text.</summary>
internal sealed class InputFeeder
{
    private Vector2 lastPointer = new(float.NaN);

    /// <param name="dpiScale">Framebuffer pixels per window coordinate, since the mouse is reported in the latter.</param>
    public void Feed(in Letterbox box, Vector2 dpiScale)
    {
        var pointer = box.ToScreen(GetMousePosition() * dpiScale);
        if (pointer != lastPointer)
        {
            InputState.PointerMoved(pointer);
            lastPointer = pointer;
        }
        if (IsMouseButtonPressed(MouseButton.Left)) InputState.PointerDown(pointer);
        if (IsMouseButtonReleased(MouseButton.Left)) InputState.PointerUp(pointer);

        var wheel = GetMouseWheelMove();
        if (wheel != 0f) InputState.Wheel(wheel);

        foreach (var (key, windowKey) in KeyMap.All)
        {
            if (IsKeyPressed(windowKey)) InputState.KeyDown(key);
            if (IsKeyReleased(windowKey)) InputState.KeyUp(key);
        }

        Span<char> utf16 = stackalloc char[2];
        for (var codePoint = GetCharPressed(); codePoint != 0; codePoint = GetCharPressed())
        {
            if (!Rune.TryCreate(codePoint, out var rune)) continue;
            var length = rune.EncodeToUtf16(utf16);
            for (var i = 0; i < length; i++) InputState.TextTyped(utf16[i]);
        }
    }
}
