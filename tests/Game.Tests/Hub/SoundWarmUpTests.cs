using Tovik.Claw;

namespace Tovik.Tests.Hub;

/// <summary>The clips made on worker threads at boot are the ones the hub plays, sample for sample.</summary>
[Collection("Game")]
public sealed class SoundWarmUpTests
{
    [Fact]
    public async Task TheHubMusicMadeAtBootIsTheSameAsOneMadeHereAndIsMadeOnce()
    {
        await SoundWarmUp.Start();

        Assert.Same(HubMusic.Loop, HubMusic.Loop);
        Assert.Equal(HubMusic.Make().Samples.ToArray(), HubMusic.Loop.Samples.ToArray());
        Assert.Same(SoundWarmUp.Start(), SoundWarmUp.Start());
        Assert.True(ClawSounds.Move.Length > 0f);
    }
}
