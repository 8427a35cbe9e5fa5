/*
 * Queues destroy requests with a due time and hands those that have come due to LifecycleSystem
 * when ProcessDue runs.
 */
using Zorvik.Engine.Timing;

namespace Zorvik.Engine.Core;

/// <summary>Holds destroy requests until the end of the frame (or until their delay has passed).</summary>
public sealed class Destroyer
{
    private readonly List<(EngineObject target, double due)> requests = [];
    private readonly List<EngineObject> due = [];
    private readonly LifecycleSystem lifecycle;
    private readonly FrameTime time;

    internal Destroyer(LifecycleSystem lifecycle, FrameTime time)
    {
        this.lifecycle = lifecycle;
        this.time = time;
    }

    /// <summary>
    /// A delay of zero or less is due at the next ProcessDue; a delay of 2 at time 10 is due at 12.
    /// </summary>
    internal void Schedule(EngineObject target, float delay) =>
        requests.Add((target, delay > 0f ? time.time + delay : double.NegativeInfinity));

    internal void ProcessDue()
    {
        // Compacts in place, keeping order: if only the second of three requests is not yet due,
        // it moves to slot 0 and the last two slots are cut.
        int kept = 0;
        for (int i = 0; i < requests.Count; i++)
        {
            if (requests[i].due <= time.time)
            {
                due.Add(requests[i].target);
            }
            else
            {
                requests[kept++] = requests[i];
            }
        }

        requests.RemoveRange(kept, requests.Count - kept);
        // Requests made during this loop go into the other list and wait for the next ProcessDue.
        foreach (EngineObject target in due)
        {
            switch (target)
            {
                case GameObject obj:
                    lifecycle.DestroyNow(obj);
                    break;
                case Component component:
                    lifecycle.DestroyNow(component);
                    break;
            }
        }

        due.Clear();
    }
}
