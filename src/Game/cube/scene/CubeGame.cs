using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Scenes;
using Orvanta.Engine.StateMachines;

namespace com.tavrin.Orvanta;

/// <summary>
/// One cube level from loading to its end. Its state machine loads the level file and the templates and builds
/// the cube (Init), runs the queued moves one at a time (Playing) and, once every free tile is painted, plays the
/// win sequence and tells its owner (GameOver). A level cannot be lost.
/// </summary>
public sealed class CubeGame : ICubeGame
{
    public const float WinSpinDuration = 1.5f;

    /// <summary>The cube colours; each level picks one at random.</summary>
    public static readonly Color[] Colors =
    [
        Rgb(69, 44, 61), Rgb(95, 54, 62), Rgb(121, 68, 73), Rgb(158, 92, 84), Rgb(190, 122, 88),
        Rgb(76, 59, 43), Rgb(105, 72, 44), Rgb(138, 90, 52), Rgb(170, 120, 56), Rgb(207, 156, 88),
        Rgb(41, 41, 41), Rgb(65, 60, 60), Rgb(93, 90, 89), Rgb(134, 131, 130), Rgb(166, 161, 158),
        Rgb(134, 40, 36), Rgb(203, 46, 52), Rgb(231, 72, 44), Rgb(255, 125, 2), Rgb(252, 167, 14),
        Rgb(16, 36, 24), Rgb(36, 70, 44), Rgb(44, 114, 48), Rgb(77, 143, 44), Rgb(112, 170, 54),
        Rgb(32, 40, 65), Rgb(54, 71, 122), Rgb(56, 120, 170), Rgb(56, 46, 77), Rgb(85, 64, 101),
        Rgb(142, 70, 142),
    ];

    private readonly Queue<CubeGameCommand> m_Commands = new();
    private readonly GameLevelState m_State = new();
    private Fsm<CubeGame>? m_Fsm;
    private Color m_CubeColor = Color.White;
    private CubeGameCommand? m_RunningMove;

    private CubeGame()
    {
    }

    public int currentLevel { get; private set; } = -1;

    public bool levelPassed { get; private set; }

    public bool finished { get; private set; }

    /// <summary>The cube and the figure are in place; the level slides into view and takes moves.</summary>
    public bool initCompleted { get; private set; }

    /// <summary>The level file is missing or cannot be built; the level stays waiting and the main screen offers a way on.</summary>
    public bool loadFailed { get; private set; }

    public CubeGameLevelData? LevelData { get; private set; }

    public CubeGameInitConfig? initConfig { get; private set; }

    public CubeCore? Cube { get; private set; }

    /// <summary>The cube object in the scene, with the figure in it.</summary>
    public CubeView? View { get; private set; }

    public CubePlayer? Player { get; private set; }

    public GameLevelState State => m_State;

    public Color CubeColor => m_CubeColor;

    public IReadOnlyCollection<CubeGameCommand> Commands => m_Commands;

    /// <summary>The state machine's current state, or null once it is shut down.</summary>
    public FsmState<CubeGame>? CurrentState => m_Fsm?.CurrentState;

    public event GameEventDelegate? EventListener;

    public static CubeGame Create() => new();

    public static string getLevelConfigAssetPath(int level) => CubeLevelAssetPath.getLevelConfigAssetPath(level);

    public void init(CubeGameInitConfig cfg)
    {
        if (m_Fsm != null)
            throw new InvalidOperationException("The level is initialised already.");
        initConfig = cfg;
        currentLevel = cfg.level;
        m_CubeColor = Colors[GameRandom.Range(0, Colors.Length)];
        m_Fsm = GameEntry.Fsm.CreateFsm("CubeGame", this,
            new CubeGameFsmStateInit(), new CubeGameFsmStatePlaying(), new CubeGameFsmStateGameOver());
        m_Fsm.Start<CubeGameFsmStateInit>();
    }

    /// <summary>Queues a slide in a screen direction; the level runs it when the moves before it are done.</summary>
    public void MovePlayer(Direction direction) => m_Commands.Enqueue(new CubeGameCommandMovePlayer(direction));

    public void SetPlayerSkin(int id)
    {
        if (id <= 0)
        {
            Log.Warning("SetPlaySkin id not set:{0}", id);
            return;
        }
        DRPlayerSkin? skin = GameEntry.DataTable.GetDataTable<DRPlayerSkin>()?.GetDataRow(id);
        if (skin == null)
        {
            Log.Warning("Skin not found:{0}", id);
            return;
        }
        Player?.SetSkin(skin);
    }

