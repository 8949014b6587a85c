using DavoZadevor.Engine.Physics;

namespace Tovik.Claw.Builders;

/// <summary>
/// Which layers of the machine meet. Prizes rest on each other's bases, never on each other's outlines, so a pile
/// sinks softly into itself; the hands grip outlines only; released hands touch nothing.
/// </summary>
internal static class ClawLayers
{
    public static void Apply()
    {
        var prize = Constant.PrizeLayer;
        var prizeBase = Constant.PrizeBaseLayer;
        var hands = Constant.ClawNormLayer;
        var released = Constant.ClawReleaseLayer;
        for (var layer = 0; layer < PhysicsLayers.Count; layer++)
        {
            PhysicsLayers.SetLayerCollision(released, layer, false);
            PhysicsLayers.SetLayerCollision(hands, layer, layer == prize);
        }
        PhysicsLayers.SetLayerCollision(prize, prize, false);
        PhysicsLayers.SetLayerCollision(prizeBase, prizeBase, false);
    }
}
