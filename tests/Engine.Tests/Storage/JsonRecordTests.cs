/*
 * Checks how plain C# objects are written to JSON and read back. Sample mixes field types, stored
 * and unstored members and non-default initialisers, and most tests compare against its default
 * text. Deserialize is strict and throws on a wrong value, while Salvage keeps what reads well and
 * lists the problems. Both start from the initialisers, so a missing key leaves the default in
 * place.
 */
using DavoZadevor.Engine.Storage;

namespace DavoZadevor.Engine.Tests.Storage;

public sealed class JsonRecordTests
{
    public enum Mood { Calm, Sleepy, Happy }

    public sealed class Item
    {
        public int id;
        public int amount;
    }

    public sealed class Boosters
    {
        public int hammer = 2;
        public int bomb = 2;
    }

    // Fields are deliberately not in alphabetical order.
    public sealed class Sample
    {
        public string name = "Pumo";
        public int count = 3;
        public long time = 133_500_000_000_000_000;
        public float volume = 0.1f;
        public double ratio = 1.0 / 3;
        public bool tutorial = true;
        public Mood mood = Mood.Happy;
        public List<Item> items = [new Item { id = 7, amount = 2 }];
        public int[] levels = [1, 2];
        public Boosters boosters = new();
        public string? language;
        [NonSerialized] public int cached = 9;
        [NotStored] public int scratch = 4;

        public int Shown { get; set; } = 5;

        [Stored] public int Kept { get; set; } = 6;
    }

    public sealed class Floats
    {
        public float single;
        public double precise;
    }

    /// <summary>
    /// Enums are written as numbers (Happy is 2), null is written out, and the stored property
    /// follows the fields. The float appears as 0.1, not as the longer digits it would have after
    /// widening to double.
    /// </summary>
    private const string DefaultSampleJson =
        "{\"name\":\"Pumo\",\"count\":3,\"time\":133500000000000000,\"volume\":0.1,\"ratio\":0.3333333333333333,"
        + "\"tutorial\":true,\"mood\":2,\"items\":[{\"id\":7,\"amount\":2}],\"levels\":[1,2],"
        + "\"boosters\":{\"hammer\":2,\"bomb\":2},\"language\":null,\"Kept\":6}";

    [Fact]
    public void WritesCompactJsonWithFieldsInDeclarationOrder()
    {
        Assert.Equal(DefaultSampleJson, JsonRecord.Serialize(new Sample()));
    }

    [Fact]
    public void ChangedRecordReadsBackTheSame()
    {
        var record = new Sample
        {
            name = "Người \"chơi\"\n",
            count = -1,
            time = long.MaxValue,
            mood = Mood.Sleepy,
            items = [new Item { id = 1, amount = 5 }, new Item { id = 3 }],
            levels = [],
            boosters = new Boosters { bomb = 0 },
            language = "vi-VN",
            Kept = 11,
        };

        var copy = JsonRecord.Deserialize<Sample>(JsonRecord.Serialize(record));

        // Sample has no value equality, so the two records are compared through their JSON.
        Assert.Equal(JsonRecord.Serialize(record), JsonRecord.Serialize(copy));
        Assert.Equal("Người \"chơi\"\n", copy.name);
        // long.MaxValue has no exact double, so a reader that passed through floating point would
        // change it.
        Assert.Equal(long.MaxValue, copy.time);
        // The second item never set its amount, so 0 has to come back.
        Assert.Equal([(1, 5), (3, 0)], copy.items.Select(i => (i.id, i.amount)));
        Assert.Equal(11, copy.Kept);
    }

    /// <summary>
    /// Covers shortest decimals, the smallest and largest magnitudes, and NaN and infinity, for
    /// which JSON has no number form. Assert.Equal treats NaN as equal to NaN.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.1)]
    [InlineData(1f / 3, 1.0 / 3)]
    [InlineData(16777216f, 1e300)]
    [InlineData(float.Epsilon, double.Epsilon)]
    [InlineData(float.MaxValue, -0.0)]
    [InlineData(float.NaN, double.PositiveInfinity)]
    public void FloatsRoundTrip(float single, double precise)
    {
        var copy = JsonRecord.Deserialize<Floats>(JsonRecord.Serialize(new Floats { single = single, precise = precise }));

        Assert.Equal(single, copy.single);
        Assert.Equal(precise, copy.precise);
    }

    [Fact]
    public void MissingKeysKeepTheInitialisers()
    {
        // The nested record is filled in the same way: bomb becomes 0 while hammer keeps its 2.
        var record = JsonRecord.Deserialize<Sample>("{\"count\":9,\"boosters\":{\"bomb\":0}}");

        Assert.Equal(9, record.count);
        Assert.Equal("Pumo", record.name);
        Assert.Equal(0.1f, record.volume);
        Assert.Equal(Mood.Happy, record.mood);
        Assert.Equal(7, Assert.Single(record.items).id);
        Assert.Equal(2, record.boosters.hammer);
        Assert.Equal(0, record.boosters.bomb);
    }

