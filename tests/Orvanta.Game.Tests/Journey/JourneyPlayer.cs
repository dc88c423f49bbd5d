using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Engine.Hosting;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Platform;
using Orvanta.Game.Screens;
using Orvanta.Game.World;
using Orvanta.Tools.LevelSolutions;

namespace Orvanta.Game.Tests.Journey;

/// <summary>
/// One player's game over several process lives: each life is a whole game on the same data folder and clock,
/// the next one reading the store the last one wrote. Exceptions in the log of any life are collected.
/// </summary>
internal sealed class JourneyPlayer : IDisposable
{
    private readonly string m_DataDirectory = Path.Combine(Path.GetTempPath(), "orvanta-tests", "journey-" + Guid.NewGuid().ToString("N"));
    private readonly ManualClock m_Clock = new(GameFixture.Start);

    public JourneyPlayer()
    {
        Log.Written += Capture;
        Game = Start();
    }

    public GameFixture Game { get; private set; }

    public List<string> Exceptions { get; } = new();

    public int Lives { get; private set; } = 1;

    public ManualClock Clock => m_Clock;

    public GameDriver Driver => Game.Driver;

    public ProcedureMain Main => Game.Host.Procedure.GetProcedure<ProcedureMain>()!;

    /// <summary>The app is sent to the background and killed; a new process starts on the same store.</summary>
    public void RestartProcess(TimeSpan away = default)
    {
        Game.Host.SetPaused(true);
        Game.Dispose();
        m_Clock.Advance(away);
        Lives++;
        Game = Start();
    }

    /// <summary>Plays the current level with the stored solution as swipes until it is won.</summary>
    public void PlayLevel()
    {
        Assert.True(Driver.StepUntil(() => Main.setupGamePositionState == 2, 400), "the level did not slide into view");
        // The interstitial shown when the previous level went away closes by itself first.
        Driver.StepSeconds(UISimulatedInterstitialForm.ShowSeconds + 0.2f);
        CubeGame level = Main.currentGame!;
        foreach (Direction move in CommittedSolutions.MovesOf(level.currentLevel))
        {
            Driver.Swipe(SolutionSwipes.ScreenLetterFor(level.Cube!, move));
            Assert.True(Driver.StepUntil(() => SolutionSwipes.IsIdle(level), 600), "the moves did not finish");
        }
        Assert.True(Driver.StepUntil(() => level.levelPassed, 400), $"level {level.currentLevel} was not won");
    }

    public T WaitForForm<T>() where T : UIFormLogic
    {
        Assert.True(Driver.StepUntil(() => Game.Host.UI.GetUIFormLogic<T>() is { Visible: true } form && form.Root.Alpha > 0.99f, 400), $"{typeof(T).Name} did not open");
        return Game.Host.UI.GetUIFormLogic<T>()!;
    }

    public bool HasForm<T>() where T : UIFormLogic => Game.Host.UI.GetUIFormLogic<T>() is { Visible: true };

    /// <summary>Taps a button that asks for a video and watches it to the end.</summary>
    public void WatchVideo(string button)
    {
        Assert.True(Driver.Tap(button), $"no {button} button");
        Assert.True(Driver.StepUntil(() => HasForm<UISimulatedVideoForm>(), 60), "no video started");
        Driver.StepSeconds(UISimulatedVideoForm.VideoSeconds + 0.4f);
    }

    /// <summary>Taps a button that asks for a video and closes the video before its end.</summary>
    public void CloseVideoEarly(string button)
    {
        Assert.True(Driver.Tap(button), $"no {button} button");
        Assert.True(Driver.StepUntil(() => HasForm<UISimulatedVideoForm>(), 60), "no video started");
        Driver.StepSeconds(1f);
        Assert.True(Driver.Tap("SimulatedVideoForm/Close"));
        Driver.StepSeconds(0.5f);
    }

    public void SetVideosAvailable(bool available)
    {
        GameEntry.Setting.SetBool(SimulatedPluginSettings.VideosUnavailable, !available);
        GameEntry.Setting.Save();
    }

    /// <summary>From the cube game's screen to the restaurant's running island.</summary>
    public ShopGame EnterRestaurant()
    {
        // A new process opens on the start screen.
        Driver.Tap("TapToPlay");
        Assert.True(Driver.StepUntil(() => Main.setupGamePositionState == 2, 400));
        Driver.StepSeconds(UISimulatedInterstitialForm.ShowSeconds + 0.2f);
        Assert.True(Driver.Tap("Island"), "no island button");
        IntroLetter.ReadIfShown(Driver);
        Assert.True(Driver.StepUntil(() => ShopGame.CurrentGame?.State == GameState.Play, 600), "the island did not start playing");
        return ShopGame.CurrentGame!;
    }

    /// <summary>
    /// Taps the next plot's coin button, which the plot shows once the island has its money price, and buys it on the
    /// unlock offer; false when the coins do not pay it.
    /// </summary>
    public bool BuyPlotWithCoins(ShopGame game)
    {
        if (game.GetShopField() is not { } field)
            return false;
        // The plot shows its coin button within a second of the island having the plot's money.
        Driver.StepSeconds(ShopField.UpdateInterval + 0.1f);
        if (!field.Affordable || field.Transform.Find("field")?.GameObject.GetComponent<SceneButtonUnlockCoin>() is not { } button)
            return false;
        int position = field.PositionIndex;
        button.OnClick(game);
        var offer = WaitForForm<UI_UnLock>();
        if (!offer.CanBuy)
        {
            offer.CloseUI();
            Driver.StepSeconds(0.5f);
            return false;
        }
        Assert.True(Driver.Tap("Buy"), "no buy button on the unlock screen");
        return Driver.StepUntil(() => game.GetShopByIndex(position) != null, 600);
    }

    /// <summary>The store's free coins, when they are due.</summary>
    public static void TakeFreeCoins()
    {
        int coins = RestaurantGameEntry.Shop!.FetchFreeCoin().Value;
        if (coins > 0)
            RestaurantWallet.AddCoin(coins);
    }

    public void LeaveRestaurant()
    {
        Assert.True(Driver.Tap("Back"), "no back button on the restaurant screen; open: "
            + string.Join(", ", Game.Host.UI.GetAllLoadedUIForms().Select(f => f.UIFormAssetName + (f.Logic.Visible ? "" : " (hidden)"))));
        Assert.True(Driver.StepUntil(() => Game.Procedure is ProcedureMain && Main.setupGamePositionState == 2, 600), "the cube game did not come back: " + Game.Procedure?.GetType().Name + " " + Main.setupGamePositionState + "; open: "
            + string.Join(", ", Game.Host.UI.GetAllLoadedUIForms().Select(f => f.UIFormAssetName + (f.Logic.Visible ? "" : " (hidden)"))));
    }

    public void Dispose()
    {
        Log.Written -= Capture;
        Game.Dispose();
    }

    private GameFixture Start()
    {
        var game = new GameFixture(remoteSwitch: true, dataDirectory: m_DataDirectory, clock: m_Clock, guideStep: null);
        game.StartToMain();
        return game;
    }

    private void Capture(LogLevel level, string message)
    {
        if (level == LogLevel.Exception)
            Exceptions.Add(message);
    }
}
