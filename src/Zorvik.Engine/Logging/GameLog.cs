using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Zorvik.Engine.Logging;

/// <summary>
/// The log of the engine and the game. Loggers handed out here forward to whatever factory the host installs,
/// so they can be kept in static fields before the host has started. The factory belongs to the flow of execution
/// that installed it, like the current runtime: a host (or a test) and the runtime it runs see its log and no other,
/// and the start-up work before any runtime exists (settings, the store) is logged too.
/// </summary>
public static class GameLog
{
    private static readonly AsyncLocal<ILoggerFactory?> factory = new();

    public static ILoggerFactory Factory
    {
        get => factory.Value ?? NullLoggerFactory.Instance;
        set => factory.Value = value;
    }

    public static ILogger For(string category) => new ForwardingLogger(category);

    private sealed class ForwardingLogger(string category) : ILogger
    {
        // One pair, swapped whole, so flows logging to different factories at once never mix them up.
        private Tuple<ILoggerFactory, ILogger> cached = Tuple.Create<ILoggerFactory, ILogger>(NullLoggerFactory.Instance, NullLogger.Instance);

        private ILogger Current
        {
            get
            {
                ILoggerFactory installed = Factory;
                Tuple<ILoggerFactory, ILogger> pair = cached;
                if (!ReferenceEquals(pair.Item1, installed))
                {
                    pair = Tuple.Create(installed, installed.CreateLogger(category));
                    cached = pair;
                }

                return pair.Item2;
            }
        }

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => Current.BeginScope(state);

        public bool IsEnabled(LogLevel logLevel) => Current.IsEnabled(logLevel);

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            Current.Log(logLevel, eventId, state, exception, formatter);
    }
}
