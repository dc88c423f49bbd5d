/*
 * Runs one owner's states, with at most one current at a time. The constructor registers and
 * initialises the states, Start enters the first, and Update passes frame time to the current one.
 * ChangeState leaves and enters within the same call, so callbacks may nest when a state switches
 * from inside its own. Shutdown ends the current state, then destroys them all. Named data belongs
 * to the machine and outlives state changes.
 */
namespace Orvanta.Engine.StateMachines;

public sealed class Fsm<T> : FsmBase, IFsm<T> where T : class
{
    /// <summary>
    /// Keyed by the exact runtime class, so a lookup by a base class does not find a derived state.
    /// </summary>
    private readonly Dictionary<Type, FsmState<T>> m_States = new();
    private readonly Dictionary<string, object?> m_Data = new(StringComparer.Ordinal);
    private bool m_Destroyed;

    internal Fsm(string name, T owner, IEnumerable<FsmState<T>> states)
    {
        Name = name;
        Owner = owner;
        foreach (var state in states)
        {
            if (!m_States.TryAdd(state.GetType(), state))
                throw new ArgumentException($"State machine '{name}' has state '{state.GetType().FullName}' twice.");
        }
        if (m_States.Count == 0)
            throw new ArgumentException($"State machine '{name}' has no state.");
        // Runs only after all states are registered, so OnInit can already look up its siblings.
        foreach (var state in m_States.Values)
            state.OnInit(this);
    }

    public override string Name { get; }
    public T Owner { get; }
    public FsmState<T>? CurrentState { get; private set; }
    public float CurrentStateTime { get; private set; }
    public override bool IsRunning => CurrentState != null;
    public override bool IsDestroyed => m_Destroyed;
    public override string? CurrentStateName => CurrentState?.GetType().FullName;
    public int StateCount => m_States.Count;

    public void Start<TState>() where TState : FsmState<T> => Start(typeof(TState));

    public void Start(Type stateType)
    {
        if (IsRunning)
            throw new InvalidOperationException($"State machine '{Name}' is running already.");
        // Find throws on an unknown type before anything is assigned, so a failed Start leaves the
        // machine stopped.
        CurrentState = Find(stateType);
        CurrentStateTime = 0f;
        CurrentState.OnEnter(this);
    }

    public bool HasState<TState>() where TState : FsmState<T> => m_States.ContainsKey(typeof(TState));

    public TState? GetState<TState>() where TState : FsmState<T> =>
        m_States.TryGetValue(typeof(TState), out var state) ? (TState)state : null;

    public FsmState<T>[] GetAllStates() => [.. m_States.Values];

    public void ChangeState<TState>() where TState : FsmState<T> => ChangeState(typeof(TState));

    public void ChangeState(Type stateType)
    {
        if (CurrentState == null)
            throw new InvalidOperationException($"State machine '{Name}' is not running.");
        // Looked up before OnLeave, so an unknown type throws while the current state is still
        // untouched. Naming the current type is allowed and leaves and re-enters it.
        var next = Find(stateType);
        CurrentState.OnLeave(this, false);
        // Reset only after OnLeave, which can still read how long the state lasted.
        CurrentStateTime = 0f;
        CurrentState = next;
        CurrentState.OnEnter(this);
    }

    public bool HasData(string name) => m_Data.ContainsKey(name);

    /// <summary>
    /// A missing name, a null and a value of another type all give the default: a stored int 3 read
    /// as float gives 0. HasData tells a missing name from the rest.
    /// </summary>
    public TData? GetData<TData>(string name) =>
        m_Data.TryGetValue(name, out object? value) && value is TData typed ? typed : default;

    public void SetData(string name, object? value) => m_Data[name] = value;

    public bool RemoveData(string name) => m_Data.Remove(name);

    internal override void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (CurrentState == null)
            return;
        // Added before OnUpdate, so a state's first update sees the frame's time, not 0.
        CurrentStateTime += elapseSeconds;
        CurrentState.OnUpdate(this, elapseSeconds, realElapseSeconds);
    }

    internal override void Shutdown()
    {
        if (m_Destroyed)
            return;
        // States can still read CurrentState and the data in OnLeave and OnDestroy, because both
        // are cleared only afterwards.
        CurrentState?.OnLeave(this, true);
        foreach (var state in m_States.Values)
            state.OnDestroy(this);
        CurrentState = null;
        m_Destroyed = true;
        m_Data.Clear();
    }

    private FsmState<T> Find(Type stateType) =>
        m_States.TryGetValue(stateType, out var state)
            ? state
            : throw new InvalidOperationException($"State machine '{Name}' has no state '{stateType.FullName}'.");
}
