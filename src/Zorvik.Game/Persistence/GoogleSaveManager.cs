using Microsoft.Extensions.Logging;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Logging;

namespace Zorvik.Persistence;

/// <summary>The cloud copy of the progress. For now it only counts the save requests the cloud-saved keys make.</summary>
public static class GoogleSaveManager
{
    private static readonly ILogger Log = GameLog.For("CloudSave");
    private static readonly RuntimeLocal<int> requests = new(0);

    /// <summary>Save requests made since the runtime started.</summary>
    public static int SaveRequests => requests.Value;

    /// <summary>Requests a save of the cloud copy; called once for every write of a cloud-saved key.</summary>
    public static void Save()
    {
        requests.Value++;
        Log.LogDebug("Cloud save requested ({Count} so far)", requests.Value);
    }
}
