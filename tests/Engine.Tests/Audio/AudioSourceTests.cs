/*
 * Drives AudioSource through the static AudioSystem and checks it from two sides: the History of
 * sounds started and the commands that Drained hands to a recording backend. The constructor
 * resets the game loop before it makes the host and attaches, because this state is static and an
 * earlier test may have changed it. For the same reason the class sits in the Engine collection,
 * whose tests xUnit does not run in parallel with one another. Playback moves on through
 * host.RunSeconds and host.RunFrames.
 */
using DavoZadevor.Engine.Audio;
using DavoZadevor.Engine.Hosting;

namespace DavoZadevor.Engine.Tests.Audio;

[Collection("Engine")]
public sealed class AudioSourceTests : IDisposable
{
    private sealed class RecordingBackend : IAudioBackend
    {
        public readonly List<AudioCommand> Commands = [];
        public void Apply(in AudioCommand command) => Commands.Add(command);
    }

    /// <summary>
    /// The envelope has no release, so the clip ends with its tone: 0.5 s, or 500 samples at 1000
    /// per second.
    /// </summary>
    private static readonly AudioClip HalfSecond =
        new Synth(1000).Add(new Tone(Waveform.Sine, 50f, 0.5f, new Envelope(0f, 0f, 1f, 0f))).ToClip("half");

    private readonly HeadlessHost host;
    private readonly RecordingBackend backend = new();

    public AudioSourceTests()
    {
        GameLoop.Reset();
        host = new HeadlessHost();
        AudioSystem.AttachBackend();
    }

    public void Dispose() => AudioSystem.DetachBackend();

    private static AudioSource Source(string name = "speaker", SceneObject? parent = null)
    {
        var obj = new SceneObject(name);
        if (parent != null) obj.Transform.SetParent(parent.Transform);
        return obj.AddComponent<AudioSource>();
    }

    /// <summary>
    /// Drains into the one backend of this test and returns its whole list, so a second call would
    /// return the earlier commands again, followed by the new ones.
    /// </summary>
    private List<AudioCommand> Drained()
    {
        AudioSystem.Drain(backend);
        return backend.Commands;
    }

