using Microsoft.Extensions.Logging;
using Zorvik.Engine.Logging;

namespace Zorvik.Persistence;

/// <summary>The cloud copy of the progress. For now it only counts the save requests the cloud-saved keys make.</summary>
public static class GoogleSaveManager
{
    private static readonly ILogger Log = GameLog.For("CloudSave");

    /// <summary>Save requests made since the process started.</summary>
    public static int SaveRequests { get; private set; }

    /// <summary>Requests a save of the cloud copy; called once for every write of a cloud-saved key.</summary>
    public static void Save()
    {
        SaveRequests++;
        Log.LogDebug("Cloud save requested ({Count} so far)", SaveRequests);
    }
}
