using System.Collections;
using System.Globalization;
using System.Text;
using Microsoft.Extensions.Logging;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Logging;
using Zorvik.Engine.Routines;
using Zorvik.Platform.Online;

namespace Zorvik.Persistence;

/// <summary>
/// The cloud copy of the progress: the record of <see cref="CloudRecord"/> in the player's saved game "{id}_data".
/// Every write of a cloud-saved key asks for a save; requests that arrive while one is waiting (signed out, or a
/// save or restore already in flight) join it, so they end in one commit of the record as it stands when the saved
/// game has been opened. A restore replaces the cloud-saved keys only when the whole record reads well.
/// Kept for the whole runtime.
/// </summary>
public sealed class GoogleSaveManager : PersistentSingleton<GoogleSaveManager>
{
    public const string SaveSuffix = "_data";

    private static readonly ILogger Log = GameLog.For("CloudSave");

    // Requests made so far, and those not yet carried by a built record; kept per runtime, so a request made
    // before the manager exists is served once it does.
    private static readonly RuntimeLocal<int> requests = new(0);
    private static readonly RuntimeLocal<int> waiting = new(0);

    // The record's text buffer, one per runtime, cleared at every build.
    private static readonly RuntimeLocal<StringBuilder?> buffer = new(null);

    public IGameService gameService = null!;

    private bool saving;
    private bool restoring;

    /// <summary>Save requests made since the runtime started.</summary>
    public static int SaveRequests => requests.Value;

    /// <summary>Save requests the next commit will carry.</summary>
    public static int WaitingSaves => waiting.Value;

    /// <summary>A save is under way or waiting to be made.</summary>
    public static bool IsSaving => waiting.Value > 0 || IfPresent is { saving: true };

    /// <summary>The record of the store as it stands now.</summary>
    public static string SaveData => CloudRecord.Build(buffer.Value ??= new StringBuilder());

    /// <summary>Asks for the cloud copy to be saved; called once for every write of a cloud-saved key.</summary>
    public static void Save()
    {
        requests.Value++;
        waiting.Value++;
        IfPresent?.StartSaving();
    }

    /// <summary>Restores the cloud copy into the store once the player is signed in.</summary>
    public void Load()
    {
        restoring = true;
        StartCoroutine(LoadRoutine());
    }

    /// <summary>Restores the store from the fields of a record: all of them when every one reads well, else none.</summary>
    public static bool LoadGame(IReadOnlyList<string> fields)
    {
        if (CloudRecord.Parse(fields, out string problem) is not { } record)
        {
            Log.LogError("The cloud copy was not restored: {Problem}", problem);
            return false;
        }

        record.Apply();
        return true;
    }

    protected override void AwakeInstance()
    {
        if (waiting.Value > 0)
        {
            StartSaving();
        }
    }

    private void StartSaving()
    {
        if (!saving)
        {
            saving = true;
            StartCoroutine(SaveRoutine());
        }
    }

    private string SaveName => gameService.LocalUserId + SaveSuffix;

    private IEnumerator SaveRoutine()
    {
        try
        {
            // A restore in flight comes first, so the defaults of a fresh installation never cover the cloud copy.
            while (waiting.Value > 0)
            {
                yield return new WaitUntil(() => gameService.IsSignedIn && !restoring);
                SavedGameMetadata? game = null;
                yield return OpenSavedGame(opened => game = opened);
                if (game is null)
                {
                    yield break;
                }

                waiting.Value = 0;
                byte[] data = Encoding.UTF8.GetBytes(SaveData);
                bool answered = false;
                bool saved = false;
                gameService.CommitUpdate(game, Stamp(), data, (status, _) =>
                {
                    answered = true;
                    saved = status == SavedGameRequestStatus.Success;
                });
                yield return new WaitUntil(() => answered);
                if (saved)
                {
                    Log.LogInformation("Game Saved");
                }
            }
        }
        finally
        {
            saving = false;
        }
    }

    private IEnumerator LoadRoutine()
    {
        try
        {
            yield return new WaitUntil(() => gameService.IsSignedIn);
            SavedGameMetadata? game = null;
            yield return OpenSavedGame(opened => game = opened);
            if (game is null)
            {
                yield break;
            }

            byte[]? data = null;
            bool answered = false;
            gameService.ReadBinaryData(game, (status, read) =>
            {
                answered = true;
                data = status == SavedGameRequestStatus.Success ? read : null;
            });
            yield return new WaitUntil(() => answered);
            if (data is not { Length: > 0 })
            {
                yield break;
            }

            if (LoadGame(Encoding.UTF8.GetString(data).Split(',')))
            {
                Log.LogInformation("Game Loaded");
            }
        }
        finally
        {
            restoring = false;
        }
    }

    /// <summary>
    /// Opens the player's saved game, the longest play winning a conflict, and hands it to <paramref name="opened"/>
    /// once the service answers: null when it could not be opened.
    /// </summary>
    private IEnumerator OpenSavedGame(Action<SavedGameMetadata?> opened)
    {
        bool answered = false;
        gameService.OpenWithAutomaticConflictResolution(SaveName, DataSource.ReadCacheOrNetwork, ConflictResolutionStrategy.UseLongestPlaytime, (status, game) =>
        {
            answered = true;
            opened(status == SavedGameRequestStatus.Success ? game : null);
        });
        yield return new WaitUntil(() => answered);
    }

    /// <summary>The played time of a commit is the local time of day; its description the local date and time.</summary>
    private static SavedGameMetadataUpdate Stamp()
    {
        TimeProvider clock = EngineRuntime.Current.wallClock;
        DateTime local = TimeZoneInfo.ConvertTime(clock.GetUtcNow(), clock.LocalTimeZone).DateTime;
        return new SavedGameMetadataUpdate
        {
            playedTime = local.TimeOfDay,
            description = string.Format(CultureInfo.CurrentCulture, "Saved at {0}", local),
        };
    }
}
