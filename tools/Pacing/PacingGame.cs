using com.tavrin.Orvanta;
using Orvanta.Engine.Assets;
using Orvanta.Engine.Core;
using Orvanta.Engine.Hosting;
using Orvanta.Engine.Procedures;
using Orvanta.Engine.Settings;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Guide;
using Orvanta.Game.Platform;
using Orvanta.Game.Redeem;
using Orvanta.Game.Screens;
using Orvanta.Game.World;
using Orvanta.Tools.LevelSolutions;

namespace Orvanta.Tools.Pacing;

/// <summary>
/// The whole game run headless for one player, from a new player's store: the cube levels with their reward chain,
/// the trips to the island and back, and time away on the game's own clock.
/// </summary>
public sealed class PacingGame : IDisposable
{
    /// <summary>The island's long stretches are stepped in frames this long; a test holds it to 1/60 s frames.</summary>
    public const float IslandFrameSeconds = 0.05f;

    private readonly string m_DataDirectory = Path.Combine(Path.GetTempPath(), "orvanta-pacing-" + Guid.NewGuid().ToString("N"));
    private readonly GameApp m_App;
    private readonly IClock m_PreviousClock = GameClock.Source;

    public PacingGame(DateTime start, int seed = 11)
    {
        Directory.CreateDirectory(m_DataDirectory);
        // The tutorial is taken as done: it guides the first minutes, not the week.
        var store = new SettingStore(Path.Combine(m_DataDirectory, "settings.json"));
        store.Load();
        store.SetInt(GuideManager.GuideStepKey, GuideManager.MaxStep + 1);
        store.Save();
        Clock = new ManualClock(start);
        m_App = new GameApp(new GameAppOptions
        {
            DataDirectory = m_DataDirectory,
            RemoteSwitch = true,
            Clock = Clock,
            RandomSeed = seed,
            LogToConsole = false,
        });
        Require(Driver.StepUntil(() => Procedure is ProcedureMain && Host.UI.GetUIFormLogic<UIGameMain>() != null
            && Host.Scene.SceneIsLoaded(CubeSceneLayout.GameSceneAsset), 1200), "the cube game");
        Driver.StepFrames(2);
        if (Host.UI.GetUIForm(UIDailyRewardForm.AssetPath) is { } signIn)
            Host.UI.CloseUIForm(signIn);
        WaitForLevel();
    }

    public ManualClock Clock { get; }

    public GameDriver Driver => m_App.Driver;

    public GameHost Host => m_App.Host;

    public ShopGame? Island => ShopGame.CurrentGame is { State: GameState.Play } game ? game : null;

    /// <summary>The names the unlock screens showed, by shop row id.</summary>
    public Dictionary<int, string> NamedShops { get; } = new();

    private ProcedureBase? Procedure => Host.Procedure.CurrentProcedure;

    private ProcedureMain Main => Host.Procedure.GetProcedure<ProcedureMain>()!;

    /// <summary>Plays the level in view with its stored solution and answers its reward screens.</summary>
    public void PassCubeLevel(bool watchVideos)
    {
        ToLevelScreen();
        CubeGame level = Main.currentGame!;
        foreach (Direction move in CommittedSolutions.MovesOf(level.currentLevel))
        {
            Driver.Swipe(SolutionSwipes.ScreenLetterFor(level.Cube!, move));
            Require(Driver.StepUntil(() => SolutionSwipes.IsIdle(level), 600), "the end of a move");
        }
        Require(Driver.StepUntil(() => level.levelPassed, 400), "a passed level");
        Answer<UIPPCollectForm>(watchVideos ? "Collect" : "Close");
        Answer<UIMoneyCollectForm>(watchVideos ? "Collect" : "Close");
        var unlock = WaitFor<UIUnlockShop>();
        if (unlock.Data?.UnlockShopData?.drShop is { } shop)
            NamedShops[shop.Id] = RestaurantText.Get(shop.Name);
        Answer<UIUnlockShop>(watchVideos ? "Unlock" : "NoThanks");
        Require(Driver.StepUntil(() => Main.currentGame != level, 600), "the next level");
        WaitForLevel();
    }

    /// <summary>From the cube screen to the running island; the time away is taken as the offline screen pays it.</summary>
    public ShopGame EnterIsland()
    {
        ToLevelScreen();
        Require(Driver.Tap("Island"), "the island button");
        Require(Driver.StepUntil(() => Island != null, 1200), "the island");
        // The offline screen opens on the first frame of play when there was time away.
        Driver.StepSeconds(0.5f);
        if (Host.UI.GetUIFormLogic<UI_Tips>() is { Visible: true })
        {
            Require(Driver.StepUntil(() => Driver.Tap("Collect"), 120), "the offline screen's collect button");
            Require(Driver.StepUntil(() => Host.UI.GetUIFormLogic<UI_Tips>() is not { Visible: true }, 300), "the offline screen closing");
            // The money is added when its icons have flown to the counter.
            Driver.StepSeconds(2.5f);
        }
        return Island!;
    }

