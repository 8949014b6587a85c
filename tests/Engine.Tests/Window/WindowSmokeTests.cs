using System.Numerics;
using DavoZadevor.Engine.Input;
using DavoZadevor.Engine.Localization;
using DavoZadevor.Engine.Raylib;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using static Raylib_cs.Raylib;

namespace DavoZadevor.Engine.Tests.Window;

/// <summary>
/// Opens a real window, draws a small scene and reads the picture back. Raylib allows one window per process,
/// so every check that needs the window lives in this one test.
/// </summary>
[Collection("Engine")]
public sealed class WindowSmokeTests
{
    private const int Width = 270;
    private const int Height = 480;
    private const float FrameTime = 1f / 60f;

    private static readonly Color Sky = Color.Hex("#c8e0ff");
    private static readonly Color PanelColor = Color.Hex("#fff0c0");
    private static readonly Color Ink = Color.Hex("#402010");
    private static readonly Color Bars = Color.Hex("#0f0f17");

    private static readonly (string Locale, string Text)[] Greetings =
    [
        ("en", "Hello"), ("vi-VN", "Xin chào các bạn"), ("id-ID", "Halo"), ("es-MX", "¡Hola, señor!"), ("pt-BR", "Olá, coração"),
    ];

    [DisplayFact]
    public void The_window_draws_sprites_masks_and_text_in_every_locale_where_they_belong()
    {
        GameLoop.Reset();
        using var host = new WindowHost(new WindowSettings { Title = "window smoke test", Width = Width, Height = Height, FixedFrameTime = FrameTime, Localization = Greeting() });
        Assert.Equal((Width, Height), (Screen.Width, Screen.Height));

        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.Background = Sky;
        Place("red", Square(Color.Red), new Vector2(-1.5f, 3f));
        Place("blue", Round(Color.Blue), new Vector2(0f, 3f));
        // The mask covers the green square's left half only.
        Place("green", Square(Color.Green), new Vector2(1.5f, 3f)).MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        var mask = new SceneObject("mask").AddComponent<SpriteMask>();
        mask.Transform.Position = new Vector3(1.25f, 3f, 0f);
        mask.Size = new Vector2(0.5f, 1f);
        var rows = Panel();

        host.RunFrames(5);
        var picture = host.CaptureFrame();

        Assert.True(DistinctColours(picture) > 20, "the picture is nearly blank");
        AssertColour(Color.Red, picture, camera.WorldToScreen(new Vector2(-1.5f, 3f)));
        AssertColour(Color.Blue, picture, camera.WorldToScreen(new Vector2(0f, 3f)));
        AssertColour(Color.Green, picture, camera.WorldToScreen(new Vector2(1.25f, 3f)));
        AssertColour(Sky, picture, camera.WorldToScreen(new Vector2(1.75f, 3f)));
        AssertColour(Sky, picture, new Vector2(Width / 2f, Height - 4f));
        AssertColour(PanelColor, picture, new Vector2(20f, 30f));
        foreach (var (locale, row) in rows)
            Assert.True(InkIn(picture, row) > 30, $"no text drawn for {locale}");
        var font = host.Font;
        Assert.False(font.IsBuiltIn, "no TrueType font was found");
        Assert.All(Greetings.SelectMany(g => g.Text.EnumerateRunes()), r => Assert.True(font.Contains(r.Value), $"the font lacks {r}"));
        // Letters a player may type in a name, though no table text holds them.
        Assert.All("ấẫẻẽềịỡừỳỵỷỹ".EnumerateRunes(), r => Assert.True(font.Contains(r.Value), $"the font lacks typed {r}"));
        // A character the font lacks (a CJK ideograph here) is drawn as the box, not as a question mark.
        var face = new FontFace(font);
        Assert.False(font.Contains(0x4E00));
        Assert.Equal(face.Advance(FontTexts.MissingGlyph, 40f), face.Advance(0x4E00, 40f));
        Assert.NotEqual(face.Advance('?', 40f), face.Advance(0x4E00, 40f));
        // A combining mark stacks on the letter before it instead of taking room of its own.
        Assert.Equal(0f, face.Advance(0x0301, 40f));

        // Steady state: feeding input, stepping and drawing allocate nothing.
        host.RunFrames(30);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(30);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Assert.True(allocated == 0, $"30 frames allocated {allocated} bytes");

        var shot = Path.Combine(Path.GetTempPath(), $"davozadevor-{Guid.NewGuid():N}", "shot.picture");
        try
        {
            host.SaveScreenshot(shot);
            Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(shot)[..4]);
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(shot)!, true);
        }

        // Twice as wide: the picture keeps its size in the middle with dark bars, and the mouse lands in it.
        Resize(host, 2 * Width, Height);
        Assert.Equal((Width, Height), (Screen.Width, Screen.Height));
        var wide = host.CaptureFrame();
        var sideBars = new Vector2(Width / 2f, 0f);
        AssertColour(Bars, wide.GetPixel(10, Height / 2));
        AssertColour(Bars, wide.GetPixel(2 * Width - 10, Height / 2));
        AssertColour(Color.Red, wide, camera.WorldToScreen(new Vector2(-1.5f, 3f)), sideBars);
        SetMousePosition(Width / 2 + 40, 100);
        host.RunFrames(2);
        Assert.Equal(new Vector2(40, Height - 100), GameInput.MousePosition);

        // Narrower than 9:16: bars above and below, and masks still clip in the right place.
        Resize(host, 200, Height);
        Assert.Equal((200, 356), (Screen.Width, Screen.Height));
        var tall = host.CaptureFrame();
        var bottomBar = new Vector2(0f, (Height - 356) / 2);
        AssertColour(Bars, tall.GetPixel(100, 10));
        AssertColour(Bars, tall.GetPixel(100, Height - 10));
        AssertColour(Color.Red, tall, camera.WorldToScreen(new Vector2(-1.5f, 3f)), bottomBar);
        AssertColour(Color.Green, tall, camera.WorldToScreen(new Vector2(1.25f, 3f)), bottomBar);
        AssertColour(Sky, tall, camera.WorldToScreen(new Vector2(1.75f, 3f)), bottomBar);
        SetMousePosition(40, 100);
        host.RunFrames(2);
        Assert.Equal(new Vector2(40, Height - bottomBar.Y - 100), GameInput.MousePosition);

        // The window outlives a reset of the game: its font still measures text, and it goes on counting frames.
        var (windowFont, windowBold) = (TextMetrics.Font, TextMetrics.BoldFont);
        var frames = host.FramesRun;
        GameLoop.Reset();
        Assert.Same(windowFont, TextMetrics.Font);
        Assert.Same(windowBold, TextMetrics.BoldFont);
        host.RunFrames(3);
        Assert.Equal(frames + 3, host.FramesRun);
        Assert.Equal((200, 356), host.ScreenSize);
    }

    /// <summary>The display answers a resize when it gets to it; the window sees it within a few frames.</summary>
    private static void Resize(WindowHost host, int width, int height)
    {
        SetWindowSize(width, height);
        for (var i = 0; i < 600 && (GetScreenWidth(), GetScreenHeight()) != (width, height); i++) host.RunFrames(1);
        host.RunFrames(1);
    }

    private static LocalizationSystem Greeting()
    {
        var localization = new LocalizationSystem(Greetings.Select(g => new Locale(g.Locale, g.Locale)));
        var entries = string.Join(", ", Greetings.Select(g => $"\"{g.Locale}\": \"{g.Text}\""));
        localization.LoadTable("smoke", $$"""{ "hello": { {{entries}} } }""");
        return localization;
    }

    private static SpriteRenderer Place(string name, Sprite sprite, Vector2 at)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(at, 0f);
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        return renderer;
    }

    private static Sprite Square(Color color) => new(new VectorDrawing(1f, 1f).RoundedRect(Vector2.Zero, Vector2.One, 0.1f, Fill.Solid(color)));

    private static Sprite Round(Color color) => new(new VectorDrawing(1f, 1f).Circle(new Vector2(0.5f), 0.5f, Fill.Solid(color)));

    /// <summary>A sliced panel image in the lower part of the screen with one greeting per row; returns each row's screen rect.</summary>
    private static List<(string Locale, RectF Row)> Panel()
    {
        var canvas = UiObject.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var scale = Width / 1080f;
        var panel = UiObject.Create("panel", canvas.Transform);
        Pin(panel.AsRect(), new RectF(40f, 40f, 1000f, 1160f));
        var image = panel.AddComponent<Image>();
        image.Sprite = new Sprite(new VectorDrawing(100f, 100f).RoundedRect(Vector2.Zero, new Vector2(100f), 24f, Fill.Solid(PanelColor)), SliceBorders.All(30f));

        var rows = new List<(string, RectF)>();
        for (var i = 0; i < Greetings.Length; i++)
        {
            var rowRect = new RectF(40f, 1000f - 200f * i, 920f, 180f);
            var label = UiObject.Create(Greetings[i].Locale, panel.Transform);
            Pin(label.AsRect(), rowRect);
            var text = label.AddComponent<Text>();
            text.Value = Greetings[i].Text;
            text.FontSize = 88f;
            text.Color = Ink;
            text.Align = TextAlign.Left;
            rows.Add((Greetings[i].Locale, new RectF((40f + rowRect.X) * scale, (40f + rowRect.Y) * scale, rowRect.Width * scale, rowRect.Height * scale)));
        }
        return rows;
    }

    private static void Pin(RectTransform rect, RectF at)
    {
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(at.X, at.Y);
        rect.SizeDelta = new Vector2(at.Width, at.Height);
    }

    /// <param name="bars">The width of the bar left of the picture and the height of the one below it.</param>
    private static void AssertColour(Color expected, PixelBuffer picture, Vector2 screen, Vector2 bars = default) =>
        AssertColour(expected, picture.GetPixel((int)(bars.X + screen.X), picture.Height - 1 - (int)(bars.Y + screen.Y)));

    private static void AssertColour(Color expected, Color actual)
    {
        const int tolerance = 6;
        var close = Math.Abs(expected.R8 - actual.R8) <= tolerance && Math.Abs(expected.G8 - actual.G8) <= tolerance
            && Math.Abs(expected.B8 - actual.B8) <= tolerance;
        Assert.True(close, $"expected {expected.R8},{expected.G8},{expected.B8} but found {actual.R8},{actual.G8},{actual.B8}");
    }

    private static int DistinctColours(PixelBuffer picture)
    {
        var seen = new HashSet<Color>();
        for (var y = 0; y < picture.Height; y += 2)
            for (var x = 0; x < picture.Width; x += 2)
                seen.Add(picture.GetPixel(x, y));
        return seen.Count;
    }

    /// <summary>Pixels in a screen rect dark enough to be the text's ink over the light panel.</summary>
    private static int InkIn(PixelBuffer picture, RectF screen)
    {
        var count = 0;
        for (var y = (int)screen.Y; y < (int)screen.YMax; y++)
            for (var x = (int)screen.X; x < (int)screen.XMax; x++)
                if (picture.GetPixel(x, picture.Height - 1 - y).R8 < 128) count++;
        return count;
    }
}
