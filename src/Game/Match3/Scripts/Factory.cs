using System.Numerics;
using DavoZadevor.Engine;

namespace Tovik.Match;

/// <summary>Makes the board tiles and the boosters' effects from the scene's templates.</summary>
public sealed class Factory : Script
{
    private const float HammerSeconds = 1.1f;
    private const float BombSeconds = 2f;
    private const float LightningSeconds = 1f;
    private const float BeamLength = 7.1f;

    // Set by the scene: inactive templates.
    public Tile tilePrefab = null!;
    public SceneObject hammerFx = null!;
    public SceneObject bombFx = null!;
    public SceneObject lightningFx = null!;

    public Tile CreateTile(Transform root)
    {
        var tile = SceneObject.Instantiate(tilePrefab.Owner, root).GetComponent<Tile>()!;
        tile.Owner.SetActive(true);
        return tile;
    }

    public SceneObject CreateHammerFx(Vector3 pos) => Effect(hammerFx, pos, HammerSeconds);

    public SceneObject CreateBombFx(Vector3 pos) => Effect(bombFx, pos, BombSeconds);

    /// <summary>A beam from one tile to another, its up axis pointing at the target.</summary>
    public SceneObject CreateLightningFx(Vector3 from, Vector3 to)
    {
        var v = to - from;
        var d = new Vector2(v.X, v.Y).Length() / BeamLength;
        var fx = Effect(lightningFx, new Vector3(from.X, from.Y + 0.5f, from.Z), LightningSeconds);
        fx.Transform.LocalScale = new Vector3(MathF.Min(2f * d, 1f), d, 1f);
        fx.Transform.LocalRotation = MathF.Atan2(v.Y, v.X) * 180f / MathF.PI - 90f;
        return fx;
    }

    // The effect goes out with its own delay, bound to itself: it dies with the scene, never after it.
    private SceneObject Effect(SceneObject template, Vector3 pos, float seconds)
    {
        var fx = SceneObject.Instantiate(template, Transform);
        fx.Transform.Position = pos;
        fx.SetActive(true);
        Utils.Delay(() => fx.SetActive(false), seconds, fx);
        return fx;
    }
}
