using Microsoft.Extensions.Logging;

namespace Zorvik.Engine.Tests.Storage;

/// <summary>A logger that keeps every line it is given, with its level.</summary>
public sealed class LogLines : ILogger
{
    public List<(LogLevel level, string text)> lines = [];

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
        lines.Add((logLevel, formatter(state, exception)));
}
