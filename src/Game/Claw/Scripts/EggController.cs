using DavoZadevor.Engine;
using DavoZadevor.Engine.Physics;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.Tweens;

namespace Tovik.Claw;

/// <summary>The shell of an egg prize: picks the egg's picture and, when a dropped egg lands, cracks it into a vegetable.</summary>
public sealed class EggController : Script
{
    private const float CrackSeconds = 0.5f;
    private const float CrackPause = 0.5f;
    private const float OpenSeconds = 0.4f;
    private const float LeftOpenAngle = 20f;
    private const float RightOpenAngle = -15f;
    private const float FadeSeconds = 0.4f;

    // Template values.
    public Transform crackLineRT = null!;
    public Transform leftEggRT = null!;
    public Transform rightEggRT = null!;
    public SpriteRenderer[] images = [];
    public bool isSpecial;

    /// <summary>The egg's own picture, shown when the scene lists no egg pictures.</summary>
    public Sprite? ownSprite;

    /// <summary>The crack spreads across the shell to this x scale.</summary>
    public float crackLength = 1f;

    public Sprite? EggSprite { get; private set; }

    public bool IsSpecial => isSpecial;

    /// <summary>Picks the egg's picture from the scene's egg pictures; the shell halves are the template's own pieces.</summary>
    public void Init(Action<Sprite> setSprite)
    {
        var holder = AssetHolder.Instance;
        var sprites = holder.IsAlive() ? isSpecial ? holder.specialEggSprites : holder.normalEggSprites : [];
        var sprite = sprites.Length > 0 ? sprites[Utils.GetRandom().Next(0, sprites.Length)] : ownSprite;
        if (sprite == null) return;
        EggSprite = sprite;
        setSprite(sprite);
    }

    /// <summary>The 1.8 s crack: a growing line, the shell splits, and a vegetable takes the egg's place.</summary>
    public void Crack(ClawPrize prize, Action callback)
    {
        Owner.SetActive(true);
        crackLineRT.ScaleXTo(crackLength, CrackSeconds)
            .OnComplete(() => Utils.Delay(() => Split(prize, callback), CrackPause, Owner));
    }

    private void Split(ClawPrize prize, Action callback)
    {
        callback();
        leftEggRT.Owner.SetActive(true);
        rightEggRT.Owner.SetActive(true);
        crackLineRT.Owner.SetActive(false);
        leftEggRT.RotateLocalTo(LeftOpenAngle, OpenSeconds);
        rightEggRT.RotateLocalTo(RightOpenAngle, OpenSeconds).OnComplete(() => Hatch(prize));
    }

    private void Hatch(ClawPrize prize)
    {
        prize.SetBodyType(BodyType.Static);
        prize.RemovePhysics();
        ClawRun.Current?.RemovePrize(prize);
        ClawRun.Current?.CreateVegi(prize.Pos);
        var egg = prize.Owner;
        for (var i = 0; i < images.Length; i++)
        {
            var fade = images[i].FadeTo(0f, FadeSeconds);
            if (i == 0) fade.OnComplete(() => SceneObject.Destroy(egg));
        }
    }
}
