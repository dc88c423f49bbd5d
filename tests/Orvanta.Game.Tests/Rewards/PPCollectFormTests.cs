/*
 * Follows the dollar reward form from opening to closing: how its offer is chosen, what a
 * finished, failed or skipped video does, and what its close callback can read. Started brings a
 * game to the main screen and OpenForm opens the form and hands back its logic. The form only
 * records collected and rewardValue; adding the money to the balance is the opener's work.
 */
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Game.Pictures;
using Orvanta.Game.Platform;
using Orvanta.Game.Redeem;

namespace Orvanta.Game.Tests.Rewards;

[Collection(SerialCollection.Name)]
public sealed class PPCollectFormTests
{
    [Fact]
    public void A_fixed_value_is_offered_whatever_the_balance()
    {
        using var game = Started();
        // A balance of 180 would draw an offer from 2 to 4, so 12.50 can only come from the fixed
        // value.
        GameEntry.account!.ppBalance = 180f;

        var form = OpenForm(game, new PPCollectFormData { ppValue = 12.5f });

        Assert.Equal("+ $12.50", form.ValueText);
        Assert.Equal(12.5f, form.rewardValue);
    }

    [Fact]
    public void Without_a_fixed_value_the_offer_is_drawn_from_the_balance_s_range()
    {
        using var game = Started();

        var form = OpenForm(game, new PPCollectFormData { RewardEventType = RewardEventType.PassLevel });

        // A new account has a balance of 0, whose range is 3 to 30.
        Assert.InRange(form.rewardValue, 3f, 30f);
        Assert.Equal($"+ ${form.rewardValue.ToString("f2", System.Globalization.CultureInfo.InvariantCulture)}", form.ValueText);
    }

    [Fact]
    public void A_watched_video_collects_closes_the_form_and_flies_dollar_icons_while_the_balance_is_left_to_the_opener()
    {
        using var game = Started();
        UGuiForm? closed = null;
        var form = OpenForm(game, new PPCollectFormData { ppValue = 4f, closeCallback = f => closed = f });

        Assert.True(game.Driver.Tap("Collect"));
        // The step must outlast the whole video, because the form collects only once the video has
        // ended.
        game.Driver.StepSeconds(UISimulatedVideoForm.VideoSeconds + 0.2f);
        var effect = UIItemCollectEffect.instance!;
        game.Driver.StepSeconds(0.3f);

        Assert.Same(form, closed);
        Assert.True(form.collected);
        Assert.Equal(4f, form.rewardValue);
        // The form has been collected, yet the balance has not moved: an opener that forgets to
        // credit rewardValue in its callback gives the player nothing.
        Assert.Equal(0f, GameEntry.account!.ppBalance);
        Assert.Contains(effect.Items, item => item.Image.Visible && item.Image.Sprite == Icons.PayPal);
    }

    /// <summary>
    /// With true the plugin has no video to give and Collect fails at once; with false a video
    /// opens and the test closes it early. Both ways must end in the same toast.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failed_or_skipped_video_shows_the_connection_toast_and_keeps_the_form_open(bool videosUnavailable)
    {
        using var game = new GameFixture(prepare: store => store.SetBool(SimulatedPluginSettings.VideosUnavailable, videosUnavailable));
        game.StartToMain();
        var form = OpenForm(game, new PPCollectFormData { ppValue = 4f });

        form.Collect();
        game.Driver.StepFrames(2);
        if (!videosUnavailable)
        {
            Assert.True(game.Driver.Tap("Close"));
            game.Driver.StepFrames(3);
        }

        Assert.Equal(AppsFlyerComponent.NoVideoMessage, game.Host.UI.GetUIFormLogic<UIToastForm>()!.Text);
        Assert.False(form.collected);
        Assert.NotNull(game.Host.UI.GetUIFormLogic<UIPPCollectForm>());
    }

    [Fact]
    public void Closing_the_form_leaves_it_not_collected()
    {
        using var game = Started();
        UGuiForm? closed = null;
        OpenForm(game, new PPCollectFormData { ppValue = 4f, closeCallback = f => closed = f });

        // The longer path picks the Close button inside this form's panel instead of relying on
        // the bare name.
        Assert.True(game.Driver.Tap("PPCollectView/Panel/Close"));
        game.Driver.StepSeconds(0.3f);

        // By now the form can no longer be looked up, so its result is read from the instance the
        // callback received.
        Assert.False(((UIPPCollectForm)closed!).collected);
        Assert.Null(game.Host.UI.GetUIFormLogic<UIPPCollectForm>());
    }

    internal static GameFixture Started()
    {
        var game = new GameFixture();
        game.StartToMain();
        return game;
    }

    /// <summary>
    /// Opening takes effect over the next frames, so two are stepped before the form is looked up.
    /// The result is not checked for null here.
    /// </summary>
    internal static UIPPCollectForm OpenForm(GameFixture game, PPCollectFormData data)
    {
        UIPPCollectForm.Open(data);
        game.Driver.StepFrames(2);
        return game.Host.UI.GetUIFormLogic<UIPPCollectForm>()!;
    }
}
