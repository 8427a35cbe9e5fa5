using Microsoft.Extensions.Logging;

namespace Zorvik.Desktop;

/// <summary>One category of the <see cref="ConsoleLog"/>.</summary>
public sealed class ConsoleLogger(ConsoleLog log, string category) : ILogger
{
    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None && logLevel >= log.minimum;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (IsEnabled(logLevel))
        {
            log.Write(logLevel, category, eventId, formatter(state, exception), exception);
        }
    }
}
