namespace DavoZadevor.Engine.Storage;

/// <summary>
/// An exclusive lock on a data directory, so two running games never write over each other's saves. The
/// system drops the lock when the holder exits, however it exits, so a lock file left by a dead process is
/// simply taken over.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "davozadevor.lock";

    private readonly FileStream stream;

    private InstanceLock(FileStream stream) => this.stream = stream;

    /// <summary>The lock, or null with a one-line reason when another process holds it (or it cannot be made).</summary>
    public static InstanceLock? TryAcquire(string directory, out string? reason)
    {
        var path = Path.Combine(directory, FileName);
        try
        {
            // An exclusive open takes the system's whole-file lock; a second one fails while the first lives.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            reason = null;
            return new InstanceLock(stream);
        }
        catch (IOException)
        {
            reason = $"another game is already running on the data directory {directory}";
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            reason = $"cannot lock the data directory {directory}: {e.Message}";
            return null;
        }
    }

    public void Dispose() => stream.Dispose();
}
