using Orvanta.Engine.StateMachines;

namespace Orvanta.Engine.Procedures;

/// <summary>A top-level state of the application.</summary>
public abstract class ProcedureBase : FsmState<ProcedureManager>
{
}
