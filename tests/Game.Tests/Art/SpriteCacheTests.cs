/*
 * Tests the sprite cache's lifetime rules by asking for many names, forcing a garbage collection
 * and counting how often a sprite had to be made. The cache is static and outlives a test, so
 * names carry a random prefix and its size is compared with the count taken at the start. Helpers
 * that touch a sprite which must become collectable are kept out of line, so that no reference
 * lingers in the test's own frame.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using Tovik.Art;

namespace Tovik.Tests.Art;

/// <summary>The named-sprite cache hands back what is held and lets go of what nobody holds, within a bound.</summary>
[Collection("Game")]
public sealed class SpriteCacheTests
{
    private readonly string prefix = $"cache test {Guid.NewGuid():N} ";
    /// <summary>
    /// Starts at zero in each test, because xUnit creates a new instance of the class for each one.
    /// </summary>
    private int made;

    [Fact]
    public void ASpriteStillHeldComesBackThoughManyNewerNamesWereAskedFor()
    {
        var held = Ask("held");

        AskMany(3 * SpriteCache.Kept);
        Collect();

        Assert.Same(held, Ask("held"));
        // One for the held sprite and one for each newer name, so the second request made nothing.
        Assert.Equal(1 + 3 * SpriteCache.Kept, made);
    }

    [Fact]
    public void ASpriteNobodyHoldsIsKeptForAWhileThenLetGoAndMadeAgain()
    {
        var first = AskedAndDropped("dropped");
        AskMany(SpriteCache.Kept / 2);
        Collect();
        Assert.True(AskedAgainIsStill(first, "dropped"));

        // Starting at Kept avoids the names already asked for above, so all of these are new to
        // the cache and push the dropped one out.
        AskMany(SpriteCache.Kept, from: SpriteCache.Kept);
        Collect();

        Assert.False(first.TryGetTarget(out _));
        var before = made;
        Ask("dropped");
        Assert.Equal(before + 1, made);
    }

    [Fact]
    public void TheNamesKnownStayBoundedAsNewOnesKeepComing()
    {
        var before = SpriteCache.Count;
        for (var round = 0; round < 6; round++)
        {
            AskMany(SpriteCache.Kept, from: round * SpriteCache.Kept);
            Collect();
        }

        Assert.InRange(SpriteCache.Count, 0, before + 2 * SpriteCache.Kept);
    }

    [Fact]
    public void ANameAskedForOnManyThreadsAtOnceIsMadeOnce()
    {
        var sprites = new Sprite[16];
        Parallel.For(0, sprites.Length, i => sprites[i] = Ask("shared"));

        Assert.Equal(1, made);
        Assert.All(sprites, s => Assert.Same(sprites[0], s));
    }

    /// <summary>
    /// The counter sits inside the maker, so it counts sprites made, not requests. It is
    /// interlocked because the maker can be called from several threads.
    /// </summary>
    private Sprite Ask(string name) => SpriteCache.Get(prefix + name, () =>
    {
        Interlocked.Increment(ref made);
        return new Sprite(new VectorDrawing(name, 1f, 1f).Circle(new Vector2(0.5f), 0.5f, Fill.Solid(Color.White)));
    });

    /// <summary>
    /// The strong reference taken here ends with the call; inlined, it could keep the sprite alive
    /// through the next collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private bool AskedAgainIsStill(WeakReference<Sprite> first, string name) =>
        first.TryGetTarget(out var kept) && ReferenceEquals(kept, Ask(name));

    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<Sprite> AskedAndDropped(string name) => new(Ask(name));

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void AskMany(int count, int from = 0)
    {
        for (var i = from; i < from + count; i++) Ask($"other {i}");
    }

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }
}
