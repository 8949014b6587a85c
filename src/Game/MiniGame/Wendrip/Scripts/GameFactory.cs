using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;

namespace Tovik.Wool;

/// <summary>
/// Makes the tile objects and the effects of cleared tiles and exploding ones. The destroy effects are pooled. Every
/// delay is the factory's own and carries the board it was started on, so none acts after the scene is gone or on
/// a later board.
/// </summary>
public sealed class GameFactory : Script
{
    public const int PoolSize = 10;
    public const float EffectSeconds = 2f;
    public const float DestroyScale = 0.3f;
    public const float BombScale = 1.5f;
    public static readonly Vector3 BigTileParking = new(8f, 16f, 0f);

    static GameFactory() => GameLoop.Resetting += () => instance = null;

    public static GameFactory? instance;

    // Set by the scene.
    internal Sprite[] tiles = [];
    internal TileObject tilePrefab = null!;
    internal Transform tileRoot = null!;
    internal Transform destroyRoot = null!;
    internal FluffBurst destroyFX = null!;
    internal SceneObject bombFx = null!;

    internal readonly List<FluffBurst> inactives = [];
    internal readonly List<FluffBurst> actives = [];
    private readonly List<SceneObject> bombs = [];
    // Bumped by every new board: a delay of an older board finds its effect already back.
    private int generation;

    protected override void OnWake()
    {
        instance = this;
        for (var i = 0; i < PoolSize; i++) inactives.Add(MakeDestroyFX());
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The yarn picture of a colour.</summary>
    public static Sprite GetTile(int idx) => Running.tiles[idx];

    public static TileObject CreateTile(Vector3 pos)
    {
        var factory = Running;
        var tile = SceneObject.Instantiate(factory.tilePrefab.Owner, factory.tileRoot).GetComponent<TileObject>()!;
        tile.Transform.LocalPosition = pos;
        tile.Transform.LocalRotation = 0f;
        tile.Owner.SetActive(true);
        return tile;
    }

    /// <summary>The big tile's object, parked above the board until it comes into play.</summary>
    public static TileObject CreateBigTile()
    {
        var tile = CreateTile(BigTileParking);
        tile.SetSize(big: true);
        tile.Owner.SetActive(false);
        return tile;
    }

    /// <summary>A new board: the old board's tiles and effects go, and its delays are void.</summary>
    public static void ClearTiles()
    {
        var factory = Running;
        factory.generation++;
        foreach (var child in factory.tileRoot.Children.ToList()) SceneObject.Destroy(child.Owner);
        factory.inactives.AddRange(factory.actives);
        factory.actives.Clear();
        foreach (var bomb in factory.bombs) bomb.SetActive(false);
        factory.bombs.Clear();
    }

    public static void ShowDestroyFX(Vector3 pos, int size) => Running.IShowDestroyFX(pos, size);

    public void IShowDestroyFX(Vector3 pos, int size)
    {
        if (inactives.Count == 0) inactives.Add(MakeDestroyFX());
        var fx = inactives[^1];
        inactives.RemoveAt(inactives.Count - 1);
        actives.Add(fx);
        fx.Transform.Position = pos;
        fx.Transform.LocalScale = new Vector3(size * DestroyScale);
        fx.Play();
        var started = generation;
        Utils.Delay(() => BackToPool(fx, started), EffectSeconds, Owner);
    }

    public static SceneObject CreateBombFx(Vector3 pos)
    {
        var factory = Running;
        var copy = SceneObject.Instantiate(factory.bombFx, factory.Transform);
        copy.Transform.Position = pos;
        copy.Transform.LocalScale *= BombScale;
        copy.SetActive(true);
        copy.GetComponent<FluffBurst>()!.Play();
        factory.bombs.Add(copy);
        var started = factory.generation;
        Utils.Delay(() => factory.HideBomb(copy, started), EffectSeconds, factory.Owner);
        return copy;
    }

    private static GameFactory Running => instance ?? throw new InvalidOperationException("no wool factory in the scene");

    private void BackToPool(FluffBurst fx, int started)
    {
        if (started != generation) return;
        actives.Remove(fx);
        inactives.Add(fx);
    }

    private void HideBomb(SceneObject copy, int started)
    {
        if (started != generation) return;
        copy.SetActive(false);
        bombs.Remove(copy);
    }

    private FluffBurst MakeDestroyFX()
    {
        var fx = SceneObject.Instantiate(destroyFX.Owner, destroyRoot).GetComponent<FluffBurst>()!;
        fx.Owner.SetActive(true);
        return fx;
    }
}
