using DavoZadevor.Engine.Storage;

namespace DavoZadevor.Engine.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    private readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    [Fact]
    public void SavedValuesAreReadBackByAnotherInstanceWithTheirTypes()
    {
        var first = new Preferences(dir.Path);
        first.SetInt("WoolTut", 1);
        first.SetInt("negative", -42);
        first.SetFloat("volume", 0.1f);
        first.SetFloat("whole", 2f);
        first.SetFloat("broken", float.NaN);
        first.SetString("UserData", "{\"userName\":\"Người chơi\"}");
        first.SetString("empty", "");
        first.SetString("gone", "x");
        first.DeleteKey("gone");
        Assert.True(first.Save());

        var second = new Preferences(dir.Path);

        Assert.Equal(1, second.GetInt("WoolTut"));
        Assert.Equal(-42, second.GetInt("negative"));
        Assert.Equal(0.1f, second.GetFloat("volume"));
        Assert.Equal(2f, second.GetFloat("whole", -1f));
        Assert.Equal(-1, second.GetInt("whole", -1));
        Assert.True(float.IsNaN(second.GetFloat("broken")));
        Assert.Equal("{\"userName\":\"Người chơi\"}", second.GetString("UserData"));
        Assert.True(second.HasKey("empty"));
        Assert.Equal("", second.GetString("empty", "default"));
        Assert.False(second.HasKey("gone"));
    }

    [Fact]
    public void ReadingAKeyAsAnotherTypeGivesTheDefault()
    {
        var prefs = new Preferences(dir.Path);
        prefs.SetString("text", "7");
        prefs.SetInt("number", 7);
        prefs.SetFloat("fraction", 7f);

        Assert.Equal(-1, prefs.GetInt("text", -1));
        Assert.Equal(-1f, prefs.GetFloat("number", -1f));
        Assert.Equal("none", prefs.GetString("fraction", "none"));
        Assert.Equal(-1, prefs.GetInt("missing", -1));
    }

    [Fact]
    public void DeleteAllEmptiesTheStoredFile()
    {
        var prefs = new Preferences(dir.Path);
        prefs.SetInt("a", 1);
        prefs.Save();
        prefs.DeleteAll();
        prefs.Save();

        Assert.False(new Preferences(dir.Path).HasKey("a"));
    }

    [Theory]
    [InlineData("{\"UserData\":{\"string\":\"unfinished")]
    [InlineData("")]
    [InlineData("[1,2]")]
    [InlineData("{\"WoolTut\":1}")]
    [InlineData("{\"WoolTut\":{\"int\":\"1\"}}")]
    [InlineData("{\"WoolTut\":{\"int\":1.5}}")]
    [InlineData("{\"WoolTut\":{\"bool\":true}}")]
    [InlineData("{\"WoolTut\":{\"int\":1,\"float\":1}}")]
    public void UnreadableFileIsKeptAsideAndDefaultsAreUsed(string content)
    {
        File.WriteAllText(dir.File(Preferences.FileName), content);

        var prefs = new Preferences(dir.Path);

        Assert.False(prefs.HasKey("WoolTut"));
        Assert.Equal(0, prefs.GetInt("WoolTut"));
        var backup = Assert.Single(dir.FileNames());
        Assert.StartsWith("prefs.json.corrupt-", backup);
        Assert.Equal(content, File.ReadAllText(dir.File(backup)));

        prefs.SetInt("WoolTut", 1);
        Assert.True(prefs.Save());
        Assert.Equal(2, dir.FileNames().Length);
    }

    [Fact]
    public void FailedSaveIsReportedNotThrownAndKeepsTheValuesForTheNextSave()
    {
        var prefs = new Preferences(dir.Path);
        prefs.SetInt("coin", 500);
        Directory.Delete(dir.Path, recursive: true);

        Assert.False(prefs.Save());

        Directory.CreateDirectory(dir.Path);
        Assert.True(prefs.Save());
        Assert.Equal(500, new Preferences(dir.Path).GetInt("coin"));
    }
}
