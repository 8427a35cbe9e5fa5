using Zorvik.Menu;
using Zorvik.Platform.Online;
using Zorvik.Tests.Menu;
using Zorvik.Tests.Scenes;

namespace Zorvik.Tests.Persistence;

/// <summary>
/// The menu over the desktop game service itself (its screens answer its own requests), on a cloud folder of its
/// own that other players can report to. Disposing removes the folder.
/// </summary>
public sealed class ServiceScreensGame : IDisposable
{
    public const string Profile = "player";

    private readonly List<LocalGameService> others = [];

    public ServiceScreensGame(params (string key, string value)[] prefs) : this(signedIn: true, prefs)
    {
    }

    /// <param name="signedIn">False starts the service on a cloud folder that does not exist, so sign-in fails.</param>
    public ServiceScreensGame(bool signedIn, params (string key, string value)[] prefs)
    {
        cloudFolder = Directory.CreateTempSubdirectory("zorvik-cloud-").FullName;
        service = new LocalGameService(signedIn ? cloudFolder : Path.Combine(cloudFolder, "missing"), Profile);
        game = new GameHarness("Main", 1, 60, [("TutorialFinished", "1"), ("LanguageKey", "10"), .. prefs], gameService: service);
    }

    public string cloudFolder { get; }

    public LocalGameService service { get; }

    public GameHarness game { get; }

    /// <summary>Runs until the player is signed in (the menu then reports and checks what it has to) and a little longer.</summary>
    public void SignIn()
    {
        game.RunUntil(() => service.IsSignedIn, 60, "signed in");
        game.RunFrames(10);
    }

    /// <summary>Another player on the same cloud reports <paramref name="score"/> to <paramref name="board"/> now.</summary>
    public void Report(string profile, string board, long score)
    {
        var other = new LocalGameService(cloudFolder, profile);
        others.Add(other);
        other.Configure(new GameServiceConfiguration());
        other.Activate(debugLog: false);
        other.SignIn(_ => other.ReportScore(score, board, _ => { }));
        game.RunFrames(10);
    }

    /// <summary>Taps navigation button <paramref name="button"/> and runs until the menu has a window open.</summary>
    public void Navigate(int button)
    {
        MenuHarness.Tap(game, $"Navigation {button}");
        game.RunUntil(() => MainManager.Instance.openWindowCount > 0, 30, "a window open");
    }

    public void Dispose()
    {
        game.Dispose();
        service.Dispose();
        others.ForEach(o => o.Dispose());
        Directory.Delete(cloudFolder, recursive: true);
    }
}
