using Microsoft.Extensions.Logging;

namespace Zorvik.Desktop;

/// <summary>
/// Counts what the log receives at Warning and above, and the entries that carry an exception: a failing handler,
/// routine, tween or contact callback is logged with its exception and ends only itself, so this is where a soak
/// finds it.
/// </summary>
public sealed class LogTally : ILoggerProvider
{
    private int warnings;
    private int errors;
    private int exceptions;

    public int Warnings => Volatile.Read(ref warnings);

    /// <summary>Entries at Error or Critical.</summary>
    public int Errors => Volatile.Read(ref errors);

    /// <summary>Entries at Warning and above that carry an exception.</summary>
    public int Exceptions => Volatile.Read(ref exceptions);

    public ILogger CreateLogger(string categoryName) => new Counter(this);

    public void Dispose()
    {
    }

    private sealed class Counter(LogTally tally) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (exception is not null)
            {
                Interlocked.Increment(ref tally.exceptions);
            }

            if (logLevel >= LogLevel.Error)
            {
                Interlocked.Increment(ref tally.errors);
            }
            else if (logLevel == LogLevel.Warning)
            {
                Interlocked.Increment(ref tally.warnings);
            }
        }
    }
}
