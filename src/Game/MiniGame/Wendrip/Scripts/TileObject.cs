using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;

namespace Tovik.Wool;

/// <summary>The scene object of one tile: its yarn ball, its lock and its explosive burst.</summary>
public sealed class TileObject : Script
{
    // Set by the scene's tile template.
    internal SpriteRenderer ball = null!;
    internal SpriteRenderer lockMark = null!;
    internal SpriteRenderer explosiveMark = null!;

    /// <summary>Draws <paramref name="tile"/> where the board shows it.</summary>
    public void UpdateView(Tile tile, float x, float y)
    {
        Transform.LocalPosition = new Vector3(x, y, 0f);
        SetSize(tile.IsBig);
        ball.Sprite = GameFactory.GetTile(tile.color);
        lockMark.Owner.SetActive(tile.IsLocked);
        explosiveMark.Owner.SetActive(tile.IsEplosive);
        Owner.SetActive(!tile.isUnused);
    }

    /// <summary>The big tile covers two cells each way.</summary>
    public void SetSize(bool big)
    {
        var scale = big ? 2f : 1f;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
