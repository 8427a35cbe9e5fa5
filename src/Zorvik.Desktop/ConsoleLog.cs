using Microsoft.Extensions.Logging;

namespace Zorvik.Desktop;

/// <summary>
/// The program's log: one line per entry on standard error, <c>info: Category[id] message</c>, from Debug with
/// <c>--verbose</c>, else from Information, the level coloured on a terminal. Lines are written at once, whole, under
/// one lock. It stands in for the framework's console logger, whose set-up (a service container, options binding and
/// a writer thread) cost more than the rest of the start-up before the window. Providers added before the first
/// logger is made receive every entry too, whatever their level.
/// </summary>
public sealed class ConsoleLog(bool verbose, TextWriter output, bool colour) : ILoggerFactory
{
    private readonly Lock writing = new();
    private readonly List<ILoggerProvider> providers = [];

    public LogLevel minimum { get; } = verbose ? LogLevel.Debug : LogLevel.Information;

    /// <summary>The log on standard error, coloured when that is a terminal.</summary>
    public static ConsoleLog Create(bool verbose) => new(verbose, Console.Error, !Console.IsErrorRedirected);

    public ILogger CreateLogger(string categoryName) =>
        new ConsoleLogger(this, categoryName, [.. providers.Select(provider => provider.CreateLogger(categoryName))]);

    public void AddProvider(ILoggerProvider provider) => providers.Add(provider);

    public void Dispose()
    {
    }

    /// <summary>Writes one entry: its level, category and event id, then the message and any exception, each on the one line.</summary>
    public void Write(LogLevel level, string category, EventId eventId, string message, Exception? exception)
    {
        (string name, string colours) = level switch
        {
            LogLevel.Trace => ("trce", "\e[40m\e[37m"),
            LogLevel.Debug => ("dbug", "\e[40m\e[37m"),
            LogLevel.Information => ("info", "\e[40m\e[32m"),
            LogLevel.Warning => ("warn", "\e[40m\e[1m\e[33m"),
            LogLevel.Error => ("fail", "\e[41m\e[30m"),
            _ => ("crit", "\e[41m\e[1m\e[37m"),
        };
        string line = string.Concat(
            colour ? $"{colours}{name}\e[39m\e[22m\e[49m" : name,
            $": {category}[{eventId.Id}]",
            OneLine(message),
            exception is null ? "" : OneLine(exception.ToString()),
            Environment.NewLine);
        lock (writing)
        {
            output.Write(line);
        }
    }

    private static string OneLine(string text) => text.Length == 0 ? "" : " " + text.Replace(Environment.NewLine, " ");
}
