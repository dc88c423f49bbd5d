namespace Orvanta.Engine;

/// <summary>A top-level state of the application.</summary>
public abstract class ProcedureBase : FsmState<ProcedureManager>
{
}
