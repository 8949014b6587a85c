using DavoZadevor.Engine.Rendering;

namespace DavoZadevor.Engine.Raylib;

/// <summary>
/// Which sprite textures the cache keeps, keyed by picture and density and counted in drawn frames. Sprites
/// drawing the same picture share its texture. Textures of pictures no live sprite holds, and densities not
/// drawn for <see cref="StaleFrames"/> while another of the same picture was (a zoom went past them), stay as
/// spares, so a scene or a zoom coming back finds them, up to a budget of bytes; beyond it the least recently
/// drawn go first. Pure bookkeeping, so it is testable without a window.
/// </summary>
internal sealed class TextureShelf<T>(Action<T> free, Func<T, long> bytesOf, long spareBytes)
{
    public const int StaleFrames = 600;
    public const int SweepEvery = 60;

    private sealed class Picture
    {
        private readonly List<WeakReference<Sprite>> holders = [];

        public int LastDrawn;
        public int Textures;

        public bool IsHeld => holders.Count > 0;

        public void Hold(Sprite sprite)
        {
            foreach (var holder in holders)
                if (holder.TryGetTarget(out var held) && ReferenceEquals(held, sprite)) return;
            holders.Add(new WeakReference<Sprite>(sprite));
        }

        public void ForgetCollected()
        {
            for (var i = holders.Count - 1; i >= 0; i--)
                if (!holders[i].TryGetTarget(out _)) holders.RemoveAt(i);
        }
    }

    private sealed class Entry(Picture picture, T value, long bytes, int frame)
    {
        public readonly Picture Picture = picture;
        public readonly T Value = value;
        public readonly long Bytes = bytes;
        public int LastDrawn = frame;
    }

    private readonly Dictionary<(PictureKey Picture, float Density), Entry> entries = [];
    private readonly Dictionary<PictureKey, Picture> pictures = [];
    private readonly List<(PictureKey, float)> leaving = [];
    private readonly List<KeyValuePair<(PictureKey, float), Entry>> spares = [];
    // Made with the shelf, so a sweep allocates nothing.
    private readonly Comparison<KeyValuePair<(PictureKey, float), Entry>> byLastDrawn = (a, b) => a.Value.LastDrawn.CompareTo(b.Value.LastDrawn);
    private int frame;

    public int Count => entries.Count;

    public long Bytes { get; private set; }

    /// <summary>The bytes of the spare textures: held by no live sprite, or a density a zoom went past.</summary>
    public long SpareBytes { get; private set; }

    public bool Contains(Sprite sprite, float density) => entries.ContainsKey((sprite.Picture, density));

    /// <summary>The texture kept for the sprite's picture at a density, marked as drawn this frame.</summary>
    public bool TryGet(Sprite sprite, float density, out T value)
    {
        if (entries.TryGetValue((sprite.Picture, density), out var entry))
        {
            entry.LastDrawn = frame;
            entry.Picture.LastDrawn = frame;
            entry.Picture.Hold(sprite);
            value = entry.Value;
            return true;
        }
        value = default!;
        return false;
    }

    public void Add(Sprite sprite, float density, T value)
    {
        if (!pictures.TryGetValue(sprite.Picture, out var picture)) pictures.Add(sprite.Picture, picture = new Picture());
        var bytes = bytesOf(value);
        entries.Add((sprite.Picture, density), new Entry(picture, value, bytes, frame));
        picture.Textures++;
        picture.LastDrawn = frame;
        picture.Hold(sprite);
        Bytes += bytes;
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
        pictures.Clear();
        Bytes = 0;
        SpareBytes = 0;
    }

    private void Sweep()
    {
        leaving.Clear();
        spares.Clear();
        var spareTotal = 0L;
        foreach (var (_, picture) in pictures) picture.ForgetCollected();
        foreach (var pair in entries)
        {
            var entry = pair.Value;
            var passedBy = frame - entry.LastDrawn > StaleFrames && entry.Picture.LastDrawn > entry.LastDrawn;
            if (!passedBy && entry.Picture.IsHeld) continue;
            spares.Add(pair);
            spareTotal += entry.Bytes;
        }
        if (spareTotal > spareBytes)
        {
            spares.Sort(byLastDrawn);
            foreach (var (key, entry) in spares)
            {
                if (spareTotal <= spareBytes) break;
                leaving.Add(key);
                spareTotal -= entry.Bytes;
            }
        }
        SpareBytes = spareTotal;
        foreach (var key in leaving) Remove(key);
    }

    private void Remove((PictureKey Picture, float Density) key)
    {
        var entry = entries[key];
        free(entry.Value);
        entries.Remove(key);
        Bytes -= entry.Bytes;
        if (--entry.Picture.Textures == 0) pictures.Remove(key.Picture);
    }
}
