/*
 * Collects log messages in memory: the loggers made for matching categories share one queue, which
 * the provider exposes for reading.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Duskwold.TestSupport;

/// <summary>A log sink keeping every formatted line the server writes (of the categories that start with <paramref name="categories"/>).</summary>
public sealed class LogLines(string categories = "") : ILoggerProvider
{
    private readonly ConcurrentQueue<string> _lines = new();

    /// <summary>
    /// This is the live queue, not a copy, so lines logged later appear in it.
    /// </summary>
    public IReadOnlyCollection<string> Lines => _lines;

    /// <summary>
    /// The match is case-sensitive and ignores dots: "App.Net" also admits "App.Network".
    /// </summary>
    public ILogger CreateLogger(string categoryName) => categoryName.StartsWith(categories, StringComparison.Ordinal) ? new Sink(_lines) : NullLogger.Instance;

    public void Dispose()
    {
    }

    private sealed class Sink(ConcurrentQueue<string> lines) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        /// <summary>
        /// Only the formatter's text is kept, so level and category are lost; the concurrent queue
        /// lets several threads log at once.
        /// </summary>
        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            lines.Enqueue(formatter(state, exception));
    }
}
