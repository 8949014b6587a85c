using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;

namespace Tovik.Wool;

/// <summary>The scene's tile objects, one per model tile, placed and drawn from the model every frame.</summary>
public sealed class TileViews : Script
{
    private const int TileOrder = 5;
    private const int MarkOrder = 6;
    private const float BoardMiddle = 5f;

    // Set by the scene.
    internal Sprite[] balls = [];
    internal Sprite lockSprite = null!;
    internal Sprite explosiveSprite = null!;
    internal Transform rowHL = null!;
    internal Transform columnHL = null!;

    private readonly Dictionary<Tile, TileView> views = [];

    /// <summary>The object drawing <paramref name="tile"/>; null when the tile has none yet.</summary>
    public SceneObject? ObjectOf(Tile tile) => views.TryGetValue(tile, out var view) ? view.Root : null;

    // Reused every frame, so placing the board allocates nothing.
    private readonly HashSet<Tile> seen = [];
    private readonly List<Tile> gone = [];

    /// <summary>Every tile of the board where the model (or the running slide) puts it; tiles of an older board go.</summary>
    public void Show(WoolBoard board, SlideMove? slide, bool showPicked)
    {
        seen.Clear();
        foreach (var tile in board.allTiles) Place(tile, slide);
        foreach (var tile in board.outgameTiles) Place(tile, slide);
        ShowPicked(showPicked && slide is null ? board.selection.mainTile : null);
        gone.Clear();
        foreach (var tile in views.Keys)
            if (!seen.Contains(tile)) gone.Add(tile);
        foreach (var tile in gone)
        {
            SceneObject.Destroy(views[tile].Root);
            views.Remove(tile);
        }
    }

    private void Place(Tile tile, SlideMove? slide)
    {
        seen.Add(tile);
        if (!views.TryGetValue(tile, out var view)) views[tile] = view = Make();
        var (x, y) = slide?.DisplayPos(tile) ?? (tile.posX, tile.posY);
        view.Root.Transform.LocalPosition = new Vector3(x, y, 0f);
        var scale = tile.IsBig ? 2f : 1f;
        view.Root.Transform.LocalScale = new Vector3(scale, scale, 1f);
        view.Ball.Sprite = balls[Math.Clamp(tile.color, 0, balls.Length - 1)];
        view.Lock.Owner.SetActive(tile.IsLocked);
        view.Explosive.Owner.SetActive(tile.IsEplosive);
        view.Root.SetActive(!tile.isUnused);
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

    private TileView Make()
    {
        var root = new SceneObject("Tile");
        root.Transform.SetParent(Transform, false);
        var explosive = Picture(root, "Explosive", explosiveSprite, TileOrder - 1);
        var ball = Picture(root, "Ball", balls[0], TileOrder);
        var mark = Picture(root, "Lock", lockSprite, MarkOrder);
        return new TileView(root, ball, mark, explosive);
    }

    private static SpriteRenderer Picture(SceneObject root, string name, Sprite sprite, int order)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(root.Transform, false);
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        renderer.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        return renderer;
    }

    private sealed record TileView(SceneObject Root, SpriteRenderer Ball, SpriteRenderer Lock, SpriteRenderer Explosive);
}
