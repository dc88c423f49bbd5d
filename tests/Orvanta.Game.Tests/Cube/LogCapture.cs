using Orvanta.Engine.Core;

namespace Orvanta.Game.Tests.Cube;

/// <summary>Collects log lines while alive; used only by tests of the serial "Log" collection.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly List<(LogLevel Level, string Message)> m_Lines = new();

    public LogCapture() => Log.Written += OnWritten;

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => m_Lines;

    public bool Has(LogLevel level, string message) => m_Lines.Contains((level, message));

    public void Dispose() => Log.Written -= OnWritten;

    private void OnWritten(LogLevel level, string message)
    {
        lock (m_Lines)
            m_Lines.Add((level, message));
    }
}
