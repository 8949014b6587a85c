/*
 * Checks that the physics layer constants are in range, differ from one another and agree with the
 * layer names the game registers.
 */
using DavoZadevor.Engine.Physics;

namespace Tovik.Tests.Data;

[Collection("Game")]
public sealed class ConstantTests
{
    [Fact]
    public void ThePhysicsLayersAreDistinctLayersOfTheProject()
    {
        int[] layers = [Constant.ClawNormLayer, Constant.ClawReleaseLayer, Constant.PrizeBaseLayer, Constant.PrizeLayer, Constant.MachineLayer];

        Assert.All(layers, layer => Assert.InRange(layer, 0, PhysicsLayers.Count - 1));
        Assert.Equal(layers.Length, layers.Distinct().Count());
        // Starting from a reset engine shows that the name comes from GameLayers.Register and not
        // from an earlier test.
        DavoZadevor.Engine.GameLoop.Reset();
        GameLayers.Register();
        Assert.Equal("Object", PhysicsLayers.LayerToName(Constant.PrizeLayer));
        Assert.Equal(1 << Constant.PrizeLayer, PhysicsLayers.GetMask("Object"));
    }
}
