/*
 * Follows the forms that come after a passed level: the balance reward, the money reward and the
 * shop unlock, then the next level. The tests watch the videos, close the forms or run with no
 * videos to be had, and compare the credits and the delay before each form appears. StartLevel
 * brings the game to a level ready to play; the waiting helpers then step frames until a form is
 * there, and fail with its name if it does not come.
 */
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Game.Economy;
using Orvanta.Game.Platform;
using Orvanta.Game.Redeem;

namespace Orvanta.Game.Tests.CubeScreens;

[Collection(SerialCollection.Name)]
public sealed class RewardChainTests
{
    /// <summary>
    /// Returns once the level is in position. The caller owns the fixture and has to dispose it.
    /// When videos are to be unavailable, the setting is written into the store through the
    /// fixture's prepare step, before the game starts.
    /// </summary>
    private static (GameFixture Game, ProcedureMain Main, CubeGame Level) StartLevel(bool switchOn, bool videosUnavailable = false)
    {
        var game = new GameFixture(remoteSwitch: switchOn,
            prepare: videosUnavailable ? store => store.SetBool(SimulatedPluginSettings.VideosUnavailable, true) : null);
        game.StartToMain();
        game.Driver.Tap("TapToPlay");
        var main = game.Host.Procedure.GetProcedure<ProcedureMain>()!;
        Assert.True(game.Driver.StepUntil(() => main.setupGamePositionState == 2, 300));
        return (game, main, main.currentGame!);
    }

    /// <summary>
    /// Waits until the form is visible. To measure a form's delay use WaitForFormOpened, which does
    /// not ask for that.
    /// </summary>
    private static T WaitForForm<T>(GameFixture game) where T : UGuiForm
    {
        Assert.True(game.Driver.StepUntil(() => game.Host.UI.GetUIFormLogic<T>() is { Visible: true }, 300), $"{typeof(T).Name} did not open");
        return game.Host.UI.GetUIFormLogic<T>()!;
    }

    /// <summary>
    /// The extra 0.3 s lets the video end, close and hand its reward to the form that asked for it.
    /// </summary>
    private static void WatchVideo(GameFixture game, string button)
    {
        Assert.True(game.Driver.Tap(button));
        game.Driver.StepSeconds(UISimulatedVideoForm.VideoSeconds + 0.3f);
    }

    /// <summary>Seconds from now until the form starts to fade in.</summary>
    private static float SecondsUntilVisible(GameFixture game, UGuiForm form)
    {
        // Counts frames at 60 a second, so 72 frames give 1.2 s. The cap of 200 frames gives about
        // 3.3 s, outside the ranges asserted here, so a form that never fades in fails the test
        // instead of hanging it.
        int frames = 0;
        while (form.Root.Alpha == 0f && frames < 200)
        {
            game.Driver.StepFrames(1);
            frames++;
        }
        return frames / 60f;
    }

    [Fact]
    public void With_the_switch_off_only_the_unlock_form_comes_at_once_and_the_next_level_follows()
    {
        var (game, main, level) = StartLevel(switchOn: false);
        using var _ = game;

        main.PassLevel();
        game.Driver.StepFrames(2);

        // With the switch off the balance form is left out and the unlock form is the first to
        // come.
        Assert.Null(game.Host.UI.GetUIFormLogic<UIPPCollectForm>());
        var unlock = WaitForForm<UIUnlockShop>(game);
        Assert.StartsWith("YOU UNLOCKED A ", unlock.TipsText);
        Assert.True(game.Driver.Tap("NoThanks"));
        Assert.True(game.Driver.StepUntil(() => main.currentGame != level && main.setupGamePositionState == 2, 300));
        game.Driver.StepFrames(3);
        // The old level's object is gone once the new one is in position, and the interstitial
        // shows at that change. Declining the shop still counts the level as passed.
        Assert.True(level.View!.GameObject.IsDestroyed);
        Assert.NotNull(game.Host.UI.GetUIFormLogic<UISimulatedInterstitialForm>());
        Assert.Empty(GameEntry.account!.UnlockShops);
        Assert.Equal(1, GameEntry.account.cubeLevel);
    }

