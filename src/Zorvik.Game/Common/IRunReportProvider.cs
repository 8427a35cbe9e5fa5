namespace Zorvik.Common;

/// <summary>A play scene's controller: it describes the run in progress.</summary>
public interface IRunReportProvider
{
    RunReport Report();
}
