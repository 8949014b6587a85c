using System.Numerics;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace DavoZadevor.Engine.Raylib;

/// <summary>
/// Runs the game in a resizable, high-DPI aware window. The picture keeps 9:16 with dark bars beside it, and the
/// game's screen is the picture in real pixels so text stays crisp on any window. Each frame: input from the
/// window, one game frame at the measured frame time, the audio update, then the draw list. Raylib has one
/// window per process, so only one host can be open at a time; it may stay open across resets of the game.
/// </summary>
public sealed class WindowHost : IHost, IDisposable
{
    private static readonly Color Bars = new(0.06f, 0.06f, 0.09f);

    private readonly WindowSettings settings;
    private readonly InputFeeder input = new();
    private readonly DrawList drawList = new();
    private readonly LoadedFont font;
    private readonly LoadedFont boldFont;
    private readonly IFontMetrics headlessMetrics;
    private readonly FontFace face;
    private readonly FontFace boldFace;
    private readonly TextureCache textures;
    private readonly QuadDrawer quads;
    private readonly DrawListRenderer renderer;
    private Letterbox box;
    private int framebufferHeight;
    private Vector2 dpiScale = Vector2.One;
    private int frameRateCap = -1;
    private bool disposed;

    public WindowHost(WindowSettings settings)
    {
        this.settings = settings;
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        InitWindow(settings.Width, settings.Height, settings.Title);
        if (!IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display?).");
        // Escape belongs to the game (back buttons, closing popups); only the window's close button quits.
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(Letterbox.AspectWidth * 10, Letterbox.AspectHeight * 10);

        var texts = FontTexts.Gather(settings.Localization).ToList();
        font = FontLoader.Load(texts, coverage: FontTexts.Coverage());
        boldFont = FontLoader.Load(texts, bold: true, coverage: FontTexts.Coverage());
        textures = new TextureCache(new RaylibGlyphPainter(font));
        quads = new QuadDrawer();
        face = new FontFace(font);
        boldFace = new FontFace(boldFont);
        renderer = new DrawListRenderer(textures, quads, face, boldFace);
        headlessMetrics = TextMetrics.Font;
        UseWindowFont();
        // A reset puts the headless metrics back; the game laid out in this window measures with its fonts.
        GameLoop.Resetting += UseWindowFont;
        FitPicture();
        settings.Audio?.Open();
    }

    internal LoadedFont Font => font;

    public int FramesRun { get; private set; }

    /// <summary>The letterboxed picture's size in real pixels.</summary>
    public (int Width, int Height) ScreenSize => (box.Width, box.Height);

    public IPlatform Platform => settings.Platform;

    public IClock Clock => settings.Clock;

    internal TextureCache Textures => textures;

    /// <summary>True once the window's close button was pressed or the game asked to quit.</summary>
    public bool CloseRequested => WindowShouldClose() || App.QuitRequested;

    bool IHost.QuitRequested => CloseRequested;

    public void Quit() => App.Quit();

    /// <summary>Runs until the window closes.</summary>
    public void Run()
    {
        while (!CloseRequested) Frame();
    }

    /// <summary>Runs up to <paramref name="frames"/> frames; fewer if the window closes first.</summary>
    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames && !CloseRequested; i++) Frame();
    }

    /// <summary>Runs frames until the condition holds; false if it never did, or the window closed, first.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !CloseRequested; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    /// <summary>Draws the current state again and reads the window back, bars included, rows top to bottom.</summary>
    public PixelBuffer CaptureFrame()
    {
        PixelBuffer? pixels = null;
        Draw(() => pixels = FrameCapture.Read());
        return pixels!;
    }

    /// <summary>Draws the current state again and writes it as a PNG to exactly <paramref name="path"/>.</summary>
    public void SaveScreenshot(string path) => Draw(() => FrameCapture.SavePng(path));

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        GameLoop.Resetting -= UseWindowFont;
        App.NotifyQuitting();
        settings.Audio?.Close();
        quads.Dispose();
        textures.Dispose();
        TextMetrics.Font = headlessMetrics;
        TextMetrics.BoldFont = null;
        font.Dispose();
        boldFont.Dispose();
        CloseWindow();
    }

    private void UseWindowFont()
    {
        TextMetrics.Font = face;
        TextMetrics.BoldFont = boldFace;
    }

    private void Frame()
    {
        FitPicture();
        CapFrameRate();
        input.Feed(box, dpiScale);
        App.NotifyFocus(IsWindowFocused());
        GameLoop.Frame(settings.FixedFrameTime ?? GetFrameTime());
        settings.Audio?.Update();
        Draw(null);
        FramesRun++;
    }

    private void FitPicture()
    {
        dpiScale = GetWindowScaleDPI();
        var width = (int)MathF.Round(GetScreenWidth() * dpiScale.X);
        framebufferHeight = (int)MathF.Round(GetScreenHeight() * dpiScale.Y);
        box = Letterbox.Fit(width, framebufferHeight);
        Screen.SetSize(box.Width, box.Height, 96f * dpiScale.Y);
    }

    private void CapFrameRate()
    {
        var cap = settings.FixedFrameTime is null ? Time.TargetFrameRate : 0;
        if (cap == frameRateCap) return;
        frameRateCap = cap;
        SetTargetFPS(cap);
    }

    /// <param name="beforeShowing">Runs once the frame is drawn and flushed, while it can still be read back.</param>
    private void Draw(Action? beforeShowing)
    {
        BeginDrawing();
        ClearBackground(Bars.ToRaylib());
        // Raylib scales drawing by the DPI factor; undo it so the draw list's real pixels land one to one.
        Rlgl.PushMatrix();
        Rlgl.Scalef(1f / dpiScale.X, 1f / dpiScale.Y, 1f);
        DrawListRenderer.ClearPicture(Camera.Main.IsAlive() ? Camera.Main!.Background : Bars, box);
        drawList.Build();
        renderer.Render(drawList.AsSpan(), box, framebufferHeight);
        textures.EndFrame();
        Rlgl.PopMatrix();
        if (beforeShowing is not null)
        {
            Rlgl.DrawRenderBatchActive();
            beforeShowing();
        }
        EndDrawing();
    }
}
