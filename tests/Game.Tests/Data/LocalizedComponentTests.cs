/*
 * Tests the components that keep a label or an image in step with the chosen locale. Each test
 * puts the component on an object, checks what it shows, then changes the locale and expects the
 * sibling Text or Image to be updated without a further call.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;

namespace Tovik.Tests.Data;

[Collection("Game")]
public sealed class LocalizedComponentTests
{
    public LocalizedComponentTests()
    {
        GameLoop.Reset();
        GameLocalization.Initialize();
    }

    [Fact]
    public void ALabelFollowsTheLocale()
    {
        var label = UiObject.Create("Title");
        var text = label.AddComponent<Text>();
        label.AddComponent<LocalizeTMPEvent>().Bind(LocalizeUtil.DefaultTable, "SETTINGS");

        Assert.Equal("Settings", text.Value);
        LocalizeUtil.ChangeLocale("pt-BR");
        Assert.Equal("Configurações", text.Value);
    }

    [Fact]
    public void AnImageFollowsTheLocale()
    {
        var english = new Sprite("banner en", new PixelBuffer(2, 2), 1f);
        var spanish = new Sprite("banner es", new PixelBuffer(2, 2), 1f);
        var banner = UiObject.Create("Banner");
        var image = banner.AddComponent<Image>();
        var localized = banner.AddComponent<LocalzeImageEvent>();
        localized.SpritesByLocale["en"] = english;
        localized.SpritesByLocale["es-MX"] = spanish;
        // The sprites are added after the component, so it is refreshed by hand to show the first
        // one.
        localized.Refresh();

        Assert.Same(english, image.Sprite);
        LocalizeUtil.ChangeLocale("es-MX");
        Assert.Same(spanish, image.Sprite);
        // This locale has no sprite, so the English one must come back and the Spanish one must
        // not linger.
        LocalizeUtil.ChangeLocale("vi-VN");
        Assert.Same(english, image.Sprite);
    }

    [Fact]
    public void WithoutALabelTheTextComponentLogsAnError()
    {
        Log.StartCapture();
        try
        {
            // The object has no Text to write to, and the error must start with the object's name.
            new SceneObject("Bare").AddComponent<LocalizeTMPEvent>().Bind(LocalizeUtil.DefaultTable, "SETTINGS");

            Assert.Contains(Log.CapturedLines(), line => line.StartsWith("[error] Bare:"));
        }
        finally
        {
            Log.StopCapture();
        }
    }
}
