using System.Reflection;
using DavoZadevor.Engine;

namespace Tovik;

/// <summary>Finds the scene object a delayed action belongs to, so the call dies with it (at the latest when its scene goes).</summary>
internal static class DelayOwner
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The scene object an action works on, and whether that object or script is already gone.</summary>
    internal readonly record struct Binding(SceneObject? Owner, bool IsGone);

    /// <summary>
    /// The object of a script's method or of a lambda that uses only its script's members; for a lambda that
    /// captures locals too, the first script or object it captured.
    /// </summary>
    public static Binding Of(Action action) => Bind(action.Target) ?? Captured(action.Target) ?? default;

    private static Binding? Captured(object? closure)
    {
        if (closure == null) return null;
        foreach (var field in closure.GetType().GetFields(InstanceFields))
        {
            var found = Bind(field.GetValue(closure));
            if (found != null) return found;
        }
        return null;
    }

    private static Binding? Bind(object? target) => target switch
    {
        Component component => component.IsAlive ? new Binding(component.Owner, false) : new Binding(null, true),
        SceneObject sceneObject => new Binding(sceneObject, !sceneObject.IsAlive()),
        _ => null,
    };
}
