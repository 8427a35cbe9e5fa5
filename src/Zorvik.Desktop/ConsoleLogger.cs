/*
 * Sends each log entry along two independent paths: to the shared ConsoleLog when it reaches that
 * log's minimum level, and to each added provider's logger that is itself enabled for the level.
 */
using Microsoft.Extensions.Logging;

namespace Zorvik.Desktop;

/// <summary>One category of the <see cref="ConsoleLog"/>, also passing each entry to the loggers of its added providers.</summary>
public sealed class ConsoleLogger(ConsoleLog log, string category, ILogger[] others) : ILogger
{
    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel)
    {
        if (Writes(logLevel))
        {
            return true;
        }

        // A caller may skip an entry when this returns false, so a provider wanting Trace counts
        // even where the console would drop it.
        foreach (ILogger other in others)
        {
            if (other.IsEnabled(logLevel))
            {
                return true;
            }
        }

        return false;
    }

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (Writes(logLevel))
        {
            log.Write(logLevel, category, eventId, formatter(state, exception), exception);
        }

        foreach (ILogger other in others)
        {
            if (other.IsEnabled(logLevel))
            {
                other.Log(logLevel, eventId, state, exception, formatter);
            }
        }
    }

    /// <summary>
    /// LogLevel.None is the highest value, so the comparison alone would let it through.
    /// </summary>
    private bool Writes(LogLevel logLevel) => logLevel != LogLevel.None && logLevel >= log.minimum;
}
