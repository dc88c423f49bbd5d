using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Engine.Hosting;
using Orvanta.Engine.Procedures;
using Orvanta.Engine.Settings;
using Orvanta.Game.Guide;
using Orvanta.Game.Redeem;

namespace Orvanta.Game.Tests;

/// <summary>A fresh game in its own data folder, driven frame by frame without a window.</summary>
public sealed class GameFixture : IDisposable
{
    public static readonly DateTime Start = new(2026, 12, 23, 10, 0, 0, DateTimeKind.Local);

    /// <summary>The tutorial's stored step once it is over; most tests visit the restaurant without it.</summary>
    public const int TutorialDone = GuideManager.MaxStep + 1;

    /// <param name="guideStep">The tutorial step a store without one starts with; null runs it as on a fresh install.</param>
    public GameFixture(bool? remoteSwitch = true, string? dataDirectory = null, ManualClock? clock = null, Action<SettingStore>? prepare = null, int? guideStep = TutorialDone)
    {
        DataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "orvanta-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);
        Clock = clock ?? new ManualClock(Start);
        var store = new SettingStore(Path.Combine(DataDirectory, "settings.json"));
        store.Load();
        if (guideStep is int step && !store.HasSetting(GuideManager.GuideStepKey))
            store.SetInt(GuideManager.GuideStepKey, step);
        prepare?.Invoke(store);
        store.Save();
        App = new GameApp(new GameAppOptions
        {
            DataDirectory = DataDirectory,
            RemoteSwitch = remoteSwitch,
            Clock = Clock,
            RandomSeed = 7,
            LogToConsole = false,
        });
    }

    public string DataDirectory { get; }
    public ManualClock Clock { get; }
    public GameApp App { get; }
    public GameDriver Driver => App.Driver;
    public GameHost Host => App.Host;

    public ProcedureBase? Procedure => Host.Procedure.CurrentProcedure;

    /// <summary>
    /// Steps until the cube game's main procedure runs with its scene and screens. The daily sign-in that opens by
    /// itself while the switch is on is closed unless the test keeps it.
    /// </summary>
    public void StartToMain(bool keepSignIn = false)
    {
        Assert.True(Driver.StepUntil(() => Procedure is ProcedureMain && Host.UI.GetUIFormLogic<UIGameMain>() != null
            && Host.Scene.SceneIsLoaded(CubeSceneLayout.GameSceneAsset), 600), "the game did not reach its main procedure");
        Driver.StepFrames(2);
        if (!keepSignIn && Host.UI.GetUIForm(UIDailyRewardForm.AssetPath) is { } signIn)
            Host.UI.CloseUIForm(signIn);
    }

    /// <summary>Declines every form of a passed level's reward chain until the next level has started.</summary>
    public void DeclineRewardChain(ProcedureMain main, CubeGame passed)
    {
        for (int step = 0; step < 3 && main.currentGame == passed; step++)
        {
            Assert.True(Driver.StepUntil(() => Host.UI.GetUIFormLogic<UIUnlockShop>() != null || Host.UI.GetUIFormLogic<UIPPCollectForm>() != null
                || Host.UI.GetUIFormLogic<UIMoneyCollectForm>() != null, 300), "no reward form opened");
            Driver.StepSeconds(0.5f);
            string button = Host.UI.GetUIFormLogic<UIUnlockShop>() != null ? "NoThanks" : "Close";
            Assert.True(Driver.Tap(button), $"no {button} button on the reward form");
            Driver.StepSeconds(0.3f);
        }
        Assert.NotSame(passed, main.currentGame);
    }

    public string ReadStoredSetting(string key)
    {
        var store = new SettingStore(Path.Combine(DataDirectory, "settings.json"));
        store.Load();
        return store.GetString(key);
    }

    public void Dispose() => App.Dispose();
}
