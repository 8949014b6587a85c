using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Physics;
using DavoZadevor.Engine.Rendering;
using Tovik.Art;

namespace Tovik.Claw.Builders;

/// <summary>
/// One template per catalogue prize at its path: the picture, the outline the body collides with, the body and
/// the prize script, plus eyes on creatures and vegetables and the shell on eggs.
/// </summary>
internal static class PrizeTemplates
{
    private const float EggPieceDepth = -0.001f;

    public static void RegisterAll()
    {
        var catalogue = PrizeCatalogue.Create();
        foreach (var prize in catalogue.normalPrizes.Concat(catalogue.itemPrizes).Concat(catalogue.eggPrizes))
        {
            var data = prize;
            var key = data.prefab[PrizeCatalogue.TemplateFolder.Length..];
            Func<SceneObject> build = data.id switch
            {
                (int)ClawPrizeId.Coin => () => Item(data.id, key, ItemArt.Coin),
                (int)ClawPrizeId.Diamond => () => Item(data.id, key, ItemArt.Diamond),
                >= (int)ClawPrizeId.Egg => () => Egg(data.id, key, data.id == PrizeCatalogue.SpecialEggId ? EggArt.Special : EggArt.Normal),
                >= (int)ClawPrizeId.Pumo => Faced(key, look => Creature(data.id, key, look)),
                _ => Faced(key, look => Vegetable(data.id, key, look)),
            };
            Templates.Register(data.prefab, build);
        }
    }

    /// <summary>Finds the look once, when the first copy is built, so the art is drawn only for prizes a run uses.</summary>
    private static Func<SceneObject> Faced(string key, Func<CreatureLook, SceneObject> build)
    {
        var look = new Lazy<CreatureLook>(() => LookOf(key));
        return () => build(look.Value);
    }

    private static SceneObject Creature(int id, string key, CreatureLook look)
    {
        var root = Body(key, look.Sprite, look.Outline, PrizeFeel.Plush, out var picture);
        var eyes = FaceTemplates.Creature(root, look);
        Script(root, id, PrizeFeel.Plush, [picture], eyes);
        return root;
    }

    private static SceneObject Vegetable(int id, string key, CreatureLook look)
    {
        var root = Body(key, look.Sprite, look.Outline, PrizeFeel.Vegetable, out var picture);
        var eyes = FaceTemplates.Still(root, look);
        var prize = Script(root, id, PrizeFeel.Vegetable, [picture, .. eyes.GetComponentsInChildren<SpriteRenderer>()], null);
        prize.attachmentTFs.Add(eyes.Transform);
        return root;
    }

    private static SceneObject Item(int id, string key, ItemLook look)
    {
        var root = Body(key, look.Sprite, look.Outline, PrizeFeel.Hard, out var picture);
        Script(root, id, PrizeFeel.Hard, [picture], null);
        return root;
    }

    /// <summary>The shell waits hidden as the egg's first child: a crack that spreads, then two halves hinged at its left end.</summary>
    private static SceneObject Egg(int id, string key, EggLook look)
    {
        var root = Body(key, look.Sprite, look.Outline, PrizeFeel.Hard, out var picture);
        var shell = root.Child("Shell").Hidden();
        var crack = shell.Child("Crack");
        crack.Transform.LocalPosition = crack.Transform.LocalPosition with { Z = EggPieceDepth };
        crack.Transform.LocalScale = new Vector3(0.05f, 1f, 1f);
        crack.Picture(look.CrackLine, ClawSorting.Prize, SpriteMaskInteraction.VisibleInsideMask);
        var hingeAt = new Vector2(-0.78f, 0.12f);
        var top = Half(shell, "Top", hingeAt, look.TopShell, out var topPicture);
        var bottom = Half(shell, "Bottom", hingeAt, look.BottomShell, out var bottomPicture);
        var egg = shell.AddComponent<EggController>();
        egg.crackLineRT = crack.Transform;
        egg.leftEggRT = top.Transform;
        egg.rightEggRT = bottom.Transform;
        egg.images = [topPicture, bottomPicture];
        egg.isSpecial = look.IsSpecial;
        egg.ownSprite = look.Sprite;
        Script(root, id, PrizeFeel.Hard, [picture, topPicture, bottomPicture], null);
        return root;
    }

    private static SceneObject Half(SceneObject shell, string name, Vector2 hingeAt, Sprite piece, out SpriteRenderer picture)
    {
        var hinge = shell.Child(name, hingeAt).Hidden();
        var art = hinge.Child("Piece", -hingeAt);
        art.Transform.LocalPosition = art.Transform.LocalPosition with { Z = EggPieceDepth };
        picture = art.Picture(piece, ClawSorting.Prize, SpriteMaskInteraction.VisibleInsideMask);
        return hinge;
    }

    private static SceneObject Body(string key, Sprite sprite, IReadOnlyList<Vector2> outline, PrizeFeel feel, out SpriteRenderer picture)
    {
        var root = new SceneObject(key) { Layer = Constant.PrizeLayer };
        picture = root.Picture(sprite, ClawSorting.Prize, SpriteMaskInteraction.VisibleInsideMask);
        root.With<PolygonShape>(s =>
        {
            s.SetPoints([.. outline]);
            s.Friction = feel.Friction;
        });
        root.With<Body>(b =>
        {
            b.Mass = feel.Mass;
            // Upright toys read better and come to rest instead of rolling away.
            b.FreezeRotation = true;
            b.LinearDamping = 0.1f;
            // The fastest fall (let go at the top, over the chute) moves a prize under half a unit a step, a
            // quarter of the smallest prize and no more than the thinnest floor: nothing to sweep for.
            b.ContinuousCollision = false;
        });
        return root;
    }

    private static ClawPrize Script(SceneObject root, int id, PrizeFeel feel, SpriteRenderer[] renderers, EyeController? eyes) =>
        root.With<ClawPrize>(p =>
        {
            p.id = id;
            p.renderers = renderers;
            p.bottomY = -0.8f;
            p.curve = PrizeFeel.Bounce;
            p.bounceAnimSpeed = feel.BounceSpeed;
            p.bounceForce = feel.BounceForce;
            p.idleCurve = PrizeFeel.Breath;
            p.idleAnimSpeed = feel.BreathSpeed;
            p.idleAnimStrength = feel.BreathStrength;
            p.eyeController = eyes;
        });

    private static CreatureLook LookOf(string key)
    {
        if (PrizeLooks.Of(key) is { } look) return look;
        // The art may lag the catalogue; a prize with a borrowed face still plays.
        var stand = VegetableArt.All[0];
        Log.Warning($"no art for prize {key}; it borrows the look of {stand.Key}");
        return stand;
    }
}
