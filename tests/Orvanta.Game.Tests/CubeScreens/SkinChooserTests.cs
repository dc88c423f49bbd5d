/*
 * Opens the skin chooser from the main screen and checks its entries: the default selection, how a
 * locked skin is unlocked by videos, and when the change event fires. Unlocking and selecting are
 * separate steps, a tap on the Unlock button and a tap on the row.
 */
using com.tavrin.Orvanta;

namespace Orvanta.Game.Tests.CubeScreens;

[Collection(SerialCollection.Name)]
public sealed class SkinChooserTests
{
    /// <summary>
    /// Waits for the list as well as the form, since the form can exist before its list does.
    /// </summary>
    private static UICubeBlocksListComponent OpenChooser(GameFixture game)
    {
        game.StartToMain();
        game.Driver.Tap("TapToPlay");
        Assert.True(game.Driver.Tap("Skins"));
        Assert.True(game.Driver.StepUntil(() => game.Host.UI.GetUIFormLogic<UICubeBlocksForm>()?.List != null));
        return game.Host.UI.GetUIFormLogic<UICubeBlocksForm>()!.List!;
    }

    [Fact]
    public void Every_skin_row_has_an_entry_and_the_default_skin_is_selected()
    {
        using var game = new GameFixture();
        var list = OpenChooser(game);

        Assert.Equal(game.Host.DataTable.GetDataTable<DRPlayerSkin>()!.Count, list.Items.Count);
        var selected = Assert.Single(list.Items, item => item.IsSelected);
        Assert.Equal(1, selected.Data.dr.Id);
        Assert.False(selected.UnlockShown);
    }

    [Fact]
    public void A_locked_skin_counts_its_videos_and_becomes_selectable_at_its_count()
    {
        using var game = new GameFixture();
        var list = OpenChooser(game);
        // With skipAd on, a tap on Unlock counts as a watched video at once, so the loop needs no
        // waiting.
        GameEntry.AppsFlyer.skipAd = true;
        var skin = list.Items.First(item => item.Data.dr.UnlockVideoCount == 3);
        Assert.Equal("0/3", skin.ProgressText);
        Assert.Equal(skin.Data.dr.graySprite, skin.IconSprite);

        var fired = new List<int>();
        game.Host.Event.Subscribe(CubeBlockSkinChangeEvent.EventId, (_, e) => fired.Add(((CubeBlockSkinChangeEvent)e).skinId));
        var progress = new List<string>();
        for (int video = 0; video < 3; video++)
        {
            // Taps the row before each video, at 0/3, 1/3 and 2/3, to show that a locked skin
            // cannot be selected part way.
            game.Driver.Tap(skin.Root);
            Assert.Empty(fired);
            game.Driver.Tap(skin.Root.FindDeep("Unlock")!);
            progress.Add(skin.ProgressText);
        }

        Assert.Equal(["1/3", "2/3", "3/3"], progress);
        Assert.False(skin.UnlockShown);
        Assert.Equal(skin.Data.dr.sprite, skin.IconSprite);
        // The third video unlocks the skin and swaps the grey icon for the coloured one; it is
        // selected, and the event fired, by the tap that follows.
        Assert.Equal(3, GameEntry.account!.getSkinUnlockVideoPlayCount(skin.Data.dr.Id));
        game.Driver.Tap(skin.Root);
        Assert.Equal([skin.Data.dr.Id], fired);
        Assert.Equal(skin.Data.dr.Id, GameEntry.account.CubePlayerSkin);
    }

    [Fact]
    public void Clicking_the_selected_skin_again_changes_nothing()
    {
        using var game = new GameFixture();
        var list = OpenChooser(game);
        int fired = 0;
        // Subscribed after the chooser has opened, so nothing fired during opening is counted.
        game.Host.Event.Subscribe(CubeBlockSkinChangeEvent.EventId, (_, _) => fired++);

        game.Driver.Tap(list.Items.Single(item => item.IsSelected).Root);

        Assert.Equal(0, fired);
    }
}
