/*
 * Collects log entries in memory so that a test can read them back. It is factory and provider in
 * one, and the loggers it creates write to a single queue, so entries of different categories
 * stand together in the order they were logged.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Everward.Server.Tests.Support;

/// <summary>Keeps what the server logs, one entry per call, with the exception that came with it.</summary>
public sealed class LogLines : ILoggerProvider, ILoggerFactory
{
    /// <summary>
    /// Concurrent, because requests handled in parallel may log at the same moment.
    /// </summary>
    readonly ConcurrentQueue<(LogLevel Level, string Text, Exception? Error)> lines = new();

    /// <summary>
    /// Copies the queue on each read, so a list already taken does not grow.
    /// </summary>
    public IReadOnlyList<(LogLevel Level, string Text, Exception? Error)> All => [.. lines];

    public ILogger CreateLogger(string categoryName) => new Logger(lines);

    public void AddProvider(ILoggerProvider provider)
    {
    }

    public void Dispose()
    {
    }

    sealed class Logger(ConcurrentQueue<(LogLevel, string, Exception?)> lines) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        /// <summary>
        /// Trace and Debug rank below Information and are dropped.
        /// </summary>
        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

        public void Log<TState>(
            LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (IsEnabled(logLevel)) lines.Enqueue((logLevel, formatter(state, exception), exception));
        }
    }
}
