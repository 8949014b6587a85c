/*
 * Fills the engine's template and scene tables at boot, before any scene is loaded. Scenes are
 * stored as build methods under their index and run only on loading, so registering one creates
 * none of its objects.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using Tovik.Art;
using Tovik.Claw.Builders;

namespace Tovik;

/// <summary>Registers every scene of the game by build index: 0 hub, 1 house, 2 match-3, 3 balance, 4 wool.</summary>
public static class GameScenes
{
    /// <summary>
    /// Also the scene that DeveloperScreens.Open falls back to when it is given no index.
    /// </summary>
    public const int Hub = 0;
    public const int HouseDecoration = 1;
    public const int Balance = 3;
    public const int Wool = 4;

    /// <summary>The game's physics layers, every template and every scene.</summary>
    public static void RegisterAll()
    {
        SoundWarmUp.Start();
        GameLayers.Register();
        ClawTemplates.RegisterAll();
        Templates.Register(ClawMatch.Builders.ClawMatchTemplate.Path, ClawMatch.Builders.ClawMatchTemplate.Build);
        EconomyViews.RegisterAll();
        RewardViews.RegisterAll();
        RunPanels.RegisterAll();
        HubScene.RegisterTemplates();
        MasterKey.Builders.KeyMachineTemplate.RegisterAll();
        WoolTemplate.Register();
        // An index must be registered here to pass the existence check in DeveloperScreens.Open.
        Scenes.Register(Hub, HubScene.Build);
        Scenes.Register(HouseDecoration, House.Builders.HouseScene.Build);
        Scenes.Register(2, MatchScene.Build);
        Scenes.Register(Balance, BalanceScene.Build);
        Scenes.Register(Wool, WoolScene.Build);
    }
}
