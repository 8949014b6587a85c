/*
 * Boots the hub at a tall and a wider screen size and compares the scales, position and visibility
 * the layout ends with. The size must be set between creating the game and booting it, so that the
 * scene starts with it.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;

namespace Tovik.Tests.Hub;

[Collection("Game")]
public sealed class LayoutTests
{
    /// <summary>
    /// Width over height is 0.5625 in the first row and 0.75 in the second; only the latter counts
    /// as wide.
    /// </summary>
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(768, 1024, true)]
    public void WideScreensTightenTheLobbyAndEnlargeTheBackdrop(int width, int height, bool wide)
    {
        using var game = new HubGame(boot: false);
        Screen.SetSize(width, height);
        game.Boot();
        var lobby = HubGame.Main.lobbyView;

        Assert.Equal(wide ? 0.9f : 1f, lobby.match3Btn.Transform.Parent!.LocalScale.X, 3);
        Assert.Equal(wide ? 0.9f : 1f, lobby.crackEggBtn.Transform.Parent!.LocalScale.X, 3);
        Assert.Equal(wide ? 0.8f : 1f, lobby.clawBtn.Transform.Parent!.LocalScale.X, 3);
        // Comparing the result of the equality covers both rows: the wide one must sit at -400 and
        // the tall one anywhere else.
        Assert.Equal(wide, ((RectTransform)lobby.decoBtn.Transform.Parent!).AnchoredPosition.Y == -400f);
        Assert.Equal(!wide, lobby.brushObj.ActiveSelf);
        Assert.Equal(wide ? new Vector3(1.2f) : Vector3.One, HubGame.Main.background.Transform.LocalScale);
    }
}
