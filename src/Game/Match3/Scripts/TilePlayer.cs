/*
 * Turns the game's tiles and cascade plans into tweens on screen objects. Board pieces are looked
 * up by tile id and created on first use, while flying copies come from a pool in which an
 * inactive object is a free one. Show resets both for a new board. PlaySwap, PlayPops and
 * PlayFalls start their tweens and return without waiting, so the caller spaces them out in time.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.Tweens;

namespace Tovik.Match;

/// <summary>
/// The scene's tiles, one object per board piece, and the copies that fly to the counters. They play the game's
/// swaps and cascade plans; a new game stops every motion of the old one before it shows its board.
/// </summary>
internal sealed class TilePlayer(Factory factory, Transform tileRoot, Transform flightRoot, IReadOnlyList<Sprite> sprites)
{
    private const float FlightDepth = -0.1f;

    private readonly Dictionary<int, Tile> tiles = [];
    private readonly List<Tile> flyers = [];

    public IReadOnlyDictionary<int, Tile> Tiles => tiles;

    /// <summary>The flying copies now in the air.</summary>
    public IEnumerable<Tile> Flying => flyers.Where(f => f.Owner.ActiveSelf);

    public void Show(Board board)
    {
        foreach (var flyer in flyers)
        {
            flyer.Stop();
            // Deactivating here returns the copy to the pool, since Stop has killed the flight
            // whose completion would have done it.
            flyer.Owner.SetActive(false);
        }
        foreach (var tile in board.Tiles) Of(tile).Refresh(tile.TypeId, sprites[tile.TypeId], tile.Pos);
    }

    /// <summary>
    /// Pos is computed from a tile's current cell, so the board must have exchanged the two cells
    /// before this runs.
    /// </summary>
    public void PlaySwap(SwapMove move)
    {
        Of(move.Dragged).Move(move.Dragged.Pos, Timing.Swap);
        Of(move.Target).Move(move.Target.Pos, Timing.Swap);
    }

    public void PlayPops(CascadePlan plan, Func<int, Vector2> destination)
    {
        foreach (var tile in plan.Pops) Of(tile).PlayDisappearingAnim();
        foreach (var flight in plan.Flights)
        {
            var from = Of(flight.Tile);
            from.Hide();
            var flyer = TakeFlyer();
            // The local position passes from tileRoot to flightRoot unconverted, so the copy
            // starts over its tile only if both roots line up.
            flyer.Refresh(flight.Kind, sprites[flight.Kind], from.Transform.LocalPosition with { Z = FlightDepth });
            flyer.PlayTargetAnim(destination(flight.Kind), flight.StartDelay, flight.Duration).OnComplete(() => flyer.Owner.SetActive(false));
        }
    }

    public void PlayFalls(CascadePlan plan)
    {
        // Refills go first because Refresh stops the tile's tweens and would kill a fall already
        // started.
        foreach (var refill in plan.Refills)
            Of(refill.Tile).Refresh(refill.Kind, sprites[refill.Kind], Board.GetTilePos(refill.Tile.TileX, refill.Row));
        foreach (var fall in plan.Falls)
        {
            var tile = Of(fall.Tile);
            tile.Move(Board.GetTilePos(fall.Tile.TileX, fall.ToRow), fall.Duration).SetDelay(fall.StartDelay).OnComplete(tile.PlayLandingAnim);
        }
    }

    private Tile Of(MatchTile tile)
    {
        if (tiles.TryGetValue(tile.Id, out var shown)) return shown;
        shown = factory.CreateTile(tileRoot);
        shown.Owner.Name = "Tile " + tile.Id;
        tiles[tile.Id] = shown;
        return shown;
    }

    private Tile TakeFlyer()
    {
        var flyer = flyers.Find(f => !f.Owner.ActiveSelf);
        if (flyer == null)
        {
            flyer = factory.CreateTile(flightRoot);
            flyer.Owner.Name = "Flying tile";
            flyers.Add(flyer);
        }
        flyer.Owner.SetActive(true);
        return flyer;
    }
}
