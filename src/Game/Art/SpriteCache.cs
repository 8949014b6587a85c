using DavoZadevor.Engine.Rendering;

namespace Tovik.Art;

/// <summary>
/// Makes each named sprite once and hands the same one back while anything holds it, even when first asked for
/// from several threads. The <see cref="Kept"/> latest asked for are held here too, so art that comes and goes
/// with its scene is not made again each time; older ones are let go once nothing else holds them.
/// </summary>
internal static class SpriteCache
{
    public const int Kept = 384;

    private sealed class Slot(Lazy<Sprite> made)
    {
        public Lazy<Sprite>? Made = made;
        public WeakReference<Sprite>? Released;
        public LinkedListNode<string>? Recent;
    }

    private static readonly Lock gate = new();
    private static readonly Dictionary<string, Slot> slots = [];
    // Most recently asked for first.
    private static readonly LinkedList<string> recent = [];
    private static int newSinceForgetting;

    /// <summary>The names the cache still knows, held or not.</summary>
    public static int Count
    {
        get
        {
            lock (gate) return slots.Count;
        }
    }

    public static Sprite Get(string key, Func<Sprite> make) => Ask(key, make).Value;

    private static Lazy<Sprite> Ask(string key, Func<Sprite> make)
    {
        lock (gate)
        {
            Lazy<Sprite> made;
            if (!slots.TryGetValue(key, out var slot)) slots.Add(key, slot = new Slot(made = new Lazy<Sprite>(make)));
            else if (slot.Made is { } kept) made = kept;
            else
            {
                made = slot.Released!.TryGetTarget(out var held) ? new Lazy<Sprite>(held) : new Lazy<Sprite>(make);
                slot.Made = made;
                slot.Released = null;
            }
            MarkRecent(key, slot);
            return made;
        }
    }

    private static void MarkRecent(string key, Slot slot)
    {
        if (slot.Recent is { } node)
        {
            recent.Remove(node);
            recent.AddFirst(node);
            return;
        }
        slot.Recent = recent.AddFirst(key);
        if (recent.Count > Kept) Release(recent.Last!);
        // Names whose sprites were collected are dropped now and then, so looking through them stays rare.
        if (++newSinceForgetting < Kept) return;
        newSinceForgetting = 0;
        ForgetCollected();
    }

    private static void Release(LinkedListNode<string> oldest)
    {
        var slot = slots[oldest.Value];
        // One still being made on another thread stays until it is done.
        if (!slot.Made!.IsValueCreated) return;
        slot.Released = new WeakReference<Sprite>(slot.Made.Value);
        slot.Made = null;
        slot.Recent = null;
        recent.Remove(oldest);
    }

    private static void ForgetCollected()
    {
        foreach (var (key, slot) in slots)
            if (slot.Released is { } released && !released.TryGetTarget(out _)) slots.Remove(key);
    }
}
