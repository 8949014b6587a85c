/*
 * Builds one dictionary of named sprites from eight art factories, so that a theory can run once
 * per sprite and name the one that fails. Collect walks each factory's public static properties
 * and methods, AddValue unpacks the property values, and Combinations supplies the arguments for
 * the methods. The walk runs once, when the class is initialised, and the tests then share its
 * result. Names have to be unique, because entries go in with Add, which throws on a repeat.
 */
using System.Reflection;
using DavoZadevor.Engine.Rendering;
using Tovik.Art;

namespace Tovik.Tests.Art;

/// <summary>
/// Every sprite the art factories hand out, found by reflection so a new factory member is tested without being
/// listed here: static sprite properties, sprite lists, the sprites inside looks, and factory methods whose
/// parameters are all flags or enums, called with every combination.
/// </summary>
internal static class ArtCatalogue
{
    /// <summary>
    /// A new factory type has to be added here by hand, since reflection finds only the members.
    /// The field must stay above Sprites: static initialisers run in textual order, and Collect
    /// would otherwise loop over null.
    /// </summary>
    private static readonly Type[] Factories =
        [typeof(CreatureArt), typeof(VegetableArt), typeof(ItemArt), typeof(EggArt), typeof(EyeArt), typeof(MachineArt), typeof(BackgroundArt), typeof(UiArt)];

    public static IReadOnlyDictionary<string, Sprite> Sprites { get; } = Collect();

    public static IEnumerable<CreatureLook> Faces =>
        [.. CreatureArt.Common, .. CreatureArt.Rare, .. CreatureArt.Epic, .. VegetableArt.All];

    public static IEnumerable<object[]> SpriteNames => Sprites.Keys.Select(name => new object[] { name });

    private static Dictionary<string, Sprite> Collect()
    {
        var found = new Dictionary<string, Sprite>();
        foreach (var factory in Factories)
        {
            foreach (var property in factory.GetProperties(BindingFlags.Public | BindingFlags.Static))
                AddValue(found, $"{factory.Name}.{property.Name}", property.GetValue(null));
            // Property getters also return Sprite and take no parameters, so without the
            // IsSpecialName test each sprite property would be added again under its get_ name. A
            // method without parameters passes the All test and is called once.
            foreach (var method in factory.GetMethods(BindingFlags.Public | BindingFlags.Static).Where(m => m.ReturnType == typeof(Sprite) && !m.IsSpecialName && m.GetParameters().All(p => p.ParameterType == typeof(bool) || p.ParameterType.IsEnum)))
            {
                foreach (var arguments in Combinations(method.GetParameters()))
                    found.Add($"{factory.Name}.{method.Name}({string.Join(", ", arguments)})", (Sprite)method.Invoke(null, arguments)!);
            }
        }
        return found;
    }

    /// <summary>
    /// A value that fits no case, null included, adds nothing, so factories may also expose sizes
    /// or points.
    /// </summary>
    private static void AddValue(Dictionary<string, Sprite> found, string name, object? value)
    {
        switch (value)
        {
            case Sprite sprite:
                found.Add(name, sprite);
                break;
            case IEnumerable<CreatureLook> looks:
                foreach (var look in looks) found.Add($"{name}.{look.Key}", look.Sprite);
                break;
            case IEnumerable<Sprite> sprites:
                foreach (var (sprite, i) in sprites.Select((s, i) => (s, i))) found.Add($"{name}[{i}]", sprite);
                break;
            // These looks hold several sprites, so each part gets its own name, such as
            // EggArt.Normal.TopShell.
            case ItemLook or EggLook:
                foreach (var part in value.GetType().GetProperties().Where(p => p.PropertyType == typeof(Sprite)))
                    found.Add($"{name}.{part.Name}", (Sprite)part.GetValue(value)!);
                break;
        }
    }

    /// <summary>
    /// Starts from a single empty argument list and extends each list by each value of the next
    /// parameter. A three-value enum followed by a bool gives 3 x 2 = 6 lists, in parameter order
    /// as Invoke needs.
    /// </summary>
    private static IEnumerable<object[]> Combinations(ParameterInfo[] parameters)
    {
        IEnumerable<object[]> result = [[]];
        foreach (var parameter in parameters)
        {
            var values = parameter.ParameterType == typeof(bool)
                ? [false, true]
                : parameter.ParameterType.IsEnum
                    ? Enum.GetValues(parameter.ParameterType).Cast<object>().ToArray()
                    : throw new InvalidOperationException($"Cannot choose values for {parameter.Name} of type {parameter.ParameterType.Name}.");
            result = result.SelectMany(prefix => values.Select(v => (object[])[.. prefix, v])).ToList();
        }
        return result;
    }
}
