using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Testing;

namespace Zorvik.Testing;

/// <summary>Fake log collectors for tests that check what was reported, and factories that log into them.</summary>
public static class FakeLogs
{
    /// <summary>A collector that keeps the records at <paramref name="lowest"/> and above.</summary>
    public static FakeLogCollector Collector(LogLevel lowest = LogLevel.Trace)
    {
        var options = new FakeLogCollectorOptions();
        foreach (LogLevel level in Enum.GetValues<LogLevel>().Where(l => l >= lowest && l != LogLevel.None))
        {
            options.FilteredLevels.Add(level);
        }

        return FakeLogCollector.Create(options);
    }

    /// <summary>A logger factory whose loggers of every category write into <paramref name="collector"/>.</summary>
    public static ILoggerFactory Factory(FakeLogCollector collector) => new LoggerFactory([new FakeLoggerProvider(collector)]);

    /// <summary>The messages collected so far, in order.</summary>
    public static List<string> Messages(this FakeLogCollector collector) => [.. collector.GetSnapshot().Select(r => r.Message)];
}
