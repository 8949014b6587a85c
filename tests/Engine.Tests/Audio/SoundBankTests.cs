/*
 * Checks that SoundBank runs each clip's factory once, however Get and repeated SynthesizeAll
 * calls are mixed, by counting the runs per name.
 */
using DavoZadevor.Engine.Audio;

namespace DavoZadevor.Engine.Tests.Audio;

public sealed class SoundBankTests
{
    [Fact]
    public void Each_clip_is_made_once_whether_asked_for_first_or_made_at_start_up()
    {
        var made = new Dictionary<string, int>();
        var bank = new SoundBank();
        foreach (var name in new[] { "click", "coin", "thud" })
            bank.Add(name, () =>
            {
                // The lock keeps the counts right if the bank runs factories on several threads at
                // once.
                lock (made) made[name] = made.GetValueOrDefault(name) + 1;
                return new Synth(8000).Add(new Noise(0.01f, new Envelope(0f, 0f, 1f, 0f))).ToClip(name);
            });

        var early = bank.Get("coin");
        bank.SynthesizeAll();
        bank.SynthesizeAll();

        Assert.Same(early, bank.Get("coin"));
        Assert.Equal("thud", bank.Get("thud").Name);
        Assert.All(made.Values, count => Assert.Equal(1, count));
        Assert.Equal(3, made.Count);
    }
}
