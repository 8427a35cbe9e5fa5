using Zorvik.Engine.Hosting;
using Zorvik.Engine.Timing;
using Zorvik.Installation;
using Zorvik.Localisation;
using Zorvik.Platform.Ads;
using Zorvik.Platform.Device;
using Zorvik.Platform.Online;
using Zorvik.Platform.Storage;
using Zorvik.Scenes;

namespace Zorvik.Composition;

/// <summary>
/// The one place the game is put together for a host: the engine runtime with its clocks, input, seed and store,
/// the installation's settings, the device and the ads as services of that runtime, the scene builders, the
/// store's commit at the end of every frame and the notice that tells the player when progress cannot be kept.
/// The desktop host, the tests and the benchmarks all start here.
/// </summary>
public static class GameComposition
{
    public static EngineRuntime Compose(GameSetup setup)
    {
        var runtime = new EngineRuntime(new EngineOptions
        {
            clock = setup.clock ?? new FixedStepClock(),
            input = setup.input,
            seed = setup.seed,
            wallClock = setup.wallClock,
            preferences = setup.store,
            refreshRate = setup.refreshRate,
        });
        InstallationSettings settings = setup.settings ?? InstallationSettingsLoader.Load(InstallationSettingsLoader.ShippedPath, null);
        runtime.services.Set(settings);
        runtime.services.Set<IDevice>(setup.device ?? new HeadlessDevice());
        runtime.services.Set<IGameService>(setup.gameService ?? new OfflineGameService());
        runtime.services.Set<IAdService>(setup.ads ?? GameScenes.HouseAds(settings));
        GameScenes.Register(runtime);
        runtime.frameEnded += runtime.preferences.Commit;
        StoreNotice.Watch(runtime.preferences, PlatformTexts.StoreNotice);
        return runtime;
    }
}
