/*
 * Follows a first game of the wool puzzle from the mode choice through the tutorial to the fluff
 * of a cleared tile, once per language. Each stage acts on the state the one before it left, so
 * the steps cannot be reordered. Ball leads from a tile in the board's model to its sprite, and
 * Save can keep a frame of each stage. Looks judges every widget by switching it off and comparing
 * frames.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.Raylib;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using Tovik.Wool;

namespace Tovik.Tests.Pictures;

/// <summary>
/// The wool puzzle as the window draws it: the mode choice, the first game's walk-through with its pointing hand
/// over the yarn board, and the fluff of a cleared tile.
/// </summary>
[Collection("Window")]
public sealed class WoolPictureTests(SceneWindow scenes)
{
    private static GameManager Manager => GameManager.Instance!;

    [DisplayTheory]
    [InlineData("en")]
    [InlineData("vi-VN")]
    public void The_modes_the_tutorials_hand_over_yarn_of_every_colour_and_a_cleared_tiles_fluff_are_drawn(string language)
    {
        var window = scenes.Load(GameScenes.Wool, 90);
        // The save always starts in English, so the locale is changed in the running scene, and
        // two frames pass before the capture.
        LocalizeUtil.ChangeLocale(language);
        window.RunFrames(2);
        var picture = new Picture(window.CaptureFrame());
        Looks.NotBlank(picture);
        Looks.NothingOutsideTheLetterbox(picture);
        Save(window, language, "modes");
        var view = Manager.View;
        foreach (var button in new[] { view.classicBtn, view.expertBtn, view.zenBtn, view.quitBtn })
            Looks.Shows(window, button.Owner.GetComponent<Image>()!);
        foreach (var button in new[] { view.classicBtn, view.expertBtn, view.zenBtn })
            Looks.Writes(window, button.Owner.GetComponentInChildren<Text>()!);

        view.classicBtn.OnClick.Invoke();
        view.newBtn.OnClick.Invoke();
        window.RunFrames(30);
        Save(window, language, "tutorial");
        Looks.NotBlank(new Picture(window.CaptureFrame()));
        var looks = Manager.TutorialLooks;
        var hand = looks.handTF.Owner.GetComponent<SpriteRenderer>()!;
        Looks.Shows(window, hand);
        Looks.Writes(window, looks.horizontalText.GetComponent<Text>()!);
        var board = Manager.Game.board;
        // The hand lies over part of the board, and a ball behind it would change too few pixels
        // when switched off.
        var underHand = Picture.ScreenRect(hand);
        foreach (var colour in board.allTiles.Select(t => t.color).Distinct())
        {
            // Picks, for each colour, the first ball whose rectangle does not overlap the hand's;
            // First throws if the hand touches every ball of a colour.
            var ball = board.allTiles.Where(t => t.color == colour).Select(Ball).First(b => underHand.Intersect(Picture.ScreenRect(b)).Width <= 0f);
            Looks.Shows(window, ball);
        }
        Looks.Writes(window, view.scoreTxt);
        Looks.Writes(window, view.levelTxt);
        // A main tile is selected before the arrow buttons are checked.
        board.selection.SetMainTile(board.allTiles[0]);
        window.RunFrames(2);
        foreach (var arrow in new[] { view.leftBtn, view.rightBtn, view.upBtn, view.downBtn, view.pauseBtn })
            Looks.Shows(window, arrow.Owner.GetComponent<Image>()!);

        var cleared = board.allTiles[2];
        // Spawns the effect directly at the tile's position; no move is played to clear it.
        GameFactory.ShowDestroyFX(new System.Numerics.Vector3(cleared.posX, cleared.posY, 0f), 1);
        // Far enough out that the tufts no longer cover each other.
        window.RunFrames(20);
        Save(window, language, "effect");
        // Takes the last entry of the active effects, the place where a newly added one would
        // stand.
        var fluff = GameFactory.instance!.actives[^1];
        Looks.Shows(window, fluff.tufts[0]);
    }

    /// <summary>
    /// Depends on the tile's object having a child named "Ball"; renaming that child breaks the
    /// lookup.
    /// </summary>
    private static SpriteRenderer Ball(Tile tile) =>
        Manager.Tiles.ObjectOf(tile)!.Transform.Find("Ball")!.Owner.GetComponent<SpriteRenderer>()!;

    private static void Save(WindowHost window, string language, string step)
    {
        // A prefix of "out/" gives "out/en-modes.png", so the two languages do not overwrite each
        // other.
        if (Environment.GetEnvironmentVariable("WOOL_SCREEN_PICTURE") is { } prefix) window.SaveScreenshot($"{prefix}{language}-{step}.png");
    }
}
