/*
 * Loads the data tables and the default dictionary through a PreloadTracker while the loading form
 * is open, then loads the components and moves on to ProcedurePlay. The form is opened by request
 * and picked up from its success event, so OnUpdate has to wait for the tracker, the form and a
 * minimum time.
 */
using com.tavrin.Orvanta;
using Orvanta.Engine.Events;
using Orvanta.Engine.Procedures;
using Orvanta.Engine.StateMachines;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Screens;

namespace Restaurant;

/// <summary>The restaurant's own preload behind its loading screen; used only after its own launch.</summary>
public sealed class ProcedurePreload : ProcedureBase
{
    public const float MinimumSeconds = 5f;

    public static readonly string[] DataTableNames =
        ["Achievement", "Charactor", "Shop", "Card", "Commodity", "Restaurant,MagicStoreKeeper", "Audio", "Purchaser"];

    private readonly PreloadTracker m_LoadedFlag;
    private bool componentLoaded;
    private UI_Loading? m_UiLoading;

    public ProcedurePreload() => m_LoadedFlag = new PreloadTracker(this);

    protected override void OnEnter(IFsm<ProcedureManager> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        m_LoadedFlag.Start();
        // Subscribed before OpenUIForm is called below, as the event is the only way m_UiLoading
        // gets set.
        GameEntry.Event.Subscribe(EventIds.OpenUIFormSuccess, OnOpenUIFormSuccess);
        foreach (string name in DataTableNames)
            m_LoadedFlag.LoadDataTable(name);
        m_LoadedFlag.LoadDictionary("Default");
        GameEntry.UI.OpenUIForm(UI_Loading.AssetPath, "DefaultGroup");
    }

    protected override void OnLeave(IFsm<ProcedureManager> procedureOwner, bool isShutdown)
    {
        m_LoadedFlag.Stop();
        GameEntry.Event.Unsubscribe(EventIds.OpenUIFormSuccess, OnOpenUIFormSuccess);
        if (m_UiLoading != null)
            GameEntry.UI.CloseUIForm(m_UiLoading.UIForm);
        base.OnLeave(procedureOwner, isShutdown);
    }

    protected override void OnUpdate(IFsm<ProcedureManager> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(procedureOwner, elapseSeconds, realElapseSeconds);
        if (!m_LoadedFlag.AllLoaded)
            return;
        // Updates keep passing here while the form or the minimum time is awaited; the flag limits
        // LoadComponents to one call.
        if (!componentLoaded)
        {
            componentLoaded = true;
            RestaurantGameEntry.LoadComponents();
        }
        // With everything loaded after 2 seconds and the form finished after 3, the change still
        // waits until 5; a form finishing at 8 delays it to 8.
        if (m_UiLoading is { Finished: true } && procedureOwner.CurrentStateTime >= MinimumSeconds)
            ChangeState<ProcedurePlay>(procedureOwner);
    }

    private void OnOpenUIFormSuccess(object? sender, GameEventArgs e)
    {
        if (((OpenUIFormSuccessEventArgs)e).UIForm.Logic is UI_Loading loading)
            m_UiLoading = loading;
    }
}
