using DavoZadevor.Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace DavoZadevor.Engine.Raylib.Audio;

/// <summary>
/// Plays a clip round and round through a stream fed from its samples, wrapping straight from the last sample
/// to the first, so a loop has no gap at the seam.
/// </summary>
internal sealed unsafe class LoopStream : IDisposable
{
    /// <summary>Frames per half of the stream's double buffer: far more than a frame's worth, so a slow frame does not starve it.</summary>
    private const int ChunkFrames = 4096;

    private readonly float[] chunk = new float[ChunkFrames];
    private readonly AudioStream stream;
    private AudioClip? clip;
    private int position;

    public LoopStream(int sampleRate)
    {
        SampleRate = sampleRate;
        SetAudioStreamBufferSizeDefault(ChunkFrames);
        stream = LoadAudioStream((uint)sampleRate, 32, 1);
    }

    public int SampleRate { get; }

    public void Start(in AudioCommand command)
    {
        StopAudioStream(stream);
        clip = command.Clip;
        position = 0;
        // Both halves are filled before it starts so the first frames are sound, not silence.
        Feed();
        Feed();
        SetAudioStreamVolume(stream, command.Volume);
        SetAudioStreamPitch(stream, command.Pitch);
        PlayAudioStream(stream);
    }

    public void Refill()
    {
        if (clip == null) return;
        for (var half = 0; half < 2 && IsAudioStreamProcessed(stream); half++) Feed();
    }

    public void SetVolume(float volume) => SetAudioStreamVolume(stream, volume);

    public void SetPitch(float pitch) => SetAudioStreamPitch(stream, pitch);

    public void Pause() => PauseAudioStream(stream);

    public void Resume() => ResumeAudioStream(stream);

    public void Stop()
    {
        StopAudioStream(stream);
        clip = null;
    }

    public void Dispose() => UnloadAudioStream(stream);

    private void Feed()
    {
        var samples = clip!.Samples;
        for (var i = 0; i < ChunkFrames; i++)
        {
            chunk[i] = samples[position];
            if (++position == samples.Length) position = 0;
        }
        fixed (float* data = chunk) UpdateAudioStream(stream, data, ChunkFrames);
    }
}
