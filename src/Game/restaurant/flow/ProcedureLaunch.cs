/*
 * Loads the launch scene, sets the language to English and starts resource initialisation, then
 * checks each frame whether the resources are ready. The initialisation callback only sets a flag;
 * OnUpdate sees it through resourceLoaded and makes the change to ProcedurePreload.
 */
using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Engine.Localization;
using Orvanta.Engine.Procedures;
using Orvanta.Engine.StateMachines;

namespace Restaurant;

/// <summary>The restaurant's own start, used only when the machine starts in it.</summary>
public sealed class ProcedureLaunch : CubeProcedureBase
{
    public const string LaunchSceneAsset = "Assets/Restaurant/Scenes/GameLaunch";

    /// <summary>The resources of this run of the game are ready.</summary>
    public static bool resourceLoaded => GameEntry.Base.RunState<Loaded>().Done;

    protected override void OnEnter(IFsm<ProcedureManager> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        GameEntry.Scene.LoadScene(LaunchSceneAsset);
        GameEntry.Localization.Language = Language.English;
        GameEntry.Resource.InitResources(() =>
        {
            Log.Info("InitResources Finished");
            GameEntry.Base.RunState<Loaded>().Done = true;
        });
    }

    protected override void OnUpdate(IFsm<ProcedureManager> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(procedureOwner, elapseSeconds, realElapseSeconds);
        if (resourceLoaded)
            ChangeState<ProcedurePreload>(procedureOwner);
    }

    /// <summary>
    /// Kept in the run state of GameEntry.Base instead of a static field, so readiness belongs to
    /// one run; the callback and resourceLoaded must reach the same instance.
    /// </summary>
    private sealed class Loaded
    {
        public bool Done;
    }
}
