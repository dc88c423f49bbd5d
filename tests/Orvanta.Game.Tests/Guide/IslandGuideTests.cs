/*
 * Plays the restaurant tutorial through a whole game fixture, from the first meeting with the
 * guide to the released island. EnterRestaurant brings each test from the start screen to a
 * playing island with a running GuideManager, and the stored step given to the fixture decides
 * where the tutorial picks up. The tests then step the driver until the tutorial reaches a state,
 * act by tapping or by calling the island game, and read the step, the guide form and the game's
 * flags. GuideManager.Instance, UI_Guide.inst and ShopGame.CurrentGame are static, so the class
 * belongs to the serial collection.
 */
using System.Numerics;
using Orvanta.Engine.UI;
using Orvanta.Game.Guide;
using Orvanta.Game.Platform;
using Orvanta.Game.Screens;
using Orvanta.Game.World;
using Restaurant;

namespace Orvanta.Game.Tests.Guide;

/// <summary>The tutorial on the real island game of a restaurant trip.</summary>
[Collection(SerialCollection.Name)]
public sealed class IslandGuideTests
{
    [Fact]
    public void A_fresh_player_is_introduced_by_the_old_man_and_the_step_is_reported()
    {
        using var game = new GameFixture(guideStep: null);
        var island = EnterRestaurant(game);

        Assert.True(game.Driver.StepUntil(() => GuideManager.Instance?.CurrentGuide is Guide_OldMan && UI_Guide.inst!.m_Mask.Block, 600));
        var man = (GuideManLogic)game.Host.Entity.GetEntity(GuideManager.GuideManEntityId)!.Logic;
        // The bubble is awaited separately from the shade, and by the time it shows the old man
        // must already stand on his spot.
        Assert.True(game.Driver.StepUntil(() => UI_Guide.inst!.m_Dialog.VisibleInHierarchy, 300));
        Assert.True(man.Visible);
        Assert.Equal(man.Spot, man.Transform.LocalPosition);
        Assert.False(island.Game.IgnoreAvailableButtonCheck);

        Assert.True(game.Driver.StepUntil(() => GuideManager.CurrentStep == 2, 60 * 40));
        game.Driver.StepFrames(2);
        // The analytics file is written off the frame; wait for what was queued.
        UmengSdk.Sink?.Flush();
        string analytics = File.ReadAllText(Path.Combine(game.DataDirectory, "analytics.jsonl"));
        Assert.Contains("guide-1", analytics);
        Assert.Contains("guide-2", analytics);
        Assert.Equal("2", game.ReadStoredSetting(GuideManager.GuideStepKey));
    }

    [Fact]
    public void Step_two_counts_the_entrance_and_step_three_only_urgent_orders_that_were_placed()
    {
        using var game = new GameFixture(guideStep: 2);
        var island = EnterRestaurant(game);
        Assert.True(game.Driver.StepUntil(() => island.Allowed.Count > 0, 60 * 20));
        // The list must hold the entrance and nothing else, so a second allowed button fails here
        // too.
        Assert.Equal([island.Entrance!], island.Allowed);

        for (int tap = 0; tap < Guide_SolicitVisitor.SolicitVisitorCount; tap++)
        {
            island.Game.SolicitVisitor();
            game.Driver.StepSeconds(0.6f);
        }
        Assert.True(game.Driver.StepUntil(() => GuideManager.CurrentStep == 3, 60 * 10));

        Assert.True(game.Driver.StepUntil(() => GuideManager.Instance?.CurrentGuide is Guide_UrgentOrder { Running: true } && island.Allowed.Count > 0, 60 * 10));
        var step = (Guide_UrgentOrder)GuideManager.Instance!.CurrentGuide!;
        var shop = island.Game.GetShopByIndex(0)!;
        // With nobody waiting the urgent order is refused, and the refused call must leave the
        // step's count at zero even after another frame.
        shop.waitQueue.Clear();
        Assert.False(island.Game.UrgentShopOrder(0));
        game.Driver.StepFrames(1);
        Assert.Equal(0, step.Count);
    }

