using System.Numerics;
using com.tavrin.Orvanta;

namespace Orvanta.Game.Tests.CubeScreens;

/// <summary>The start screen's play button beats a few times each time the screen shows, then rests, so an idle start screen is still.</summary>
[Collection(SerialCollection.Name)]
public sealed class PlayButtonPulseTests
{
    [Fact]
    public void The_play_button_beats_then_rests_at_its_size_and_beats_again_when_the_screen_shows_again()
    {
        using var game = new GameFixture();
        game.StartToMain();
        var button = game.Driver.FindElement("TapToPlay")!;

        game.Driver.StepSeconds(0.3f);
        Assert.NotEqual(Vector2.One, button.Scale);
        game.Driver.StepSeconds(7f);
        Assert.Equal(Vector2.One, button.Scale);
        game.Driver.StepSeconds(1f);
        Assert.Equal(Vector2.One, button.Scale);

        game.Driver.Tap("TapToPlay");
        game.Driver.StepFrames(3);
        game.Host.Input.KeyPressed(Orvanta.Engine.Input.GameKey.Back);
        game.Driver.StepFrames(1);
        Assert.True(game.Host.UI.GetUIFormLogic<UIMain>()!.Visible);
        game.Driver.StepSeconds(0.3f);
        Assert.NotEqual(Vector2.One, button.Scale);
    }
}
