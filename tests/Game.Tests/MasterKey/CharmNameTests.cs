/*
 * Checks that a charm's object name carries its key and its catalogue id, first with Parse alone,
 * then through a win on the key machine, then on every charm template. The name is the only link
 * between a charm and its catalogue entry here, so a renamed template shows up in the last test,
 * which reports the name that failed.
 */
using DavoZadevor.Engine;
using Tovik.MasterKey;
using Tovik.MasterKey.Builders;
using KeyGame = Tovik.Tests.MasterKey.KeyMachineGame;

namespace Tovik.Tests.MasterKey;

[Collection("Game")]
public sealed class CharmNameTests
{
    /// <summary>
    /// Clone endings are cut from the end only, however many there are in these rows:
    /// "CANDY_105(Clone)(Clone)" becomes "CANDY_105", then CANDY and 105. A part after the
    /// underscore that is no number is dropped and gives no id, and a clone mark in the middle
    /// stays in the key.
    /// </summary>
    [Theory]
    [InlineData("CANDY_105(Clone)(Clone)", "CANDY", 105)]
    [InlineData("CANDY_105", "CANDY", 105)]
    [InlineData("CARROT_12(Clone)", "CARROT", 12)]
    [InlineData("CANDY", "CANDY", null)]
    [InlineData("CANDY_x1(Clone)", "CANDY", null)]
    [InlineData("CANDY(Clone)_105", "CANDY(Clone)", 105)]
    public void A_name_gives_its_key_and_its_id_without_the_clone_endings(string name, string key, int? id) =>
        Assert.Equal(new CharmName(key, id), CharmName.Parse(name));

    [Theory]
    [InlineData("CANDY_105(Clone)(Clone)", "CANDY", 105)]
    [InlineData("CARROT_12", "CARROT", 12)]
    [InlineData("CANDY", "CANDY", null)]
    public void A_win_counts_stores_the_id_and_names_the_charm_pumo_on_the_key_machine(string name, string key, int? id)
    {
        using var game = new KeyGame();
        KeyGame.View.ShowWin(null, name);

        Assert.True(KeyGame.View.winPanel.ActiveSelf);
        Assert.Equal(1, KeyGame.User.masterKeyCount);
        Assert.Equal("Pumo " + LocalizeUtil.GetText(key), KeyGame.View.prizeNameTxt.Value);
        // Without an id the win still counts and is named, but nothing goes into the storage.
        Assert.Equal(id is { } stored ? [stored] : Array.Empty<int>(), KeyGame.User.storage.Select(item => item.id));
        // The count is saved with the stored charm; without an id it waits for the record's next save.
        Assert.Equal(id == null ? 0 : 1, game.Reopened().masterKeyCount);
    }

    [Fact]
    public void Every_charm_template_is_named_after_a_catalogue_creature_and_outnumbers_the_shelves()
    {
        using var game = new KeyGame();
        var catalogue = AssetHolder.Instance.prizeConfig;
        var paths = Templates.Paths.Where(p => p.StartsWith(KeyMachineTemplate.CharmFolder, StringComparison.Ordinal)).ToList();
        foreach (var path in paths)
        {
            var charm = Templates.Instantiate(path)!;
            var name = CharmName.Parse(charm.Name);
            // Checks the link both ways: the id must find an entry, and that entry's prefab must
            // lead back to the same key. An id that belongs to another creature fails, even though
            // it exists.
            Assert.True(name.Id is { } id && catalogue.Get(id) is { } prize && prize.prefab == PrizeCatalogue.TemplatePath(name.Key), charm.Name);
            Assert.NotEqual("", LocalizeUtil.GetText(name.Key));
            SceneObject.Destroy(charm);
        }
        GameManager.Play(GameMode.Normal);
        // Shelves hold charms with different names, so fewer templates than shelves would leave
        // some without one.
        Assert.True(paths.Count >= KeyGame.Game.shelves.Length);
        Assert.Equal(paths.Count, KeyGame.Game.charmDataList.Count);
    }
}
