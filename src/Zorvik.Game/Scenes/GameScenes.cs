using Zorvik.Engine.Hosting;
using Zorvik.Platform.Ads;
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

    /// <summary>The advertising service; the house service unless the host gives its own.</summary>
    public static IAdService ads { get; private set; } = null!;

    public static void Configure(EngineRuntime runtime, InstallationSettings installation, IDevice? hostDevice = null, IAdService? hostAds = null)
    {
        settings = installation;
        device = hostDevice ?? new HeadlessDevice();
        ads = hostAds ?? HouseAds(installation);
        GameLayers.Configure(runtime.physics.layers);
        runtime.scenes.Register(MainScene.Name, _ => MainScene.Build());
        runtime.scenes.Register(GameScene.Name, _ => GameScene.Build());
    }

    /// <summary>House ads that play for the installation's video length, lettered in the game's Latin font.</summary>
    public static HouseAdService HouseAds(InstallationSettings installation) =>
        new(installation.ads.rewardedVideoSeconds, () => SceneFonts.latin);
}
