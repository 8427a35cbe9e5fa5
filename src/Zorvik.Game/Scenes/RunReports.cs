using Zorvik.Engine.Hosting;

namespace Zorvik.Scenes;

/// <summary>
/// Where the play scene's controller makes its run visible to the host (the report, scripted <c>dot K</c>):
/// it registers when it wakes and unregisters when it is destroyed. A provider counts only in the runtime that
/// registered it, so one left behind by an earlier runtime is never read.
/// </summary>
public static class RunReports
{
    private static IRunReportProvider? registered;
    private static EngineRuntime? owner;

    /// <summary>The run in progress, or null while no play scene runs.</summary>
    public static IRunReportProvider? provider => owner == EngineRuntime.Current ? registered : null;

    public static void Register(IRunReportProvider provider)
    {
        registered = provider;
        owner = EngineRuntime.Current;
    }

    public static void Unregister(IRunReportProvider provider)
    {
        if (registered == provider)
        {
            registered = null;
            owner = null;
        }
    }
}
