namespace Orvanta.Engine;

/// <summary>Appends log lines to a file and echoes Info and above to the console.</summary>
public sealed class FileLogSink : IDisposable
{
    private readonly StreamWriter? m_Writer;
    private readonly bool m_Console;

    public FileLogSink(string? filePath, bool echoToConsole)
    {
        m_Console = echoToConsole;
        if (filePath != null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
            m_Writer = new StreamWriter(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        Log.Written += OnWritten;
    }

    private void OnWritten(LogLevel level, string message)
    {
        string line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{level}] {message}";
        m_Writer?.WriteLine(line);
        if (m_Console && level >= LogLevel.Info)
            Console.WriteLine(line);
    }

    public void Dispose()
    {
        Log.Written -= OnWritten;
        m_Writer?.Dispose();
    }
}