    [Fact]
    public void A_player_finishes_the_tutorial_by_tapping_what_the_hand_shows()
    {
        using var game = new GameFixture(guideStep: 2);
        var island = EnterRestaurant(game);
        var shop = island.Game.GetShopByIndex(0)!;
        Assert.True(game.Driver.StepUntil(() => island.Allowed.Count > 0, 60 * 20));

        // Only the entrance reacts: the queue bell, the shop and the screen's buttons are shut off.
        int waiting = shop.waitQueue.Count;
        IslandTapper.Tap(game.Driver, island.FirstShopQueue!);
        IslandTapper.Tap(game.Driver, island.FirstShop!);
        // The driver reports this tap as made, but that does not show that the button acted; the
        // procedure staying in play shows that it did not.
        Assert.True(game.Driver.Tap("Back"));
        game.Driver.StepFrames(3);
        Assert.IsType<ProcedurePlay>(game.Procedure);
        Assert.Null(game.Host.UI.GetUIFormLogic<UI_ShopInfo>());
        Assert.Equal(2, GuideManager.CurrentStep);

        var countdown = new List<string>();
        for (int tap = 0; tap < Guide_SolicitVisitor.SolicitVisitorCount; tap++)
        {
            // The text is read before each tap, so the list runs from five left down to one.
            // Comparing the whole list also pins SolicitVisitorCount to five and checks the
            // singular "time" at the end.
            countdown.Add(UI_Guide.inst!.m_Dialog.Text);
            IslandTapper.Tap(game.Driver, island.Entrance!);
            game.Driver.StepSeconds(0.6f);
        }
        Assert.Equal(["Tap 5 more times", "Tap 4 more times", "Tap 3 more times", "Tap 2 more times", "Tap 1 more time"], countdown);
        Assert.True(game.Driver.StepUntil(() => GuideManager.CurrentStep == 3, 60 * 10));

        var step = (Guide_UrgentOrder)GuideManager.Instance!.CurrentGuide!;
        // The condition does the playing as well as the checking: each time it is evaluated it may
        // tap the bell. It taps only while the bell is allowed, a visitor who has not paid is in
        // the queue and the count is still short, then reports whether step 4 has come.
        Assert.True(game.Driver.StepUntil(() =>
        {
            if (island.Allowed.Count > 0 && shop.FirstVisitorNotPayInQueue != null && step.Count < Guide_UrgentOrder.UrgentOrderCount)
                IslandTapper.Tap(game.Driver, island.FirstShopQueue!);
            return GuideManager.CurrentStep == 4;
        }, 60 * 180), "five urgent orders were not served");

        // Read before the upgrade, so the later check proves a rise of exactly one level.
        int level = shop.Level;
        Assert.True(game.Driver.StepUntil(() => island.Allowed.Count > 0, 60 * 10), "the upgrade step did not start");
        IslandTapper.Tap(game.Driver, island.FirstShop!);
        // A hole in the shade is the sign that the detail is open and its upgrade button can be
        // reached; the form is fetched only after that.
        Assert.True(game.Driver.StepUntil(() => UI_Guide.inst!.m_Mask.HoleMask.Holes.Count > 0, 120), "the shop detail did not open");
        var detail = game.Host.UI.GetUIFormLogic<UI_ShopInfo>()!;
        game.Driver.StepSeconds(0.5f);
        game.Driver.Tap(detail.UpgradePanel.OneButton);
        Assert.Equal(level + 1, shop.Level);
        // The shade has to drop after the upgrade before the detail is closed, and closing it
        // comes before the wait for step 5.
        Assert.True(game.Driver.StepUntil(() => !UI_Guide.inst!.m_Mask.Block, 60));
        detail.CloseUI();
        Assert.True(game.Driver.StepUntil(() => GuideManager.CurrentStep == 5, 60 * 10));
        game.Driver.StepSeconds(1f);

        // The end of the tutorial must undo its hold on the island: the form and the old man are
        // gone, the allowed-button check is ignored again and its list is empty.
        Assert.False(game.Host.UI.HasUIForm(UI_Guide.AssetPath));
        Assert.False(game.Host.Entity.HasEntity(GuideManager.GuideManEntityId));
        Assert.True(island.Game.IgnoreAvailableButtonCheck);
        Assert.Empty(island.Game.m_AvailableButtons);
        Assert.True(island.Game.funcSwitch.ShopUpgradeFlag);
        Assert.False(island.Game.uiShopInfoEnabled);
    }

