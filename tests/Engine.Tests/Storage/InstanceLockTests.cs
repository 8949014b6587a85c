/*
 * Checks that only one holder at a time can lock a data directory, and that disposing the holder
 * frees it.
 */
using DavoZadevor.Engine.Storage;

namespace DavoZadevor.Engine.Tests.Storage;

public sealed class InstanceLockTests : IDisposable
{
    private readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    [Fact]
    public void ASecondHolderIsRefusedUntilTheFirstLetsGo()
    {
        var first = InstanceLock.TryAcquire(dir.Path, out _);
        Assert.NotNull(first);

        Assert.Null(InstanceLock.TryAcquire(dir.Path, out var reason));
        Assert.Equal($"another game is already running on the data directory {dir.Path}", reason);

        first.Dispose();
        using var second = InstanceLock.TryAcquire(dir.Path, out reason);
        Assert.NotNull(second);
        Assert.Null(reason);
    }

    [Fact]
    public void ALockFileLeftByADeadGameIsTakenOver()
    {
        // The file exists but nobody holds it open, so neither its presence nor the number inside
        // may block a new holder.
        File.WriteAllText(dir.File(InstanceLock.FileName), "12345");

        using var taken = InstanceLock.TryAcquire(dir.Path, out var reason);

        Assert.NotNull(taken);
        Assert.Null(reason);
    }
}
