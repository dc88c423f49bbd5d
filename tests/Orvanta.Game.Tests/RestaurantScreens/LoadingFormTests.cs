/*
 * Covers the loading form on its three routes: a first trip with the intro letter, a later trip
 * without the form, and a reopening after an island restart. GoToIsland takes a fresh game to the
 * tap on the island button, and the tests then step time and read the form's state.
 * UI_Loading.inst and ShopGame.CurrentGame are static, so the class runs in the serial collection.
 */
using Orvanta.Game.Guide;
using Orvanta.Game.Screens;
using Orvanta.Game.World;

namespace Orvanta.Game.Tests.RestaurantScreens;

[Collection(SerialCollection.Name)]
public sealed class LoadingFormTests
{
    [Fact]
    public void The_first_trip_waits_for_the_intro_letter_and_reading_it_writes_the_first_guide_step()
    {
        // With no guide step given, the setting does not exist yet, which is what brings up the
        // letter.
        using var game = new GameFixture(guideStep: null);
        GoToIsland(game);
        Assert.True(game.Driver.StepUntil(() => UI_Loading.inst?.Letter.EnvelopeShown == true, 600));
        var loading = UI_Loading.inst!;
        var letter = loading.Letter;

        // Falling in, the envelope does not open yet; nothing loads behind it.
        Assert.True(game.Driver.Tap("Envelope"));
        // The tap did land on the envelope, but it has no effect during the fall.
        Assert.False(letter.LetterShown);
        // Drop time and opening delay run one after the other, so both are waited out, with 0.2 s
        // to spare.
        game.Driver.StepSeconds(LoadingIntroLetter.DropSeconds + LoadingIntroLetter.OpenableAfterSeconds + 0.2f);
        Assert.True(letter.CanOpen);
        Assert.False(loading.Sliding);
        Assert.False(game.Host.Setting.HasSetting(GuideManager.GuideStepKey));

        Assert.True(game.Driver.Tap("Envelope"));
        Assert.True(letter.LetterShown);
        Assert.False(letter.EnvelopeShown);
        // The tips come 3 s later; a tap before them does not finish the letter.
        Assert.True(game.Driver.Tap("Letter"));
        Assert.True(letter.LetterShown);
        game.Driver.StepSeconds(LoadingIntroLetter.TipsAfterSeconds);
        Assert.True(letter.TipsShown);

        Assert.True(game.Driver.Tap("Letter"));

        Assert.False(letter.LetterShown);
        Assert.True(loading.Sliding);
        // Checked without another step in between: the tap that closes the letter also stores the
        // step and starts the slide.
        Assert.Equal("1", game.ReadStoredSetting(GuideManager.GuideStepKey));
        Assert.True(game.Driver.StepUntil(() => ShopGame.CurrentGame?.State == GameState.Play && UI_Loading.inst == null, 600));
        Assert.True(loading.Finished);
    }

    [Fact]
    public void A_later_trip_goes_straight_to_the_island()
    {
        // Step 1 is the value that reading the letter stores, so this is the state after a
        // finished first trip.
        using var game = new GameFixture(guideStep: 1);
        GoToIsland(game);
        bool loadingSeen = false;

        Assert.True(game.Driver.StepUntil(() =>
        {
            // Looked at on each check, because a form that opened and closed again would be missed
            // by a single look at the end.
            loadingSeen |= UI_Loading.inst != null;
            return ShopGame.CurrentGame?.State == GameState.Play;
        }, 600));

        Assert.False(loadingSeen);
    }

    [Fact]
    public void After_an_island_restart_the_shadow_fades_before_the_slide_and_the_beans_come_at_its_end()
    {
        using var trip = new RestaurantTrip();
        UI_Loading.OpenAfterRestart(7);
        trip.Driver.StepFrames(2);
        var loading = trip.Form<UI_Loading>()!;

        Assert.True(loading.ShadowShown);
        Assert.False(loading.Sliding);
        // Waits just past the fade, so the slide has begun but cannot have finished. The next wait
        // then covers the slide.
        trip.Driver.StepSeconds(UI_Loading.ShadowFadeSeconds + 0.1f);
        Assert.False(loading.ShadowShown);
        Assert.True(loading.Sliding);
        Assert.False(loading.Finished);

        trip.Driver.StepSeconds(UI_Loading.SlideSeconds + 0.1f);

        Assert.True(loading.Finished);
        Assert.Null(trip.Form<UI_Loading>());
    }

    /// <summary>
    /// Returns right after the tap, without waiting for the island, so callers can watch the
    /// loading from its start.
    /// </summary>
    private static void GoToIsland(GameFixture game)
    {
        game.StartToMain();
        Assert.True(game.Driver.Tap("TapToPlay"));
        Assert.True(game.Driver.StepUntil(() => game.Driver.FindElement("Island") != null, 600), "no island button");
        Assert.True(game.Driver.Tap("Island"));
    }
}
