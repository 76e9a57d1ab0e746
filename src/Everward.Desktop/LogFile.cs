/*
 * Appends log entries to a single file, which every logger created here shares. A Logger filters
 * by level and formats its entry, then Write takes the lock, drops an immediate repeat, moves a
 * large file aside and appends. An entry that cannot be written goes to standard error instead, so
 * logging survives a full disk.
 */
using Microsoft.Extensions.Logging;

namespace Everward.Desktop;

/// <summary>Writes the log of game and server to one file, and keeps the one before it when it grows large.</summary>
sealed class LogFile(string folder) : ILoggerFactory
{
    /// <summary>
    /// 4 × 1,048,576 = 4,194,304 bytes, checked before appending, so the last entry may carry the
    /// file past it.
    /// </summary>
    const long MostBytes = 4 << 20;

    readonly Lock gate = new();
    readonly string path = Path.Combine(folder, "everward.log");
    /// <summary>
    /// Kept without its timestamp, which would make repeats differ. Only consecutive repeats are
    /// dropped: A, A, B, A is logged as A, B, A.
    /// </summary>
    string lastEntry = "";

    public ILogger CreateLogger(string categoryName) => new Logger(this, categoryName);

    public void Fatal(Exception error) => Write($"The program stopped: {error}");

    public void AddProvider(ILoggerProvider provider) => throw new NotSupportedException("The file is the only destination.");

    public void Dispose() { }

    void Write(string entry)
    {
        lock (gate)
        {
            // A handler that fails does so sixty times a second.
            if (entry == lastEntry) return;
            // Set before writing, so a repeated entry that cannot be written reaches standard
            // error just once.
            lastEntry = entry;
            try
            {
                // Exists is tested first because Length throws for a missing file.
                if (new FileInfo(path) is { Exists: true, Length: > MostBytes }) File.Move(path, path + ".old", overwrite: true);
                File.AppendAllText(path, $"{TimeProvider.System.GetLocalNow():s} {entry}{Environment.NewLine}");
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine(entry);
            }
        }
    }

    sealed class Logger(LogFile file, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        // The web framework's informational lines would list every request.
        public bool IsEnabled(LogLevel logLevel) =>
            logLevel >= (category.StartsWith("Microsoft", StringComparison.Ordinal) ? LogLevel.Warning : LogLevel.Information);

        public void Log<TState>(
            LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (!IsEnabled(logLevel)) return;
            var detail = exception is null ? "" : Environment.NewLine + exception;
            file.Write($"{logLevel} {category}: {formatter(state, exception)}{detail}");
        }
    }
}
