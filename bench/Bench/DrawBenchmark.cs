/*
 * Times the same picture drawn twice in one window, first by the engine and then by direct raylib
 * calls, and prints the ratio. Build creates the scene objects and also returns a Scene with the
 * screen positions and sizes they should land on, which RawRaylib uses to repeat the picture.
 * Build must come first, since the raw pass needs its camera and layout, and the host must stay
 * open until the raw pass is over because both draw in its window. Each pass warms up before its
 * own timing.
 */
using System.Diagnostics;
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Raylib;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using static Raylib_cs.Raylib;

namespace DavoZadevor.Bench;

/// <summary>
/// 500 world sprites and 200 UI elements (100 images, 100 labels) in the window, drawn through our layer (game
/// frame, draw list, renderer), then the same textured quads and labels drawn with raw raylib calls in the same
/// window. Run under a display (xvfb-run -a). Prints time per frame, bytes allocated per frame and peak memory.
/// </summary>
internal static class DrawBenchmark
{
    private const int SpriteCount = 500;
    private const int ImageCount = 100;
    private const int LabelCount = 100;
    private const int Columns = 20;
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 1000;
    private const int UiColumns = 5;
    private const int UiRows = 20;
    private const float LabelSize = 20f;
    private const string Label = "x 1234";
    private static readonly Color Ink = Color.Hex("#6a4a2a");

    /// <summary>
    /// Positions and sizes are in screen pixels with y running upwards, so the raw pass has to flip
    /// y.
    /// </summary>
    private sealed record Scene(Sprite[] Art, Sprite Panel, Vector2[] SpritesOnScreen, float SpriteSize, RectF[] Images, RectF[] Labels);

    public static int Run()
    {
        GameLoop.Reset();
        using var host = new WindowHost(new WindowSettings { FixedFrameTime = 1f / 60f, Title = "DavoZadevor draw benchmark" });
        var scene = Build();

        host.RunFrames(WarmUpFrames);
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        host.RunFrames(MeasuredFrames);
        watch.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        var ours = watch.Elapsed.TotalMilliseconds / MeasuredFrames;

        // Runs after the engine's byte count is closed, so the raw pass adds nothing to the bytes
        // printed, though it does count towards the peak memory.
        var raw = RawRaylib(scene);
        using var process = Process.GetCurrentProcess();
        process.Refresh();

        Console.WriteLine($"draw: {SpriteCount} sprites + {ImageCount + LabelCount} UI elements, {Screen.Width}x{Screen.Height}");
        Console.WriteLine($"  our layer : {ours:F3} ms/frame, {bytes / (double)MeasuredFrames:F1} bytes/frame");
        Console.WriteLine($"  raw raylib: {raw:F3} ms/frame");
        Console.WriteLine($"  ratio     : {ours / raw:F2}x (target under 1.5x)");
        Console.WriteLine($"  peak working set: {process.PeakWorkingSet64 / (1024.0 * 1024.0):F1} MB (target under 250 MB)");
        return 0;
    }

    private static Scene Build()
    {
        var art = new[]
        {
            Art("blob", Color.Hex("#ff8fb1")), Art("mint", Color.Hex("#8fe3c0")), Art("butter", Color.Hex("#ffe08a")),
            Art("sky", Color.Hex("#8fd0ff")), Art("lilac", Color.Hex("#c9a8ff")),
        };
        // UI sprites are in canvas units, so the corners keep their size on the reference screen.
        var panel = new Sprite(new VectorDrawing("panel", 100f, 100f)
            .RoundedRect(Vector2.Zero, new Vector2(100f), 25f, Fill.Linear(new Vector2(0f, 100f), Vector2.Zero, Color.Hex("#fff4d6"), Color.Hex("#ffd38a")))
            .Outline(4f, Color.Hex("#ffd38a").Darker()), SliceBorders.All(30f));

        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        // Has to equal the width that Art gives its drawings, because the raw pass divides the
        // size in pixels by that width to get pixels per unit.
        var spriteSize = 0.6f;
        var spots = new Vector2[SpriteCount];
        // Rounds up, so a last row that is only partly filled still gets its height: (500 + 19) /
        // 20 = 25 rows.
        var rows = (SpriteCount + Columns - 1) / Columns;
        for (var i = 0; i < SpriteCount; i++)
        {
            // Centre of the sprite's grid cell. Sprite 21 is in column 1 of row 1, at 1.5/20 of
            // the width and 1.5/25 of the height.
            var screen = new Vector2((i % Columns + 0.5f) * Screen.Width / Columns, (i / Columns + 0.5f) * Screen.Height / rows);
            spots[i] = screen;
            var o = new SceneObject($"sprite {i}");
            // Going from the screen back to the world makes the engine's sprite land on the spot
            // that the raw pass draws at.
            o.Transform.Position = new Vector3(camera.ScreenToWorld(screen), 0f);
            var renderer = o.AddComponent<SpriteRenderer>();
            renderer.Sprite = art[i % art.Length];
        }

        var canvasObject = UiObject.Create("Canvas");
        canvasObject.AddComponent<Canvas>();
        var images = new RectF[ImageCount];
        var labels = new RectF[LabelCount];
        // One loop fills both arrays, so LabelCount must not be smaller than ImageCount. An image
        // and its label share a cell, and the label is created second.
        for (var i = 0; i < ImageCount; i++)
        {
            var image = UiObject.Create($"image {i}", canvasObject.Transform);
            images[i] = Place(image.AsRect(), i);
            image.AddComponent<Image>().Sprite = panel;
            var label = UiObject.Create($"label {i}", canvasObject.Transform);
            labels[i] = Place(label.AsRect(), i);
            var text = label.AddComponent<Text>();
            text.Value = Label;
            // Font sizes here are in canvas units, so dividing by the scale gives LabelSize pixels
            // on the screen: at a scale of 0.5 the size is 40, drawn 20 pixels high.
            text.FontSize = LabelSize / UiScale;
            text.Wrap = false;
            text.Color = Ink;
        }
        return new Scene(art, panel, spots, spriteSize * camera.PixelsPerUnit, images, labels);
    }

