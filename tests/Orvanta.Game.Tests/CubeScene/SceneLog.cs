using Orvanta.Engine.Core;

namespace Orvanta.Game.Tests.CubeScene;

/// <summary>Keeps the log lines that mention a text while alive; lines of tests running beside it are filtered out by that text.</summary>
internal sealed class SceneLog : IDisposable
{
    private readonly string m_Mention;
    private readonly List<(LogLevel Level, string Message)> m_Lines = new();

    public SceneLog(string mention)
    {
        m_Mention = mention;
        Log.Written += OnWritten;
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (m_Lines)
                return m_Lines.ToArray();
        }
    }

    public int Count(LogLevel level, string prefix) => Lines.Count(line => line.Level == level && line.Message.StartsWith(prefix, StringComparison.Ordinal));

    public void Dispose() => Log.Written -= OnWritten;

    private void OnWritten(LogLevel level, string message)
    {
        if (!message.Contains(m_Mention, StringComparison.Ordinal))
            return;
        lock (m_Lines)
            m_Lines.Add((level, message));
    }
}
