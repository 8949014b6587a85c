/*
 * Registers the builder of the puzzle's controller object under GameManager.TemplatePath. Register
 * passes Build on without calling it.
 */
using DavoZadevor.Engine;
using Tovik.Wool;

namespace Tovik;

/// <summary>The "Wool/Wool" puzzle: the controller with the board's own sounds.</summary>
internal static class WoolTemplate
{
    public static void Register() => Templates.Register(GameManager.TemplatePath, Build);

    /// <summary>
    /// Each call makes a new object, with the clips assigned before it is returned to the caller.
    /// </summary>
    private static SceneObject Build()
    {
        var root = new SceneObject("Wool");
        var manager = root.AddComponent<GameManager>();
        manager.moveClip = WoolSounds.Move;
        manager.matchClip = WoolSounds.Match;
        manager.bounchClip = WoolSounds.Bounce;
        manager.lockClip = WoolSounds.Lock;
        manager.downClip = WoolSounds.Fall;
        manager.explosionClip = WoolSounds.Explosion;
        manager.bigClip = WoolSounds.Big;
        manager.explosiveClip = WoolSounds.Explosive;
        return root;
    }
}
