using System.Numerics;
using System.Runtime.CompilerServices;
using DavoZadevor.Engine.Raylib;
using DavoZadevor.Engine.Rendering;

namespace DavoZadevor.Engine.Tests.Window;

/// <summary>The texture cache's keeping rules, counted in drawn frames, with names standing in for textures.</summary>
public class TextureShelfTests
{
    private readonly List<string> freed = [];
    private readonly TextureShelf<string> shelf;

    public TextureShelfTests() => shelf = new TextureShelf<string>(freed.Add);

    [Fact]
    public void ADensityAZoomLeftBehindIsFreedWhileTheOneDrawnStays()
    {
        var sprite = Sprite();
        shelf.Add(sprite, 64f, "far");
        shelf.Add(sprite, 128f, "near");

        for (var frame = 0; frame < TextureShelf<string>.StaleFrames + TextureShelf<string>.SweepEvery; frame++)
        {
            Assert.True(shelf.TryGet(sprite, 128f, out _));
            shelf.EndFrame();
        }

        Assert.Equal(["far"], freed);
        Assert.True(shelf.TryGet(sprite, 128f, out var kept));
        Assert.Equal("near", kept);
    }

    [Fact]
    public void ASpriteStillHeldKeepsItsTexturesThoughNotDrawn()
    {
        var sprite = Sprite();
        shelf.Add(sprite, 64f, "only");
        shelf.Add(sprite, 128f, "other");

        Frames(3 * TextureShelf<string>.StaleFrames);

        Assert.Empty(freed);
        Assert.Equal(2, shelf.Count);
        GC.KeepAlive(sprite);
    }

    [Fact]
    public void TheTexturesOfASpriteThatIsGoneAreFreed()
    {
        var held = Sprite();
        shelf.Add(held, 64f, "held");
        AddUnheld("gone at 64", "gone at 128");
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Frames(TextureShelf<string>.SweepEvery);

        Assert.Equal(["gone at 128", "gone at 64"], freed.Order());
        Assert.Equal(1, shelf.Count);
        GC.KeepAlive(held);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void AddUnheld(string low, string high)
    {
        var sprite = Sprite();
        shelf.Add(sprite, 64f, low);
        shelf.Add(sprite, 128f, high);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++) shelf.EndFrame();
    }

    private static Sprite Sprite() => new(new VectorDrawing("dot", 1f, 1f).Circle(new Vector2(0.5f), 0.5f, Fill.Solid(Color.White)));
}
