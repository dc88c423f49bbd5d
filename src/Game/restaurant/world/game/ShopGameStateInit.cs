/*
 * Prepares an island until it can be played. Entering hands the scene's map to the game and asks
 * for the main form; each update then drives the game's Init until initState is 2. The opened form
 * arrives through the event handler, one update hands it to the game, and a following update
 * changes to the play state.
 */
using com.tavrin.Orvanta;
using Orvanta.Engine.Events;
using Orvanta.Engine.Input;
using Orvanta.Engine.StateMachines;
using Orvanta.Engine.UI;

namespace Orvanta.Game.World;

/// <summary>Builds the island: finds the map, opens the main screen, shows every entity and waits until all are shown.</summary>
public sealed class ShopGameStateInit : FsmState<ShopGame>
{
    private readonly EventHandler<GameEventArgs> m_OnFormOpened;
    private UIFormLogic? m_UIMain;
    /// <summary>
    /// Stays set when this state is entered again, so after a reload the state moves on as soon as
    /// initState is 2, without assigning uiMain again.
    /// </summary>
    private bool m_UIHandedOver;
    private bool m_LoadingClosed;
    private ShopGame? m_Game;

    public ShopGameStateInit() => m_OnFormOpened = OnOpenUIFormSuccess;

    protected override void OnEnter(IFsm<ShopGame> fsm)
    {
        m_Game = fsm.Owner;
        if (GameEntry.Scene.ActiveScene?.FindComponent<IslandMap>() is { } map)
            fsm.Owner.SetupMap(map);
        // Subscribed before the form is requested, so a success event raised during the OpenUIForm
        // call still reaches the handler.
        GameEntry.Event.Subscribe(EventIds.OpenUIFormSuccess, m_OnFormOpened);
        // On a later entry a main form that is still available is kept instead of being opened
        // twice.
        if (m_UIMain == null || !m_UIMain.Available)
            GameEntry.UI.OpenUIForm(fsm.Owner.Screens.MainFormAsset, "DefaultGroup", userData: new UIMainDto(fsm.Owner, fsm.Owner.islandData));
    }

    protected override void OnUpdate(IFsm<ShopGame> fsm, float elapseSeconds, float realElapseSeconds)
    {
        ShopGame game = fsm.Owner;
        if (game.touchCamera == null && GameEntry.Scene.ActiveScene?.FindComponent<TouchCamera>() is { } camera)
            game.SetTouchCamera(camera);
        game.Init();
        if (game.initState != 2)
            return;
        if (m_UIHandedOver)
        {
            ChangeState<ShopGameStatePlay>(fsm);
            return;
        }
        if (m_UIMain != null)
        {
            game.uiMain = m_UIMain as IGameMainUI;
            m_UIHandedOver = true;
        }
    }

    protected override void OnLeave(IFsm<ShopGame> fsm, bool isShutdown)
    {
        GameEntry.Event.Unsubscribe(EventIds.OpenUIFormSuccess, m_OnFormOpened);
        // The loading screen is closed on the first leave only; the unsubscribe above has to
        // happen on each leave, to match OnEnter.
        if (m_LoadingClosed)
            return;
        m_LoadingClosed = true;
        fsm.Owner.Screens.CloseLoading();
    }

    private void OnOpenUIFormSuccess(object? sender, GameEventArgs e)
    {
        UIForm form = ((OpenUIFormSuccessEventArgs)e).UIForm;
        m_Game?.OnUIFormOpened(form);
        // Each opened form is passed on to the game, but only the one with the main form's asset
        // name may end the wait.
        if (form.UIFormAssetName == m_Game?.Screens.MainFormAsset)
            m_UIMain = form.Logic;
    }
}
