using System.Text;
using DavoZadevor.Engine.Storage;

namespace DavoZadevor.Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    [Fact]
    public void WriteReplacesTheOldTextAndLeavesNoTemporaryFile()
    {
        var path = dir.File("wdat1");
        Assert.True(AtomicFile.TryWrite(path, "old"));
        Assert.True(AtomicFile.TryWrite(path, "{\"name\":\"Chơi \\\"vui\\\"\"}\n"));

        Assert.True(AtomicFile.TryRead(path, out var text));
        Assert.Equal("{\"name\":\"Chơi \\\"vui\\\"\"}\n", text);
        Assert.Equal(["wdat1"], dir.FileNames());
    }

    [Fact]
    public void FaultWhileWritingKeepsTheOldFileAndRemovesTheTemporaryOne()
    {
        var path = dir.File("prefs.json");
        File.WriteAllText(path, "old");

        var written = AtomicFile.TryWrite(path, stream =>
        {
            stream.Write(Encoding.UTF8.GetBytes("half of the new"));
            throw new IOException("disk full");
        });

        Assert.False(written);
        Assert.Equal("old", File.ReadAllText(path));
        Assert.Equal(["prefs.json"], dir.FileNames());
    }

    [Fact]
    public void FailedRenameRemovesTheTemporaryFile()
    {
        var path = dir.File("wdat2");
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "inside"), "x");

        Assert.False(AtomicFile.TryWrite(path, "new"));
        Assert.Equal(["wdat2"], dir.FileNames());
    }

    [Fact]
    public void MoveAsideNeverOverwritesAnOlderBackup()
    {
        var path = dir.File("prefs.json");
        var stamp = new DateTime(2024, 1, 2, 3, 4, 5, DateTimeKind.Utc);

        File.WriteAllText(path, "first");
        var firstBackup = AtomicFile.MoveAside(path, stamp);
        File.WriteAllText(path, "second");
        var secondBackup = AtomicFile.MoveAside(path, stamp);

        Assert.Equal(dir.File("prefs.json.corrupt-20240102T030405Z"), firstBackup);
        Assert.NotNull(secondBackup);
        Assert.NotEqual(firstBackup, secondBackup);
        Assert.Equal("first", File.ReadAllText(firstBackup!));
        Assert.Equal("second", File.ReadAllText(secondBackup));
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void MissingFileIsReportedWithoutThrowing()
    {
        var path = dir.File("wdat3");

        Assert.False(AtomicFile.Exists(path));
        Assert.False(AtomicFile.TryRead(path, out var text));
        Assert.Equal("", text);
        Assert.True(AtomicFile.Delete(path));
        Assert.Null(AtomicFile.MoveAside(path));
    }
}
