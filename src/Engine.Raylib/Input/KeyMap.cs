using DavoZadevor.Engine.Input;
using Raylib_cs;

namespace DavoZadevor.Engine.Raylib;

/// <summary>The window's key for each game key; the codes mostly agree but not everywhere (Delete and the arrows).</summary>
internal static class KeyMap
{
    /// <summary>Every game key but <see cref="Key.None"/>, with its window key.</summary>
    public static readonly (Key Key, KeyboardKey Window)[] All =
        [.. Enum.GetValues<Key>().Where(k => k != Key.None).Select(k => (k, ToWindow(k)))];

    public static KeyboardKey ToWindow(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
        Key.Space => KeyboardKey.Space,
        Key.Escape => KeyboardKey.Escape,
        Key.Enter => KeyboardKey.Enter,
        Key.Tab => KeyboardKey.Tab,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Delete => KeyboardKey.Delete,
        Key.Right => KeyboardKey.Right,
        Key.Left => KeyboardKey.Left,
        Key.Down => KeyboardKey.Down,
        Key.Up => KeyboardKey.Up,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, "The window has no key for it."),
    };
}