    public void LeaveIsland()
    {
        CloseRestaurantPopups();
        Require(Driver.Tap("Back"), "the restaurant's back button");
        Require(Driver.StepUntil(() => Procedure is ProcedureMain && Main.setupGamePositionState == 2, 1200), "the cube game");
    }

    /// <summary>The app goes to the background for this long and comes back.</summary>
    public void Away(TimeSpan time)
    {
        Host.SetPaused(true);
        Clock.Advance(time);
        Host.SetPaused(false);
        Driver.StepFrames(2);
        // An interstitial or a daily sign-in may greet the player back; neither is part of the pacing.
        if (Host.UI.GetUIForm(UIDailyRewardForm.AssetPath) is { } signIn)
            Host.UI.CloseUIForm(signIn);
    }

    /// <summary>Runs the island for this long, in warp frames, moving the game's clock along.</summary>
    public void StepIsland(float seconds, float frameSeconds = IslandFrameSeconds)
    {
        int frames = (int)Math.Round(seconds / frameSeconds);
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(frameSeconds));
            Host.Step(frameSeconds);
        }
    }

    /// <summary>
    /// Taps the next plot's coin button and buys it on the unlock confirmation. The plot shows its button once the
    /// island's money reaches the plot's price; the offer sells it when the player has the coins, at most 30.
    /// </summary>
    public bool BuyPlotWithCoins()
    {
        if (Island is not { } game || game.GetShopField() is not { Affordable: true } field)
            return false;
        // A player who sees the coin price on the plot taps it only with the coins for it.
        if (!SceneButtonUnlockCoin.IsEnabled(field.Data.UnlockCoinCost, game.Coin.Value)
            || field.Transform.Find("field")?.GameObject.GetComponent<SceneButtonUnlockCoin>() is not { } button)
            return false;
        button.OnClick(game);
        var confirm = WaitFor<UI_UnLock>();
        if (!confirm.CanBuy || !Driver.Tap("Buy"))
        {
            confirm.CloseUI();
            return false;
        }
        Driver.StepFrames(2);
        return game.IndexBuildings[field.PositionIndex] is not ShopField;
    }

    /// <summary>Opens the magic screen and restarts the island when it offers the restart; false otherwise.</summary>
    public bool RestartThroughMagic()
    {
        if (Island is not { } game)
            return false;
        UI_Magic.Open(game);
        var magic = WaitFor<UI_Magic>();
        if (!magic.RestartOffered)
        {
            magic.CloseUI();
            Driver.StepFrames(2);
            return false;
        }
        Require(Driver.Tap("Restart"), "the restart button");
        Require(Driver.StepUntil(() => game.State == GameState.Reload, 300), "the island reloading");
        Require(Driver.StepUntil(() => Island != null, 1200), "the restarted island");
        CloseRestaurantPopups();
        return true;
    }

    /// <summary>Whether the magic screen would offer the restart now.</summary>
    public bool RestartOffered() => Island?.islandData.CurrentMagicBean >= MagicStoreKeeperCompoment.MagicBeanHint;

    public void Dispose()
    {
        m_App.Dispose();
        GameClock.Source = m_PreviousClock;
        Directory.Delete(m_DataDirectory, recursive: true);
    }

    private void CloseRestaurantPopups()
    {
        foreach (var form in UIExtension.GetAllPopup(Host.UI))
            Host.UI.CloseUIForm(form);
        Driver.StepFrames(2);
    }

    /// <summary>The cube game opens on its start screen (at launch and back from the island); a tap shows the level.</summary>
    private void ToLevelScreen()
    {
        if (Host.UI.GetUIFormLogic<UIGameMain>() is { Visible: true })
            return;
        Require(Driver.StepUntil(() => Driver.Tap("TapToPlay") && Host.UI.GetUIFormLogic<UIGameMain>() is { Visible: true }, 600), "the level screen");
    }

    private void WaitForLevel()
    {
        Require(Driver.StepUntil(() => Main.setupGamePositionState == 2, 600), "a level in view");
        // The interstitial shown when the previous level went away closes by itself.
        Driver.StepSeconds(UISimulatedInterstitialForm.ShowSeconds + 0.2f);
    }

    private T WaitFor<T>() where T : UIFormLogic
    {
        Require(Driver.StepUntil(() => Host.UI.GetUIFormLogic<T>() is { Visible: true } form && form.Root.Alpha > 0.99f, 600), typeof(T).Name);
        return Host.UI.GetUIFormLogic<T>()!;
    }

    /// <summary>Taps the form's button; a video it asks for is watched to its end.</summary>
    private void Answer<T>(string button) where T : UIFormLogic
    {
        WaitFor<T>();
        Require(Driver.Tap(button), typeof(T).Name + "/" + button);
        if (Driver.StepUntil(() => Host.UI.GetUIFormLogic<UISimulatedVideoForm>() is { Visible: true }, 30))
            Driver.StepSeconds(UISimulatedVideoForm.VideoSeconds + 0.4f);
        Require(Driver.StepUntil(() => Host.UI.GetUIFormLogic<T>() is not { Visible: true }, 300), typeof(T).Name + " closing");
    }

    private static void Require(bool reached, string what)
    {
        if (!reached)
            throw new InvalidOperationException("The pacing run did not reach " + what + ".");
    }
}
