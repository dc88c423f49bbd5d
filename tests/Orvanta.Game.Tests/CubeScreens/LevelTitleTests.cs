/*
 * Checks the padding of the level number in the title, with the level stored in the account data
 * before the game starts.
 */
using com.tavrin.Orvanta;

namespace Orvanta.Game.Tests.CubeScreens;

[Collection(SerialCollection.Name)]
public sealed class LevelTitleTests
{
    [Theory]
    [InlineData(0, "LEVEL 00")]
    [InlineData(7, "LEVEL 07")]
    [InlineData(120, "LEVEL 120")]
    public void The_title_shows_the_level_in_view_with_at_least_two_digits(int level, string expected)
    {
        using var game = new GameFixture(remoteSwitch: false, prepare: store => store.SetString("AccountData", "{\"_cubeLevel\":" + level + "}"));
        game.StartToMain();
        var main = game.Host.Procedure.GetProcedure<ProcedureMain>()!;

        // The title changes only when the level has slid into view, hence the wait.
        Assert.True(game.Driver.StepUntil(() => main.setupGamePositionState == 2, 300));

        Assert.Equal(expected, game.Host.UI.GetUIFormLogic<UIGameMain>()!.TitleText);
    }
}
