using Zorvik.Engine.Hosting;
using Zorvik.Platform.Device;

namespace Zorvik.Scenes;

/// <summary>The start-up of the game in a runtime: its layers and the builders of its two scenes.</summary>
public static class GameScenes
{
    public static readonly IReadOnlyList<string> Names = [MainScene.Name, GameScene.Name];

    /// <summary>The installation's settings the scenes are built with (ad placements, service id, addresses).</summary>
    public static InstallationSettings settings { get; private set; } = null!;

    /// <summary>The phone services the scenes use (vibration); a device that only records requests unless the host gives its own.</summary>
    public static IDevice device { get; private set; } = new HeadlessDevice();

    public static void Configure(EngineRuntime runtime, InstallationSettings installation, IDevice? hostDevice = null)
    {
        settings = installation;
        device = hostDevice ?? new HeadlessDevice();
        GameLayers.Configure(runtime.physics.layers);
        runtime.scenes.Register(MainScene.Name, _ => MainScene.Build());
        runtime.scenes.Register(GameScene.Name, _ => GameScene.Build());
    }
}
