using DavoZadevor.Engine;
using Tovik.Wool;
using static Tovik.Tests.Wool.WoolScenePlay;

namespace Tovik.Tests.Wool;

/// <summary>How the wool scene starts: its data, its loading panel, the puzzle from its template and the backdrop's fit.</summary>
[Collection("Game")]
public sealed class WoolStartTests
{
    [Theory]
    // 16/9 exactly and wider keep the backdrop; taller scales it by 2 x the camera's size / 20.
    [InlineData(1080, 1920, 1f)]
    [InlineData(1080, 1800, 1f)]
    [InlineData(1080, 2400, 1.8333334f)]
    public void TheBackdropScalesOnlyOnScreensTallerThanSixteenByNine(int width, int height, float scale)
    {
        using var hub = Boot();
        Screen.SetSize(width, height);
        OpenWool(hub.Host);
        var demo = World.Current.FindFirst<Demo>()!;

        Assert.Equal(scale, demo.bgTf.LocalScale.X, 4);
        Assert.Equal(demo.bgTf.LocalScale.X, demo.bgTf.LocalScale.Y);
    }

    [Fact]
    public void TheSceneStartsThePuzzleFromItsTemplateBehindTheLoadingPanel()
    {
        using var hub = Boot();
        hub.Host.RunSeconds(1.5f);
        Tovik.Claw.MiniGamePopup.ShowView();
        hub.Host.RunSeconds(0.5f);
        hub.Tap(World.Current.FindFirst<Tovik.Claw.MiniGamePopup>()!.wendripBtn);
        hub.Host.RunUntil(() => Scenes.ActiveIndex == GameScenes.Wool, 120);
        hub.Host.RunFrames(2);
        var demo = World.Current.FindFirst<Demo>()!;
        Assert.True(demo.loadingPanel.ActiveSelf);
        Assert.Equal("Wool(Clone)", Manager.Owner.Name);
        Assert.Same(WoolSounds.Fall, Manager.downClip);
        Assert.Same(View, Manager.View);
        Assert.Single(World.Current.FindAll<Tovik.Wool.GameManager>());
    }
}
