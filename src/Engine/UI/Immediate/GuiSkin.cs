/*
 * Looks styles up by exact, case-sensitive name, throwing for an unknown one.
 */
namespace DavoZadevor.Engine.UI.Immediate;

/// <summary>The named styles of an immediate-mode GUI.</summary>
public sealed class GuiSkin
{
    private readonly Dictionary<string, GuiStyle> styles = new(StringComparer.Ordinal);

    public GuiStyle this[string name] =>
        styles.TryGetValue(name, out var style) ? style : throw new KeyNotFoundException($"The skin has no style \"{name}\".");

    public IEnumerable<string> Names => styles.Keys;

    public GuiStyle Add(GuiStyle style)
    {
        // Adding a second style with the same name replaces the first.
        styles[style.Name] = style;
        return style;
    }
}
