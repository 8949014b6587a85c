using DavoZadevor.Engine.Rendering;

namespace DavoZadevor.Engine.Raylib;

/// <summary>
/// Which sprite textures the cache keeps, counted in drawn frames. A density no longer drawn while another of
/// the same sprite is (a zoom went past it) goes after <see cref="StaleFrames"/>; so does every texture of a
/// sprite the game no longer holds. Pure bookkeeping, so it is testable without a window.
/// </summary>
internal sealed class TextureShelf<T>(Action<T> free)
{
    public const int StaleFrames = 600;
    public const int SweepEvery = 60;

    private sealed class Entry(Sprite sprite, T value, int frame)
    {
        public readonly WeakReference<Sprite> Sprite = new(sprite);
        public readonly T Value = value;
        public int LastDrawn = frame;
    }

    private readonly Dictionary<(int Sprite, float Density), Entry> entries = [];
    private readonly Dictionary<int, int> lastDrawnBySprite = [];
    private readonly List<(int, float)> leaving = [];
    private int frame;

    public int Count => entries.Count;

    public IEnumerable<T> Values => entries.Values.Select(e => e.Value);

    public bool Contains(Sprite sprite, float density) => entries.ContainsKey((sprite.Id, density));

    /// <summary>The texture kept for the sprite at a density, marked as drawn this frame.</summary>
    public bool TryGet(Sprite sprite, float density, out T value)
    {
        if (entries.TryGetValue((sprite.Id, density), out var entry))
        {
            entry.LastDrawn = frame;
            lastDrawnBySprite[sprite.Id] = frame;
            value = entry.Value;
            return true;
        }
        value = default!;
        return false;
    }

    public void Add(Sprite sprite, float density, T value)
    {
        entries.Add((sprite.Id, density), new Entry(sprite, value, frame));
        lastDrawnBySprite[sprite.Id] = frame;
    }

    /// <summary>Ends a drawn frame; now and then frees what is no longer wanted.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % SweepEvery == 0) Sweep();
    }

    public void Clear()
    {
        foreach (var entry in entries.Values) free(entry.Value);
        entries.Clear();
        lastDrawnBySprite.Clear();
    }

    private void Sweep()
    {
        leaving.Clear();
        foreach (var (key, entry) in entries)
        {
            var gone = !entry.Sprite.TryGetTarget(out _);
            var passedBy = frame - entry.LastDrawn > StaleFrames && lastDrawnBySprite[key.Sprite] > entry.LastDrawn;
            if (gone || passedBy) leaving.Add(key);
        }
        foreach (var key in leaving)
        {
            free(entries[key].Value);
            entries.Remove(key);
        }
        foreach (var (id, _) in leaving)
            if (!entries.Keys.Any(k => k.Sprite == id)) lastDrawnBySprite.Remove(id);
    }
}
