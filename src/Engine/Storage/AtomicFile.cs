using System.Text;
using System.Text.RegularExpressions;

namespace DavoZadevor.Engine.Storage;

/// <summary>
/// Whole-file text storage that never leaves a half-written file: a write goes to a temporary
/// file beside the target, is flushed to disk, renamed over the old file, and the folder is flushed too.
/// Failures are logged and reported as false, never thrown to the game.
/// </summary>
public static partial class AtomicFile
{
    /// <summary>Backups of one file kept beside it; older ones are removed as newer ones are made.</summary>
    public const int MaxBackups = 5;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static bool Exists(string path) => File.Exists(path);

    public static bool TryWrite(string path, string text) => TryWrite(path, stream => stream.Write(Utf8.GetBytes(text)));

    /// <summary>False when the file is missing (silently) or cannot be read (logged).</summary>
    public static bool TryRead(string path, out string text)
    {
        var read = Read(path);
        text = read.Text;
        return read.Status == FileReadStatus.Read;
    }

    /// <summary>
    /// The file's text; a file that exists but cannot be read (permissions, a lock) is reported as
    /// <see cref="FileReadStatus.Unreadable"/>, so the caller can keep from overwriting what it never saw.
    /// </summary>
    public static FileRead Read(string path)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return new FileRead(FileReadStatus.Missing, "", false);
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e)
        {
            Log.Warning($"Cannot read {path}: {e.Message}");
            return new FileRead(FileReadStatus.Unreadable, "", false);
        }
        try
        {
            return new FileRead(FileReadStatus.Read, StrictUtf8.GetString(bytes), false);
        }
        catch (DecoderFallbackException)
        {
            Log.Warning($"{path} is not valid UTF-8; the bad bytes read as U+FFFD");
            return new FileRead(FileReadStatus.Read, Utf8.GetString(bytes), true);
        }
    }

    /// <summary>Deletes the file when it exists; false only when it exists and cannot be deleted.</summary>
    public static bool Delete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e)
        {
            Log.Warning($"Cannot delete {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Renames an unreadable file to "name.corrupt-stamp" so it is kept for inspection;
    /// returns the backup's path, or null when the file could not be moved.
    /// </summary>
    public static string? MoveAside(string path) => Backup(path, Clock.UtcNow, move: true);

    /// <summary>Like <see cref="MoveAside"/> but the file stays, for a file that is read in part.</summary>
    public static string? CopyAside(string path) => Backup(path, Clock.UtcNow, move: false);

    internal static string? MoveAside(string path, DateTime utcStamp) => Backup(path, utcStamp, move: true);

    /// <summary>Removes the temporary files that writes killed half-way left in a folder.</summary>
    public static void SweepTemporaries(string directory)
    {
        try
        {
            foreach (var temp in Directory.EnumerateFiles(directory, "*.tmp").Where(f => TemporaryName().IsMatch(Path.GetFileName(f))))
                RemoveTemporary(temp);
        }
        catch (Exception e)
        {
            Log.Warning($"Cannot sweep temporary files in {directory}: {e.Message}");
        }
    }

    private static string? Backup(string path, DateTime utcStamp, bool move)
    {
        if (!File.Exists(path)) return null;
        var stem = $"{path}.corrupt-{utcStamp:yyyyMMdd'T'HHmmss'Z'}";
        try
        {
            for (var attempt = 1; ; attempt++)
            {
                var backup = attempt == 1 ? stem : $"{stem}-{attempt}";
                if (File.Exists(backup) || Directory.Exists(backup)) continue;
                try
                {
                    if (move) File.Move(path, backup, overwrite: false);
                    else File.Copy(path, backup, overwrite: false);
                    Log.Warning($"Kept unreadable {path} as {backup}");
                    RemoveOldBackups(path);
                    return backup;
                }
                catch (IOException) when (File.Exists(backup) || Directory.Exists(backup))
                {
                    // Made by someone else meanwhile: keep it and try the next name.
                }
            }
        }
        catch (Exception e)
        {
            Log.Warning($"Cannot keep unreadable {path} aside: {e.Message}");
            return null;
        }
    }

    private static void RemoveOldBackups(string path)
    {
        var name = Path.GetFileName(path) + ".corrupt-";
        var backups = Directory.EnumerateFiles(Path.GetDirectoryName(Path.GetFullPath(path))!, name + "*")
            .Order(BackupAge.Instance)
            .ToList();
        foreach (var old in backups.Take(backups.Count - MaxBackups)) Delete(old);
    }

    internal static bool TryWrite(string path, Action<Stream> writeContent)
    {
        string? temp = null;
        var renamed = false;
        try
        {
            var target = WriteTarget(path);
            temp = Path.Combine(Path.GetDirectoryName(target)!, $"{Path.GetFileName(target)}.{Guid.NewGuid():N}.tmp");
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                writeContent(stream);
                stream.Flush(flushToDisk: true);
            }
            KeepMode(target, temp);
            File.Move(temp, target, overwrite: true);
            renamed = true;
            DirectorySync.Flush(Path.GetDirectoryName(target)!);
            return true;
        }
        catch (Exception e)
        {
            Log.Warning($"Cannot write {path}: {e.Message}");
            return false;
        }
        finally
        {
            if (!renamed && temp != null) RemoveTemporary(temp);
        }
    }

    // A symlinked file is written where the link points, so the link stays a link.
    private static string WriteTarget(string path)
    {
        var full = Path.GetFullPath(path);
        var link = new FileInfo(full);
        return link.LinkTarget is null ? full : link.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? full;
    }

    private static void KeepMode(string target, string temp)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(target)) return;
        File.SetUnixFileMode(temp, File.GetUnixFileMode(target));
    }

    private static void RemoveTemporary(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e)
        {
            Log.Warning($"Cannot remove temporary file {path}: {e.Message}");
        }
    }

    [GeneratedRegex(@"\.[0-9a-f]{32}\.tmp$")]
    private static partial Regex TemporaryName();

    /// <summary>Oldest first: by stamp, then by the attempt number after it.</summary>
    private sealed class BackupAge : IComparer<string>
    {
        public static readonly BackupAge Instance = new();

        public int Compare(string? x, string? y)
        {
            var (xs, xn) = Split(x!);
            var (ys, yn) = Split(y!);
            var byStamp = string.CompareOrdinal(xs, ys);
            return byStamp != 0 ? byStamp : xn.CompareTo(yn);
        }

        private static (string Stamp, int Attempt) Split(string path)
        {
            var stamp = path[(path.LastIndexOf(".corrupt-", StringComparison.Ordinal) + ".corrupt-".Length)..];
            var dash = stamp.IndexOf('-');
            return dash < 0 ? (stamp, 1) : (stamp[..dash], int.TryParse(stamp[(dash + 1)..], out var n) ? n : 1);
        }
    }
}
