namespace Orvanta.Engine;

/// <summary>
/// Appends every log line to a file and echoes the lines from <c>consoleLevel</c> up to the console
/// (warnings and errors by default), so normal play keeps the console quiet while the file holds everything.
/// </summary>
public sealed class FileLogSink : IDisposable
{
    private readonly StreamWriter? m_Writer;
    private readonly LogLevel? m_ConsoleLevel;
    private readonly TextWriter m_Console;

    /// <param name="consoleLevel">The lowest level echoed; null echoes nothing.</param>
    /// <param name="console">Where the echo goes; the process's standard output unless a test gives its own.</param>
    public FileLogSink(string? filePath, LogLevel? consoleLevel, TextWriter? console = null)
    {
        m_ConsoleLevel = consoleLevel;
        m_Console = console ?? Console.Out;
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
        if (level >= m_ConsoleLevel)
            m_Console.WriteLine(line);
    }

    public void Dispose()
    {
        Log.Written -= OnWritten;
        m_Writer?.Dispose();
    }
}
