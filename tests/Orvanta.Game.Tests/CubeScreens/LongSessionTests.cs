/*
 * Plays eight levels in a row in one session and declines the rewards of each, with a trip to the
 * restaurant and back after some of them. Then it checks that nothing has piled up: one level
 * under the scene's container, no reward form still loaded and no exception in the log.
 */
using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Game.Platform;
using Orvanta.Game.Redeem;

namespace Orvanta.Game.Tests.CubeScreens;

[Collection(SerialCollection.Name)]
public sealed class LongSessionTests
{
    [Fact]
    public void Many_levels_and_restaurant_trips_leave_no_stray_levels_forms_or_exceptions()
    {
        using var game = new GameFixture(remoteSwitch: false);
        var exceptions = new List<string>();
        // An exception the game writes to the log would not fail the test by itself, so such lines
        // are collected and checked at the end.
        void Capture(LogLevel level, string message)
        {
            if (level == LogLevel.Exception)
                exceptions.Add(message);
        }
        Log.Written += Capture;
        try
        {
            game.StartToMain();
            game.Driver.Tap("TapToPlay");
            var main = game.Host.Procedure.GetProcedure<ProcedureMain>()!;
            var container = game.Host.Scene.GetScene(CubeSceneLayout.GameSceneAsset)!.Find("Games")!;
            for (int round = 0; round < 8; round++)
            {
                Assert.True(game.Driver.StepUntil(() => main.setupGamePositionState == 2, 300));
                // The interstitial shown when the old level went away closes by itself first.
                game.Driver.StepSeconds(UISimulatedInterstitialForm.ShowSeconds + 0.2f);
                // Taken before the level is passed, because currentGame moves on to the next level
                // while the reward chain still belongs to this one.
                var level = main.currentGame!;
                main.PassLevel();
                game.DeclineRewardChain(main, level);
                // True for rounds 2 and 5, so the session makes two trips.
                if (round % 3 == 2)
                {
                    Assert.True(game.Driver.StepUntil(() => main.setupGamePositionState == 2, 300));
                    game.Driver.StepSeconds(UISimulatedInterstitialForm.ShowSeconds + 0.2f);
                    Assert.True(game.Driver.Tap("Island"));
                    Assert.True(game.Driver.StepUntil(() => game.Procedure is Restaurant.ProcedurePlay));
                    game.Driver.StepSeconds(0.5f);
                    Assert.True(game.Driver.Tap("Back"));
                    Assert.True(game.Driver.StepUntil(() => game.Procedure is ProcedureMain));
                    // The way back from the restaurant ends on the start screen, so play has to be
                    // tapped again before the next round.
                    game.Driver.Tap("TapToPlay");
                }
            }
            Assert.True(game.Driver.StepUntil(() => main.setupGamePositionState == 2, 300));
            game.Driver.StepSeconds(3f);

            Assert.Equal(8, GameEntry.account!.cubeLevel);
            Assert.Single(container.Transform.Children);
            Assert.DoesNotContain(game.Host.UI.GetAllLoadedUIForms(), form => form.Logic is UIUnlockShop or UIPPCollectForm or UIMoneyCollectForm);
            Assert.Empty(exceptions);
        }
        finally
        {
            // Log.Written is static and would keep calling this handler in later tests.
            Log.Written -= Capture;
        }
    }
}
