/*
 * The hooks do nothing unless overridden. OnInit runs while the machine is built, OnEnter,
 * OnUpdate and OnLeave while the state is current, and OnDestroy at shutdown, even for a state
 * never entered.
 */
namespace Orvanta.Engine.StateMachines;

/// <summary>One state of a state machine owned by a <typeparamref name="T"/>.</summary>
public abstract class FsmState<T> where T : class
{
    protected internal virtual void OnInit(IFsm<T> fsm)
    {
    }

    protected internal virtual void OnEnter(IFsm<T> fsm)
    {
    }

    protected internal virtual void OnUpdate(IFsm<T> fsm, float elapseSeconds, float realElapseSeconds)
    {
    }

    /// <summary>
    /// The flag is true at machine shutdown and false when another state follows.
    /// </summary>
    protected internal virtual void OnLeave(IFsm<T> fsm, bool isShutdown)
    {
    }

    protected internal virtual void OnDestroy(IFsm<T> fsm)
    {
    }

    /// <summary>
    /// The switch is immediate: code after this call runs with the new state already entered.
    /// </summary>
    protected void ChangeState<TState>(IFsm<T> fsm) where TState : FsmState<T> => fsm.ChangeState<TState>();

    protected void ChangeState(IFsm<T> fsm, Type stateType) => fsm.ChangeState(stateType);
}
