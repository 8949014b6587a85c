using System.Numerics;
using DavoZadevor.Engine;

namespace Tovik.Wool;

/// <summary>The scene's tile objects, one per model tile, placed and drawn from the model every frame.</summary>
public sealed class TileViews : Script
{
    private const float BoardMiddle = 5f;

    // Set by the scene.
    internal Transform rowHL = null!;
    internal Transform columnHL = null!;

    private readonly Dictionary<Tile, TileObject> views = [];
    private WoolBoard? shown;

    /// <summary>The object drawing <paramref name="tile"/>; null when the tile has none yet.</summary>
    public SceneObject? ObjectOf(Tile tile) => views.TryGetValue(tile, out var view) ? view.Owner : null;

    /// <summary>Every tile of the board where the model (or the running slide) puts it; a new board's tiles replace the old.</summary>
    public void Show(WoolBoard board, SlideMove? slide, bool showPicked)
    {
        if (board != shown)
        {
            shown = board;
            GameFactory.ClearTiles();
            views.Clear();
        }
        foreach (var tile in board.allTiles) Place(tile, slide);
        foreach (var tile in board.outgameTiles) Place(tile, slide);
        ShowPicked(showPicked && slide is null ? board.selection.mainTile : null);
    }

    private void Place(Tile tile, SlideMove? slide)
    {
        if (!views.TryGetValue(tile, out var view))
            views[tile] = view = tile.IsBig ? GameFactory.CreateBigTile() : GameFactory.CreateTile(new Vector3(tile.posX, tile.posY, 0f));
        var (x, y) = slide?.DisplayPos(tile) ?? (tile.posX, tile.posY);
        view.UpdateView(tile, x, y);
    }

    /// <summary>The picked tile's row and column, as wide as the tile: two lines for the big tile.</summary>
    private void ShowPicked(Tile? picked)
    {
        rowHL.Owner.SetActive(picked is not null);
        columnHL.Owner.SetActive(picked is not null);
        if (picked is null) return;
        var width = picked.IsBig ? 2f : 1f;
        rowHL.LocalPosition = new Vector3(BoardMiddle, picked.posY, 0f);
        rowHL.LocalScale = new Vector3(1f, width, 1f);
        columnHL.LocalPosition = new Vector3(picked.posX, BoardMiddle, 0f);
        columnHL.LocalScale = new Vector3(width, 1f, 1f);
    }
}
