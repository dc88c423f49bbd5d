namespace Orvanta.Engine.Events;

/// <summary>
/// Events by numeric id. <see cref="Fire"/> queues an event for the start of the next frame;
/// <see cref="FireNow"/> delivers it at once. Handlers may subscribe or unsubscribe while an event is delivered.
/// </summary>
public sealed class EventBus
{
    private readonly Dictionary<int, List<EventHandler<GameEventArgs>>> m_Handlers = new();
    private readonly Queue<(object? Sender, GameEventArgs Args)> m_Queue = new();
    private readonly List<EventHandler<GameEventArgs>> m_Snapshot = new();

    public void Subscribe(int id, EventHandler<GameEventArgs> handler)
    {
        if (!m_Handlers.TryGetValue(id, out var list))
            m_Handlers[id] = list = new List<EventHandler<GameEventArgs>>();
        if (list.Contains(handler))
            throw new InvalidOperationException($"Event '{id}' already has this handler.");
        list.Add(handler);
    }

    public void Unsubscribe(int id, EventHandler<GameEventArgs> handler)
    {
        if (m_Handlers.TryGetValue(id, out var list))
            list.Remove(handler);
    }

    public bool Check(int id, EventHandler<GameEventArgs> handler) =>
        m_Handlers.TryGetValue(id, out var list) && list.Contains(handler);

    public int Count(int id) => m_Handlers.TryGetValue(id, out var list) ? list.Count : 0;

    public void Fire(object? sender, GameEventArgs e) => m_Queue.Enqueue((sender, e));

    public void FireNow(object? sender, GameEventArgs e)
    {
        if (!m_Handlers.TryGetValue(e.Id, out var list) || list.Count == 0)
            return;
        // Deliver to a snapshot so a handler may change the list; nested delivery takes its own copy.
        if (m_Snapshot.Count > 0)
        {
            foreach (var handler in list.ToArray())
            {
                if (list.Contains(handler))
                    handler(sender, e);
            }
            return;
        }
        m_Snapshot.AddRange(list);
        try
        {
            for (int i = 0; i < m_Snapshot.Count; i++)
            {
                // A handler removed by an earlier one during this delivery no longer hears it.
                if (list.Contains(m_Snapshot[i]))
                    m_Snapshot[i](sender, e);
            }
        }
        finally
        {
            m_Snapshot.Clear();
        }
    }

    internal void Update()
    {
        int count = m_Queue.Count;
        for (int i = 0; i < count; i++)
        {
            var (sender, args) = m_Queue.Dequeue();
            FireNow(sender, args);
        }
    }
}
