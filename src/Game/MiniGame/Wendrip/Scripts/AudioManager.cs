namespace Tovik.Wool;

/// <summary>The wool scene's effect and music players; the puzzle's clips are the controller's.</summary>
public sealed class AudioManager : SceneAudioManager<AudioManager>;
