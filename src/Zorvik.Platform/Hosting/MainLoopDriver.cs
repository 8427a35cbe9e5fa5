using Microsoft.Extensions.Logging;
using Zorvik.Engine.Core;

namespace Zorvik.Platform.Hosting;

/// <summary>
/// Runs an outside service's background work on the main loop: each deferred step runs in this behaviour's
/// Update once its frames have passed, so the service's events never arrive in the middle of the caller's own code.
/// Kept across scene loads.
/// </summary>
public sealed class MainLoopDriver : Behaviour
{
    private readonly List<(int frames, Action step)> waiting = [];
    private readonly List<Action> due = [];
    private ILogger log = null!;

    /// <summary>A driver on a kept object of its own named <paramref name="name"/>; failing steps are logged to <paramref name="log"/>.</summary>
    public static MainLoopDriver Create(string name, ILogger log)
    {
        var holder = new GameObject(name);
        DontDestroyOnLoad(holder);
        MainLoopDriver driver = holder.AddComponent<MainLoopDriver>();
        driver.log = log;
        return driver;
    }

    /// <summary>Runs <paramref name="step"/> in the Update <paramref name="frames"/> frames from now (the next one for 0 or 1).</summary>
    public void After(int frames, Action step) => waiting.Add((frames, step));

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
                log.LogError(e, "A handler of {Service} failed", gameObject.name);
            }
        }
    }
}
