/*
 * Trims and reorders a serializer contract so that only stored members remain, in a fixed order,
 * and null reads as an empty value. JsonRecordFormat installs Apply as a resolver modifier, so it
 * runs while a type's contract is being built. RecordSalvage assigns through the same setters, so
 * both ways of reading share the null rule.
 */
using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace DavoZadevor.Engine.Storage;

/// <summary>Shapes the serializer's default contract of an object type into the save-record rules.</summary>
internal static class RecordContract
{
    public static void Apply(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object) return;

        var order = DeclarationOrder(type.Type);
        // Runs backwards because RemoveAt shifts the later items down.
        for (var i = type.Properties.Count - 1; i >= 0; i--)
        {
            var property = type.Properties[i];
            var member = property.AttributeProvider as MemberInfo;
            // A field inherited from a base type can be reflected through the derived type, which
            // makes plain equality fail; comparing metadata definitions still matches it.
            var position = member is null ? -1 : order.FindIndex(m => m.HasSameMetadataDefinitionAs(member));
            if (position < 0)
            {
                type.Properties.RemoveAt(i);
                continue;
            }
            property.Order = position;
            ReadNullAsEmpty(property);
        }
    }

    /// <summary>Stored members, base type first, each type's fields in declaration order, then its [Stored] properties.</summary>
    private static List<MemberInfo> DeclarationOrder(Type type)
    {
        var chain = new Stack<Type>();
        // The stack reverses the walk: C deriving from B deriving from A is pushed C, B, A and
        // read A, B, C.
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Push(t);

        const BindingFlags declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        var members = new List<MemberInfo>();
        foreach (var t in chain)
        {
            // Reflection promises no member order, so the metadata token supplies it.
            members.AddRange(t.GetFields(declared)
                .Where(f => !f.IsDefined(typeof(NonSerializedAttribute)) && !f.IsDefined(typeof(NotStoredAttribute)))
                .OrderBy(f => f.MetadataToken));
            members.AddRange(t.GetProperties(declared)
                .Where(p => p.IsDefined(typeof(StoredAttribute)))
                .OrderBy(p => p.MetadataToken));
        }
        return members;
    }

    private static void ReadNullAsEmpty(JsonPropertyInfo property)
    {
        // Held in a local because the new setter must call the old one, not itself.
        var set = property.Set;
        var makeEmpty = EmptyValueFactory(property.PropertyType);
        if (set is null || makeEmpty is null) return;
        property.Set = (record, value) => set(record, value ?? makeEmpty());
    }

    /// <summary>
    /// Null means the property keeps null, as for strings and interfaces. A factory rather than one
    /// shared instance gives each record its own empty list.
    /// </summary>
    private static Func<object>? EmptyValueFactory(Type type)
    {
        if (type.IsArray) return () => Array.CreateInstance(type.GetElementType()!, 0);
        if (type.IsValueType || type == typeof(string) || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null) return null;
        return () => Activator.CreateInstance(type)!;
    }
}
