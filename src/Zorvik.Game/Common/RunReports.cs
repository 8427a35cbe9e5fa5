using Zorvik.Engine.Hosting;

namespace Zorvik.Common;

/// <summary>
/// Where the play scene's controller makes its run visible to the host (the report, scripted <c>dot K</c>):
/// it registers with its runtime when it wakes and unregisters when it is destroyed.
/// </summary>
public static class RunReports
{
    /// <summary>The run in progress, or null while no play scene runs.</summary>
    public static IRunReportProvider? provider => EngineRuntime.Current.services.Find<IRunReportProvider>();

    public static void Register(IRunReportProvider provider) => EngineRuntime.Current.services.Set(provider);

    public static void Unregister(IRunReportProvider provider) => EngineRuntime.Current.services.Remove(provider);
}
