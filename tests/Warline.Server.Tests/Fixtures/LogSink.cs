/*
 * Gives each category a logger that writes into one shared concurrent queue, so lines from several
 * threads land in a single list that All joins into one text.
 */
using System.Collections.Concurrent;

namespace Warline.Server.Tests.Fixtures;

/// <summary>Every log line the server writes, down to debug, with its exception text.</summary>
public sealed class LogSink : ILoggerProvider
{
    public readonly ConcurrentQueue<string> lines = new();

    public ILogger CreateLogger(string categoryName) => new Sink(this, categoryName);

    public string All => string.Join("\n", lines);

    public void Dispose() { }

    private sealed class Sink(LogSink owner, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        /// <summary>
        /// The exception is appended separately because formatters commonly leave it out; a null
        /// one adds only the trailing space.
        /// </summary>
        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            owner.lines.Enqueue($"{logLevel} {category}: {formatter(state, exception)} {exception}");
    }
}
