using DavoZadevor.Engine;
using DavoZadevor.Engine.Storage;

namespace Tovik.Tests.Hub;

/// <summary>Two games booted one after the other, as two tests or a reboot do: the second sees nothing of the first.</summary>
[Collection("Game")]
public sealed class TwoBootsTests
{
    [Fact]
    public void The_second_hub_starts_on_its_own_save_locale_and_clock()
    {
        string firstFolder;
        using (var first = new HubGame("vi-VN", stored: data => data.coin = 900))
        {
            HubGame.User.coin += 50;
            DataManager.SaveAll();
            firstFolder = Path.GetDirectoryName(Preferences.Default.FilePath)!;
            Assert.Equal("vi-VN", LocalizeUtil.GetSelectedLocale());
        }

        using var second = new HubGame(storedLanguage: null);

        Assert.Equal(Constant.InitialCoin, HubGame.User.coin);
        Assert.Equal("en", LocalizeUtil.GetSelectedLocale());
        Assert.NotEqual(firstFolder, Path.GetDirectoryName(Preferences.Default.FilePath));
        Assert.Equal(second.Host.Clock.UtcNow, Clock.UtcNow);
        Assert.Single(World.Current.FindAll<Tovik.Claw.MainView>());
    }
}
