/*
 * Writes a log line after the base call of each life-cycle step, with the concrete procedure's
 * name taken from GetType. A subclass that overrides one of these methods must call base, or it
 * loses both the line and the ProcedureBase step.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.Procedures;
using Orvanta.Engine.StateMachines;

namespace com.tavrin.Orvanta;

/// <summary>Common base of the cube game's procedures: logs their life cycle.</summary>
public abstract class CubeProcedureBase : ProcedureBase
{
    protected override void OnInit(IFsm<ProcedureManager> procedureOwner)
    {
        base.OnInit(procedureOwner);
        Log.Info("Procedure OnInit - {0}", GetType().Name);
    }

    protected override void OnEnter(IFsm<ProcedureManager> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        Log.Info("Procedure OnEnter - {0}", GetType().Name);
    }

    protected override void OnLeave(IFsm<ProcedureManager> procedureOwner, bool isShutdown)
    {
        base.OnLeave(procedureOwner, isShutdown);
        Log.Info("Procedure OnLeave - {0}", GetType().Name);
    }
}
