/*
 * Checks how the static log treats its file when the disk is full, when someone else writes to the
 * same file and when the size cap is reached. Each test opens a file, logs through the ordinary
 * calls and inspects the result. The log outlives a test, so Dispose closes its file and undoes
 * Quiet.
 */
using DavoZadevor.Engine.Tests.Storage;

namespace DavoZadevor.Engine.Tests.Core;

[Collection("Engine")]
public sealed class LogTests : IDisposable
{
    private readonly TempDirectory dir = new();

    public LogTests() => Log.Quiet = true;

    public void Dispose()
    {
        // The file is closed before its directory is removed, since an open file can block the
        // deletion on some systems.
        Log.CloseFile();
        Log.Quiet = false;
        dir.Dispose();
    }

    [Fact]
    public void AFullDiskNeverThrowsOutOfTheLog()
    {
        // On Linux, writes to this device fail with a "no space left" error. Two lines are logged,
        // so the call after a failed write is covered too.
        Log.OpenFile("/dev/full");

        var ex = Record.Exception(() =>
        {
            Log.Warning("first line on a full disk");
            Log.Error("second line on a full disk");
        });

        Assert.Null(ex);
    }

    [Fact]
    public void LinesWrittenByAnotherWriterMeanwhileAreKept()
    {
        var path = dir.File("davozadevor.log");
        Log.OpenFile(path);
        Log.Info("ours first");
        // The append happens while the log still has its file open. The log must therefore share
        // the file and write at its current end; writing at a remembered position would overwrite
        // "theirs".
        File.AppendAllText(path, "theirs\n");
        Log.Info("ours second");
        Log.CloseFile();

        var lines = File.ReadAllLines(path);
        Assert.Equal(3, lines.Length);
        Assert.EndsWith("[info] ours first", lines[0]);
        Assert.Equal("theirs", lines[1]);
        Assert.EndsWith("[info] ours second", lines[2]);
    }

    [Fact]
    public void AFullFileIsRotatedToOneOlderFile()
    {
        var path = dir.File("davozadevor.log");
        File.WriteAllText(path + ".1", "oldest");
        // The letter x takes one byte in UTF-8 and WriteAllText adds no byte order mark, so the
        // file is exactly at the cap and one more line cannot fit.
        File.WriteAllText(path, new string('x', (int)Log.MaxFileBytes));
        Log.OpenFile(path);

        Log.Info("after the cap");
        Log.CloseFile();

        // The older file now has the full length instead of the six bytes of "oldest", so it was
        // replaced and not appended to or moved further on.
        Assert.Equal(Log.MaxFileBytes, new FileInfo(path + ".1").Length);
        Assert.EndsWith("[info] after the cap", Assert.Single(File.ReadAllLines(path)));
    }
}
