/*
 * Wraps one state machine that has this manager as owner and the procedures as states. Initialize
 * must run first: until then Fsm, and the start and lookup methods that go through it, throw,
 * while CurrentProcedure gives null and CurrentProcedureTime 0.
 */
using Orvanta.Engine.StateMachines;

namespace Orvanta.Engine.Procedures;

/// <summary>The procedure machine: the application's top-level states with named data values.</summary>
public sealed class ProcedureManager
{
    private Fsm<ProcedureManager>? m_Fsm;

    public IFsm<ProcedureManager> Fsm => m_Fsm ?? throw new InvalidOperationException("Procedures are not initialised.");

    /// <summary>
    /// The cast holds because Initialize takes only ProcedureBase states.
    /// </summary>
    public ProcedureBase? CurrentProcedure => (ProcedureBase?)m_Fsm?.CurrentState;

    public float CurrentProcedureTime => m_Fsm?.CurrentStateTime ?? 0f;

    public void Initialize(FsmManager fsmManager, params ProcedureBase[] procedures) =>
        m_Fsm = fsmManager.CreateFsm("Procedure", this, procedures);

    public void StartProcedure<T>() where T : ProcedureBase => Fsm.Start<T>();

    public void StartProcedure(Type procedureType) => Fsm.Start(procedureType);

    public bool HasProcedure<T>() where T : ProcedureBase => Fsm.HasState<T>();

    public T? GetProcedure<T>() where T : ProcedureBase => Fsm.GetState<T>();
}
