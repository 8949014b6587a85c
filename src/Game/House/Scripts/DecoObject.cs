using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.Tweens;

namespace Tovik.House;

/// <summary>One decoration in the scene: it sits at its spot when placed, floats while it waits and follows a drag.</summary>
public sealed class DecoObject : Script
{
    public const int PlacedOrder = 1;
    public const int FlyingOrder = 50;
    public const int HeldOrder = 51;

    // Set by the scene.
    internal int cost;
    internal SpriteRenderer body = null!;
    internal SceneObject placeholder = null!;

    public DecoPiece Piece { get; private set; } = null!;

    public Vector2 Pos => Transform.Position2;

    public Vector2 OriginPos { get; private set; }

    public Sprite Sprite => body.Sprite!;

    /// <summary>Takes the piece's id and level from its place in the scene and remembers its spot.</summary>
    internal void Init(DecoPiece piece)
    {
        Piece = piece;
        OriginPos = Pos;
        placeholder.SetActive(false);
    }

    public void SetOrder(int order) => body.SortingOrder = order;

    public void SetActivePlaceholder(bool value) => placeholder.SetActive(value);

    /// <summary>Bounds of the piece's picture, for picking it up.</summary>
    public bool Contains(Vector2 world) => body.Bounds.Contains(world);

    public bool IsMatch() => Placement.IsMatch(Pos, OriginPos);

    /// <summary>The piece bobs over the spot it was dropped at; off, it settles.</summary>
    public void ToggleAnimFloat(bool value)
    {
        var bob = body.Transform;
        Tween.Kill(bob);
        if (!value)
        {
            bob.MoveLocalYTo(0f, DecoTimings.FloatStop);
            return;
        }
        bob.MoveLocalYTo(0f, DecoTimings.FloatStart).OnComplete(() =>
            bob.MoveLocalYTo(DecoTimings.FloatHeight, DecoTimings.FloatCycle).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo));
    }

    /// <summary>Glides to the spot and stays there.</summary>
    public void Snap()
    {
        SetOrder(PlacedOrder);
        Transform.MoveTo(new Vector3(OriginPos, Transform.Position.Z), DecoTimings.Snap);
        ToggleAnimFloat(false);
    }

    /// <summary>Placed in an earlier visit: at the spot at once.</summary>
    public void Apply()
    {
        SetOrder(PlacedOrder);
        Transform.Position = new Vector3(OriginPos, Transform.Position.Z);
    }

    public void Show(bool value) => body.Enabled = value;
}
