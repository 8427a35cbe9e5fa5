using Microsoft.Extensions.Logging;

namespace Zorvik.Tests.Scenes;

/// <summary>A logger factory that keeps every line at Warning or above, for tests that check what was reported.</summary>
public sealed class LogCapture : ILoggerFactory, ILogger
{
    public List<string> lines { get; } = [];

    public ILogger CreateLogger(string categoryName) => this;

    public void AddProvider(ILoggerProvider provider)
    {
    }

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (IsEnabled(logLevel))
        {
            lines.Add(formatter(state, exception));
        }
    }

    public void Dispose()
    {
    }
}
