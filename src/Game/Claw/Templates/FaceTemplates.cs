using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using Tovik.Art;

namespace Tovik.Claw.Builders;

/// <summary>The eyes on a face: a creature's swappable sets, or a vegetable's one still pair.</summary>
internal static class FaceTemplates
{
    private const float EyeDepth = -0.001f;
    private static readonly Vector2 LookLeft = new(-EyeArt.PupilTravel, -0.02f);
    private static readonly Vector2 LookRight = new(EyeArt.PupilTravel, -0.02f);
    private static readonly Vector2 LookUp = new(0.03f, EyeArt.PupilTravel * 0.8f);

    /// <summary>The eye controller under a creature, its sets placed on the look's eye anchors.</summary>
    public static EyeController Creature(SceneObject prize, CreatureLook look)
    {
        var face = prize.Child("Eyes");
        var eyes = face.AddComponent<EyeController>();
        eyes.idleIntervalFrom = 1.8f;
        eyes.idleIntervalTo = 4.5f;
        eyes.eyesBlocker = face.Child("Blank");
        eyes.defaultEyes = Pair(face, "Default", look, EyeArt.Open, EyeArt.Open);
        eyes.closeEyes = Pair(face, "Closed", look, EyeArt.Closed, EyeArt.Closed).Hidden();
        eyes.normalObjs =
        [
            Pair(face, "Normal", look, EyeArt.Open, EyeArt.Open).Hidden(),
            Glancing(face, "GlanceLeft", look, LookLeft).Hidden(),
            Glancing(face, "GlanceRight", look, LookRight).Hidden(),
            Glancing(face, "LookUp", look, LookUp).Hidden(),
        ];
        eyes.liftedObjs =
        [
            Pair(face, "Happy", look, EyeArt.Happy, EyeArt.Happy).Hidden(),
            Pair(face, "Wide", look, EyeArt.Open, EyeArt.Open, 1.18f).Hidden(),
        ];
        eyes.droppedObjs = [Pair(face, "Sad", look, EyeArt.SadLeft, EyeArt.SadRight).Hidden()];
        return eyes;
    }

    /// <summary>A vegetable's eyes never change: a plain pair that follows the squash.</summary>
    public static SceneObject Still(SceneObject prize, CreatureLook look) => Pair(prize, "Eyes", look, EyeArt.Open, EyeArt.Open);

    /// <summary>A set at the middle of the two anchors with an eye on each side, as its first two children.</summary>
    private static SceneObject Pair(SceneObject face, string name, CreatureLook look, Sprite leftEye, Sprite rightEye, float grow = 1f)
    {
        var middle = (look.EyeLeft + look.EyeRight) / 2f;
        var set = face.Child(name, middle);
        set.Transform.LocalPosition = set.Transform.LocalPosition with { Z = EyeDepth };
        var scale = look.EyeSize / EyeArt.Diameter * grow;
        set.Child("Left", look.EyeLeft - middle).Scaled(scale).Picture(leftEye, ClawSorting.Prize, SpriteMaskInteraction.VisibleInsideMask);
        set.Child("Right", look.EyeRight - middle).Scaled(scale).Picture(rightEye, ClawSorting.Prize, SpriteMaskInteraction.VisibleInsideMask);
        return set;
    }

    /// <summary>Both pupils turned the same way over their whites.</summary>
    private static SceneObject Glancing(SceneObject face, string name, CreatureLook look, Vector2 pupilOffset)
    {
        var set = Pair(face, name, look, EyeArt.White, EyeArt.White);
        foreach (var eye in set.Transform.Children)
            eye.Owner.Child("Pupil", pupilOffset).Picture(EyeArt.Pupil, ClawSorting.Prize, SpriteMaskInteraction.VisibleInsideMask);
        return set;
    }
}
