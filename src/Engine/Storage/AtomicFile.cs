using System.Text;

namespace DavoZadevor.Engine.Storage;

/// <summary>
/// Whole-file text storage that never leaves a half-written file: a write goes to a temporary
/// file beside the target, is flushed to disk and then renamed over the old file.
/// Failures are logged and reported as false, never thrown to the game.
/// </summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static bool Exists(string path) => File.Exists(path);

    public static bool TryWrite(string path, string text) => TryWrite(path, stream => stream.Write(Utf8.GetBytes(text)));

    /// <summary>False when the file is missing (silently) or cannot be read (logged).</summary>
    public static bool TryRead(string path, out string text)
    {
        text = "";
        if (!File.Exists(path)) return false;
        try
        {
            text = File.ReadAllText(path, Utf8);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot read {path}: {e.Message}");
            return false;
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
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot delete {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Renames an unreadable file to "name.corrupt-stamp" so it is kept for inspection;
    /// returns the backup's path, or null when the file could not be moved.
    /// </summary>
    public static string? MoveAside(string path) => MoveAside(path, Clock.UtcNow);

    internal static string? MoveAside(string path, DateTime utcStamp)
    {
        var stem = $"{path}.corrupt-{utcStamp:yyyyMMdd'T'HHmmss'Z'}";
        try
        {
            for (var attempt = 1; ; attempt++)
            {
                var backup = attempt == 1 ? stem : $"{stem}-{attempt}";
                try
                {
                    File.Move(path, backup, overwrite: false);
                    Log.Warning($"Moved unreadable {path} aside to {backup}");
                    return backup;
                }
                catch (IOException) when (File.Exists(backup) || Directory.Exists(backup))
                {
                    // An older backup has this name: keep it and try the next one.
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot move unreadable {path} aside: {e.Message}");
            return null;
        }
    }

    internal static bool TryWrite(string path, Action<Stream> writeContent)
    {
        var fullPath = Path.GetFullPath(path);
        var temp = Path.Combine(Path.GetDirectoryName(fullPath)!, $"{Path.GetFileName(fullPath)}.{Guid.NewGuid():N}.tmp");
        var renamed = false;
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                writeContent(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, fullPath, overwrite: true);
            renamed = true;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot write {fullPath}: {e.Message}");
            return false;
        }
        finally
        {
            if (!renamed) RemoveTemporary(temp);
        }
    }

    private static void RemoveTemporary(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot remove temporary file {path}: {e.Message}");
        }
    }
}
