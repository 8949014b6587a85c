/*
 * Carries out audio commands by source id. A source can sound in two places, at most one stream in
 * loops and several voices in sounding, so most commands have to reach both. RaylibAudio drains
 * the queued commands through Apply and then calls Update, which refills the loops and drops
 * finished voices. Stopped streams move to idleLoops for reuse, while uploaded clips are kept
 * until Dispose.
 */
using DavoZadevor.Engine.Audio;

namespace DavoZadevor.Engine.Raylib.Audio;

/// <summary>
/// Carries out the engine's audio commands on the open device: looped clips through streams, everything else
/// through uploaded sounds. Window thread only.
/// </summary>
internal sealed class RaylibAudioPlayer : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, ClipVoices> uploaded = [];
    /// <summary>
    /// StartVoice and Update change this list together with Voice.Listed, which keeps a reused
    /// voice from being added twice.
    /// </summary>
    private readonly List<Voice> sounding = [];
    private readonly Dictionary<int, LoopStream> loops = [];
    private readonly List<LoopStream> idleLoops = [];

    public void Apply(in AudioCommand command)
    {
        var source = command.Source;
        switch (command.Kind)
        {
            case AudioCommandKind.Play:
                // Ends the source's earlier clip, looped or not, but leaves its one-shots
                // sounding. It has to come before StartLoop, whose loops.Add throws if the source
                // still has an entry.
                StopClip(source);
                if (command.Loop) StartLoop(command);
                else StartVoice(command, isClip: true);
                break;
            case AudioCommandKind.PlayOneShot:
                StartVoice(command, isClip: false);
                break;
            case AudioCommandKind.StopClip:
                StopClip(source);
                break;
            case AudioCommandKind.Stop:
                StopClip(source);
                // Unlike StopClip, this ends one-shots too. The voices stay in the list until
                // Update, since removing them here would break the enumeration.
                foreach (var voice in sounding)
                    if (voice.Source == source) voice.Stop();
                break;
            case AudioCommandKind.Pause:
                if (loops.TryGetValue(source, out var paused)) paused.Pause();
                foreach (var voice in sounding)
                    if (voice.Source == source) voice.Pause();
                break;
            case AudioCommandKind.Resume:
                if (loops.TryGetValue(source, out var resumed)) resumed.Resume();
                foreach (var voice in sounding)
                    if (voice.Source == source) voice.Resume();
                break;
            case AudioCommandKind.SetVolume:
                if (loops.TryGetValue(source, out var louder)) louder.SetVolume(command.Volume);
                foreach (var voice in sounding)
                    if (voice.Source == source) voice.SetVolume(command.Volume);
                break;
            case AudioCommandKind.SetPitch:
                if (loops.TryGetValue(source, out var pitched)) pitched.SetPitch(command.Pitch);
                foreach (var voice in sounding)
                    if (voice.Source == source) voice.SetPitch(command.Pitch);
                break;
            case AudioCommandKind.StopEverything:
                foreach (var voice in sounding) voice.Stop();
                foreach (var loop in loops.Values)
                {
                    loop.Stop();
                    idleLoops.Add(loop);
                }
                loops.Clear();
                break;
        }
    }

    /// <summary>Once a frame: tops up the loops and forgets the sounds that have finished.</summary>
    public void Update()
    {
        foreach (var loop in loops.Values) loop.Refill();
        // Runs backwards so that RemoveAt only shifts entries already checked: removing index 1 of
        // three moves the last one to 1, and the walk goes on to 0.
        for (var i = sounding.Count - 1; i >= 0; i--)
        {
            if (!sounding[i].Finished) continue;
            sounding[i].Listed = false;
            sounding.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        // A stream is either in loops or in idleLoops, so each is unloaded once. The device must
        // still be open, which is why RaylibAudio.Close closes it afterwards.
        foreach (var loop in loops.Values) loop.Dispose();
        foreach (var loop in idleLoops) loop.Dispose();
        foreach (var clip in uploaded.Values) clip.Dispose();
        loops.Clear();
        idleLoops.Clear();
        uploaded.Clear();
        sounding.Clear();
    }

    private void StartVoice(in AudioCommand command, bool isClip)
    {
        var clip = command.Clip!;
        if (clip.Samples.IsEmpty) return;
        if (!uploaded.TryGetValue(clip, out var voices))
        {
            voices = new ClipVoices(clip);
            uploaded.Add(clip, voices);
        }
        var voice = voices.Take();
        voice.Start(command, isClip);
        // Take can return a voice that is still listed, either finished since the last Update or
        // stolen. Start has already given it the new source, so its existing entry now serves the
        // new sound.
        if (voice.Listed) return;
        voice.Listed = true;
        sounding.Add(voice);
    }

    private void StartLoop(in AudioCommand command)
    {
        var clip = command.Clip!;
        // LoopStream.Feed reads a sample before it checks for the end, so an empty clip would
        // index out of range.
        if (clip.Samples.IsEmpty) return;
        var loop = TakeIdleLoop(clip.SampleRate) ?? new LoopStream(clip.SampleRate);
        loops.Add(command.Source, loop);
        loop.Start(command);
    }

    private LoopStream? TakeIdleLoop(int sampleRate)
    {
        for (var i = 0; i < idleLoops.Count; i++)
        {
            var loop = idleLoops[i];
            // A stream's rate is fixed when it is created, so an idle 22050 Hz stream is passed
            // over for a 44100 Hz clip.
            if (loop.SampleRate != sampleRate) continue;
            idleLoops.RemoveAt(i);
            return loop;
        }
        return null;
    }

    private void StopClip(int source)
    {
        if (loops.Remove(source, out var loop))
        {
            loop.Stop();
            idleLoops.Add(loop);
        }
        foreach (var voice in sounding)
            if (voice.Source == source && voice.IsClip) voice.Stop();
    }
}
