namespace DavoZadevor.Engine.Audio;

/// <summary>A clip that a source started, as kept in <see cref="AudioSystem.History"/>. Volume includes mute and one-shot scale.</summary>
public readonly record struct PlayedSound(AudioClip Clip, string Source, float Volume, bool Loop, bool OneShot);
