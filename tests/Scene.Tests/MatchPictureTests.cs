/*
 * Loads the fruit match scene and checks its picture twice: the full board with its counters,
 * targets and boosters, and the shop that opens from a booster with none left. The tests take
 * tiles and widgets from MatchManager.Instance, which is read anew on each use because every load
 * starts a fresh game. Looks compares frames with and without each widget.
 */
using DavoZadevor.Engine.Raylib;
using DavoZadevor.Engine.UI;
using Tovik.Match;

namespace Tovik.Tests.Pictures;

/// <summary>The fruit match scene as the window draws it: the board of fruit, the counters and boosters, and the shop over it.</summary>
[Collection("Window")]
public sealed class MatchPictureTests(SceneWindow scenes)
{
    /// <summary>
    /// The scene index given to Load, which passes it on to Scenes.LoadNow.
    /// </summary>
    private const int MatchScene = 2;

    private static MatchManager Manager => MatchManager.Instance!;

    [DisplayFact]
    public void The_board_draws_every_fruit_kind_and_the_screen_its_time_targets_and_boosters()
    {
        var window = scenes.Load(MatchScene, frames: 90);
        var picture = new Picture(window.CaptureFrame());

        Looks.NotBlank(picture);
        Looks.NothingOutsideTheLetterbox(picture);
        var tiles = Manager.Player.Tiles;
        foreach (var kind in Enumerable.Range(0, Manager.fruitSprites.Length))
        {
            // One tile stands for each fruit kind. First throws if a kind is absent, so the board
            // must hold all of them; the tile's Id then leads from the board's model to its sprite
            // in the player's Tiles.
            var tile = Manager.Game.Board.Tiles.First(t => t.TypeId == kind);
            Looks.Shows(window, tiles[tile.Id].sr);
        }
        var view = Manager.view;
        Looks.Writes(window, view.timeTxt);
        Looks.Writes(window, view.coinTxt);
        foreach (var target in view.targets)
        {
            Looks.Shows(window, target.iconImg);
            Looks.Writes(window, target.amountTxt);
        }
        foreach (var item in view.items)
        {
            Looks.Shows(window, item.button.Owner.GetComponent<Image>()!);
            Looks.Shows(window, item.itemImg, cover: 0.1f);
            Looks.Writes(window, item.amountTxt);
        }
    }

    [DisplayFact]
    public void A_spent_boosters_button_opens_the_shop_with_its_price_over_the_dimmed_board()
    {
        // The count is saved before the scene loads, so the bomb button starts out spent and its
        // click leads to the shop.
        var window = scenes.Load(MatchScene, frames: 90, stored: data => data.matchData.bomb = 0);
        // Captured before the shop opens, as the baseline for the dimming check.
        var board = new Picture(window.CaptureFrame());
        Manager.view.items.Single(item => item.itemType == ItemType.Bomb).button.OnClick.Invoke();
        window.RunFrames(60);
        var picture = new Picture(window.CaptureFrame());

        var shop = Manager.view.itemShopPanel;
        var panel = shop._panelRT.Owner.GetComponent<Image>()!;
        Looks.Shows(window, panel, cover: 0.05f);
        Looks.Dimmed(board, picture, Picture.ScreenRect(panel));
        Looks.Shows(window, shop.itemImg);
        Looks.Writes(window, shop.priceTxt);
        foreach (var label in new[] { shop.buyBtn, shop.closeBtn }.SelectMany(b => b.Owner.GetComponentsInChildren<Text>())) Looks.Writes(window, label);
    }
}
