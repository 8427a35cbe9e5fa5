using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Zorvik.Engine.Logging;

/// <summary>
/// The log of the engine and the game. Loggers handed out here forward to whatever factory the host installs,
/// so they can be kept in static fields before the host has started.
/// </summary>
public static class GameLog
{
    private static ILoggerFactory factory = NullLoggerFactory.Instance;

    public static ILoggerFactory Factory
    {
        get => factory;
        set => factory = value ?? NullLoggerFactory.Instance;
    }

    public static ILogger For(string category) => new ForwardingLogger(category);

    private sealed class ForwardingLogger(string category) : ILogger
    {
        private ILoggerFactory? source;
        private ILogger inner = NullLogger.Instance;

        private ILogger Current
        {
            get
            {
                if (!ReferenceEquals(source, factory))
                {
                    source = factory;
                    inner = factory.CreateLogger(category);
                }

                return inner;
            }
        }

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => Current.BeginScope(state);

        public bool IsEnabled(LogLevel logLevel) => Current.IsEnabled(logLevel);

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            Current.Log(logLevel, eventId, state, exception, formatter);
    }
}
