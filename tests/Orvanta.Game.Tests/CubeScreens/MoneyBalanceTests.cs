/*
 * Checks that the rolling balance on the main screen catches up with money added while the game
 * was paused.
 */
using com.tavrin.Orvanta;
using Orvanta.Game.Economy;
using Orvanta.Game.Widgets;

namespace Orvanta.Game.Tests.CubeScreens;

[Collection(SerialCollection.Name)]
public sealed class MoneyBalanceTests
{
    [Fact]
    public void Money_earned_while_the_screen_is_hidden_rolls_in_once_it_is_shown_again()
    {
        using var game = new GameFixture(remoteSwitch: false);
        game.StartToMain();
        Assert.True(game.Driver.Tap("TapToPlay"));
        var main = game.Host.Procedure.GetProcedure<ProcedureMain>()!;
        var balance = game.Host.UI.GetUIFormLogic<UIGameMain>()!.MoneyBalance;
        var money = RestaurantGameEntry.playerData!.Money;
        game.Driver.StepFrames(2);
        Assert.Equal(money.Value, balance.Shown);

        main.PauseGame();
        money.Add(12345);
        // A second passes while paused, longer than a few frames, so the roll is tested after a
        // real wait.
        game.Driver.StepSeconds(1f);
        main.ResumeGame();
        // A tenth over the roll's length, so the shown number has reached its target.
        game.Driver.StepSeconds(RollingMoney.RollSeconds + 0.1f);

        Assert.Equal(money.Value, balance.Shown);
    }
}
