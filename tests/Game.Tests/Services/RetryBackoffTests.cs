/*
 * Checks that the wait doubles from 2 to 4 to 8, is held at the ceiling of 10 where doubling would
 * give 16, and returns to 2 after Reset.
 */
namespace Tovik.Tests.Services;

public sealed class RetryBackoffTests
{
    [Fact]
    public void WaitsDoubleUpToTheCeilingAndStartOverAfterASuccess()
    {
        var backoff = new RetryBackoff(2f, 10f);

        float[] waits = [backoff.NextDelay(), backoff.NextDelay(), backoff.NextDelay(), backoff.NextDelay()];
        backoff.Reset();

        Assert.Equal([2f, 4f, 8f, 10f], waits);
        Assert.Equal(2f, backoff.NextDelay());
    }
}
