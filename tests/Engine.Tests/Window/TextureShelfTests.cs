/*
 * Tests when TextureShelf frees a texture. One in use by a live sprite is held; otherwise it
 * becomes a spare, and spares beyond a byte budget go least recently drawn first. Time is counted
 * in EndFrame calls, so tests run SweepEvery frames to let the shelf take stock before they check
 * it. Sprites meant to die are made in separate methods and then collected, while those meant to
 * live are kept reachable with GC.KeepAlive.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using DavoZadevor.Engine.Raylib;
using DavoZadevor.Engine.Rendering;

namespace DavoZadevor.Engine.Tests.Window;

/// <summary>
/// The texture cache's keeping rules, counted in drawn frames, with names standing in for textures of
/// <see cref="TextureBytes"/> each and room for two spares.
/// </summary>
public class TextureShelfTests
{
    private const long TextureBytes = 100;
    private const long SpareBudget = 2 * TextureBytes;

    private readonly List<string> freed = [];
    private readonly TextureShelf<string> shelf;

    /// <summary>
    /// Freeing a texture just records its name, so tests can compare which ones went and in what
    /// order.
    /// </summary>
    public TextureShelfTests() => shelf = new TextureShelf<string>(freed.Add, _ => TextureBytes, SpareBudget);

    [Fact]
    public void ADensityAZoomLeftBehindIsASpareFreedBeforeLaterSparesWhileTheOneDrawnStays()
    {
        var sprite = Dot(Color.White);
        shelf.Add(sprite, 64f, "far");
        shelf.Add(sprite, 128f, "near");

        // Enough frames for the undrawn density to go stale and for a sweep to come after that.
        for (var frame = 0; frame < TextureShelf<string>.StaleFrames + TextureShelf<string>.SweepEvery; frame++)
        {
            Assert.True(shelf.TryGet(sprite, 128f, out _));
            shelf.EndFrame();
        }
        Assert.Empty(freed);
        Assert.Equal(TextureBytes, shelf.SpareBytes);
        Assert.True(shelf.TryGet(sprite, 64f, out var back));
        Assert.Equal("far", back);

        for (var frame = 0; frame < TextureShelf<string>.StaleFrames + TextureShelf<string>.SweepEvery; frame++)
        {
            Assert.True(shelf.TryGet(sprite, 128f, out _));
            shelf.EndFrame();
        }
        AddUnheld(Color.Black, 64f, "black");
        AddUnheld(new Color(1f, 0f, 0f), 64f, "red");
        // Far, black and red now make 300 bytes of spares against a budget of 200, so one must go,
        // and far was drawn longest ago.
        Collect();
        Frames(TextureShelf<string>.SweepEvery);

        Assert.Equal(["far"], freed);
        Assert.True(shelf.TryGet(sprite, 128f, out var kept));
        Assert.Equal("near", kept);
        // Without this the runtime could collect the sprite after its last use above, and its
        // textures would no longer be held.
        GC.KeepAlive(sprite);
    }

    [Fact]
    public void HeldSpritesKeepTheirTexturesThoughNotDrawnAndBeyondTheSpareBudget()
    {
        var sprites = Enumerable.Range(0, 4).Select(i => Dot(new Color(i / 4f, 0f, 0f))).ToArray();
        for (var i = 0; i < sprites.Length; i++)
        {
            shelf.Add(sprites[i], 64f, $"{i} at 64");
            shelf.Add(sprites[i], 128f, $"{i} at 128");
        }

        // Nothing is drawn in these frames. The eight textures take 800 bytes, four times the
        // spare budget, yet none counts as a spare while its sprite lives.
        Frames(3 * TextureShelf<string>.StaleFrames);

        Assert.Empty(freed);
        Assert.Equal(8, shelf.Count);
        Assert.Equal(0, shelf.SpareBytes);
        GC.KeepAlive(sprites);
    }

    [Fact]
    public void ASpriteMadeAgainFindsTheTextureOfItsEqualPictureThoughTheFirstIsGone()
    {
        AddUnheld(Color.White, 64f, "white");
        Collect();
        Frames(TextureShelf<string>.SweepEvery);

        var again = Dot(Color.White);
        // The lookup goes by picture and density, not by sprite object: an equal new sprite finds
        // the texture, while another colour or density does not.
        Assert.True(shelf.Contains(again, 64f));
        Assert.True(shelf.TryGet(again, 64f, out var texture));
        Assert.Equal("white", texture);
        Assert.False(shelf.Contains(Dot(Color.Black), 64f));
        Assert.False(shelf.Contains(again, 128f));

        // Drawn again, it is held again and costs the spares nothing.
        Frames(TextureShelf<string>.SweepEvery);
        Assert.Equal(0, shelf.SpareBytes);
        Assert.Empty(freed);
        GC.KeepAlive(again);
    }

    [Fact]
    public void SparesBeyondTheBudgetGoLeastRecentlyDrawnFirst()
    {
        var colours = new[] { Color.White, Color.Black, new Color(1f, 0f, 0f), new Color(0f, 1f, 0f) };
        var names = new[] { "white", "black", "red", "green" };
        // Drawn last in this order: black, green, white, red.
        var lastDrawn = new[] { 2, 0, 3, 1 };
        for (var i = 0; i < colours.Length; i++) AddUnheld(colours[i], 64f, names[i]);
        for (var step = 0; step < colours.Length; step++)
        {
            // The array holds each colour's step, so searching it for a step gives the colour:
            // step 0 is at index 1, black. Ending the frame after each draw gives the four
            // different ages.
            var i = Array.IndexOf(lastDrawn, step);
            DrawUnheld(colours[i], 64f);
            shelf.EndFrame();
        }
        Collect();

        Frames(TextureShelf<string>.SweepEvery);

        Assert.Equal(["black", "green"], freed);
        Assert.Equal(SpareBudget, shelf.SpareBytes);
        Assert.Equal(2 * TextureBytes, shelf.Bytes);
        Assert.True(shelf.Contains(Dot(Color.White), 64f));
        Assert.True(shelf.Contains(Dot(new Color(1f, 0f, 0f)), 64f));
    }

    [Fact]
    public void ARenamedCopyDrawnKeepsThePictureHeldAfterTheOriginalIsGone()
    {
        var copy = NamedCopyOfUnheld(Color.White, "white");
        Assert.True(shelf.TryGet(copy, 64f, out _));
        // Three spares exceed the budget by one texture, so one is freed. If white counted as a
        // spare too, two would have to go.
        for (var i = 0; i < 3; i++) AddUnheld(new Color(0f, 0f, i / 3f), 64f, $"spare {i}");
        Collect();

        Frames(TextureShelf<string>.SweepEvery);

        Assert.DoesNotContain("white", freed);
        Assert.Equal(["spare 0"], freed);
        GC.KeepAlive(copy);
    }

    /// <summary>
    /// Kept out of line so that no reference to the sprite lingers in the test's own frame, where
    /// it could survive Collect.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void AddUnheld(Color colour, float density, string texture) => shelf.Add(Dot(colour), density, texture);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void DrawUnheld(Color colour, float density) => Assert.True(shelf.TryGet(Dot(colour), density, out _));

    [MethodImpl(MethodImplOptions.NoInlining)]
    private Sprite NamedCopyOfUnheld(Color colour, string texture)
    {
        var original = Dot(colour);
        shelf.Add(original, 64f, texture);
        return original.Named("copy");
    }

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++) shelf.EndFrame();
    }

    /// <summary>
    /// Name and shape are fixed, so two dots of one colour are separate objects with equal
    /// pictures.
    /// </summary>
    private static Sprite Dot(Color colour) => new(new VectorDrawing("dot", 1f, 1f).Circle(new Vector2(0.5f), 0.5f, Fill.Solid(colour)));
}
