using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace RedeemService.Tests;

/// <summary>Keeps every formatted log message the service writes.</summary>
public sealed class CapturingLoggerProvider : ILoggerProvider
{
    public ConcurrentQueue<string> Messages { get; } = new();

    public ILogger CreateLogger(string categoryName) => new CapturingLogger(Messages);

    public void Dispose()
    {
    }
}
