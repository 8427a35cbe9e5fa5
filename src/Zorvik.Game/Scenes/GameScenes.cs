using Zorvik.Common;
using Zorvik.Engine.Hosting;
using Zorvik.Installation;
using Zorvik.Localisation;
using Zorvik.Platform.Ads;
using Zorvik.Platform.Device;
using Zorvik.Platform.Online;
using Zorvik.Scenes.Main;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes;

/// <summary>The game's two scenes and the services of the current runtime their builders use.</summary>
public static class GameScenes
{
    public static readonly IReadOnlyList<string> Names = [SceneNames.Main, SceneNames.Game];

    /// <summary>The installation's settings the scenes are built with (ad placements, service id, addresses).</summary>
    public static InstallationSettings settings => EngineRuntime.Current.services.Get<InstallationSettings>();

    /// <summary>The phone services the scenes use (vibration).</summary>
    public static IDevice device => EngineRuntime.Current.services.Get<IDevice>();

    /// <summary>The online game service the menu reports scores to.</summary>
    public static IGameService gameService => EngineRuntime.Current.services.Get<IGameService>();

    /// <summary>The advertising service.</summary>
    public static IAdService ads => EngineRuntime.Current.services.Get<IAdService>();

    /// <summary>Gives <paramref name="runtime"/> the game's layers and the builders of its two scenes.</summary>
    public static void Register(EngineRuntime runtime)
    {
        GameLayers.Configure(runtime.physics.layers);
        runtime.scenes.Register(SceneNames.Main, _ => MainScene.Build());
        runtime.scenes.Register(SceneNames.Game, _ => GameScene.Build());
    }

    /// <summary>House ads that play for the installation's video length, in the player's language.</summary>
    public static HouseAdService HouseAds(InstallationSettings installation) =>
        new(installation.ads.rewardedVideoSeconds, PlatformTexts.HouseAds);
}
