namespace Tovik.ClawMatch;

/// <summary>The claw-match machine's effects; every player is silent while sound is off.</summary>
public sealed class AudioManager : MachineAudioManager<AudioManager>;
