using DavoZadevor.Engine;
using DavoZadevor.Engine.Audio;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI.Immediate;

namespace BrickBreaker;

/// <summary>The brick breaker's own world: the top-down camera and the controller. Nothing in the hub opens it.</summary>
public static class BrickBreakerScene
{
    public const int BuildIndex = 5;
    public const int GuiSortOrder = 10;

    /// <summary>
    /// The board point at the middle of the screen: the far border clears the HUD above it, and the stage grid's
    /// tiles on the board lie under their numbered buttons.
    /// </summary>
    public const double CentreZ = 2.1;

    public static void Register() => Scenes.Register(BuildIndex, Build);

    public static void Open() => Scenes.LoadNow(BuildIndex);

    private static void Build()
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        // Looking down on the board: board x to the right, board z up the screen.
        camera.OrthographicSize = (float)TopDownView.DefaultHalfHeight;
        camera.Transform.LocalPosition = new System.Numerics.Vector3(0, (float)CentreZ, 0);
        camera.MakeMain();
        var game = new SceneObject("GameManager");
        game.AddComponent<AudioSource>();
        game.AddComponent<AudioSource>();
        var manager = game.AddComponent<GameManager>();
        manager.opensMenu = true;
        manager.aud = BrickSounds.Create();
        manager.view = new TopDownView(Screen.Width, Screen.Height, TopDownView.DefaultHalfHeight, 0, CentreZ);
        manager.gui = ImmediateGui.Create("GUI", GuiSortOrder);
        manager.gui.OnGui = manager.OnGUI;
        new SceneObject("Board").AddComponent<BoardDrawer>().game = manager;
    }
}
