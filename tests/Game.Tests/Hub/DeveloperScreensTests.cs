/*
 * Checks DeveloperScreens.Open, which starts the program at a chosen scene or hub view. It returns
 * true when the target exists; otherwise it returns false and puts the reason in notFound. Each
 * test starts a TestGame with no scene loaded, calls Open, and runs frames where the scene needs
 * to settle. One test also starts from a record saved by an earlier game, to check that the
 * language is set up without passing through the hub first.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.Localization;
using DavoZadevor.Engine.UI;
using Tovik.Claw;
using ViewUI;

namespace Tovik.Tests.Hub;

/// <summary>The developer's way in: one scene by build index, or one of the hub's views by name, as the program opens them.</summary>
[Collection("Game")]
public sealed class DeveloperScreensTests
{
    /// <summary>
    /// With neither argument the hub opens. A view name leads to the hub too, even when a scene
    /// index is given beside it.
    /// </summary>
    public static TheoryData<int?, string?, int, string?> Openings => new()
    {
        { null, null, GameScenes.Hub, null },
        { 2, null, 2, null },
        { null, "NoCoinPopup", GameScenes.Hub, "NoCoinPopup" },
        { 0, "EggStorePopup", GameScenes.Hub, "EggStorePopup" },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void The_scene_loads_and_the_view_opens_over_the_settled_lobby(int? scene, string? view, int active, string? shown)
    {
        using var game = new TestGame(new DateTime(2025, 6, 2, 8, 0, 0, DateTimeKind.Utc));
        new UserData { language = "en" }.Save();

        Assert.True(DeveloperScreens.Open(game.Host, scene, view, out var notFound), notFound);
        game.Host.RunFrames(30);

        Assert.Equal(active, Scenes.ActiveIndex);
        // Views already on their way out are left out, so a popup that opened and closed at once
        // does not count.
        var open = World.Current.FindAll<BaseView>().Where(v => v.IsAlive && !v.Owner.IsDestroying).Select(v => v.GetType().Name);
        if (shown != null) Assert.Contains(shown, open);
    }

    [Theory]
    [InlineData(GameScenes.Hub)]
    [InlineData(GameScenes.HouseDecoration)]
    [InlineData(2)]
    [InlineData(GameScenes.Balance)]
    [InlineData(GameScenes.Wool)]
    public void A_scene_opened_straight_from_the_boot_speaks_the_saved_language(int scene)
    {
        // A folder of its own, shared by two games in turn, stands for one player's device across
        // a restart.
        var folder = Path.Combine(Path.GetTempPath(), "davozadevor-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            var clock = new DateTime(2025, 6, 2, 8, 0, 0, DateTimeKind.Utc);
            // This game is disposed before the next one starts, so the language can reach the
            // second only through the saved record.
            using (new TestGame(clock, folder: folder)) new UserData { language = "vi-VN" }.Save();
            using var game = new TestGame(clock, folder: folder);

            Assert.True(DeveloperScreens.Open(game.Host, scene, null, out var notFound), notFound);
            game.Host.RunFrames(30);

            Assert.Equal("vi-VN", LocalizeUtil.GetSelectedLocale());
            var labels = World.Current.FindAll<LocalizeTMPEvent>().Where(label => label.Key.Length > 0)
                .Select(label => (label.Table, label.Key, Shown: label.Owner.GetComponent<Text>()!.Value)).ToList();
            Assert.NotEmpty(labels);
            // Each label must show what the current locale gives for its key.
            foreach (var (table, key, shown) in labels) Assert.Equal(LocalizationSystem.Default.GetString(table, key), shown);
            // A second system that never has its locale switched here, for comparison. One
            // differing label is enough, as some texts may be the same in both languages; without
            // it, labels left untranslated could pass the check above.
            var english = new LocalizationSystem(GameLocalization.Locales);
            english.LoadTable(LocalizeUtil.DefaultTable, GameLocalization.ReadTable());
            Assert.Contains(labels, label => label.Shown != english.GetString(label.Table, label.Key));
            // a saved language is not asked for again
            Assert.Empty(World.Current.FindAll<SettingPopup>());
        }
        finally
        {
            // Runs after the second game is disposed, because that game is declared inside the try
            // block.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(9, null, "no scene 9; scenes: 0, 1, 2, 3, 4")]
    [InlineData(null, "Nope", "no view Nope; views: ")]
    public void An_unknown_scene_or_view_opens_nothing_and_lists_what_there_is(int? scene, string? view, string reason)
    {
        using var game = new TestGame(new DateTime(2025, 6, 2, 8, 0, 0, DateTimeKind.Utc));

        Assert.False(DeveloperScreens.Open(game.Host, scene, view, out var notFound));

        Assert.StartsWith(reason, notFound);
        // -1 means that no scene is active: a wrong name does not fall back to the hub.
        Assert.Equal(-1, Scenes.ActiveIndex);
    }
}
