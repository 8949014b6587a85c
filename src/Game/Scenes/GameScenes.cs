using DavoZadevor.Engine;

namespace Tovik;

/// <summary>Registers every scene of the game by build index: 0 hub, 1 house, 2 match-3, 3 balance, 4 wool.</summary>
public static class GameScenes
{
    public const int Hub = 0;

    public static void RegisterAll()
    {
        Scenes.Register(Hub, BuildHub);
    }

    private static void BuildHub()
    {
        new SceneObject("Main Camera").AddComponent<DavoZadevor.Engine.Rendering.Camera>();
    }
}
