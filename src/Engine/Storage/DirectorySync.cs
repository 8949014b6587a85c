using System.Runtime.InteropServices;

namespace DavoZadevor.Engine.Storage;

/// <summary>Flushes a folder's entries to disk, so a rename just made survives a power cut.</summary>
internal static partial class DirectorySync
{
    private const int ReadOnly = 0;

    /// <summary>Logged, not thrown: the file is already in place, only its durability is in doubt.</summary>
    public static void Flush(string directory)
    {
        // Windows commits the rename with the file; there is no folder handle to flush.
        if (OperatingSystem.IsWindows()) return;
        var fd = Open(directory, ReadOnly);
        if (fd < 0)
        {
            Log.Warning($"Cannot open folder {directory} to flush it (errno {Marshal.GetLastPInvokeError()})");
            return;
        }
        if (Fsync(fd) != 0) Log.Warning($"Cannot flush folder {directory} (errno {Marshal.GetLastPInvokeError()})");
        _ = Close(fd);
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);
}
