/*
 * Presses the Back key in the cube game and in the restaurant and checks what it closes or leaves.
 * An open popup goes first and only then does the screen itself change, with exceptions for
 * toasts, for a playing video and for a popup still waiting to show. The tests reach each screen
 * through real taps and then step time, since closing and changing procedure take several frames.
 */
using com.tavrin.Orvanta;
using Orvanta.Engine.Input;
using Orvanta.Game.Platform;
using Orvanta.Game.Redeem;
using Orvanta.Game.Screens;

namespace Orvanta.Game.Tests.Shell;

[Collection(SerialCollection.Name)]
public sealed class BackKeyTests
{
    [Fact]
    public void Back_closes_a_popup_then_returns_to_the_start_screen()
    {
        using var game = new GameFixture();
        game.StartToMain();
        game.Driver.Tap("TapToPlay");
        game.Driver.Tap("Skins");
        game.Driver.StepFrames(3);

        game.Host.Input.KeyPressed(GameKey.Back);
        // The popup fades out before it is gone, so the check waits 0.4 s.
        game.Driver.StepSeconds(0.4f);
        Assert.Null(game.Host.UI.GetUIFormLogic<UICubeBlocksForm>());
        Assert.True(game.Host.UI.GetUIFormLogic<UIGameMain>()!.Visible);

        // No popup is left, so the second press leaves the play screen for the start screen.
        game.Host.Input.KeyPressed(GameKey.Back);
        game.Driver.StepFrames(1);
        Assert.True(game.Host.UI.GetUIFormLogic<UIMain>()!.Visible);
    }

    [Fact]
    public void Back_goes_past_a_toast_and_closes_the_popup_under_it()
    {
        using var game = new GameFixture();
        game.StartToMain();
        game.Driver.Tap("TapToPlay");
        game.Driver.Tap("Skins");
        game.Driver.StepFrames(3);
        UIToastForm.ShowToast("Closed");
        game.Driver.StepFrames(3);

        game.Host.Input.KeyPressed(GameKey.Back);
        game.Driver.StepSeconds(0.4f);

        Assert.Null(game.Host.UI.GetUIFormLogic<UICubeBlocksForm>());
        // The toast is still there, so Back passed over it instead of closing it along with the
        // popup.
        Assert.NotNull(game.Host.UI.GetUIFormLogic<UIToastForm>());
    }

    [Fact]
    public void Back_leaves_a_reward_form_alone_while_its_video_plays()
    {
        using var game = new GameFixture();
        game.StartToMain();
        // Null means the callback has not run, which keeps a form that never closed apart from one
        // closed without its reward.
        bool? collected = null;
        UIMoneyCollectForm.Open(new MoneyCollectFormData { closeCallback = form => collected = ((UIMoneyCollectForm)form).collected });
        game.Driver.StepFrames(3);
        Assert.True(game.Driver.Tap("Collect"));
        game.Driver.StepFrames(2);

        // The video is on screen at this point. Had Back closed the form under it, the callback
        // would have reported false.
        game.Host.Input.KeyPressed(GameKey.Back);
        game.Driver.StepSeconds(UISimulatedVideoForm.VideoSeconds + 0.5f);

        Assert.True(collected);
    }

    [Fact]
    public void Back_in_the_restaurant_returns_to_the_cube_game()
    {
        using var game = new GameFixture();
        game.StartToMain();
        game.Driver.Tap("TapToPlay");
        game.Driver.Tap("Island");
        Assert.True(game.Driver.StepUntil(() => game.Procedure is Restaurant.ProcedurePlay));

        game.Host.Input.KeyPressed(GameKey.Back);

        Assert.True(game.Driver.StepUntil(() => game.Procedure is ProcedureMain));
    }

    [Fact]
    public void Back_leaves_a_popup_alone_while_it_waits_to_show_and_closes_it_once_seen()
    {
        using var game = new GameFixture();
        game.StartToMain();
        game.Driver.Tap("TapToPlay");
        UIMoneyCollectForm.Open(new MoneyCollectFormData { ShowDelay = ProcedureMain.CollectedShowDelay });
        // The form exists but is still inside its show delay, so the player cannot see it yet.
        game.Driver.StepSeconds(0.4f);

        game.Host.Input.KeyPressed(GameKey.Back);
        game.Driver.StepSeconds(0.4f);
        Assert.NotNull(game.Host.UI.GetUIFormLogic<UIMoneyCollectForm>());
        // Back did not fall through to the screen below either: the game stays on the play screen.
        Assert.True(game.Host.UI.GetUIFormLogic<UIGameMain>()!.Visible);

        // Stepping the full delay again, on top of the time already spent, makes sure the popup is
        // visible before the next press.
        game.Driver.StepSeconds(ProcedureMain.CollectedShowDelay);
        game.Host.Input.KeyPressed(GameKey.Back);
        game.Driver.StepSeconds(0.4f);
        Assert.Null(game.Host.UI.GetUIFormLogic<UIMoneyCollectForm>());
    }

    [Fact]
    public void Back_in_the_restaurant_closes_its_top_form_before_it_leaves()
    {
        using var game = new GameFixture();
        game.StartToMain();
        game.Driver.Tap("TapToPlay");
        game.Driver.Tap("Island");
        // The procedure can be current before its main form has opened, so both are awaited;
        // otherwise the form opened next might not be the top one.
        Assert.True(game.Driver.StepUntil(() => game.Procedure is Restaurant.ProcedurePlay && game.Host.UI.HasUIForm(UI_Main.AssetPath)));
        game.Driver.StepFrames(2);
        game.Host.UI.OpenUIForm(UI_Loading.AssetPath, "UIGroup");
        Assert.True(game.Driver.StepUntil(() => game.Host.UI.HasUIForm(UI_Loading.AssetPath)));

        game.Host.Input.KeyPressed(GameKey.Back);
        game.Driver.StepFrames(3);
        Assert.False(game.Host.UI.HasUIForm(UI_Loading.AssetPath));
        // The first press is used up by the top form, so the restaurant is still running, and only
        // the next press leaves it.
        Assert.IsType<Restaurant.ProcedurePlay>(game.Procedure);

        game.Host.Input.KeyPressed(GameKey.Back);
        Assert.True(game.Driver.StepUntil(() => game.Procedure is ProcedureMain));
    }
}
