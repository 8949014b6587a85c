namespace DavoZadevor.Engine.Audio;

/// <summary>
/// The game's clips by name, each synthesised once. Register the recipes, then <see cref="SynthesizeAll"/> at
/// start-up; a clip asked for before that is made on the spot.
/// </summary>
public sealed class SoundBank
{
    private readonly Dictionary<string, Func<AudioClip>> recipes = [];
    private readonly Dictionary<string, AudioClip> clips = [];

    public void Add(string name, Func<AudioClip> recipe)
    {
        if (!recipes.TryAdd(name, recipe)) throw new ArgumentException($"the sound bank already has a clip named {name}", nameof(name));
    }

    public AudioClip Get(string name)
    {
        if (clips.TryGetValue(name, out var clip)) return clip;
        if (!recipes.TryGetValue(name, out var recipe)) throw new KeyNotFoundException($"the sound bank has no clip named {name}");
        clip = recipe();
        clips.Add(name, clip);
        return clip;
    }

    /// <summary>Makes every clip not made yet, side by side on all cores: recipes are pure.</summary>
    public void SynthesizeAll()
    {
        var pending = recipes.Where(r => !clips.ContainsKey(r.Key)).ToArray();
        var made = new AudioClip[pending.Length];
        Parallel.For(0, pending.Length, i => made[i] = pending[i].Value());
        for (var i = 0; i < pending.Length; i++) clips.Add(pending[i].Key, made[i]);
    }
}
