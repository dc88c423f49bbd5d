/*
 * The view of a machine that its states receive: they can switch state and share named data
 * through it, while stepping and shutdown stay with the engine's internal calls.
 */
namespace Orvanta.Engine.StateMachines;

public interface IFsm<T> where T : class
{
    string Name { get; }
    T Owner { get; }
    bool IsRunning { get; }
    FsmState<T>? CurrentState { get; }
    float CurrentStateTime { get; }

    void Start<TState>() where TState : FsmState<T>;
    void Start(Type stateType);
    bool HasState<TState>() where TState : FsmState<T>;
    TState? GetState<TState>() where TState : FsmState<T>;
    void ChangeState<TState>() where TState : FsmState<T>;
    void ChangeState(Type stateType);

    bool HasData(string name);
    TData? GetData<TData>(string name);
    void SetData(string name, object? value);
    bool RemoveData(string name);
}
