/*
 * Runs the tween shortcuts for rectangles, images, texts, groups and sprites on a headless host.
 * xUnit makes a new instance per case, so the constructor gives each one a fresh scene. The theory
 * turns a case name into four things: how to start the tween, how to read the value, the expected
 * end and the target to kill by.
 */
using System.Numerics;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.Tweens;
using DavoZadevor.Engine.UI;

namespace DavoZadevor.Engine.Tests.UI;

[Collection("Engine")]
public class UiTweenTests
{
    private readonly HeadlessHost host;
    private readonly Image image;
    private readonly Text text;
    private readonly CanvasGroup group;
    private readonly SpriteRenderer renderer;

    public UiTweenTests()
    {
        GameLoop.Reset();
        host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        image = UiScene.Image("Image", canvas.Transform, Vector2.Zero, new(100f, 100f));
        group = image.Owner.AddComponent<CanvasGroup>();
        text = UiScene.Rect("Text", canvas.Transform, Vector2.Zero, Vector2.One).Owner.AddComponent<Text>();
        renderer = new SceneObject("Sprite").AddComponent<SpriteRenderer>();
    }

    /// <summary>
    /// A name added here needs its own arm in the switch below, because the discard arm serves
    /// "sprite colour" and would take an unknown name too.
    /// </summary>
    public static TheoryData<string> Shortcuts => ["anchored", "anchored x", "size", "image fade", "text colour", "group fade", "sprite fade", "sprite colour"];

    [Theory]
    [MemberData(nameof(Shortcuts))]
    public void ShortcutReachesItsEndAndDiesWithItsTarget(string shortcut)
    {
        var rect = image.Rect;
        (Func<Tween> start, Func<object> read, object end, object target) = shortcut switch
        {
            "anchored" => (() => rect.MoveAnchoredTo(new(50f, -20f), 1f), () => rect.AnchoredPosition, new Vector2(50f, -20f), rect),
            "anchored x" => (() => rect.MoveAnchoredXTo(30f, 1f), () => rect.AnchoredPosition, new Vector2(30f, 0f), rect),
            "size" => (() => rect.SizeTo(new(300f, 40f), 1f), () => rect.SizeDelta, new Vector2(300f, 40f), rect),
            "image fade" => (() => image.FadeTo(0.25f, 1f), () => image.Color, Color.White.WithAlpha(0.25f), image),
            "text colour" => (() => text.ColorTo(Color.Red, 1f), () => text.Color, Color.Red, text),
            "group fade" => (() => group.FadeTo(0f, 1f), () => group.Alpha, 0f, group),
            "sprite fade" => (() => renderer.FadeTo(0.5f, 1f), () => renderer.Color, Color.White.WithAlpha(0.5f), renderer),
            _ => ((Func<Tween>)(() => renderer.ColorTo(Color.Blue, 1f)), (Func<object>)(() => renderer.Color), (object)Color.Blue, (object)renderer),
        };

        start();
        host.RunSeconds(0.5f);
        var midway = read();
        // Killed halfway through a one second tween. The further second would be enough to finish
        // it, so an unchanged value shows that it stopped.
        Tween.Kill(target);
        host.RunSeconds(1f);
        Assert.Equal(midway, read());
        Assert.NotEqual(end, midway);

        // The second run starts from the midway value and gets 1.1 seconds, a little over its
        // duration, so the exact end must be reached.
        start();
        host.RunSeconds(1.1f);
        Assert.Equal(end, read());
    }
}
