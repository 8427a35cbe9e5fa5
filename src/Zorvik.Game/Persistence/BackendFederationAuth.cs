using System.Globalization;
using System.Text;
using Microsoft.Extensions.Logging;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Logging;
using Zorvik.Platform.Device;
using Zorvik.Platform.Online;
using Zorvik.Play;

namespace Zorvik.Persistence;

/// <summary>
/// Signs the player in to the game service when the first scene wakes and, on a fresh installation (the first-run
/// tutorial not finished), has the cloud copy restored. The first copy is kept for the whole runtime; a later copy
/// removes itself but still tries to sign in while no sign-in of this runtime has succeeded.
/// Also keeps a copy of the point balance alone in the saved game "mysave".
/// </summary>
public sealed class BackendFederationAuth : Behaviour
{
    public const string BalanceSaveName = "mysave";

    private static readonly ILogger Log = GameLog.For("SignIn");

    private static readonly RuntimeLocal<BackendFederationAuth?> instanceSlot = new(null);
    private static readonly RuntimeLocal<bool> authed = new(false);

    public IGameService gameService = null!;
    public IDevice device = null!;

    /// <summary>The live component.</summary>
    public static BackendFederationAuth? instance => instanceSlot.Value is { isDestroyed: false } live ? live : null;

    /// <summary>A sign-in of this runtime has succeeded.</summary>
    public static bool isAuthed => authed.Value;

    /// <summary>Restores the point balance from "mysave".</summary>
    public void LoadCloud()
    {
        OpenBalanceCopy(game => gameService.ReadBinaryData(game, (status, data) =>
        {
            if (status == SavedGameRequestStatus.Success)
            {
                Prefs.Point = Encoding.UTF8.GetString(data).ToInt32();
            }
        }), () => { });
    }

    /// <summary>Stores the point balance in "mysave", keeping its metadata.</summary>
    public void SaveCloud()
    {
        OpenBalanceCopy(
            game =>
            {
                byte[] data = Encoding.UTF8.GetBytes(Prefs.Point.ToString(CultureInfo.InvariantCulture));
                gameService.CommitUpdate(game, new SavedGameMetadataUpdate(), data, (status, _) =>
                    Log.LogInformation(status == SavedGameRequestStatus.Success ? "저장성공" : "저장실패"));
            },
            () => Log.LogInformation("저장실패"));
    }

    protected override void Awake()
    {
        if (instance is null)
        {
            instanceSlot.Value = this;
            DontDestroyOnLoad(gameObject);
        }
        else
        {
            Destroy(gameObject);
        }

        if (isAuthed)
        {
            return;
        }

        gameService.Configure(new GameServiceConfiguration
        {
            enableSavedGames = true,
            requestServerAuthCode = true,
            forceRefresh = false,
            requestEmail = true,
            requestIdToken = true,
        });
        gameService.Activate(debugLog: false);
        GoogleAuth();
    }

    /// <summary>One sign-in attempt: skipped without a network or when already signed in.</summary>
    private void GoogleAuth()
    {
        if (device.internetReachability == NetworkReachability.NotReachable)
        {
            Log.LogInformation("인터넷연결 확인");
            return;
        }

        if (gameService.IsSignedIn)
        {
            return;
        }

        // A fresh installation is told by the store when the attempt starts: a first run finished while the answer
        // was on its way must not skip the restore, or the next save would cover the cloud copy with a fresh store.
        bool fresh = !Prefs.TutorialFinished;
        gameService.SignIn(success =>
        {
            if (!success)
            {
                Log.LogInformation("구글 로그인 실패");
                return;
            }

            // Who signed in stays out of the log: no id, address or token. Two attempts in flight at once (the
            // first scene loaded again meanwhile) restore once.
            bool first = !authed.Value;
            authed.Value = true;
            Log.LogInformation("Signed in to the game service");
            if (fresh && first)
            {
                GoogleSaveManager.Instance.Load();
            }
        });
    }

    private void OpenBalanceCopy(Action<SavedGameMetadata> opened, Action failed) =>
        gameService.OpenWithAutomaticConflictResolution(BalanceSaveName, DataSource.ReadCacheOrNetwork, ConflictResolutionStrategy.UseLastKnownGood, (status, game) =>
        {
            if (status == SavedGameRequestStatus.Success && game is not null)
            {
                opened(game);
            }
            else
            {
                failed();
            }
        });
}
