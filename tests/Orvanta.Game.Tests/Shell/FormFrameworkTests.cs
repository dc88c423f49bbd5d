/*
 * Covers what the game's forms share: show delay and fade, close callbacks, self-closing toasts,
 * the icons of the collect effect, the two time formats and the layout size of each form group.
 * Most tests start a game, open a UIToastForm as a plain sample form and step time to read its
 * state. The time format tests are pure calls and need no game.
 */
using com.tavrin;
using Orvanta.Game.Pictures;
using Orvanta.Game.Redeem;

namespace Orvanta.Game.Tests.Shell;

[Collection(SerialCollection.Name)]
public sealed class FormFrameworkTests
{
    /// <summary>
    /// A negative delay counts as none, so the fade starts at once.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 1.2f)]
    [InlineData(-1f, 0f)]
    public void A_form_stays_transparent_for_its_show_delay_then_fades_in_over_a_fifth_of_a_second(float showDelay, float expectedDelay)
    {
        using var game = new GameFixture();
        game.StartToMain();

        game.Host.UI.OpenUIForm(UIToastForm.AssetPath, "default", userData: new UGuiForm.UGuiFormData { ShowDelay = showDelay });
        game.Driver.StepFrames(1);
        var root = game.Host.UI.GetUIFormLogic<UIToastForm>()!.Root;

        if (expectedDelay > 0)
        {
            // For a delay of 1.2 s this stops at 1.15 s, where the form must still be fully
            // transparent; the next 0.05 s uses up the delay.
            game.Driver.StepSeconds(expectedDelay - 0.05f);
            Assert.Equal(0f, root.Alpha);
            game.Driver.StepSeconds(0.05f);
        }
        game.Driver.StepSeconds(0.1f);
        // 0.1 s is half of the 0.2 s fade, so alpha is near 0.5; the wide range allows for whole
        // frames. The next step brings the total to 0.25 s, past the end.
        Assert.InRange(root.Alpha, 0.25f, 0.75f);
        game.Driver.StepSeconds(0.15f);
        Assert.Equal(1f, root.Alpha);
    }

    [Fact]
    public void A_close_callback_belongs_to_one_opening()
    {
        using var game = new GameFixture();
        game.StartToMain();
        int calls = 0;

        game.Host.UI.OpenUIForm(UIToastForm.AssetPath, "default", userData: new UGuiForm.UGuiFormData { closeCallback = _ => calls++ });
        game.Driver.StepFrames(2);
        var toast = game.Host.UI.GetUIFormLogic<UIToastForm>()!;
        toast.Close(ignoreFade: true);
        game.Driver.StepFrames(1);
        // The second opening passes no callback. If the form kept the first one, closing it again
        // would raise calls to 2.
        UIToastForm.ShowToast("again");
        game.Driver.StepFrames(2);
        game.Host.UI.GetUIFormLogic<UIToastForm>()!.Close(ignoreFade: true);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_toast_shows_its_text_then_fades_and_closes_itself()
    {
        using var game = new GameFixture();
        game.StartToMain();

        UIToastForm.ShowToast("Redeem failed, please try again later.", 1.5f);
        game.Driver.StepFrames(2);
        Assert.Equal("Redeem failed, please try again later.", game.Host.UI.GetUIFormLogic<UIToastForm>()!.Text);

        // 1.5 s on show, half a second to fade and 0.1 s to spare.
        game.Driver.StepSeconds(1.5f + 0.5f + 0.1f);
        Assert.Null(game.Host.UI.GetUIFormLogic<UIToastForm>());
    }

    [Fact]
    public void Playing_the_collect_effect_twice_restarts_every_icon_from_the_centre()
    {
        using var game = new GameFixture();
        game.StartToMain();
        var effect = UIItemCollectEffect.instance!;

        effect.Play(RewardItemType.Money);
        game.Driver.StepSeconds(0.3f);
        // The first run is still in flight after 0.3 s. No frame is stepped after this call, so
        // the checks see exactly what Play itself resets.
        effect.Play(RewardItemType.PayPal);

        // The count equals the capacity, so the second run takes over the same icons instead of
        // adding more.
        Assert.Equal(UIItemCollectEffect.ItemCapacity, effect.Items.Count);
        Assert.All(effect.Items, item =>
        {
            Assert.True(item.Image.Visible);
            Assert.Equal(System.Numerics.Vector2.Zero, item.Image.AnchoredPosition);
            Assert.Equal(Icons.PayPal, item.Image.Sprite);
        });
        game.Driver.StepSeconds(3f);
        Assert.All(effect.Items, item => Assert.False(item.Image.Visible));
    }

    [Fact]
    public void Playing_the_effect_without_a_target_raises_target_not_found()
    {
        using var game = new GameFixture();
        game.StartToMain();

        // No target belongs to None, and Play throws at once instead of showing icons with nowhere
        // to go.
        var error = Assert.Throws<InvalidOperationException>(() => UIItemCollectEffect.instance!.Play(RewardItemType.None));
        Assert.Equal("target not found", error.Message);
    }

    /// <summary>
    /// Hours are not split into days, so 30 hours stay 30. 3725 s is 1 h, 2 min and 5 s. A negative
    /// span is shown as zero.
    /// </summary>
    [Theory]
    [InlineData(0, true, "00h:00m:00s")]
    [InlineData(3725, false, "01:02:05")]
    [InlineData(30 * 3600, false, "30:00:00")]
    [InlineData(-5, true, "00h:00m:00s")]
    public void Time_format_pads_each_part_to_two_digits(int seconds, bool unit, string expected) =>
        Assert.Equal(expected, TimeSpan.FromSeconds(seconds).TimeFormat(unit));

    /// <summary>
    /// 3605 s is 1 h, 0 min and 5 s, so the minutes are left out; a zero span has no part to name
    /// and gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(3605, "1h5s")]
    [InlineData(0, "")]
    [InlineData(125, "2m5s")]
    public void Idle_time_format_names_only_the_parts_that_are_not_zero(int seconds, string expected) =>
        Assert.Equal(expected, TimeSpan.FromSeconds(seconds).TimeFormatGuaJi());

    /// <summary>
    /// The groups follow two layouts, 640 by 1136 and 1080 by 1920. A form put in a group of the
    /// other layout would be scaled wrongly. The groups exist as soon as the fixture is built, so
    /// no start is needed.
    /// </summary>
    [Theory]
    [InlineData("default", 640, 1136)]
    [InlineData("Top", 640, 1136)]
    [InlineData("GuideGroup", 640, 1136)]
    [InlineData("DefaultGroup", 1080, 1920)]
    [InlineData("UIGroup", 1080, 1920)]
    public void Each_form_group_scales_against_its_own_layout_size(string group, float width, float height)
    {
        using var game = new GameFixture();

        Assert.Equal(new System.Numerics.Vector2(width, height), game.Host.UI.GetUIGroup(group)!.ReferenceResolution);
    }
}
