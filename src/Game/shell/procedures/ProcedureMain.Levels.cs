using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Events;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Tweening;
using Orvanta.Game.Platform;

namespace com.tavrin.Orvanta;

/// <summary>
/// The levels of the cube game: each new level is built 18 units right of the last, slides into view while the
/// old one slides out, the camera refits to its size, and the old one is destroyed once the new one is in view.
/// </summary>
public sealed partial class ProcedureMain
{
    public const float CubeGameSplitX = 18f;
    public const float SlideDuration = 0.8f;
    public const float CameraFitDuration = 0.3f;

    private const int GameLoading = 0;
    private const int GameSliding = 1;
    private const int GameInView = 2;

    private CubeGame? m_Game;
    private CubeGame? m_LastGame;
    private int m_setupGamePositionState;
    private float m_CubeGameOffsetX;
    private Tween? m_SlideTween;
    private (int Width, int Height) m_FittedScreen;

    public CubeGame? currentGame => m_Game;

    /// <summary>0 while the new level loads, 1 while it slides into view, 2 once it is in view.</summary>
    public int setupGamePositionState => m_setupGamePositionState;

    public void StartGame()
    {
        m_setupGamePositionState = GameLoading;
        m_CubeGameOffsetX += CubeGameSplitX;
        var game = CreateGame(new CubeGameInitConfig
        {
            level = GameEntry.account?.cubeLevel ?? 0,
            Container = m_GameContainer!,
            initPosition = new Vector3(m_CubeGameOffsetX, CubeSceneLayout.CubeInViewPosition.Y, CubeSceneLayout.CubeInViewPosition.Z),
        });
        game.EventListener += GameOnEventListener;
        m_CubePlayerController?.SetGame(game);
        m_Game = game;
        hasGameStarted = true;
        m_UiGameMain?.ShowBalloon(UIGameMain.BalloonDelay);
        GameEntry.BgCamera.Random();
    }

    public void StartNextGame()
    {
        FinishSlide();
        // A level still waiting to be removed goes now, so that only the one in view and the next exist.
        if (m_LastGame != null)
            DestroyGame(m_LastGame);
        m_LastGame = m_Game;
        Log.Info("Set LastGame:{0}", m_LastGame?.currentLevel);
        StartGame();
    }

    public CubeGame CreateGame(CubeGameInitConfig cfg)
    {
        Log.Info("CreateGame {0}", cfg.level);
        var game = CubeGame.Create();
        game.init(cfg);
        return game;
    }

    public void MoveGameToScreenCenter()
    {
        Log.Info("MoveGameToScreenCenter");
        m_setupGamePositionState = GameSliding;
        var container = m_GameContainer!.Transform;
        m_SlideTween = GameEntry.Tween.To(() => container.LocalPosition.X, x => container.LocalPosition = container.LocalPosition with { X = x },
                container.Position.X - CubeGameSplitX, SlideDuration)
            .OnComplete(OnGameInView);
    }

    public void FixCameraPosition()
    {
        var camera = GameEntry.Scene.GetScene(CubeSceneLayout.GameSceneAsset)?.Find(CubeSceneLayout.GameCameraName)?.GetComponent<Camera>();
        if (camera == null || m_Game?.Cube == null || m_Game.View == null)
            return;
        m_FittedScreen = (Screen.Width, Screen.Height);
        int sideSize = m_Game.Cube.SideSize;
        Log.Debug("m_Game.Cube.SideSize {0}", sideSize);
        Vector3 reference = CubeSceneLayout.CameraReferencePoint(m_Game.View.Transform.Position.X, sideSize);
        float wanted = CubeSceneLayout.CameraFitDistance(sideSize, camera.FieldOfView, Screen.Width / (float)Screen.Height);
        var transform = camera.Transform;
        float current = Vector3.Distance(transform.Position, reference);
        if (MathF.Abs(wanted - current) <= 0.1f)
            return;
        Vector3 target = transform.LocalPosition - Vector3.Normalize(transform.Forward) * (wanted - current);
        GameEntry.Tween.To(() => transform.LocalPosition, position => transform.LocalPosition = position, target, CameraFitDuration)
            .SetTarget(transform);
    }

    public void DestroyGame(CubeGame game)
    {
        RemoveGame(game);
        GameEntry.AppsFlyer.ShowInterstitialAd(AppsFlyerComponent.Placement);
    }

    private void RemoveGame(CubeGame game)
    {
        Log.Info("DestroyGame {0}", game.currentLevel);
        game.EventListener -= GameOnEventListener;
        game.Destroy();
    }

    public void RestartGame() => m_Game?.Restart();

    public void Next() => StartNextGame();

    private void GameOnEventListener(string eventname)
    {
        switch (eventname)
        {
            case "gameOver":
                m_UiGameMain?.HideBallon();
                break;
            case "end":
                PassLevel();
                break;
            case "loadFailed":
                OfferWayPastFailedLevel();
                break;
        }
    }

    /// <summary>A level that cannot be loaded: the player is told and may try it again or go on to the next one.</summary>
    private void OfferWayPastFailedLevel()
    {
        int level = m_Game?.currentLevel ?? 0;
        UILevelLoadFailedForm.Open(new LevelLoadFailedFormData
        {
            level = level,
            canSkip = level < AccountData.MaxCubeLevel,
            retry = ReloadLevel,
            skip = () =>
            {
                if (GameEntry.account is { } account && account.cubeLevel < AccountData.MaxCubeLevel)
                    account.cubeLevel += 1;
                ReloadLevel();
            },
        });
    }

    /// <summary>Replaces a level that never came into view by the account's level, in the same place.</summary>
    private void ReloadLevel()
    {
        if (m_Game == null || m_Game.initCompleted)
            return;
        RemoveGame(m_Game);
        m_CubeGameOffsetX -= CubeGameSplitX;
        StartGame();
    }

    /// <summary>The level counts as passed: the account moves on (at most to the last level) and the reward chain runs.</summary>
    public void PassLevel()
    {
        var account = GameEntry.account;
        if (account != null && account.cubeLevel < AccountData.MaxCubeLevel)
            account.cubeLevel += 1;
        OnLevelPassed();
    }

    private void UpdateGamePosition()
    {
        if (m_setupGamePositionState == GameLoading && m_Game is { initCompleted: true })
            MoveGameToScreenCenter();
        else if (m_setupGamePositionState == GameInView && m_LastGame != null)
        {
            DestroyGame(m_LastGame);
            m_LastGame = null;
        }
        else if (m_setupGamePositionState == GameInView && m_FittedScreen != (Screen.Width, Screen.Height))
            FixCameraPosition();
    }

    private void OnGameInView()
    {
        m_SlideTween = null;
        FixCameraPosition();
        Log.Info("MoveGameToScreenCenter completed");
        m_setupGamePositionState = GameInView;
        m_LevelChangeCallback?.Invoke(m_Game?.currentLevel ?? 0);
    }

    // A slide still playing jumps to its end, so the next level's slide starts from where this one lands.
    private void FinishSlide() => m_SlideTween?.Kill(complete: true);

    private void OnCubeBlockSkinChanged(object? sender, GameEventArgs e) =>
        m_Game?.SetPlayerSkin(((CubeBlockSkinChangeEvent)e).skinId);
}
