using Orvanta.Engine.Hosting;
using Orvanta.Engine.Input;
using Orvanta.Engine.Settings;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Platform;
using Orvanta.Game.Screens;
using Orvanta.Game.World;

namespace Orvanta.Game.Tests.RestaurantScreens;

/// <summary>A whole game taken to the restaurant's main screen, with the helpers its screen tests share.</summary>
public sealed class RestaurantTrip : IDisposable
{
    public RestaurantTrip(Action<SettingStore>? prepare = null, bool keepPopups = false)
    {
        Game = new GameFixture(prepare: prepare);
        Game.StartToMain();
        Assert.True(Game.Driver.Tap("TapToPlay"));
        Assert.True(Game.Driver.Tap("Island"));
        Assert.True(Game.Driver.StepUntil(() => Game.Procedure is Restaurant.ProcedurePlay && UI.GetUIFormLogic<UI_Main>() != null
            && ShopGame.CurrentGame is { State: GameState.Play }, 900), "the restaurant did not open");
        Game.Driver.StepSeconds(0.5f);
        if (keepPopups)
            return;
        // The first visit's offline form and tutorial are not what these tests look at.
        foreach (var form in UIExtension.GetAllPopup(UI))
            UI.CloseUIForm(form);
        Game.Driver.StepFrames(2);
    }

    public GameFixture Game { get; }

    public GameDriver Driver => Game.Driver;

    public UIFormManager UI => Game.Host.UI;

    public PlayerData Player => RestaurantGameEntry.playerData!;

    public IslandData Island => Player.GetIslandData(PlayerData.FirstIslandId)!;

    public int Coins => Player.coin.Value;

    public int Boxes => RestaurantGameEntry.Shop!.TreasureBoxCount;

    public T? Form<T>() where T : UIFormLogic => UI.GetUIFormLogic<T>();

    public ShopGame IslandGame => ShopGame.CurrentGame!;

    public void Tap(string name)
    {
        Assert.True(Driver.Tap(name), $"no {name} on screen");
        Driver.StepSeconds(0.3f);
    }

    public void Back()
    {
        Game.Host.Input.KeyPressed(GameKey.Back);
        Driver.StepSeconds(0.3f);
    }

    /// <summary>Lets the restaurant's simulated video play to its end (it answers success).</summary>
    public void WatchRestaurantVideo()
    {
        Assert.True(Driver.StepUntil(() => Form<UI_AdRewardVideo>() != null, 60), "no video started");
        Driver.StepSeconds(UI_AdRewardVideo.VideoSeconds + 0.5f);
        Assert.Null(Form<UI_AdRewardVideo>());
    }

    /// <summary>Waits out the reward icons' flights, after which the amounts are added.</summary>
    public void LetFlightsLand() => Driver.StepSeconds(2f);

    public void Dispose() => Game.Dispose();
}
