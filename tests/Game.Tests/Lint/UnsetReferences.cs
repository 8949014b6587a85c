using System.Reflection;
using DavoZadevor.Engine;

namespace Tovik.Tests.Lint;

/// <summary>
/// Finds the game's reference fields that are declared never null yet hold null: a builder that forgot to set
/// one, or a wake or start that did not fill it. Looks at every component of the game in a hierarchy, inactive
/// ones included.
/// </summary>
internal static class UnsetReferences
{
    private static readonly Assembly Game = typeof(GameScenes).Assembly;
    private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = [];
    private static readonly NullabilityInfoContext Nullability = new();

    /// <summary>One unset field: the object's path from its root and the field as "Type.field".</summary>
    public readonly record struct Unset(string Object, string Field)
    {
        public override string ToString() => $"{Object}: {Field}";
    }

    public static IEnumerable<Unset> Under(SceneObject root)
    {
        foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
            foreach (var field in NeverNullFields(component.GetType()))
                if (field.GetValue(component) is null)
                    yield return new Unset(PathOf(component.Owner), $"{field.DeclaringType!.Name}.{FieldName(field)}");
    }

    public static IEnumerable<Unset> InWorld() => World.Current.Roots.Where(root => !root.IsDestroying).SelectMany(Under);

    private static FieldInfo[] NeverNullFields(Type type)
    {
        if (FieldsByType.TryGetValue(type, out var known)) return known;
        var fields = new List<FieldInfo>();
        for (var t = type; t != null && t.Assembly == Game; t = t.BaseType)
            fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => !f.FieldType.IsValueType && Nullability.Create(f).ReadState == NullabilityState.NotNull));
        return FieldsByType[type] = [.. fields];
    }

    private static string FieldName(FieldInfo field) =>
        field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;

    private static string PathOf(SceneObject o)
    {
        var names = new List<string>();
        for (var t = o.Transform; t != null; t = t.Parent) names.Add(t.Owner.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
