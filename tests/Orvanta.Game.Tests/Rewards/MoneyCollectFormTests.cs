/*
 * Opens the money form once for each of three reward sources and compares the titles it shows,
 * which proves the title is set again at each opening.
 */
using com.tavrin.Orvanta;
using Orvanta.Game.Platform;
using Orvanta.Game.Redeem;

namespace Orvanta.Game.Tests.Rewards;

[Collection(SerialCollection.Name)]
public sealed class MoneyCollectFormTests
{
    [Fact]
    public void The_title_names_where_the_money_comes_from_each_time_the_form_opens()
    {
        using var game = new GameFixture();
        game.StartToMain();

        var titles = new[] { RewardEventType.WheelDraw, RewardEventType.CountDownGift, RewardEventType.PassLevel }.Select(source =>
        {
            UIMoneyCollectForm.Open(new MoneyCollectFormData { RewardEventType = source });
            game.Driver.StepFrames(3);
            var form = game.Host.UI.GetUIFormLogic<UIMoneyCollectForm>()!;
            string title = form.TitleText;
            form.Close();
            // Half a second lets the closed form go before the next source opens one, because the
            // form is looked up by its type alone.
            game.Driver.StepSeconds(0.5f);
            return title;
        }).ToArray();

        Assert.Equal(["YOU WON!", "SURPRISE GIFT", "LEVEL BONUS"], titles);
    }
}
