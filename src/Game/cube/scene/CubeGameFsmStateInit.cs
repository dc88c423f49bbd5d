using Orvanta.Engine.Core;
using Orvanta.Engine.Resources;
using Orvanta.Engine.Scenes;
using Orvanta.Engine.StateMachines;

namespace com.tavrin.Orvanta;

/// <summary>
/// Loads the level file and the cube and figure templates, builds the cube and places the figure.
/// A file or template that never loads (or a file that cannot be read as a level) leaves the level waiting here;
/// a level file that fails is reported once to the game's listeners.
/// </summary>
public sealed class CubeGameFsmStateInit : FsmState<CubeGame>
{
    public const string CubeTemplateAsset = "Assets/Orvanta/prefab/Cube/Cube";
    public const string PlayerTemplateAsset = "Assets/Orvanta/prefab/Cube/Player";

    private const int NotStarted = 0;
    private const int UnderWay = 1;
    private const int Done = 2;

    private CubeGame m_CubeGame = null!;
    private LoadAssetCallbacks m_LoadAssetCallbacks = null!;
    private int m_LevelDataLoadState;
    private int m_CubeInitState;
    private int m_PlayerInitState;
    private double m_LevelRequestTime;
    private bool m_Destroyed;

    /// <summary>
    /// The loaded templates. A registered template builds a new object on every load, so a loaded template is
    /// this level's own copy; each level loads its own.
    /// </summary>
    public GameObject? CubePrefab { get; private set; }

    public GameObject? PlayerPrefab { get; private set; }

    protected override void OnInit(IFsm<CubeGame> fsm)
    {
        m_CubeGame = fsm.Owner;
        m_LoadAssetCallbacks = new LoadAssetCallbacks(OnLoadAssetSuccess, OnLoadAssetFailure);
    }

    protected override void OnEnter(IFsm<CubeGame> fsm)
    {
        Log.Info("CubeGameFsmStateInit OnEnter");
        if (CubePrefab == null)
            GameEntry.Resource.LoadAsset(CubeTemplateAsset, m_LoadAssetCallbacks);
        if (PlayerPrefab == null)
            GameEntry.Resource.LoadAsset(PlayerTemplateAsset, m_LoadAssetCallbacks);
    }

    protected override void OnUpdate(IFsm<CubeGame> fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (m_LevelDataLoadState == NotStarted)
        {
            Log.Info("start load asset");
            m_LevelDataLoadState = UnderWay;
            m_LevelRequestTime = Time.RealtimeSinceStartup;
            GameEntry.Resource.LoadAsset(CubeGame.getLevelConfigAssetPath(m_CubeGame.currentLevel), m_LoadAssetCallbacks);
        }
        if (m_LevelDataLoadState == Done && m_CubeInitState == NotStarted && CubePrefab != null)
        {
            Log.Info("创建Cube");
            // A cube that cannot be built stays under way: the level waits rather than retrying every frame.
            m_CubeInitState = m_CubeGame.BuildCube(CubePrefab) ? Done : UnderWay;
            CubePrefab = null;
            if (m_CubeInitState != Done)
                m_CubeGame.OnLoadFailed();
        }
        if (m_CubeInitState == Done && PlayerPrefab != null && m_PlayerInitState == NotStarted)
        {
            Log.Info("InitPlayer");
            m_CubeGame.InitPlayer(PlayerPrefab);
            PlayerPrefab = null;
            m_PlayerInitState = Done;
        }
        if (m_CubeGame.initCompleted)
            ChangeState<CubeGameFsmStatePlaying>(fsm);
    }

    protected override void OnLeave(IFsm<CubeGame> fsm, bool isShutdown) => Log.Info("CubeGameFsmStateInit OnLeave");

    protected override void OnDestroy(IFsm<CubeGame> fsm)
    {
        m_Destroyed = true;
        DropTemplates();
    }

    private void OnLoadAssetSuccess(string assetName, object asset, float duration, object? userData)
    {
        switch (assetName)
        {
            case CubeTemplateAsset:
                CubePrefab = asset as GameObject;
                break;
            case PlayerTemplateAsset:
                PlayerPrefab = asset as GameObject;
                break;
            default:
                CubeGameLevelData? data = CubeGameLevelReader.Parse(assetName, (asset as TextAsset)?.Text);
                if (data == null)
                {
                    m_CubeGame.OnLoadFailed();
                    return;
                }
                m_CubeGame.SetLevelData(data);
                m_LevelDataLoadState = Done;
                Log.Info("关卡加载成功,路径:{0} 耗时：{1}", assetName, Time.RealtimeSinceStartup - m_LevelRequestTime);
                break;
        }
        if (m_Destroyed)
            DropTemplates();
    }

    private void OnLoadAssetFailure(string assetName, string errorMessage, object? userData)
    {
        Log.Warning("LoadAssetFailureCallback:{0} message:{1}", assetName, errorMessage);
        if (assetName == CubeGame.getLevelConfigAssetPath(m_CubeGame.currentLevel))
            m_CubeGame.OnLoadFailed();
    }

    private void DropTemplates()
    {
        if (CubePrefab != null)
            GameObject.Destroy(CubePrefab);
        if (PlayerPrefab != null)
            GameObject.Destroy(PlayerPrefab);
        CubePrefab = null;
        PlayerPrefab = null;
    }
}
