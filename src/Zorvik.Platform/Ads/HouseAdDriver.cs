using Microsoft.Extensions.Logging;
using Zorvik.Engine.Core;
using Zorvik.Engine.Logging;

namespace Zorvik.Platform.Ads;

/// <summary>
/// Runs the house service's background work on the main loop: each deferred step runs in this behaviour's
/// Update once its frames have passed, so ad events never arrive in the middle of the caller's own code.
/// Kept across scene loads.
/// </summary>
public sealed class HouseAdDriver : Behaviour
{
    public const string Name = "House Ads";

    private static readonly ILogger Log = GameLog.For("Ads");

    private readonly List<(int frames, Action step)> waiting = [];
    private readonly List<Action> due = [];

    internal static HouseAdDriver Create()
    {
        var holder = new GameObject(Name);
        DontDestroyOnLoad(holder);
        return holder.AddComponent<HouseAdDriver>();
    }

    /// <summary>Runs <paramref name="step"/> in the Update <paramref name="frames"/> frames from now (the next one for 0 or 1).</summary>
    internal void After(int frames, Action step) => waiting.Add((frames, step));

    protected override void Update()
    {
        int kept = 0;
        for (int i = 0; i < waiting.Count; i++)
        {
            (int frames, Action step) = waiting[i];
            if (frames <= 1)
            {
                due.Add(step);
            }
            else
            {
                waiting[kept++] = (frames - 1, step);
            }
        }

        waiting.RemoveRange(kept, waiting.Count - kept);

        // Steps may defer further steps; those wait for a later frame.
        Action[] now = [.. due];
        due.Clear();
        foreach (Action step in now)
        {
            try
            {
                step();
            }
            catch (Exception e)
            {
                Log.LogError(e, "An ad event handler failed");
            }
        }
    }
}