    /// <summary>
    /// Puts the figure back on the start tile and the cube back in the orientation the level started in.
    /// Painted tiles and progress stay; a slide under way stops where it is.
    /// </summary>
    public void Restart()
    {
        // Before the cube is ready there is nothing to put back; once won, the win spin must run to its end.
        if (!initCompleted || levelPassed)
        {
            Log.Warning("[CubeGame]Restart ignored, level {0} is not in play", currentLevel);
            return;
        }
        if (Player!.moving)
        {
            Player.StopMove();
            m_RunningMove?.setComplete();
            m_RunningMove = null;
        }
        PlacePlayer();
        // Face 0 up and unturned is the orientation every cube is built in; from there the start face comes up as at the start.
        Cube!.RotateFaceUp(0, false);
        Cube.Rotation = Quaternion.Identity;
        initUpFace();
        View!.SnapToModel();
    }

    public void OnGameOver(bool passed = true)
    {
        levelPassed = passed;
        EventListener?.Invoke("gameOver");
    }

    public void OnGameEnd()
    {
        finished = true;
        Shutdown();
        EventListener?.Invoke("end");
    }

    public void Shutdown()
    {
        if (m_Fsm == null || m_Fsm.IsDestroyed)
            return;
        GameEntry.Fsm.DestroyFsm(m_Fsm);
    }

    /// <summary>Removes the cube object with the figure in it; a level still running stops with it.</summary>
    public void Destroy()
    {
        Shutdown();
        View?.Destroy();
    }

    internal void OnLoadFailed()
    {
        if (loadFailed)
            return;
        loadFailed = true;
        Log.Error("Level {0} could not be loaded; the player may retry or skip it.", currentLevel);
        EventListener?.Invoke("loadFailed");
    }

    internal bool TryTakeCommand(out CubeGameCommand command) => m_Commands.TryDequeue(out command!);

    internal void SetLevelData(CubeGameLevelData data) => LevelData = data;

    /// <summary>Puts the cube template under the container and builds the level's cube on it.</summary>
    internal bool BuildCube(GameObject template)
    {
        var view = template.GetComponent<CubeView>();
        var core = new CubeCore();
        if (view == null || LevelData == null || !core.InitCube(LevelData))
        {
            GameObject.Destroy(template);
            return false;
        }
        template.Transform.SetParent(initConfig!.Container.Transform, false);
        template.Transform.LocalPosition = initConfig.initPosition;
        view.Build(core);
        view.Color = m_CubeColor;
        Cube = core;
        View = view;
        return true;
    }

    /// <summary>Puts the figure template in the cube, places the figure and turns the start face up.</summary>
    internal void InitPlayer(GameObject template)
    {
        template.Transform.SetParent(View!.Transform, false);
        Player = template.GetComponent<CubePlayer>() ?? template.AddComponent<CubePlayer>();
        PlacePlayer();
        initUpFace();
        initCompleted = true;
    }

    internal void Execute(CubeGameCommand command)
    {
        switch (command)
        {
            case CubeGameCommandMovePlayer move:
                RunMove(move);
                break;
            default:
                command.setFailed();
                break;
        }
    }

    private void PlacePlayer()
    {
        CubePosition start = LevelData!.GetStartPosition();
        CubeTile tile = Cube!.GetTile(start)!;
        Player!.Transform.LocalPosition = tile.localPosition;
        Player.RotateFaceTo(tile);
        Player.SetPos(start.face, start.x, start.y);
        Player.Game = this;
        m_State.playerPos = start;
        Player.SetColor(m_CubeColor);
        SetPlayerSkin(GameEntry.account?.CubePlayerSkin ?? 1);
    }

    private void initUpFace()
    {
        int startFace = LevelData!.GetStartPosition().face;
        Log.Info("initUpFace, current:{0} init:{1}", Cube!.upFaceId, startFace);
        if (Cube.upFaceId != startFace)
            Cube.RotateFaceUp(startFace, false);
    }

    private void RunMove(CubeGameCommandMovePlayer command)
    {
        if (Player!.moving)
            return;
        Direction faceDirection = Cube!.ToFaceDirection(command.direction);
        IReadOnlyList<CubeTile>? path = Cube.FindDirectionPath(m_State.playerPos, faceDirection);
        if (path == null)
        {
            // The slide would never stop (the path search has logged it): this move is dropped, the next one runs.
            command.setFailed();
            return;
        }
        Log.Debug("MovePlayer path:{0}", string.Join(" -> ", path.Select(tile => tile.pos)));
        if (path.Count <= 1)
        {
            command.setComplete();
            return;
        }
        m_RunningMove = command;
        Player.MoveByPath(path, OnArriveTile, last =>
        {
            Log.Debug("Current Progress:{0:P}", m_State.progress);
            m_State.playerPos = last.pos;
            m_RunningMove = null;
            command.setComplete();
        });
    }

    private void OnArriveTile(CubeTile tile)
    {
        m_State.AddPassed(tile.pos, Cube!.pathTiles.Count);
        Log.Debug("UpdateProgress {0} {1}", m_State.posPassed.Count, Cube.pathTiles.Count);
        tile.filled = true;
    }

    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);
}
