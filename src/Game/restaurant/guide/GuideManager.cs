using System.Globalization;
using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Engine.Entities;
using Orvanta.Engine.Events;
using Orvanta.Engine.Scenes;
using Orvanta.Engine.UI;
using Orvanta.Game.Screens;

namespace Orvanta.Game.Guide;

/// <summary>
/// Runs the tutorial on the restaurant scene: opens its form and shows the old man and the arrow, starts the stored
/// step once they are there, and moves on to the next step as each finishes. Only the step reached is kept.
/// </summary>
public sealed class GuideManager : Component
{
    public const string GuideStepKey = GuideStepRecord.Key;
    public const int MaxStep = 4;
    public const int GuideManEntityId = 700_001;
    public const int Arrow3DEntityId = 700_002;

    private GuideBase? m_CurrentGuide;
    private bool m_AllGuideFinished;
    private UI_Guide? m_UiGuide;
    private Arrow3D? m_Arrow3D;
    private GuideManLogic? m_GuideMan;
    private int m_UiGuideSerialId;
    private bool m_Listening;
    private GuideIslandSource? m_IslandSource;

    /// <summary>The manager of the restaurant scene while it runs; the island holds its offline dialog back while it guides.</summary>
    public static GuideManager? Instance { get; private set; }

    /// <summary>Finds the running island game; null until it is there.</summary>
    public Func<IGuideIsland?> FindIsland { get; set; } = static () => null;

    public IGuideCamera? Camera { get; set; }

    public IGuideScreens? Screens { get; set; }

    public IGuideAnalytics? Analytics { get; set; } = new UmengGuideAnalytics();

    public int m_Arrow3DEntityId => Arrow3DEntityId;

    public GuideBase? CurrentGuide => m_CurrentGuide;

    public bool AllGuideFinished => m_AllGuideFinished;

    /// <summary>The tutorial of the restaurant scene, guiding on its running island game, camera and screens.</summary>
    public static GuideManager AddTo(Scene scene)
    {
        var manager = scene.CreateRoot("GuideManager").AddComponent<GuideManager>();
        var islands = new GuideIslandSource();
        manager.m_IslandSource = islands;
        manager.FindIsland = islands.Find;
        manager.Camera = new IslandGuideCamera(scene);
        manager.Screens = new RestaurantGuideScreens();
        return manager;
    }

    /// <summary>The step to run next; 5 or more when the tutorial is over. Written and saved at once.</summary>
    public static int CurrentStep
    {
        get => GuideStepRecord.Read(MaxStep + 1);
        set => GuideStepRecord.Write(value);
    }

    /// <summary>A step runs and has not finished.</summary>
    public bool Guiding => m_CurrentGuide != null && !m_CurrentGuide.Finished;

    /// <summary>The form, the arrow and the old man are all there (and an island to guide on).</summary>
    public bool isReady => m_UiGuide != null && m_Arrow3D != null && m_GuideMan != null && FindIsland() != null;

    protected override void Start()
    {
        Instance = this;
        if (CurrentStep > MaxStep)
        {
            // Update switches the upgrade arrows on once the island is there, as the last step did when it ran.
            m_AllGuideFinished = true;
            return;
        }
        m_Listening = true;
        GameEntry.Event.Subscribe(EventIds.OpenUIFormSuccess, OnOpenUIFormSuccess);
        GameEntry.Event.Subscribe(EventIds.ShowEntitySuccess, OnShowEntitySuccess);
        m_UiGuideSerialId = UI_Guide.Open();
        GameEntry.Entity.AddEntityGroup(GuideManLogic.EntityGroup);
        GameEntry.Entity.ShowEntity<GuideManLogic>(GuideManEntityId, GuideManLogic.AssetPath, GuideManLogic.EntityGroup);
        GameEntry.Entity.ShowEntity<Arrow3D>(Arrow3DEntityId, Arrow3D.AssetPath, Arrow3D.EntityGroup);
    }

    protected override void Update()
    {
        if (m_AllGuideFinished)
        {
            // Each visit makes a new island game with its switches off; after the tutorial its arrows belong on.
            if (FindIsland() is not { } island)
                return;
            island.ShopUpgradeFlag = true;
            Enabled = false;
            return;
        }
        if (m_CurrentGuide != null)
        {
            m_CurrentGuide.Tick(Time.DeltaTime);
            if (m_CurrentGuide.Finished)
            {
                FinishCurrentGuide();
                ToNextStep();
            }
            return;
        }
        if (isReady)
            StartGuide();
    }

