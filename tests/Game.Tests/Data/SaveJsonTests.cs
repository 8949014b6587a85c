/*
 * Runs the same records and texts through SaveJson.Format and through the reflection-based
 * JsonRecord, and requires equal output from both. Filler builds the records, and Generic calls
 * the typed helpers for a type known only at run time. Results of reading and salvaging are
 * written out again and compared as text, so a difference in any written field shows. Damaged
 * texts are checked for equal results and equal problem lists, not for particular salvaged values.
 */
using System.Collections;
using System.Reflection;
using DavoZadevor.Engine.Storage;
using Tovik.Wool;

namespace Tovik.Tests.Data;

/// <summary>
/// The records' generated contracts write exactly what the reflected ones wrote, so stored files keep their
/// format, and read and salvage the same texts the same way.
/// </summary>
public sealed class SaveJsonTests
{
    /// <summary>
    /// Ordinary gives varied values, Edges gives extreme integers and non-finite floats, and Nulls
    /// leaves strings and other reference-typed fields null while numbers stay ordinary.
    /// </summary>
    public enum Fill { Ordinary, Edges, Nulls }

    public static TheoryData<Type, Fill> Records()
    {
        var data = new TheoryData<Type, Fill>();
        foreach (var type in new[] { typeof(UserData), typeof(SpinProgressData), typeof(MissionProgressData), typeof(JWool) })
            foreach (var fill in Enum.GetValues<Fill>())
                data.Add(type, fill);
        return data;
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void AFilledRecordIsWrittenByteForByteAsBefore(Type type, Fill fill)
    {
        var record = new Filler(fill).Make(type);

        var generated = Generic(nameof(Generated), type, record);
        var reflected = Generic(nameof(Reflected), type, record);

        Assert.Equal(reflected, generated);
        // Both sides read the same reflected text. The writers were just shown to agree on this
        // record, so a mismatch here points to the readers.
        Assert.Equal(Generic(nameof(Reflected), type, Generic(nameof(ReadReflected), type, reflected)),
            Generic(nameof(Generated), type, Generic(nameof(ReadGenerated), type, reflected)));
        Assert.Equal(Generic(nameof(Reflected), type, Generic(nameof(SalvageReflected), type, reflected)),
            Generic(nameof(Generated), type, Generic(nameof(SalvageGenerated), type, reflected)));
    }

    /// <summary>
    /// Covers a wrong value type, a bad element between good ones, an array in place of an object,
    /// a repeated key, and nulls where lists belong.
    /// </summary>
    public static TheoryData<string> DamagedUserTexts => new()
    {
        "{\"coin\":\"lots\",\"ticket\":7}",
        "{\"storage\":[{\"id\":3,\"amount\":2},{\"id\":\"x\"},{\"id\":4,\"amount\":1}],\"ticket\":7}",
        "{\"matchData\":[1,2],\"ticket\":7,\"ticket\":8}",
        "{\"orders\":[{\"items\":null,\"price\":4}],\"pumoList\":null,\"sound\":\"NaN\"}",
    };

    [Theory]
    [MemberData(nameof(DamagedUserTexts))]
    public void ADamagedRecordIsSalvagedAsBefore(string stored)
    {
        var generated = SaveJson.Format.Salvage<UserData>(stored, out var generatedProblems);
        var reflected = JsonRecord.Salvage<UserData>(stored, out var reflectedProblems);

        Assert.Equal(reflectedProblems, generatedProblems);
        Assert.Equal(JsonRecord.Serialize(reflected), SaveJson.Format.Serialize(generated));
    }

    [Fact]
    public void AMissionStoredBeforeReadsThroughItsConstructor()
    {
        const string stored = "{\"lastMissionTime\":5,\"userMissions\":[{\"id\":4,\"progress\":2,\"hasClaimed\":true}],\"missionCount\":1}";

        var record = SaveJson.Format.Salvage<MissionProgressData>(stored, out var problems);

        Assert.Empty(problems);
        Assert.Equal((4, 2, true), (record.userMissions[0].id, record.userMissions[0].progress, record.userMissions[0].hasClaimed));
        // The round trip must give back the identical text, so key order and the set of written
        // fields are held as well as the values.
        Assert.Equal(stored, SaveJson.Format.Serialize(record));
    }

    /// <summary>
    /// Finds a helper by name alone, so the helpers must stay private, static and without
    /// overloads. An assertion failing inside one arrives wrapped in a TargetInvocationException.
    /// </summary>
    private static object Generic(string method, Type type, object argument) =>
        typeof(SaveJsonTests).GetMethod(method, BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(type).Invoke(null, [argument])!;

    private static string Generated<T>(T record) => SaveJson.Format.Serialize(record);

    private static string Reflected<T>(T record) => JsonRecord.Serialize(record);

    private static T ReadGenerated<T>(string text) => SaveJson.Format.Deserialize<T>(text);

    private static T ReadReflected<T>(string text) => JsonRecord.Deserialize<T>(text);

    private static T SalvageGenerated<T>(string text)
    {
        var record = SaveJson.Format.Salvage<T>(text, out var problems);
        Assert.Empty(problems);
        return record;
    }

    private static T SalvageReflected<T>(string text)
    {
        var record = JsonRecord.Salvage<T>(text, out var problems);
        Assert.Empty(problems);
        return record;
    }

    /// <summary>Sets every public field of a record, and of what it holds, to a value unlike its default.</summary>
    private sealed class Filler(Fill fill)
    {
        /// <summary>
        /// Shared by all nested values, so fields of the same type mostly get different values and
        /// a swap between them is noticed.
        /// </summary>
        private int next = 1;

        public object Make(Type type)
        {
            // A type without a public parameterless constructor must have one that accepts a
            // single int; otherwise CreateInstance throws. Init-only fields keep what the
            // constructor gave them.
            var record = type.GetConstructor(Type.EmptyTypes) is { } empty ? empty.Invoke(null) : Activator.CreateInstance(type, Value(typeof(int)))!;
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
                if (!field.IsInitOnly) field.SetValue(record, Value(field.FieldType));
            return record;
        }

        private object? Value(Type type)
        {
            var n = next++;
            if (type == typeof(int)) return fill == Fill.Edges ? (n % 2 == 0 ? int.MaxValue : int.MinValue) : 10 + n;
            // The ordinary value is beyond the range where a double holds every integer;
            // neighbouring doubles are 128 apart there, so a detour through double would lose n.
            if (type == typeof(long)) return fill == Fill.Edges ? long.MaxValue - n : 638_000_000_000_000_000L + n;
            // In Edges the remainder picks the value: n = 4 gives NaN, 5 positive infinity, 6
            // negative infinity and 7 gives 1e-30. Thirds otherwise test how many digits are
            // written.
            if (type == typeof(float)) return fill == Fill.Edges ? new[] { float.NaN, float.PositiveInfinity, float.NegativeInfinity, 1e-30f }[n % 4] : n / 3f;
            if (type == typeof(bool)) return n % 2 == 0;
            // Quotes, angle brackets, an ampersand, non-ASCII letters and a surrogate pair are
            // where escaping rules tend to differ.
            if (type == typeof(string)) return fill == Fill.Nulls ? null : $"Ngọc \"{n}\" <&> \u00e9\u4e2d\ud83d\ude00";
            if (type.IsEnum) return Enum.GetValues(type).GetValue(n % Enum.GetValues(type).Length);
            // Comes after the enum and primitive cases; structs pass through and are still filled.
            if (fill == Fill.Nulls && !type.IsValueType) return null;
            // Lists need their own branch: Make would create one but find no public fields to set,
            // leaving it empty.
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            {
                var list = (IList)Activator.CreateInstance(type)!;
                for (var i = 0; i < 2; i++) list.Add(Value(type.GetGenericArguments()[0]));
                return list;
            }
            if (type.IsArray)
            {
                var array = Array.CreateInstance(type.GetElementType()!, 2);
                for (var i = 0; i < 2; i++) array.SetValue(Value(type.GetElementType()!), i);
                return array;
            }
            // Recurses into nested types, so outside Nulls a class that holds itself would never
            // finish.
            return Make(type);
        }
    }
}
