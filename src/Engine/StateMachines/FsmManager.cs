/*
 * Owns machines from creation until DestroyFsm or Shutdown. A new machine stays idle until its
 * Start is called.
 */
namespace Orvanta.Engine.StateMachines;

/// <summary>Creates the state machines and steps the running ones once per frame.</summary>
public sealed class FsmManager
{
    private readonly List<FsmBase> m_Fsms = new();
    /// <summary>
    /// Holds the frame's snapshot of m_Fsms, so a machine created during the pass is first stepped
    /// in the next one.
    /// </summary>
    private readonly List<FsmBase> m_Updating = new();

    public int Count => m_Fsms.Count;

    public Fsm<T> CreateFsm<T>(string name, T owner, params FsmState<T>[] states) where T : class
    {
        var fsm = new Fsm<T>(name, owner, states);
        m_Fsms.Add(fsm);
        return fsm;
    }

    public Fsm<T> CreateFsm<T>(T owner, params FsmState<T>[] states) where T : class => CreateFsm(string.Empty, owner, states);

    public bool DestroyFsm(FsmBase fsm)
    {
        // Removed before its shutdown callbacks run; a machine not listed here, or destroyed
        // before, gives false.
        if (!m_Fsms.Remove(fsm))
            return false;
        fsm.Shutdown();
        return true;
    }

    internal void Update(float elapseSeconds, float realElapseSeconds)
    {
        // A state may create or destroy machines while it runs.
        m_Updating.AddRange(m_Fsms);
        for (int i = 0; i < m_Updating.Count; i++)
        {
            var fsm = m_Updating[i];
            // A machine destroyed earlier in this pass is still in the snapshot and must not be
            // stepped.
            if (!fsm.IsDestroyed)
                fsm.Update(elapseSeconds, realElapseSeconds);
        }
        m_Updating.Clear();
    }

    internal void Shutdown()
    {
        // Last created is shut down first.
        for (int i = m_Fsms.Count - 1; i >= 0; i--)
            m_Fsms[i].Shutdown();
        m_Fsms.Clear();
    }
}
