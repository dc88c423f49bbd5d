/*
 * Collects each log message as text in a queue supplied by the creator, at every level, and
 * appends the exception on a new line when there is one.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace RedeemService.Tests;

public sealed class CapturingLogger(ConcurrentQueue<string> messages) : ILogger
{
    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
        messages.Enqueue(formatter(state, exception) + (exception is null ? "" : "\n" + exception));
}
