using System.Collections.Concurrent;

namespace Orvanta.Engine.Core;

/// <summary>Work handed back to the main thread (loads, HTTP completions, plug-in messages), run at the start of a frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> m_Actions = new();

    public int Pending => m_Actions.Count;

    public void Post(Action action) => m_Actions.Enqueue(action);

    internal void RunPending()
    {
        // Only what was queued before this frame runs now; work posted meanwhile waits for the next frame.
        int count = m_Actions.Count;
        for (int i = 0; i < count && m_Actions.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
