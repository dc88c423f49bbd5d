using System.Collections.Concurrent;
using Orvanta.Engine.Core;

namespace Orvanta.Game.Platform;

/// <summary>
/// Appends text lines to a file off the main thread: the frame only queues the line. A file that cannot be written
/// loses those lines and logs one warning (on the main thread), and the game goes on.
/// </summary>
public sealed class AnalyticsLineWriter : IDisposable
{
    private readonly string m_Path;
    private readonly MainThreadQueue? m_MainThread;
    private readonly ConcurrentQueue<string> m_Lines = new();
    private readonly object m_WorkerLock = new();
    private Task m_Worker = Task.CompletedTask;
    private bool m_Running;
    private bool m_Failing;

    public AnalyticsLineWriter(string path, MainThreadQueue? mainThread = null)
    {
        m_Path = path;
        m_MainThread = mainThread;
    }

    public string FilePath => m_Path;

    public void Append(string line)
    {
        m_Lines.Enqueue(line);
        lock (m_WorkerLock)
        {
            if (m_Running)
                return;
            m_Running = true;
            m_Worker = Task.Run(Work);
        }
    }

    /// <summary>Waits until every queued line has been written or dropped.</summary>
    public void Flush()
    {
        while (true)
        {
            Task worker;
            lock (m_WorkerLock)
            {
                if (!m_Running)
                    return;
                worker = m_Worker;
            }
            worker.Wait();
        }
    }

    public void Dispose() => Flush();

    private void Work()
    {
        while (true)
        {
            WriteQueued();
            // A line queued while this batch was written is taken by this worker, never left behind.
            lock (m_WorkerLock)
            {
                if (m_Lines.IsEmpty)
                {
                    m_Running = false;
                    return;
                }
            }
        }
    }

    private void WriteQueued()
    {
        var batch = new System.Text.StringBuilder();
        while (m_Lines.TryDequeue(out string? line))
            batch.Append(line).Append('\n');
        if (batch.Length == 0)
            return;
        try
        {
            string? folder = Path.GetDirectoryName(m_Path);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            File.AppendAllText(m_Path, batch.ToString());
            m_Failing = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
        {
            if (m_Failing)
                return;
            m_Failing = true;
            string message = exception.Message;
            m_MainThread?.Post(() => Log.Warning("[Analytics]cannot write {0}: {1}", m_Path, message));
        }
    }
}
