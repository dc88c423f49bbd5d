/*
 * Covers the figure's skins: how an asset name yields a shape and colour, and how a skin replaces
 * the model on a running figure. The first two tests play no level and check the table and the
 * name parser. The others start a game, let the first model appear, then change the skin by id, by
 * table row or by event and look at the model the figure wears. A change that can't be carried out
 * must leave the old model in place.
 */
using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;

namespace Orvanta.Game.Tests.CubeScene;

[Collection(SerialCollection.Name)]
public sealed class CubeSkinTests
{
    [Fact]
    public void Every_skin_of_the_table_has_a_model_of_its_own()
    {
        using var host = new CubeSceneHost(autoLoadGame: false);
        DRPlayerSkin[] skins = host.Fixture.Host.DataTable.GetDataTable<DRPlayerSkin>()!.GetAllDataRows();

        Assert.True(skins.Length >= 8);
        var shapes = new HashSet<(CubeSkinShape, Color)>();
        foreach (DRPlayerSkin skin in skins)
        {
            Assert.True(CubeSkinModels.TryParse(skin.AssetPath, out CubeSkinShape shape, out Color color), skin.AssetPath);
            // Add returns false for a pair already seen, so two skins with the same shape and
            // colour fail here.
            Assert.True(shapes.Add((shape, color)), skin.AssetPath);
            Assert.True(host.Fixture.Host.Resource.TryLoadNow(skin.AssetPath, out object? model, out _));
            Assert.NotEmpty(((GameObject)model!).GetComponentsInChildren<MeshRenderer>());
        }
    }

    /// <summary>
    /// A folder path is optional and case doesn't matter. An unknown shape (blob), an unknown
    /// colour (mauve), a missing skin_ prefix or an extra word (big) is refused.
    /// </summary>
    [Theory]
    [InlineData("Assets/Orvanta/Prefabs/Skins/skin_star_gold", true)]
    [InlineData("skin_Heart_PINK", true)]
    [InlineData("Assets/Orvanta/Prefabs/Skins/skin_blob_red", false)]
    [InlineData("Assets/Orvanta/Prefabs/Skins/skin_cube_mauve", false)]
    [InlineData("Assets/Orvanta/Prefabs/Skins/cube_white", false)]
    [InlineData("Assets/Orvanta/Prefabs/Skins/skin_cube_white_big", false)]
    public void A_skin_asset_name_describes_its_model(string assetPath, bool described) =>
        Assert.Equal(described, CubeSkinModels.TryParse(assetPath, out _, out _));

    [Fact]
    public void A_chosen_skin_changes_the_running_figure_and_id_0_or_an_unknown_id_keeps_it()
    {
        using var host = new CubeSceneHost(autoLoadGame: false);
        host.RegisterLevel(9600, SceneLevels.WalledTop());
        CubeGame game = host.StartPlayingLevel(9600);
        host.Driver.StepFrames(2);
        CubePlayer player = game.Player!;
        Assert.Equal(1, player.m_DRSkin!.Id);

        game.SetPlayerSkin(8);
        host.Driver.StepFrames(2);
        GameObject star = player.cubeSkinObj!;
        Assert.Equal("skin_Star", star.Name);
        game.SetPlayerSkin(0);
        game.SetPlayerSkin(404);
        host.Driver.StepFrames(2);

        Assert.Same(star, player.cubeSkinObj);
        Assert.Equal(8, player.m_DRSkin!.Id);
        // The new model takes the old one's place; a second skin_ child would mean that the old
        // model stayed on the figure.
        Assert.Single(player.Transform.Children, child => child.Name.StartsWith("skin_", StringComparison.Ordinal));
    }

    [Fact]
    public void A_coloured_skin_wears_the_cube_colour_and_others_keep_their_own()
    {
        using var host = new CubeSceneHost(autoLoadGame: false);
        host.RegisterLevel(9601, SceneLevels.WalledTop());
        CubeGame game = host.StartPlayingLevel(9601);
        host.Driver.StepFrames(2);
        // A local function looks the renderer up at each call, because a skin change replaces the
        // object it hangs on.
        MeshRenderer Body() => game.Player!.cubeSkinObj!.GetComponentInChildren<MeshRenderer>()!;

        Assert.Equal(game.CubeColor, Body().Color);
        game.SetPlayerSkin(2);
        host.Driver.StepFrames(2);
        Assert.NotEqual(game.CubeColor, Body().Color);
    }

    [Fact]
    public void A_skin_model_that_fails_to_load_leaves_the_old_one()
    {
        using var host = new CubeSceneHost(autoLoadGame: false);
        host.RegisterLevel(9602, SceneLevels.WalledTop());
        CubeGame game = host.StartPlayingLevel(9602);
        host.Driver.StepFrames(2);
        GameObject old = game.Player!.cubeSkinObj!;
        var broken = new DRPlayerSkin();
        // The row's asset name is one the parser refuses, so the load fails. The row is built here
        // and not taken from the table, so it goes to the player directly and not by id.
        broken.ParseDataRow("99,Blob,False,Assets/Orvanta/Prefabs/Skins/skin_blob_red,a,b,False,0", null);
        using var log = new SceneLog("skin_blob_red");

        game.Player.SetSkin(broken);
        host.Driver.StepFrames(2);

        Assert.Same(old, game.Player.cubeSkinObj);
        Assert.Equal(1, log.Count(LogLevel.Error, "LoadSkinAssetFailure assetname:Assets/Orvanta/Prefabs/Skins/skin_blob_red"));
    }

    [Fact]
    public void The_skin_change_event_reaches_the_level_in_view()
    {
        using var host = new CubeSceneHost();
        CubeGame game = host.Main.currentGame!;
        // The figure must already wear a model, so that the event is seen to replace it.
        Assert.True(host.Driver.StepUntil(() => game.Player?.cubeSkinObj != null, 120));

        host.Fixture.Host.Event.Fire(null, new CubeBlockSkinChangeEvent(5));
        host.Driver.StepFrames(3);

        Assert.Equal(5, game.Player!.m_DRSkin!.Id);
        Assert.Equal("skin_Cone", game.Player.cubeSkinObj!.Name);
    }
}
