using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.Tweens;

namespace Tovik.Match;

/// <summary>One board piece on screen, or a copy flying to its target counter. It only plays what the game planned.</summary>
public sealed class Tile : Script
{
    /// <summary>The picture's additive tint at rest: nothing added.</summary>
    public static readonly Color Rest = new(0f, 0f, 0f, 1f);

    public static readonly Color PopFlash = new(0.5f, 0f, 0f, 1f);

    // Set by the template.
    public SpriteRenderer sr = null!;
    public float pictureScale = 1f;

    public int TypeId { get; private set; }

    private Transform Picture => sr.Transform;

    /// <summary>Stops whatever the tile was playing, so nothing of an earlier game moves it again.</summary>
    public void Stop()
    {
        Tween.Kill(Transform);
        Tween.Kill(Picture);
        Tween.Kill(sr);
    }

    public void Refresh(int kind, Sprite sprite, Vector3 pos)
    {
        Stop();
        TypeId = kind;
        sr.Sprite = sprite;
        sr.Additive = Rest;
        Transform.LocalPosition = pos;
        Transform.LocalScale = Vector3.One;
        Picture.LocalScale = new Vector3(pictureScale, pictureScale, 1f);
    }

    public void Hide() => Transform.LocalScale = Vector3.Zero;

    public Tween Move(Vector3 pos, float time) => Transform.MoveLocalTo(pos, time);

    public void PlayDisappearingAnim()
    {
        Picture.ScaleTo(new Vector3(pictureScale * 1.1f, pictureScale * 1.1f, 1f), 0.35f);
        Tween.To(() => sr.Additive, v => sr.Additive = v, PopFlash, 0.5f).SetTarget(sr).OnComplete(() => sr.Additive = Rest);
        Picture.ScaleTo(new Vector3(0f, 0f, 1f), 0.5f).SetDelay(0.4f);
    }

    public void PlayLandingAnim() =>
        Tween.Sequence().Append(Transform.ScaleTo(new Vector3(1.2f, 0.9f, 1f), 0.2f)).Append(Transform.ScaleTo(Vector3.One, 0.2f)).SetTarget(Transform);

    /// <summary>Flies in world space to <paramref name="destination"/> at a steady pace.</summary>
    public Tween PlayTargetAnim(Vector2 destination, float delay, float duration)
    {
        sr.MaskInteraction = SpriteMaskInteraction.None;
        var end = new Vector3(destination, Transform.Position.Z);
        return Transform.MoveTo(end, duration).SetDelay(delay).SetEase(Ease.Linear);
    }
}