    /// <summary>Screen pixels per canvas unit: the reference resolution scaled to the window.</summary>
    private static float UiScale => Screen.Width / 1080f;

    /// <summary>Puts a UI rect in a cell of a 5 x 20 grid over the reference screen; returns where it lands on the screen.</summary>
    private static RectF Place(RectTransform rect, int index)
    {
        // A cell is 216 x 96 canvas units, which leaves 200 x 80 inside the margins. Index 7 is
        // column 2 of row 1, so it starts at x = 440, y = 104. The grid has 100 cells, and a
        // higher index would land above the reference screen.
        const float cellWidth = 1080f / UiColumns, cellHeight = 1920f / UiRows, margin = 8f;
        var at = new RectF(index % UiColumns * cellWidth + margin, index / UiColumns * cellHeight + margin, cellWidth - 2 * margin, cellHeight - 2 * margin);
        // With anchors and pivot all at zero, AnchoredPosition is the plain offset of the rect's
        // lower left corner from the canvas's, which the returned screen rect depends on.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(at.X, at.Y);
        rect.SizeDelta = new Vector2(at.Width, at.Height);
        return new RectF(at.X * UiScale, at.Y * UiScale, at.Width * UiScale, at.Height * UiScale);
    }

    private static Sprite Art(string name, Color body) => new(new VectorDrawing(name, 0.6f, 0.6f)
        .Circle(new Vector2(0.3f), 0.27f, Fill.Radial(new Vector2(0.24f, 0.38f), 0.3f, body.Lighter(), body))
        .Outline(0.04f, body.Darker())
        .Circle(new Vector2(0.22f, 0.34f), 0.05f, Fill.Solid(Color.White))
        .Circle(new Vector2(0.38f, 0.34f), 0.05f, Fill.Solid(Color.White)));

    /// <summary>The same quads and labels with raylib's own calls: textures from the same cache, no draw list.</summary>
    private static double RawRaylib(Scene scene)
    {
        using var font = FontLoader.Load([Label]);
        using var textures = new TextureCache();
        // Gets back the pixels per unit the camera used. The first drawing's width stands for all
        // of them, so the drawings must share one width.
        var ppu = scene.SpriteSize / scene.Art[0].Width;
        var art = scene.Art.Select(s => textures.Get(s, ppu).Texture).ToArray();
        var panel = textures.Get(scene.Panel, UiScale);
        // The borders are given in sprite units, so they are scaled to texture pixels, and the
        // padding around the drawing is added because the patch is measured from the texture's
        // edge. One value serves all four sides only while the panel's borders are equal.
        var border = (int)MathF.Round(scene.Panel.Borders!.Value.Left * panel.Layout.PixelsPerUnit) + panel.Layout.Padding;
        var patch = new Raylib_cs.NPatchInfo
        {
            Source = new Raylib_cs.Rectangle(0, 0, panel.Texture.Width, panel.Texture.Height),
            Left = border, Top = border, Right = border, Bottom = border,
            Layout = Raylib_cs.NPatchLayout.NinePatch,
        };
        var background = Camera.Main!.Background.ToRaylib();
        var ink = Ink.ToRaylib();
        // Measured once outside the frame, since every label has the same text and size.
        var labelSize = MeasureTextEx(font.Font, Label, LabelSize, 0f);

        void Frame()
        {
            BeginDrawing();
            ClearBackground(background);
            for (var i = 0; i < scene.SpritesOnScreen.Length; i++)
            {
                var texture = art[i % art.Length];
                var p = scene.SpritesOnScreen[i];
                var half = scene.SpriteSize / 2f;
                // Raylib counts y from the top and places a rectangle by its upper left corner,
                // hence the flip and the half size taken off both axes. The images below use YMax
                // for the same reason, as it is their upper edge.
                DrawTexturePro(texture, new Raylib_cs.Rectangle(0, 0, texture.Width, texture.Height),
                    new Raylib_cs.Rectangle(p.X - half, Screen.Height - p.Y - half, scene.SpriteSize, scene.SpriteSize), Vector2.Zero, 0f, Raylib_cs.Color.White);
            }
            for (var i = 0; i < scene.Images.Length; i++)
            {
                var r = scene.Images[i];
                DrawTextureNPatch(panel.Texture, patch, new Raylib_cs.Rectangle(r.X, Screen.Height - r.YMax, r.Width, r.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
            }
            // Drawing all labels after all images gives the same picture as pairing them, because
            // a label overlaps only the image of its own cell.
            for (var i = 0; i < scene.Labels.Length; i++)
            {
                var r = scene.Labels[i];
                DrawTextEx(font.Font, Label, new Vector2(r.Center.X - labelSize.X / 2f, Screen.Height - r.Center.Y - labelSize.Y / 2f), LabelSize, 0f, ink);
            }
            EndDrawing();
        }

        for (var i = 0; i < WarmUpFrames; i++) Frame();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < MeasuredFrames; i++) Frame();
        return watch.Elapsed.TotalMilliseconds / MeasuredFrames;
    }
}
