/*
 * Checks the table from game keys to Raylib keys: a sample of pairs by meaning, then the whole
 * table for gaps, shared keys and undefined window keys.
 */
using DavoZadevor.Engine.Input;
using DavoZadevor.Engine.Raylib;
using Raylib_cs;

namespace DavoZadevor.Engine.Tests.Window;

public sealed class KeyMapTests
{
    [Theory]
    [InlineData(Key.Delete, KeyboardKey.Delete)]
    [InlineData(Key.Right, KeyboardKey.Right)]
    [InlineData(Key.Left, KeyboardKey.Left)]
    [InlineData(Key.Down, KeyboardKey.Down)]
    [InlineData(Key.Up, KeyboardKey.Up)]
    [InlineData(Key.Escape, KeyboardKey.Escape)]
    [InlineData(Key.Backspace, KeyboardKey.Backspace)]
    [InlineData(Key.Digit0, KeyboardKey.Zero)]
    [InlineData(Key.Digit9, KeyboardKey.Nine)]
    [InlineData(Key.Z, KeyboardKey.Z)]
    [InlineData(Key.F12, KeyboardKey.F12)]
    [InlineData(Key.LeftAlt, KeyboardKey.LeftAlt)]
    public void Game_keys_map_to_the_window_key_of_the_same_meaning(Key key, KeyboardKey expected)
    {
        Assert.Equal(expected, KeyMap.ToWindow(key));
    }

    [Fact]
    public void Every_game_key_has_its_own_window_key()
    {
        var keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

        // Compares order as well as content, so KeyMap.All must list the keys as Enum.GetValues
        // does, by ascending value, without None.
        Assert.Equal(keys, KeyMap.All.Select(k => k.Key));
        // Two game keys sharing a window key would make the distinct count smaller.
        Assert.Equal(keys.Length, KeyMap.All.Select(k => k.Window).Distinct().Count());
        Assert.All(KeyMap.All, k => Assert.True(Enum.IsDefined(k.Window), $"{k.Key} maps to no window key"));
    }
}