    // While he counts down, the old man stands in the open: above the bottom buttons, beside his bubble, not under it,
    // and the bubble leaves what he points at in view.
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void The_old_man_counting_down_is_not_hidden_by_his_bubble_or_the_bottom_buttons(int step)
    {
        using var game = new GameFixture(guideStep: step);
        var island = EnterRestaurant(game);
        var guide = UI_Guide.inst!;
        Assert.True(game.Driver.StepUntil(() => island.Allowed.Count > 0 && guide.m_Dialog.VisibleInHierarchy, 60 * 30));
        game.Driver.StepSeconds(0.5f);
        var man = (GuideManLogic)game.Host.Entity.GetEntity(GuideManager.GuideManEntityId)!.Logic;
        // World points are converted to the guide's own coordinates, so they can be compared with
        // the rectangles of the bubble and the buttons.
        Vector2 feet = guide.WorldToGuide(man.Transform.Position);
        Vector2 waist = guide.WorldToGuide(man.Transform.Position + new Vector3(0, GuideManLogic.TopHeight / 2, 0));
        var main = game.Host.UI.GetUIFormLogic<UI_Main>()!;

        // Step 2 points at the entrance and step 3 at the first shop's queue bell, so the spot
        // that must stay uncovered depends on the step.
        var target = step == 2 ? island.Entrance! : island.FirstShopQueue!;
        Vector2 pointed = guide.WorldToGuide(target.Transform.Position);
        Rect bubble = guide.ElementRectInGuide(guide.m_Dialog);

        // Y grows downwards here, so feet above the buttons have the smaller value.
        Assert.True(feet.Y < guide.ElementRectInGuide(main.DoubleProfitButton).Y, $"feet at {feet}, under the bottom buttons");
        Assert.False(bubble.Contains(waist), $"waist at {waist}, under the bubble {bubble}");
        Assert.False(bubble.Contains(pointed), $"what he points at, {pointed}, under the bubble {bubble}");
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(GameFixture.TutorialDone, true)]
    public void Coming_back_during_a_step_shows_no_offline_profit(int storedStep, bool shown)
    {
        using var game = new GameFixture(guideStep: storedStep);
        var island = EnterRestaurant(game);
        game.Driver.StepSeconds(3f);
        // Replaces the real main screen, so a call to show offline profit is recorded instead of
        // drawn.
        var screen = new RecordingMainUI();
        island.Game.uiMain = screen;

        // The order matters: the leave time is saved first, then the clock moves on two hours, so
        // the island sees a real absence. Only the stored tutorial step differs between the two
        // cases.
        island.Game.SaveLeaveTime();
        game.Clock.Advance(TimeSpan.FromHours(2));
        island.Game.ShowOfflineProfit();

        Assert.Equal(shown, screen.OfflineProfits.Count == 1);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(GameFixture.TutorialDone, true)]
    public void Returning_to_the_app_during_a_step_opens_no_offline_dialog(int storedStep, bool opened)
    {
        using var game = new GameFixture(guideStep: storedStep);
        EnterRestaurant(game);
        game.Driver.StepSeconds(3f);

        // Goes through the host's pause and resume instead of calling the island directly; the
        // clock moves in between, so the two hours fall inside the pause.
        game.Host.SetPaused(true);
        game.Driver.StepFrames(2);
        game.Clock.Advance(TimeSpan.FromHours(2));
        game.Host.SetPaused(false);
        game.Driver.StepSeconds(1f);

        // A form that was never opened gives null, which the pattern treats the same as a hidden
        // one.
        Assert.Equal(opened, game.Host.UI.GetUIFormLogic<UI_Tips>() is { Visible: true });
    }

    /// <summary>
    /// Follows the player's way in: start screen, island button, then the intro letter if there is
    /// one. The game must be in play before the wait for the GuideManager starts, and the assertion
    /// on the island's type gives callers its Entrance, FirstShop and Allowed members.
    /// </summary>
    private static ShopGameGuideIsland EnterRestaurant(GameFixture game)
    {
        game.StartToMain();
        Assert.True(game.Driver.Tap("TapToPlay"));
        Assert.True(game.Driver.Tap("Island"));
        IntroLetter.ReadIfShown(game.Driver);
        Assert.True(game.Driver.StepUntil(() => ShopGame.CurrentGame?.State == GameState.Play, 600), "the island did not start playing");
        Assert.True(game.Driver.StepUntil(() => GuideManager.Instance != null, 60));
        return Assert.IsType<ShopGameGuideIsland>(GuideManager.Instance!.FindIsland());
    }
}
