namespace Tovik.Wool;

/// <summary>The tile the player picked, where it stood then, and the axes along which it may still slide.</summary>
public sealed class Selection
{
    public Tile? mainTile;
    public bool canHorizontal;
    public bool canVertical;
    public int originPosX;
    public int originPosY;

    public void SetupMainTile(Tile tile)
    {
        mainTile = tile;
        originPosX = tile.posX;
        originPosY = tile.posY;
    }

    /// <summary>A drag's pick: with nothing picked both axes open on the tile; with a tile picked the pick is dropped.</summary>
    public void SetMainTile(Tile tile)
    {
        if (mainTile is null)
        {
            canHorizontal = canVertical = true;
            SetupMainTile(tile);
        }
        else
        {
            ClearMainTile();
        }
    }

    public void ClearMainTile()
    {
        mainTile = null;
        canHorizontal = canVertical = false;
    }

    /// <summary>The confirming touch: drops the pick and tells whether the picked tile moved, so its group resolves.</summary>
    public bool CheckMainTile()
    {
        var moved = mainTile is not null && mainTile.Pos != new TilePos(originPosX, originPosY);
        ClearMainTile();
        return moved;
    }
}
