/*
 * Entering asks for the island scene and prepares components and tables, but the island game is
 * created only when the event for this scene load arrives. OnUpdate then just watches the finished
 * flag, and leaving takes down the game, the main form and the scene.
 */
using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Engine.Events;
using Orvanta.Engine.Procedures;
using Orvanta.Engine.Scenes;
using Orvanta.Engine.StateMachines;
using Orvanta.Game.Economy;
using Orvanta.Game.Screens;
using Orvanta.Game.World;

namespace Restaurant;

/// <summary>The trip to the restaurant: loads its scene and components, runs the island, and returns when the main screen's back button sets <see cref="finished"/>.</summary>
public sealed class ProcedurePlay : ProcedureBase
{
    public const string GameSceneAsset = "Assets/Restaurant/Scenes/GameScene";

    public bool finished { get; set; }

    /// <summary>The island game of this trip; none before the scene has loaded and after leaving.</summary>
    public ShopGame? game { get; private set; }

    protected override void OnEnter(IFsm<ProcedureManager> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        // Cleared on entry, since a value still true from an earlier trip would end this one on
        // its first update.
        finished = false;
        Log.Info("ProcedurePlay onEnter");
        // Subscribed before the load is requested so its success cannot be missed; passing this as
        // user data marks the load as ours.
        GameEntry.Event.Subscribe(EventIds.LoadSceneSuccess, OnLoadSceneSuccess);
        GameEntry.Scene.LoadScene(GameSceneAsset, this);
        if (UI_Loading.LetterUnread)
            UI_Loading.OpenForFirstTrip();
        RestaurantGameEntry.LoadComponents();
        IslandTableModels.Register(GameEntry.Resource, GameEntry.DataTable);
        IslandLog.Verbose = GameEntry.Setting.GetBool(IslandLog.VerboseSettingKey);
    }

    protected override void OnUpdate(IFsm<ProcedureManager> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(procedureOwner, elapseSeconds, realElapseSeconds);
        if (!finished)
            return;
        // Stored before the change of state, so ProcedureMain can already find it when it is
        // entered.
        procedureOwner.SetData(IMainController.IslandOpenKey, 0);
        ChangeState<ProcedureMain>(procedureOwner);
    }

    protected override void OnLeave(IFsm<ProcedureManager> procedureOwner, bool isShutdown)
    {
        Log.Info("ProcedurePlay OnLeave");
        GameEntry.Event.Unsubscribe(EventIds.LoadSceneSuccess, OnLoadSceneSuccess);
        // The game is still null when the trip ends before the scene has loaded.
        game?.Destroy();
        game = null;
        var mainForm = GameEntry.UI.GetUIForm(UI_Main.AssetPath);
        if (mainForm != null)
            GameEntry.UI.CloseUIForm(mainForm);
        GameEntry.Scene.UnloadScene(GameSceneAsset);
        base.OnLeave(procedureOwner, isShutdown);
    }

    private void OnLoadSceneSuccess(object? sender, GameEventArgs e)
    {
        var args = (LoadSceneSuccessEventArgs)e;
        // Other scene loads raise the same event; only the one started with this procedure as user
        // data may create a game.
        if (args.UserData != this)
            return;
        // Must come first, because the ShopGame constructor takes playerData; Screens is likewise
        // set before Start runs.
        RestaurantGameEntry.LoadPlayerData();
        game = new ShopGame(RestaurantGameEntry.playerData!) { Screens = new IslandScreens() };
        game.Start();
    }
}