    /// <summary>Starts the stored step; a step number without a script ends the tutorial.</summary>
    public void StartGuide()
    {
        int step = CurrentStep;
        var guide = CreateGuide(step);
        if (guide == null)
        {
            OnGuideAllFinished();
            return;
        }
        // A step started over a running one (ToStep) first lets the running one go.
        StopCurrentGuide();
        var island = FindIsland();
        m_UiGuide!.Camera = Camera;
        m_GuideMan!.FaceTowards(Camera?.Eye);
        if (Camera != null)
            m_GuideMan!.Spot = GuideManPlacement.InView(Camera, island?.Buildings ?? []);
        m_CurrentGuide = guide;
        guide.Attach(m_UiGuide, island, m_Arrow3D!, m_GuideMan, Camera, Screens);
        Analytics?.LevelStart(LevelName(step));
    }

    /// <summary>Stores the step and starts it; false when there is no such step (the tutorial is then over).</summary>
    public bool ToStep(int step)
    {
        CurrentStep = step;
        if (CreateGuide(step) == null)
        {
            OnGuideAllFinished();
            return false;
        }
        if (isReady)
            StartGuide();
        return true;
    }

    public bool ToNextStep()
    {
        Log.Info("ToNextStep");
        return ToStep(CurrentStep + 1);
    }

    public static GuideBase? CreateGuide(int step) => step switch
    {
        1 => new Guide_OldMan(),
        2 => new Guide_SolicitVisitor(),
        3 => new Guide_UrgentOrder(),
        4 => new Guide_UpgradeShop(),
        _ => null,
    };

    public static string LevelName(int step) => string.Format(CultureInfo.InvariantCulture, "guide-{0}", step);

    // Leaving the restaurant drops the running step; it starts again from its beginning on the next visit.
    protected override void OnDestroy()
    {
        StopCurrentGuide();
        StopListening();
        ReleaseObjects();
        m_IslandSource?.Dispose();
        if (Instance == this)
            Instance = null;
    }

    private void FinishCurrentGuide()
    {
        m_Arrow3D?.Hide();
        m_UiGuide?.m_Pointer.Hide();
        if (m_UiGuide != null)
            m_UiGuide.m_Mask.Block = false;
        int step = CurrentStep;
        StopCurrentGuide();
        Analytics?.LevelFinish(LevelName(step));
    }

    private void StopCurrentGuide()
    {
        m_CurrentGuide?.Detach();
        m_CurrentGuide = null;
    }

    private void OnGuideAllFinished()
    {
        Log.Info("OnGuideAllFinished");
        m_AllGuideFinished = true;
        StopListening();
        ReleaseObjects();
        GameObject.RemoveComponent(this);
    }

    private void StopListening()
    {
        if (!m_Listening)
            return;
        m_Listening = false;
        GameEntry.Event.Unsubscribe(EventIds.OpenUIFormSuccess, OnOpenUIFormSuccess);
        GameEntry.Event.Unsubscribe(EventIds.ShowEntitySuccess, OnShowEntitySuccess);
    }

    /// <summary>The form and the two entities go with the manager, so nothing of the tutorial stays behind.</summary>
    private void ReleaseObjects()
    {
        if (m_UiGuideSerialId != 0)
            GameEntry.UI.CloseUIForm(m_UiGuideSerialId);
        m_UiGuideSerialId = 0;
        m_UiGuide = null;
        GameEntry.Entity.HideEntity(GuideManEntityId);
        GameEntry.Entity.HideEntity(Arrow3DEntityId);
        m_GuideMan = null;
        m_Arrow3D = null;
    }

    private void OnOpenUIFormSuccess(object? sender, GameEventArgs e)
    {
        if (((OpenUIFormSuccessEventArgs)e).UIForm.Logic is UI_Guide guide)
            m_UiGuide = guide;
    }

    private void OnShowEntitySuccess(object? sender, GameEventArgs e)
    {
        switch (((ShowEntitySuccessEventArgs)e).Entity.Logic)
        {
            case GuideManLogic man:
                m_GuideMan = man;
                man.SetActive(false);
                break;
            case Arrow3D arrow:
                m_Arrow3D = arrow;
                arrow.Hide();
                break;
        }
    }
}
