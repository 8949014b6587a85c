using System.Collections.Concurrent;
using DavoZadevor.Engine.Rendering;

namespace Tovik.Art;

/// <summary>Makes each named sprite once per process, even when first asked for from several threads.</summary>
internal static class SpriteCache
{
    private static readonly ConcurrentDictionary<string, Lazy<Sprite>> sprites = new();

    public static Sprite Get(string key, Func<Sprite> make) => sprites.GetOrAdd(key, _ => new Lazy<Sprite>(make)).Value;
}