    [Fact]
    public void Watching_every_video_credits_the_balance_the_tripled_money_and_the_shop_with_long_delays()
    {
        var (game, main, level) = StartLevel(switchOn: true);
        using var _ = game;
        double moneyBefore = RestaurantGameEntry.playerData!.Money.Value;

        main.PassLevel();
        var pp = WaitForForm<UIPPCollectForm>(game);
        // Read before the video plays, since the credit is compared with what the form offered.
        float offered = pp.rewardValue;
        WatchVideo(game, "Collect");
        Assert.Equal(offered, GameEntry.account!.ppBalance, 3);

        var money = WaitForFormOpened<UIMoneyCollectForm>(game);
        // After a watched video the next form stays transparent for about 1.2 s; after a closed
        // one the wait is about a tenth of a second.
        Assert.InRange(SecondsUntilVisible(game, money), 1.1f, 1.3f);
        double shown = money.RewardMoney.Value;
        WatchVideo(game, "Collect");
        // A watched video pays three times the amount shown: 100 on the form adds 300.
        Assert.Equal(moneyBefore + shown * 3, RestaurantGameEntry.playerData.Money.Value, 1);

        var unlock = WaitForFormOpened<UIUnlockShop>(game);
        Assert.InRange(SecondsUntilVisible(game, unlock), 1.1f, 1.3f);
        // Kept before the tap, because the form closes once the shop is unlocked.
        var shop = unlock.Data!.UnlockShopData!;
        WatchVideo(game, "Unlock");

        Assert.Equal(shop.shopLevel, GameEntry.account.getUnlockShopLevel(shop.drShop.Id));
        // Each unlocked shop is saved as the text "id,level", and it must already be in the stored
        // setting here, without a separate save.
        Assert.Contains("\"__serialize_UnlockShops\":[\"" + shop.drShop.Id + "," + shop.shopLevel + "\"]", game.ReadStoredSetting("AccountData"));
        Assert.True(game.Driver.StepUntil(() => main.currentGame != level && main.setupGamePositionState == 2, 300));
    }

    [Fact]
    public void Closing_the_forms_credits_nothing_and_each_next_form_waits_a_tenth_of_a_second()
    {
        var (game, main, level) = StartLevel(switchOn: true);
        using var _ = game;
        double moneyBefore = RestaurantGameEntry.playerData!.Money.Value;

        main.PassLevel();
        WaitForForm<UIPPCollectForm>(game);
        Assert.True(game.Driver.Tap("Close"));
        var money = WaitForFormOpened<UIMoneyCollectForm>(game);
        Assert.InRange(SecondsUntilVisible(game, money), 0f, 0.2f);
        // Collect starts a video. The first Close ends that video early, which earns nothing, and
        // the second closes the money form itself.
        Assert.True(game.Driver.Tap("Collect"));
        game.Driver.StepFrames(2);
        Assert.True(game.Driver.Tap("Close"));
        game.Driver.StepFrames(3);
        Assert.True(game.Driver.Tap("Close"));
        var unlock = WaitForFormOpened<UIUnlockShop>(game);
        Assert.InRange(SecondsUntilVisible(game, unlock), 0f, 0.2f);
        // Lets the form fade in further before its button is tapped.
        game.Driver.StepSeconds(0.3f);
        Assert.True(game.Driver.Tap("NoThanks"));

        Assert.True(game.Driver.StepUntil(() => main.currentGame != level, 120));
        Assert.Equal(0f, GameEntry.account!.ppBalance);
        Assert.Equal(moneyBefore, RestaurantGameEntry.playerData.Money.Value);
        Assert.Empty(GameEntry.account.UnlockShops);
    }

    [Fact]
    public void Without_videos_a_reward_form_stays_open_with_a_toast()
    {
        var (game, main, _) = StartLevel(switchOn: true, videosUnavailable: true);
        using var __ = game;

        main.PassLevel();
        WaitForForm<UIPPCollectForm>(game);
        Assert.True(game.Driver.Tap("Collect"));
        game.Driver.StepFrames(3);

        // The toast gives the reason while the reward form stays open beneath it, so the player
        // can still close it or try again.
        Assert.Equal(AppsFlyerComponent.NoVideoMessage, game.Host.UI.GetUIFormLogic<UIToastForm>()!.Text);
        Assert.NotNull(game.Host.UI.GetUIFormLogic<UIPPCollectForm>());
        Assert.Equal(0f, GameEntry.account!.ppBalance);
    }

    /// <summary>
    /// Returns as soon as the form is available, even while it is still transparent, so that
    /// SecondsUntilVisible can measure the delay from its start.
    /// </summary>
    private static T WaitForFormOpened<T>(GameFixture game) where T : UGuiForm
    {
        Assert.True(game.Driver.StepUntil(() => game.Host.UI.GetUIFormLogic<T>() is { Available: true }, 300), $"{typeof(T).Name} did not open");
        return game.Host.UI.GetUIFormLogic<T>()!;
    }
}
