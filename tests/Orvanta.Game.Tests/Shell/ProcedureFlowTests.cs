/*
 * Drives whole games by taps and frames to check the moves between procedures: from start to the
 * cube game, on to the restaurant island, and back. StartToMain must come first, as the later
 * steps look up scenes and forms that exist only by then. Procedure changes take a varying number
 * of frames, so the tests wait on conditions with StepUntil.
 */
using com.tavrin.Orvanta;
using Orvanta.Game.Economy;
using Orvanta.Game.Screens;

namespace Orvanta.Game.Tests.Shell;

[Collection(SerialCollection.Name)]
public sealed class ProcedureFlowTests
{
    [Fact]
    public void Start_loads_every_table_and_the_dictionary_then_reaches_the_cube_game()
    {
        using var game = new GameFixture();
        game.StartToMain();

        // One data table per preload name is expected, so a table that fails to load, or one
        // loaded elsewhere, breaks the count.
        Assert.Equal(ProcedurePreload.DataTableNames.Length, game.Host.DataTable.Count);
        Assert.True(game.Host.Localization.StringCount > 0);
        Assert.NotNull(GameEntry.account);
        Assert.NotNull(RestaurantGameEntry.playerData);
        Assert.NotNull(game.Host.UI.GetUIFormLogic<UIMain>());
    }

    [Fact]
    public void Island_open_travels_to_the_restaurant_and_its_back_button_returns_with_the_cube_scene_restored()
    {
        using var game = new GameFixture();
        game.StartToMain();
        var cubeScene = game.Host.Scene.GetScene(CubeSceneLayout.GameSceneAsset)!;
        var hidden = cubeScene.Find("Controller")!;
        // Hiding one object by hand before the trip tells a true restore from switching everything
        // on: at the end it must still be hidden while its neighbours are active again.
        hidden.SetActive(false);

        Assert.True(game.Driver.Tap("TapToPlay"));
        Assert.True(game.Driver.Tap("Island"));
        // Both conditions are needed, because the Back button tapped below belongs to the
        // restaurant's form and not to the procedure.
        Assert.True(game.Driver.StepUntil(() => game.Procedure is Restaurant.ProcedurePlay && game.Host.UI.HasUIForm(UI_Main.AssetPath)));
        Assert.True(game.Host.Scene.SceneIsLoaded(Restaurant.ProcedurePlay.GameSceneAsset));
        // The cube scene stays loaded during the visit with its root objects switched off, so the
        // same scene object can be checked again after the return.
        Assert.All(cubeScene.RootObjects, root => Assert.False(root.ActiveSelf));

        Assert.True(game.Driver.Tap("Back"));
        Assert.True(game.Driver.StepUntil(() => game.Procedure is ProcedureMain));
        game.Driver.StepFrames(2);

        Assert.Equal(0, game.Host.Procedure.Fsm.GetData<int>(IMainController.IslandOpenKey));
        Assert.False(game.Host.Scene.SceneIsLoaded(Restaurant.ProcedurePlay.GameSceneAsset));
        Assert.False(game.Host.UI.HasUIForm(UI_Main.AssetPath));
        Assert.True(cubeScene.Find("GameCamera")!.ActiveSelf);
        Assert.True(cubeScene.Find("Games")!.ActiveSelf);
        Assert.False(hidden.ActiveSelf);
    }

    [Fact]
    public void Back_from_the_island_shows_the_start_screen_alone_as_on_the_first_start()
    {
        using var game = new GameFixture();
        game.StartToMain();
        var start = game.Host.UI.GetUIFormLogic<UIMain>()!;
        var inGame = game.Host.UI.GetUIFormLogic<UIGameMain>()!;
        Assert.Equal((true, false), (start.Visible, inGame.Visible));

        Assert.True(game.Driver.Tap("TapToPlay"));
        Assert.True(game.Driver.Tap("Island"));
        Assert.True(game.Driver.StepUntil(() => game.Procedure is Restaurant.ProcedurePlay && game.Host.UI.HasUIForm(UI_Main.AssetPath)));
        Assert.True(game.Driver.Tap("Back"));
        Assert.True(game.Driver.StepUntil(() => game.Procedure is ProcedureMain));
        game.Driver.StepFrames(2);

        // These are the form objects fetched before the trip, so the return has to bring back the
        // same instances and not open new ones.
        Assert.Equal((true, false), (start.Visible, inGame.Visible));
        Assert.True(game.Driver.Tap("TapToPlay"));
        Assert.Equal((false, true), (start.Visible, inGame.Visible));
    }
}
