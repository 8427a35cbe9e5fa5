/*
 * Configures the collision layers of a new runtime and checks, layer by layer, that each one
 * touches exactly the layers listed for it and no other.
 */
using Zorvik.Common;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Physics;

namespace Zorvik.Tests.Common;

public sealed class GameLayersTests
{
    /// <summary>
    /// Touching is mutual, so a pair appears in both rows. Partners stand in the order of the names
    /// array below, because the sequences are compared in order.
    /// </summary>
    public static TheoryData<string, string[]> Touching => new()
    {
        { "Default", ["Line", "Point"] },
        { "Dot", [] },
        { "Line", ["Default", "Line", "Point"] },
        { "Point", ["Default", "Line", "Trigger"] },
        { "Thorn", [] },
        { "Trigger", ["Point"] },
    };

    [Theory]
    [MemberData(nameof(Touching))]
    public void EachLayerTouchesExactlyTheLayersOfTheTable(string layer, string[] touches)
    {
        PhysicsLayers layers = new EngineRuntime().physics.layers;
        GameLayers.Configure(layers);
        string[] names = ["Default", "Dot", "Line", "Point", "Thorn", "Trigger"];

        // A layer is tested against itself too, which is how Line comes to touch Line.
        string[] touched = [.. names.Where(other => !layers.GetIgnoreCollision(layers.NameToLayer(layer), layers.NameToLayer(other)))];

        Assert.Equal(touches, touched);
    }
}
