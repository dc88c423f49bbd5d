namespace Orvanta.Engine.Core;

/// <summary>
/// Appends every log line to a file and echoes the lines from <c>consoleLevel</c> up to the console
/// (warnings and errors by default), so normal play keeps the console quiet while the file holds everything.
/// A log file that cannot be opened or written (a full disk, /dev/full) never stops the game: its lines are
/// dropped from then on, with one warning on the console.
/// </summary>
public sealed class FileLogSink : IDisposable
{
    private readonly LogLevel? m_ConsoleLevel;
    private readonly TextWriter m_Console;
    private readonly string? m_FilePath;
    private StreamWriter? m_Writer;

    /// <param name="consoleLevel">The lowest level echoed; null echoes nothing.</param>
    /// <param name="console">Where the echo goes; the process's standard output unless a test gives its own.</param>
    public FileLogSink(string? filePath, LogLevel? consoleLevel, TextWriter? console = null)
    {
        m_ConsoleLevel = consoleLevel;
        m_Console = console ?? Console.Out;
        m_FilePath = filePath;
        if (filePath != null)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
                m_Writer = new StreamWriter(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            }
            catch (Exception exception) when (IsWriteFailure(exception))
            {
                DropFile(null, exception);
            }
        }
        Log.Written += OnWritten;
    }

    private void OnWritten(LogLevel level, string message)
    {
        string line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{level}] {message}";
        // Lines come from worker threads too: one that fails may drop the file while another writes.
        StreamWriter? writer = m_Writer;
        if (writer != null)
        {
            try
            {
                writer.WriteLine(line);
            }
            catch (Exception exception) when (IsWriteFailure(exception))
            {
                DropFile(writer, exception);
            }
        }
        if (level >= m_ConsoleLevel)
            WriteConsole(line);
    }

    /// <summary>Stops writing the file: a half-written buffer would only fail again on every line.</summary>
    private void DropFile(StreamWriter? writer, Exception exception)
    {
        if (Interlocked.CompareExchange(ref m_Writer, null, writer) != writer)
            return;
        try
        {
            writer?.Dispose();
        }
        catch (Exception disposing) when (IsWriteFailure(disposing))
        {
            // Disposing flushes the line that just failed; it fails the same way.
        }
        WriteConsole($"The log file '{m_FilePath}' can not be written ({exception.Message}); its lines are dropped, the game goes on.");
    }

    private void WriteConsole(string line)
    {
        try
        {
            m_Console.WriteLine(line);
        }
        catch (IOException)
        {
            // A console that went away (a closed pipe) is no reason to stop.
        }
    }

    private static bool IsWriteFailure(Exception exception) =>
        exception is IOException or UnauthorizedAccessException or NotSupportedException or ObjectDisposedException;

    public void Dispose()
    {
        Log.Written -= OnWritten;
        try
        {
            m_Writer?.Dispose();
        }
        catch (Exception exception) when (IsWriteFailure(exception))
        {
            // The last lines are lost with the disk; nothing more to do on the way out.
        }
    }
}
