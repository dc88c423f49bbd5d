/*
 * Loads what the game needs before its first level. OnEnter starts the tracker and then requests
 * the account, the tables and the dictionary; OnUpdate polls the tracker each frame. Once
 * everything it tracks is loaded, the restaurant player data is loaded and ProcedureMain takes
 * over.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.Procedures;
using Orvanta.Engine.StateMachines;
using Orvanta.Game.Economy;

namespace com.tavrin.Orvanta;

/// <summary>Loads the account, the nine data tables and the dictionary, then the restaurant player data.</summary>
public sealed class ProcedurePreload : CubeProcedureBase
{
    public static readonly string[] DataTableNames =
    [
        "Achievement",
        "Charactor",
        "Shop",
        "Card",
        "Commodity",
        "Restaurant,MagicStoreKeeper",
        "Audio",
        "Purchaser",
        "com.tavrin.Orvanta,PlayerSkin",
    ];

    private readonly PreloadTracker m_Loading;

    public ProcedurePreload() => m_Loading = new PreloadTracker(this);

    protected override void OnEnter(IFsm<ProcedureManager> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        // Started before the first request and stopped in OnLeave, so the tracker is active for
        // the whole stay in this state.
        m_Loading.Start();
        Log.Info("OnEnter Laugnage:{0}", GameEntry.Localization.Language);
        GameEntry.LoadAccountData();
        foreach (string name in DataTableNames)
            m_Loading.LoadDataTable(name);
        m_Loading.LoadDictionary("Default");
    }

    protected override void OnLeave(IFsm<ProcedureManager> procedureOwner, bool isShutdown)
    {
        m_Loading.Stop();
        base.OnLeave(procedureOwner, isShutdown);
    }

    protected override void OnUpdate(IFsm<ProcedureManager> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(procedureOwner, elapseSeconds, realElapseSeconds);
        if (!m_Loading.AllLoaded)
            return;
        // Runs once, after the tables are ready, because the state change right below ends this
        // state's updates.
        RestaurantGameEntry.LoadPlayerData();
        ChangeState<ProcedureMain>(procedureOwner);
    }
}
