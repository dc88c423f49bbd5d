using com.tavrin.Orvanta;

namespace Orvanta.Game.Tests.CubeScreens;

[Collection(SerialCollection.Name)]
public sealed class ButtonColumnTests
{
    private static readonly string[] s_LeftColumn = ["Pause", "TestVideo", "Records"];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_left_buttons_leave_no_hole_between_them_with_the_switch_on_or_off(bool remoteSwitch)
    {
        using var game = new GameFixture(remoteSwitch);
        game.StartToMain();
        game.Driver.Tap("TapToPlay");
        game.Driver.StepFrames(2);
        var root = game.Host.UI.GetUIFormLogic<UIGameMain>()!.Root;

        var shown = s_LeftColumn.Select(name => root.FindDeep(name)!).Where(button => button.Visible).Select(button => button.WorldRect).ToArray();

        Assert.Equal(remoteSwitch ? 3 : 2, shown.Length);
        // Next to each other a button's top is less than one and a half buttons below the one above it.
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.InRange(pair.Second.Y - pair.First.Y, 0f, 1.5f * pair.First.Height));
    }
}
