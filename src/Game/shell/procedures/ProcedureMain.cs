/*
 * Runs the cube game as one state of the procedure machine. OnEnter subscribes to the events, then
 * loads the scene or reactivates it, and requests the screens that are not there yet. The success
 * handlers fill the fields that OnUpdate waits for before it starts the first level. From then on
 * OnUpdate advances the level's position every frame and checks whether to hand over to the
 * restaurant. OnLeave drops the subscriptions and hides scene and screens, but the fields keep
 * their values, so a later OnEnter picks up the same level.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.Events;
using Orvanta.Engine.Procedures;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using Orvanta.Engine.StateMachines;
using Orvanta.Engine.UI;
using Orvanta.Game.Redeem;
using Orvanta.Game.Sound;

namespace com.tavrin.Orvanta;

/// <summary>
/// The cube game: loads its scene and two screens, runs the levels one after another and hands over to the
/// restaurant when "island.open" is set. Leaving only deactivates the cube scene; the running level waits.
/// </summary>
public sealed partial class ProcedureMain : CubeProcedureBase, IMainController
{

    /// <summary>
    /// The scene roots that OnLeave switched off. OnEnter reactivates just these, so a root that
    /// was already inactive stays so.
    /// </summary>
    private readonly List<GameObject> m_cachedSceneActiveObjects = new();
    private IFsm<ProcedureManager>? m_Fsm;
    private UIMain? m_UIMain;
    private UIGameMain? m_UiGameMain;
    private UIItemCollectEffect? m_CollectEffectUI;
    /// <summary>
    /// Stays true after the first load, since leaving does not unload the scene and a return raises
    /// no new load event.
    /// </summary>
    private bool m_SceneLoaded;
    private CubePlayerController? m_CubePlayerController;
    private GameObject? m_GameContainer;
    private Action<int>? m_LevelChangeCallback;

    public bool autoLoadGame { get; set; } = true;
    /// <summary>
    /// Set by StartGame and not cleared on leaving, which keeps OnUpdate from building another
    /// first level after a return.
    /// </summary>
    public bool hasGameStarted { get; private set; }
    /// <summary>
    /// Follows the remote switch; OnLevelPassed reads it to choose between the full reward chain
    /// and the shop unlock alone.
    /// </summary>
    public bool isPPOpened { get; private set; }

    protected override void OnEnter(IFsm<ProcedureManager> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        m_Fsm = procedureOwner;
        // Subscribed before the requests below, so that their success events find a handler.
        GameEntry.Event.Subscribe(EventIds.LoadSceneSuccess, OnLoadSceneSuccess);
        GameEntry.Event.Subscribe(EventIds.OpenUIFormSuccess, OnOpenUIFormSuccess);
        GameEntry.Event.Subscribe(CubeBlockSkinChangeEvent.EventId, OnCubeBlockSkinChanged);
        if (GameEntry.Scene.SceneIsLoaded(CubeSceneLayout.GameSceneAsset))
        {
            foreach (var gameObject in m_cachedSceneActiveObjects)
                gameObject.SetActive(true);
        }
        else
        {
            GameEntry.Scene.LoadScene(CubeSceneLayout.GameSceneAsset, this);
        }
        // The screen fields are filled by OnOpenUIFormSuccess, so null means not opened yet; on a
        // return the existing screens are reused.
        if (m_UIMain == null)
            UIMain.Open(this);
        if (m_UiGameMain == null)
            UIGameMain.Open(this);
        // Back from the island: the start screen alone, as on the first start; its tap shows the in-game screen.
        PauseGame();
        if (m_CollectEffectUI == null)
            UIItemCollectEffect.Create();
        else
            m_CollectEffectUI.Visible = true;
        GameEntry.AppsFlyer.StuffTurnChanged += AppsFlyerOnStuffTurnChanged;
        SoundExtension.PlayMusic();
    }

    protected override void OnLeave(IFsm<ProcedureManager> procedureOwner, bool isShutdown)
    {
        GameEntry.Event.Unsubscribe(EventIds.LoadSceneSuccess, OnLoadSceneSuccess);
        GameEntry.Event.Unsubscribe(EventIds.OpenUIFormSuccess, OnOpenUIFormSuccess);
        GameEntry.Event.Unsubscribe(CubeBlockSkinChangeEvent.EventId, OnCubeBlockSkinChanged);
        GameEntry.AppsFlyer.StuffTurnChanged -= AppsFlyerOnStuffTurnChanged;
        // Emptied first, so the list describes this departure only and holds no roots from an
        // earlier one.
        m_cachedSceneActiveObjects.Clear();
        var scene = GameEntry.Scene.GetScene(CubeSceneLayout.GameSceneAsset);
        if (scene != null)
        {
            foreach (var root in scene.RootObjects)
            {
                if (!root.ActiveSelf)
                    continue;
                root.SetActive(false);
                m_cachedSceneActiveObjects.Add(root);
            }
        }
        if (m_UiGameMain != null)
            m_UiGameMain.Visible = false;
        if (m_UIMain != null)
            m_UIMain.Visible = false;
        base.OnLeave(procedureOwner, isShutdown);
    }

    protected override void OnUpdate(IFsm<ProcedureManager> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(procedureOwner, elapseSeconds, realElapseSeconds);
        // Scene and screens arrive in no fixed order, so the first level waits for all three:
        // StartGame needs the container and controller found in the scene and shows a balloon on
        // the in-game screen.
        if (autoLoadGame && !hasGameStarted && m_SceneLoaded && m_UIMain != null && m_UiGameMain != null)
        {
            try
            {
                StartGame();
            }
            catch (Exception exception)
            {
                Log.Error("msg:{0} stack:{1}", exception.Message, exception.StackTrace);
            }
        }
        UpdateGamePosition();
        // HasData comes first, so GetData runs only when the key exists; a value of 0 keeps the
        // cube game running.
        if (procedureOwner.HasData(IMainController.IslandOpenKey) && procedureOwner.GetData<int>(IMainController.IslandOpenKey) > 0)
            ChangeState<Restaurant.ProcedurePlay>(procedureOwner);
    }

    public void ResumeGame()
    {
        if (m_UIMain != null)
            m_UIMain.Visible = false;
        if (m_UiGameMain != null)
            m_UiGameMain.Visible = true;
    }

    /// <summary>
    /// Only swaps the two screens, start screen shown and in-game screen hidden; the level itself
    /// is not touched. ResumeGame is the reverse. A screen that has not arrived yet is skipped.
    /// </summary>
    public void PauseGame()
    {
        if (m_UIMain != null)
            m_UIMain.Visible = true;
        if (m_UiGameMain != null)
            m_UiGameMain.Visible = false;
    }

    /// <summary>
    /// Holds a single callback: a later call replaces the earlier one. OnGameInView invokes it with
    /// the level number once a level has slid into view.
    /// </summary>
    public void AddLevelChangeCallback(Action<int> callback) => m_LevelChangeCallback = callback;

    private void OnLoadSceneSuccess(object? sender, GameEventArgs e)
    {
        Log.Info("OnLoadSceneSuccess");
        var scene = GameEntry.Scene.GetScene(((LoadSceneSuccessEventArgs)e).SceneAssetName);
        // The event is raised for other scenes too; only the cube scene may fill the fields and
        // set m_SceneLoaded.
        if (scene == null || scene.Name != CubeSceneLayout.GameSceneAsset)
            return;
        m_CubePlayerController = scene.FindComponent<CubePlayerController>();
        m_GameContainer = scene.Find("Games");
        GameEntry.BgCamera.imgBg = scene.Find("GameCamera")?.GetComponent<BackgroundGradient>();
        m_SceneLoaded = true;
    }

    private void OnOpenUIFormSuccess(object? sender, GameEventArgs e)
    {
        var form = ((OpenUIFormSuccessEventArgs)e).UIForm;
        Log.Info("OnUIOpenSuccess {0}", form.Root.Name);
        switch (form.Logic)
        {
            case UIMain main:
                m_UIMain = main;
                break;
            case UIGameMain gameMain:
                m_UiGameMain = gameMain;
                // The in-game screen arrives hidden because the start screen is shown first;
                // ResumeGame reveals it.
                gameMain.Visible = false;
                gameMain.mainFSM = m_Fsm;
                break;
            case UIItemCollectEffect effect:
                m_CollectEffectUI = effect;
                break;
        }
    }

    /// <summary>The switch turned on opens the daily sign-in once a run, unless the player signed today.</summary>
    private void AppsFlyerOnStuffTurnChanged(bool isOpen)
    {
        isPPOpened = isOpen;
        // With no account loaded the pattern does not match, so the form stays closed.
        if (isOpen && !UIDailyRewardForm.openedMark && GameEntry.account is { isTodaySigned: false })
            UIDailyRewardForm.Open();
    }
}
