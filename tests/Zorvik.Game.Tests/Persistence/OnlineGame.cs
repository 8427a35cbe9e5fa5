using Zorvik.Persistence;
using Zorvik.Platform.Online;
using Zorvik.Tests.Scenes;

namespace Zorvik.Tests.Persistence;

/// <summary>
/// The composed game over a desktop game service whose cloud folder outlives the installation, so a second
/// installation (a fresh data folder) can be started on the same cloud. Disposing removes the cloud folder.
/// </summary>
public sealed class OnlineGame : IDisposable
{
    public const string Profile = "player";

    public OnlineGame() => cloudFolder = Directory.CreateTempSubdirectory("zorvik-cloud-").FullName;

    public string cloudFolder { get; }

    public GameHarness game { get; private set; } = null!;

    public LocalGameService service { get; private set; } = null!;

    public RecordingGameService recording { get; private set; } = null!;

    /// <summary>Starts an installation with a fresh data folder on the menu scene, the first-run tutorial done unless a preset says otherwise.</summary>
    public GameHarness Install(params (string key, string value)[] prefs) => InstallIn(cloudFolder, prefs);

    /// <summary>Starts an installation whose service's cloud folder is <paramref name="folder"/>.</summary>
    public GameHarness InstallIn(string folder, params (string key, string value)[] prefs)
    {
        Uninstall();
        service = new LocalGameService(folder, Profile);
        recording = new RecordingGameService(service);
        game = new GameHarness("Main", 1, 60, [("TutorialFinished", "1"), .. prefs], gameService: recording);
        return game;
    }

    /// <summary>Runs frames until the player is signed in and every save request has been committed.</summary>
    public void Settle() => game.RunUntil(() => service.IsSignedIn && !GoogleSaveManager.IsSaving, 600, "saves settled");

    public void Dispose()
    {
        Uninstall();
        Directory.Delete(cloudFolder, recursive: true);
    }

    private void Uninstall()
    {
        game?.Dispose();
        service?.Dispose();
    }
}