    [Fact]
    public void A_one_shot_is_logged_and_sent_at_the_source_volume_times_its_scale()
    {
        var source = Source("sfx");
        source.Volume = 0.5f;

        source.PlayOneShot(HalfSecond, 0.6f);

        // The history holds the product, 0.5 * 0.6 = 0.3, while the command below carries volume
        // and scale apart.
        Assert.Equal(new PlayedSound(HalfSecond, "sfx", 0.3f, Loop: false, OneShot: true), Assert.Single(AudioSystem.History));
        var sent = Assert.Single(Drained());
        Assert.Equal((AudioCommandKind.PlayOneShot, 0.5f, 0.6f), (sent.Kind, sent.Volume, sent.Scale));
        // A one-shot does not count as the source playing; IsPlaying is about its own Clip.
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// The clip lasts 0.5 s: at 0.4 s it still plays, at 0.6 s it has ended and Time is back at 0,
    /// and a loop at 1.3 s is in its third round at 1.3 % 0.5 = 0.3 s.
    /// </summary>
    [Theory]
    [InlineData(false, 0.4f, true)]
    [InlineData(false, 0.6f, false)]
    [InlineData(true, 1.3f, true)]
    public void Playback_follows_the_clip_length_on_real_time(bool loop, float seconds, bool playing)
    {
        var source = Source();
        source.Clip = HalfSecond;
        source.Loop = loop;
        source.Play();
        // A paused game does not pause its sound.
        Time.TimeScale = 0f;

        host.RunSeconds(seconds);

        Assert.Equal(playing, source.IsPlaying);
        Assert.Equal(playing ? seconds % 0.5f : 0f, source.Time, 0.02f);
    }

    [Fact]
    public void Pause_holds_the_place_and_resume_carries_on_from_it()
    {
        var source = Source();
        source.Clip = HalfSecond;
        source.Play();
        host.RunSeconds(0.2f);

        source.Pause();
        // One second is twice the clip's length, so a pause that let the place run on would show
        // up in Time.
        host.RunSeconds(1f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.2f, source.Time, 0.02f);

        source.Resume();
        host.RunSeconds(0.2f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.4f, source.Time, 0.02f);
        Assert.Equal([AudioCommandKind.Play, AudioCommandKind.Pause, AudioCommandKind.Resume], Drained().Select(c => c.Kind));
    }

    /// <summary>
    /// Each action gets the source and its parent object and uses the one it needs; the text names
    /// the case in a failure message.
    /// </summary>
    public static TheoryData<string, Action<AudioSource, SceneObject>> Silencers => new()
    {
        { "destroy the object", (s, _) => SceneObject.Destroy(s.Owner) },
        { "destroy the source", (s, _) => SceneObject.Destroy(s) },
        { "deactivate the object", (s, _) => s.Owner.SetActive(false) },
        { "deactivate the parent", (_, parent) => parent.SetActive(false) },
    };

    [Theory]
    [MemberData(nameof(Silencers))]
    public void A_source_stops_when_it_goes_away_or_goes_inactive(string how, Action<AudioSource, SceneObject> silence)
    {
        var parent = new SceneObject("parent");
        var source = Source(parent: parent);
        source.Clip = HalfSecond;
        source.Loop = true;
        source.Play();

        silence(source, parent);
        // A frame runs before the checks, so a silencer that takes effect during the frame is
        // covered too.
        host.RunFrames(1);

        Assert.False(source.IsPlaying, how);
        Assert.Equal(AudioCommandKind.Stop, Drained()[^1].Kind);
    }

    [Fact]
    public void Volume_and_mute_changes_reach_the_system_while_sounding()
    {
        var source = Source();
        source.Volume = 0.8f;
        source.Clip = HalfSecond;
        source.Loop = true;
        source.Play();

        // The first volume, 0.8, was set before Play and sends no SetVolume. From here each change
        // sends one: 0.3, then 0 for the mute, 0.3 again for the unmute, and 1 because 7 is
        // clamped to the top of the range.
        source.Volume = 0.3f;
        source.Mute = true;
        source.Mute = false;
        source.Volume = 7f;

        var volumes = Drained().Where(c => c.Kind == AudioCommandKind.SetVolume).Select(c => c.Volume);
        Assert.Equal([0.3f, 0f, 0.3f, 1f], volumes);
        Assert.Equal(1f, source.Volume);
    }

    [Fact]
    public void A_new_clip_stops_the_old_one_and_plays_from_its_start()
    {
        var source = Source("music");
        source.Clip = HalfSecond;
        source.Loop = true;
        source.Play();
        host.RunSeconds(0.3f);
        var other = new Synth(1000).Add(new Tone(Waveform.Sine, 80f, 2f, new Envelope(0f, 0f, 1f, 0f))).ToClip("other");

        // Changing the clip stops the old sound by itself, with a StopClip command, but does not
        // start the new one; that takes the Play below.
        source.Clip = other;
        Assert.False(source.IsPlaying);
        source.Play();

        Assert.Equal(0f, source.Time);
        Assert.Equal([AudioCommandKind.Play, AudioCommandKind.StopClip, AudioCommandKind.Play], Drained().Select(c => c.Kind));
        Assert.Equal(["half", "other"], AudioSystem.History.Select(p => p.Clip.Name));
    }

    [Fact]
    public void An_inactive_source_plays_nothing()
    {
        var source = Source();
        source.Clip = HalfSecond;
        source.Owner.SetActive(false);

        source.Play();
        source.PlayOneShot(HalfSecond);

        Assert.False(source.IsPlaying);
        Assert.Empty(AudioSystem.History);
        Assert.Empty(Drained());
    }

    [Fact]
    public void The_history_keeps_only_the_latest_clips()
    {
        var source = Source();
        // The scale doubles as a serial number: the last shot has i = HistoryCapacity + 4, so
        // finding that value at the end shows that the oldest entries were dropped.
        for (var i = 0; i < AudioSystem.HistoryCapacity + 5; i++) source.PlayOneShot(HalfSecond, i / 100f);

        Assert.Equal(AudioSystem.HistoryCapacity, AudioSystem.History.Count);
        Assert.Equal((AudioSystem.HistoryCapacity + 4) / 100f, AudioSystem.History[^1].Volume, 0.0001f);
    }

    [Fact]
    public void A_reset_silences_everything_and_clears_the_history()
    {
        var source = Source();
        source.Clip = HalfSecond;
        source.Play();

        GameLoop.Reset();

        Assert.Empty(AudioSystem.History);
        // StopEverything is the sole command left, so the Play queued before the reset must not
        // reach the backend.
        Assert.Equal(AudioCommandKind.StopEverything, Assert.Single(Drained()).Kind);
    }
}
