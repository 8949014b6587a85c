/*
 * Checks how logical names with slashes are matched to manifest resource names, and how text
 * registered at run time ranks against embedded text. The first two tests build their own
 * EmbeddedTextSource over a fixed name list in which each resource's text is its own name, so the
 * text returned proves which entry was picked. The last test goes through the static TextResources
 * and removes nothing afterwards, so its names are made from fresh GUIDs.
 */
using System.Text;
using DavoZadevor.Engine.Storage;

namespace DavoZadevor.Engine.Tests.Storage;

public sealed class TextResourcesTests
{
    /// <summary>
    /// The last segment of "Bricks.v36" looks like an extension but belongs to the name, and the
    /// two "Twice.a" entries differ only in extension.
    /// </summary>
    private static readonly string[] ManifestNames =
    [
        "Tovik.Resources.Wool.Tutorial.json",
        "Tovik.Resources.v35.xml",
        "Tovik.Resources.Bricks.v36",
        "Tovik.Other.Wool.Tutorial.json",
        "Levels/Zen/Start.txt",
        "Tovik.Resources.Twice.a.txt",
        "Tovik.Resources.Twice.a.json",
    ];

    // Each resource's text is its own manifest name, with a byte-order mark as some editors write it.
    private static EmbeddedTextSource Source(string prefix) =>
        new(ManifestNames, name => new MemoryStream([.. Encoding.UTF8.GetPreamble(), .. Encoding.UTF8.GetBytes(name)]), prefix);

    /// <summary>
    /// The null rows ask for a folder, a leaf without its folder, a cut-off leaf, and a name that
    /// skips the "Resources" segment. None of these may match.
    /// </summary>
    [Theory]
    [InlineData("Tovik.Resources.", "Wool/Tutorial", "Tovik.Resources.Wool.Tutorial.json")]
    [InlineData("Tovik.Resources", "Wool/Tutorial", "Tovik.Resources.Wool.Tutorial.json")]
    [InlineData("Tovik.Resources.", "Wool/Tutorial.json", "Tovik.Resources.Wool.Tutorial.json")]
    [InlineData("Tovik.Resources.", "v35", "Tovik.Resources.v35.xml")]
    [InlineData("Tovik.Resources.", "Bricks/v36", "Tovik.Resources.Bricks.v36")]
    [InlineData("Tovik.Other.", "Wool/Tutorial", "Tovik.Other.Wool.Tutorial.json")]
    [InlineData("Levels/", "Zen/Start", "Levels/Zen/Start.txt")]
    [InlineData("Tovik.Resources.", "Wool", null)]
    [InlineData("Tovik.Resources.", "Tutorial", null)]
    [InlineData("Tovik.Resources.", "Wool/Tut", null)]
    [InlineData("Tovik.", "v35", null)]
    public void LogicalNamesFindTheirManifestResource(string prefix, string name, string? expected)
    {
        var found = Source(prefix).TryRead(name, out var text);

        Assert.Equal(expected is not null, found);
        // The source bytes begin with a byte-order mark, so equality also requires that the mark
        // is dropped from the text.
        Assert.Equal(expected ?? "", text);
    }

    [Fact]
    public void NameMatchingTwoResourcesIsAnError()
    {
        var error = Assert.Throws<InvalidOperationException>(() => Source("Tovik.Resources.").TryRead("Twice/a", out _));
        Assert.Contains("Twice.a.json", error.Message);
        Assert.Contains("Twice.a.txt", error.Message);
    }

    [Fact]
    public void RegisteredTextIsFoundBeforeEmbeddedOnesAndLaterRegistrationsReplaceIt()
    {
        var name = $"Test/{Guid.NewGuid():N}";
        // A name like "Test/ab" becomes the manifest name "Embedded.Test.ab.txt", which the source
        // must lead back to the slashed form.
        TextResources.AddSource(new EmbeddedTextSource(
            [$"Embedded.{name.Replace('/', '.')}.txt"], _ => new MemoryStream("embedded"u8.ToArray()), "Embedded"));
        Assert.True(TextResources.TryGet(name, out var embedded));
        Assert.Equal("embedded", embedded);

        TextResources.Register(name, () => "first");
        TextResources.Register(name, () => "second");

        Assert.True(TextResources.TryGet(name, out var text));
        Assert.Equal("second", text);
        Assert.False(TextResources.TryGet($"Test/{Guid.NewGuid():N}", out _));
    }
}
