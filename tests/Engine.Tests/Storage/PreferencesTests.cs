/*
 * Checks the key-value store that keeps typed preferences in one JSON file. Values live in memory
 * and reach the disk on Save, or through SaveSoon followed by Flush, so the tests open a second
 * Preferences on the same directory to see what was really stored. Loading tells three bad states
 * apart: a file that is no preferences is moved aside, a partly damaged one is copied to a backup
 * and salvaged, and an unreadable one makes the instance read-only.
 */
using DavoZadevor.Engine.Storage;

namespace DavoZadevor.Engine.Tests.Storage;

[Collection("Engine")]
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
        // A whole float keeps its type on disk: 2 must not come back as an int, so the default is
        // returned.
        Assert.Equal(-1, second.GetInt("whole", -1));
        Assert.True(float.IsNaN(second.GetFloat("broken")));
        Assert.Equal("{\"userName\":\"Người chơi\"}", second.GetString("UserData"));
        Assert.True(second.HasKey("empty"));
        // An empty string is a stored value and must not be mistaken for a missing key.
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

        // There is no conversion between types, not even from the text "7" or between int and
        // float.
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
        // DeleteAll alone changes only the values in memory; the second Save carries the removal
        // to the file.
        prefs.Save();

        Assert.False(new Preferences(dir.Path).HasKey("a"));
    }

    [Theory]
    [InlineData("{\"UserData\":{\"string\":\"unfinished")]
    [InlineData("")]
    [InlineData("[1,2]")]
    public void AFileThatIsNoPreferencesAtAllIsMovedAsideAndDefaultsAreUsed(string content)
    {
        File.WriteAllText(dir.File(Preferences.FileName), content);

        var prefs = new Preferences(dir.Path);

        Assert.False(prefs.HasKey("WoolTut"));
        Assert.Equal(0, prefs.GetInt("WoolTut"));
        // A single file in the folder proves that the bad one was moved, not copied.
        var backup = Assert.Single(dir.FileNames());
        Assert.StartsWith("prefs.json.corrupt-", backup);
        Assert.Equal(content, File.ReadAllText(dir.File(backup)));

        prefs.SetInt("WoolTut", 1);
        Assert.True(prefs.Save());
        // The save creates a new preferences file beside the backup, which stays.
        Assert.Equal(2, dir.FileNames().Length);
    }

    /// <summary>Damaged files with one good entry, "coin" 12345, beside the damage.</summary>
    public static TheoryData<string, byte[], int?> DamagedFiles => new()
    {
        // case, file bytes, the WoolTut value that survives (null: none)
        { "text where a number belongs", Bytes("{\"coin\":{\"int\":12345},\"WoolTut\":{\"int\":\"7\"}}"), null },
        { "a fraction as an int", Bytes("{\"WoolTut\":{\"int\":1.5},\"coin\":{\"int\":12345}}"), null },
        { "an unknown type", Bytes("{\"coin\":{\"int\":12345},\"WoolTut\":{\"bool\":true}}"), null },
        { "an untyped value", Bytes("{\"coin\":{\"int\":12345},\"WoolTut\":1}"), null },
        { "two values", Bytes("{\"coin\":{\"int\":12345},\"WoolTut\":{\"int\":1,\"float\":1}}"), null },
        { "a duplicate key", Bytes("{\"WoolTut\":{\"int\":1},\"coin\":{\"int\":12345},\"WoolTut\":{\"int\":2}}"), 2 },
        { "a bad duplicate after a good one", Bytes("{\"WoolTut\":{\"int\":1},\"coin\":{\"int\":12345},\"WoolTut\":{\"int\":\"x\"}}"), 1 },
        { "invalid UTF-8", [.. Bytes("{\"coin\":{\"int\":12345},\"WoolTut\":{\"int\":3},\"name\":{\"string\":\"a"), 0xff, .. Bytes("\"}}")], 3 },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void EveryEntryThatReadsWellIsKeptAndTheDamagedFileIsBackedUp(string damage, byte[] content, int? woolTut)
    {
        var path = dir.File(Preferences.FileName);
        File.WriteAllBytes(path, content);
        Log.StartCapture();

        var prefs = new Preferences(dir.Path);
        var logged = Log.CapturedLines();
        Log.StopCapture();

        Assert.Equal(12345, prefs.GetInt("coin"));
        // HasKey is asked first because GetInt would return 0 for a dropped entry and hide that it
        // is gone.
        Assert.Equal(woolTut, prefs.HasKey("WoolTut") ? prefs.GetInt("WoolTut") : null);
        Assert.Contains(logged, line => line.StartsWith("[warning]", StringComparison.Ordinal));
        var backup = Assert.Single(dir.FileNames(), name => name.StartsWith("prefs.json.corrupt-", StringComparison.Ordinal));
        Assert.Equal(content, File.ReadAllBytes(dir.File(backup)));
        // Loading leaves the damaged file where it is; only the next Save replaces it. Until then
        // its content exists both there and in the backup.
        Assert.Equal(content, File.ReadAllBytes(path));

        Assert.True(prefs.Save(), damage);
        Assert.Equal(12345, new Preferences(dir.Path).GetInt("coin"));
        // The backup has to keep the exact damaged bytes after the save as well.
        Assert.Equal(content, File.ReadAllBytes(dir.File(backup)));
    }

    [Fact]
    public void AFileThatCannotBeReadIsNeverOverwritten()
    {
        var path = dir.File(Preferences.FileName);
        File.WriteAllText(path, "{\"coin\":{\"int\":12345}}");
        Preferences prefs;
        // The lock lasts only while the constructor reads. By the time Save runs the file is free
        // again, so the refusal comes from the read-only state and not from the lock.
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            prefs = new Preferences(dir.Path);

        prefs.SetInt("coin", 500);

        Assert.True(prefs.IsReadOnly);
        // Changes still work in memory for this session, though they will not be saved.
        Assert.Equal(500, prefs.GetInt("coin"));
        Assert.False(prefs.Save());
        Assert.Equal("{\"coin\":{\"int\":12345}}", File.ReadAllText(path));
        // No backup is made, since the content could not be read and is not known to be damaged.
        Assert.Equal([Preferences.FileName], dir.FileNames());
    }

    private static byte[] Bytes(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    [Fact]
    public void FailedSaveIsReportedNotThrownAndKeepsTheValuesForTheNextSave()
    {
        var prefs = new Preferences(dir.Path);
        prefs.SetInt("coin", 500);
        // Without its directory the file cannot be written, which forces the save to fail.
        Directory.Delete(dir.Path, recursive: true);

        Assert.False(prefs.Save());

        Directory.CreateDirectory(dir.Path);
        // Nothing is set between the two saves, so this works only if the failed one left the
        // values marked as unsaved or writes them regardless.
        Assert.True(prefs.Save());
        Assert.Equal(500, new Preferences(dir.Path).GetInt("coin"));
    }

    [Fact]
    public void SavesInTheBackgroundLandInOrderAndANowSaveComesLast()
    {
        var prefs = new Preferences(dir.Path) { WritesInBackground = true };
        for (var coin = 1; coin <= 50; coin++)
        {
            prefs.SetInt("coin", coin);
            Assert.True(prefs.SaveSoon());
        }
        // Background writes may still be pending, so the file can be read reliably only after
        // Flush.
        prefs.Flush();
        Assert.Equal(50, new Preferences(dir.Path).GetInt("coin"));

        prefs.SetInt("coin", 51);
        prefs.SaveSoon();
        prefs.SetInt("coin", 52);
        // The save of 51 may still be queued here. Save must not be overtaken by it, or the older
        // value would end up in the file.
        Assert.True(prefs.Save());

        Assert.Equal(52, new Preferences(dir.Path).GetInt("coin"));
        Assert.Equal([Preferences.FileName], dir.FileNames());
    }
}