    [Fact]
    public void UnknownKeysAndMembersThatAreNotStoredAreIgnoredWhenReading()
    {
        var record = JsonRecord.Deserialize<Sample>(
            "{\"extra\":{\"deep\":[1,{\"x\":null}]},\"count\":8,\"Shown\":99,\"cached\":1,\"scratch\":1,\"Count\":7}");

        // Names are case-sensitive. The later "Count":7 would otherwise have replaced the 8.
        Assert.Equal(8, record.count);
        Assert.Equal(5, record.Shown);
        Assert.Equal(9, record.cached);
        Assert.Equal(4, record.scratch);
    }

    [Fact]
    public void NullListsAndRecordsReadAsFreshEmptyOnes()
    {
        var record = JsonRecord.Deserialize<Sample>("{\"items\":null,\"levels\":null,\"boosters\":null,\"name\":null}");

        // A null list becomes empty instead of falling back to the initialiser's single item. A
        // null record becomes a new one with its own defaults, but a null string stays null.
        Assert.Empty(record.items);
        Assert.Empty(record.levels);
        Assert.Equal(2, record.boosters.hammer);
        Assert.Null(record.name);
    }

    /// <summary>
    /// Covers empty, cut-off and trailing text, roots that are not objects, and values of the wrong
    /// type. A fraction in an int field is refused, not rounded.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("{\"count\":\"three\"}")]
    [InlineData("{\"count\":1.5}")]
    [InlineData("{\"items\":{\"id\":1}}")]
    [InlineData("{\"count\":1}trailing")]
    public void TextThatIsNotTheRecordIsReported(string json)
    {
        Assert.Throws<JsonRecordException>(() => JsonRecord.Deserialize<Sample>(json));
    }

    /// <summary>
    /// A bad list element is dropped whole, even where its amount reads well, and makes two
    /// problems. A nested record loses only the bad field, which returns to its default. For a
    /// repeated key with a bad second value the first value stays, again with two problems. Null
    /// lists and unknown keys are no problem at all.
    /// </summary>
    public static TheoryData<string, string, int> DamagedRecords => new()
    {
        // stored text, what the salvaged record writes back (only the keys that differ from the defaults), problems
        { "{\"count\":\"three\",\"name\":\"Kim\"}", "{\"name\":\"Kim\"}", 1 },
        { "{\"count\":1.5,\"time\":\"now\",\"tutorial\":false}", "{\"tutorial\":false}", 2 },
        { "{\"items\":[{\"id\":1,\"amount\":2},{\"id\":\"x\",\"amount\":9},{\"id\":3,\"amount\":4}]}", "{\"items\":[{\"id\":1,\"amount\":2},{\"id\":3,\"amount\":4}]}", 2 },
        { "{\"items\":5,\"count\":4}", "{\"count\":4}", 1 },
        { "{\"levels\":[1,\"two\",3]}", "{\"levels\":[1,3]}", 2 },
        { "{\"boosters\":{\"hammer\":\"lots\",\"bomb\":0}}", "{\"boosters\":{\"hammer\":2,\"bomb\":0}}", 1 },
        { "{\"count\":1,\"count\":\"x\"}", "{\"count\":1}", 2 },
        { "{\"count\":8,\"items\":null,\"extra\":[1]}", "{\"count\":8,\"items\":[]}", 0 },
    };

    [Theory]
    [MemberData(nameof(DamagedRecords))]
    public void SalvageKeepsEveryFieldThatReadsWell(string stored, string differences, int problemCount)
    {
        var record = JsonRecord.Salvage<Sample>(stored, out var problems);

        var expected = Overlay(DefaultSampleJson, differences);
        // Comparing text checks the untouched defaults as well as the salvaged fields.
        Assert.Equal(expected, JsonRecord.Serialize(record));
        Assert.Equal(problemCount, problems.Count);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("[1]")]
    public void SalvageReportsTextThatIsNoRecordAtAll(string json)
    {
        // Salvage still needs an object at the root, since without one there is no field to keep.
        Assert.Throws<JsonRecordException>(() => JsonRecord.Salvage<Sample>(json, out _));
    }

    /// <summary>The default record's JSON with some of its keys replaced.</summary>
    private static string Overlay(string json, string differences)
    {
        var node = System.Text.Json.Nodes.JsonNode.Parse(json)!.AsObject();
        // Replacing an existing key keeps its place, so the result stays in declaration order. The
        // clone is needed because a JsonNode that already has a parent cannot be added to another.
        foreach (var (key, value) in System.Text.Json.Nodes.JsonNode.Parse(differences)!.AsObject()) node[key] = value?.DeepClone();
        return node.ToJsonString();
    }
}
