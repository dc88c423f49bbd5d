/*
 * Hides the owner type, so FsmManager can keep and step machines of different owners in one list.
 */
namespace Orvanta.Engine.StateMachines;

public abstract class FsmBase
{
    public abstract string Name { get; }
    public abstract bool IsRunning { get; }
    public abstract bool IsDestroyed { get; }
    public abstract string? CurrentStateName { get; }

    internal abstract void Update(float elapseSeconds, float realElapseSeconds);

    internal abstract void Shutdown();
}
