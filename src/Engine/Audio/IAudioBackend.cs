namespace DavoZadevor.Engine.Audio;

/// <summary>What actually makes the sound; the window host's audio drains <see cref="AudioSystem"/> into one each frame.</summary>
public interface IAudioBackend
{
    void Apply(in AudioCommand command);
}
