/*
 * Collects log output in one queue that the provider shares with every logger it creates, so a
 * test can read lines from all categories together.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace RizurMart.Server.Tests.Support;

/// <summary>A log provider that keeps every formatted line, to check what the server writes down.</summary>
public sealed class LogCapture : ILoggerProvider
{
    /// <summary>
    /// Requests may log from several threads at once, so the queue must accept concurrent writes.
    /// </summary>
    private readonly ConcurrentQueue<string> _lines = new();

    public IReadOnlyCollection<string> Lines => _lines;

    public ILogger CreateLogger(string categoryName) => new Logger(_lines, categoryName);

    public void Dispose()
    {
    }

    private sealed class Logger(ConcurrentQueue<string> lines, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        /// <summary>
        /// The exception's full text is added too, so anything leaked through one is also searched.
        /// </summary>
        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
            Func<TState, Exception?, string> formatter) =>
            lines.Enqueue($"{category}: {formatter(state, exception)} {exception}");
    }
}
