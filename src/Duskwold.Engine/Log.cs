namespace Duskwold.Engine;

/// <summary>
/// The engine log. Lines carry their tag in the text ("#Kernel# ..."). Subscribers hear every line that passes
/// the level and the optional filter; a subscriber that throws is reported on stderr and never breaks the caller.
/// </summary>
public sealed class Log
{
    private readonly Func<int> _frame;

    public Log(Func<int>? frame = null) => _frame = frame ?? (() => 0);

    /// <summary>Lines below this level are dropped.</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>When false nothing is logged at all.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>An extra filter on top of the level: return false to drop a line.</summary>
    public Func<LogEntry, bool>? Filter { get; set; }

    /// <summary>Raised for every line that passes the filters.</summary>
    public event Action<LogEntry>? MessageLogged;

    public void Debug(string message) => Write(LogLevel.Debug, message, null);

    public void Info(string message) => Write(LogLevel.Info, message, null);

    public void Warning(string message) => Write(LogLevel.Warning, message, null);

    public void Error(string message) => Write(LogLevel.Error, message, null);

    public void Exception(Exception exception, string? context = null) =>
        Write(LogLevel.Exception, context is null ? exception.Message : $"{context}: {exception.Message}", exception);

    public bool IsEnabled(LogLevel level) => Enabled && level >= MinimumLevel;

    public void Write(LogLevel level, string message, Exception? exception)
    {
        if (!IsEnabled(level))
        {
            return;
        }
        var entry = new LogEntry(level, message, exception, _frame());
        if (Filter is { } filter && !filter(entry))
        {
            return;
        }
        var handlers = MessageLogged;
        if (handlers is null)
        {
            return;
        }
        foreach (Action<LogEntry> handler in handlers.GetInvocationList())
        {
            try
            {
                handler(entry);
            }
            catch (Exception failure)
            {
                Console.Error.WriteLine($"log subscriber failed: {failure}");
            }
        }
    }
}
