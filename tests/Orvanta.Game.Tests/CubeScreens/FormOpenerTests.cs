/*
 * Checks two ways into a form: a tap on the Records button in a started game, and a button opener
 * called directly on a type that offers no static open method.
 */
using com.tavrin;
using Orvanta.Engine.UI;
using Orvanta.Game.Redeem;

namespace Orvanta.Game.Tests.CubeScreens;

[Collection(SerialCollection.Name)]
public sealed class FormOpenerTests
{
    [Fact]
    public void The_records_button_opens_the_records_form()
    {
        using var game = new GameFixture();
        game.StartToMain();
        game.Driver.Tap("TapToPlay");

        Assert.True(game.Driver.Tap("Records"));
        game.Driver.StepFrames(2);

        Assert.NotNull(game.Host.UI.GetUIFormLogic<UIRedeemRecordsForm>());
    }

    [Fact]
    public void A_form_without_a_static_open_is_refused()
    {
        // The constructor accepts UIElement; the refusal comes when Open is called.
        var opener = new UGuiFormButtonOpener(new UIButton(), typeof(UIElement));

        var error = Assert.Throws<InvalidOperationException>(opener.Open);
        Assert.Equal("Open method not found", error.Message);
    }
}
