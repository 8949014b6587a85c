/*
 * Checks that a file is replaced whole or not at all, and that damaged files are set aside without
 * losing older backups. The tests work on real files in a temporary directory and compare its
 * complete list of names afterwards, which also exposes temporary files left behind. Failures are
 * provoked by throwing from the write callback, by putting a directory in the way or by locking
 * the file. AtomicFile reports them through return values, so the tests check results instead of
 * catching exceptions.
 */
using System.Text;
using DavoZadevor.Engine.Storage;

namespace DavoZadevor.Engine.Tests.Storage;

[Collection("Engine")]
public sealed class AtomicFileTests : IDisposable
{
    private readonly TempDirectory dir = new();

    public void Dispose()
    {
        // The log must be closed before the directory goes, since one test points it at a device.
        Log.CloseFile();
        dir.Dispose();
    }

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
            // Part of the new content is already written when the fault comes, so the old text
            // survives only if the bytes went to another file.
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
        // A non-empty directory at the target path lets the temporary file be written but makes
        // the final rename fail.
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
        // The same timestamp would give the same backup name, so the second call has to choose
        // another one.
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
        // Deleting a missing file counts as success, while moving it aside gives null because
        // there is no backup to name.
        Assert.True(AtomicFile.Delete(path));
        Assert.Null(AtomicFile.MoveAside(path));
    }

    [Fact]
    public void AFullDiskWithAFullLogNeitherThrowsNorLosesTheOldFile()
    {
        var path = dir.File("prefs.json");
        File.WriteAllText(path, "old");
        // On Linux each write to /dev/full fails with a full-disk error, so the log cannot record
        // the failure either.
        Log.OpenFile("/dev/full");
        // Nullable, so that an assignment that never happened differs from a result of false.
        bool? written = null;

        var ex = Record.Exception(() => written = AtomicFile.TryWrite(path, stream =>
        {
            stream.Write("half"u8);
            throw new IOException("No space left on device");
        }));

        Assert.Null(ex);
        Assert.False(written);
        Assert.Equal("old", File.ReadAllText(path));
        Assert.Equal(["prefs.json"], dir.FileNames());
    }

    [Fact]
    public void AFileLockedByAnotherWriterIsReportedUnreadable()
    {
        var path = dir.File("prefs.json");
        File.WriteAllText(path, "{}");
        using var holder = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);

        var read = AtomicFile.Read(path);

        Assert.Equal(FileReadStatus.Unreadable, read.Status);
    }

    [Fact]
    public void AWriteKeepsTheFilesPermissionsAndWritesThroughASymlink()
    {
        // Unix file modes are not supported on Windows.
        if (OperatingSystem.IsWindows()) return;
        var target = dir.File("real-prefs.json");
        File.WriteAllText(target, "old");
        File.SetUnixFileMode(target, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        var link = dir.File("prefs.json");
        File.CreateSymbolicLink(link, target);

        Assert.True(AtomicFile.TryWrite(link, "new"));

        // Renaming over the link itself would turn it into a plain file, so the write has to reach
        // the target the link names.
        Assert.Equal(target, new FileInfo(link).LinkTarget);
        Assert.Equal("new", File.ReadAllText(target));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(target));
    }

    [Fact]
    public void TheSweepRemovesOnlyTemporaryFilesOfKilledWrites()
    {
        // Only names with 32 hexadecimal digits before .tmp are swept; notes.tmp lacks them and
        // may belong to someone else.
        string[] left = ["prefs.json.0123456789abcdef0123456789abcdef.tmp", "wdat1.fedcba9876543210fedcba9876543210.tmp"];
        string[] kept = ["prefs.json", "notes.tmp", "prefs.json.corrupt-20240102T030405Z"];
        foreach (var name in left.Concat(kept)) File.WriteAllText(dir.File(name), "x");

        AtomicFile.SweepTemporaries(dir.Path);

        Assert.Equal(kept.Order(StringComparer.Ordinal), dir.FileNames());
    }

    [Fact]
    public void OnlyTheNewestBackupsAreKept()
    {
        var path = dir.File("prefs.json");
        var first = new DateTime(2024, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        // Writes two backups more than the limit, one minute apart. Numbers 0 and 1 must go, so
        // the oldest one left is "damaged 2" and the newest is MaxBackups + 1.
        for (var i = 0; i < AtomicFile.MaxBackups + 2; i++)
        {
            File.WriteAllText(path, $"damaged {i}");
            AtomicFile.MoveAside(path, first.AddMinutes(i));
        }

        var backups = dir.FileNames();
        Assert.Equal(AtomicFile.MaxBackups, backups.Length);
        Assert.Equal("damaged 2", File.ReadAllText(dir.File(backups[0])));
        Assert.Equal($"damaged {AtomicFile.MaxBackups + 1}", File.ReadAllText(dir.File(backups[^1])));
    }
}
