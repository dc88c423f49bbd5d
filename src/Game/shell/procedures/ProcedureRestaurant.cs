using Orvanta.Engine.Procedures;
using Orvanta.Engine.StateMachines;

namespace com.tavrin.Orvanta;

/// <summary>Runs only when the machine starts in it: shows the restaurant's launch scene.</summary>
public sealed class ProcedureRestaurant : CubeProcedureBase
{
    protected override void OnEnter(IFsm<ProcedureManager> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        GameEntry.Scene.LoadScene(Restaurant.ProcedureLaunch.LaunchSceneAsset);
    }
}
