/*
 * Runs the real offline calculation after an absence of 74 hours, collects it through UI_Tips and
 * checks that it is not paid a second time.
 */
using Orvanta.Game.Screens;

namespace Orvanta.Game.Tests.RestaurantScreens;

[Collection(SerialCollection.Name)]
public sealed class OfflineReturnTests
{
    [Fact]
    public void Coming_back_after_three_days_and_two_hours_shows_the_days_and_pays_the_offline_income_once()
    {
        using var trip = new RestaurantTrip(keepPopups: true);
        var game = trip.IslandGame;
        // Moves the leave time back and leaves the clock alone.
        game.islandData.LastLeaveTime = trip.Game.Clock.Now - new TimeSpan(3, 2, 0, 0);
        double money = trip.Island.money.Value;

        game.ShowOfflineProfit();
        trip.Driver.StepFrames(3);
        var tips = trip.Form<UI_Tips>()!;
        Assert.StartsWith("3d2h", tips.TimeText);
        trip.Tap("Collect");
        trip.LetFlightsLand();
        double paid = trip.Island.money.Value - money;

        Assert.Null(trip.Form<UI_Tips>());
        Assert.True(paid > 0);
        trip.LetFlightsLand();
        // Allows 1% of the payment plus 1000 for normal earnings; a second payment would be far
        // above that.
        Assert.InRange(trip.Island.money.Value - money - paid, 0, paid * 0.01 + 1000);
    }
}
