/*
 * Checks that the offline income form pays the right multiple however the player leaves it. Each
 * test opens UI_Tips with a made-up profit, leaves by one route, lets the flying icons land and
 * compares the island's money with the amount noted before. A last theory covers the text for the
 * time away, where parts that are zero are left out.
 */
using com.tavrin;
using Orvanta.Game.Economy;
using Orvanta.Game.Platform;
using Orvanta.Game.Screens;

namespace Orvanta.Game.Tests.RestaurantScreens;

[Collection(SerialCollection.Name)]
public sealed class OfflineFormTests
{
    // Far above what the collector deposits during a test, so the form's payment can be told apart.
    private const double Profit = 1e9;

    // Coins held, how the player leaves the form, the multiple of the offline income paid, coins after.
    [Theory]
    [InlineData(0, "Collect", 1, 0)]
    [InlineData(0, "Close", 1, 0)]
    [InlineData(0, "Back", 1, 0)]
    [InlineData(24, "Triple", 1, 24)]
    [InlineData(25, "Triple", 3, 0)]
    [InlineData(40, "Triple", 3, 15)]
    [InlineData(0, "VideoWatched", 2, 0)]
    [InlineData(0, "VideoClosedEarly", 1, 0)]
    public void The_offline_form_always_pays_at_least_the_plain_amount(int coins, string leave, int multiple, int coinsAfter)
    {
        using var trip = new RestaurantTrip();
        trip.Player.coin.Value = coins;
        double money = trip.Island.money.Value;
        UI_Tips.Open(new UITipsDto(TimeSpan.FromHours(5), new Money(Profit), null));
        trip.Driver.StepSeconds(0.3f);
        var tips = trip.Form<UI_Tips>()!;
        // The coin option needs the full price: 24 coins leave it off and 25 turn it on.
        Assert.Equal(coins >= UI_Tips.CoinPrice, tips.CoinOptionEnabled);

        switch (leave)
        {
            case "Back":
                trip.Back();
                break;
            case "Triple":
                // The result is not asserted, because with 24 coins the tap is not expected to
                // open the coin window.
                trip.Driver.Tap("Triple");
                trip.Driver.StepSeconds(0.3f);
                // With enough coins the window opens and confirming pays triple, so 40 coins
                // become 15. With 24 the player falls back to the plain amount and keeps the
                // coins.
                if (tips.CoinWindowShown)
                    trip.Tap("CoinConfirm");
                else
                    trip.Tap("Collect");
                break;
            case "VideoWatched":
                trip.Tap("Video");
                // Half a second past the end of the video, so it counts as watched and pays
                // double.
                trip.Driver.StepSeconds(UISimulatedVideoForm.VideoSeconds + 0.5f);
                break;
            case "VideoClosedEarly":
                trip.Tap("Video");
                // Closed after one second, the video earns nothing extra, but the plain amount is
                // still paid.
                trip.Driver.StepSeconds(1f);
                trip.Tap("Close");
                break;
            default:
                // Collect and Close are themselves element names, so they are tapped directly.
                trip.Tap(leave);
                break;
        }
        trip.LetFlightsLand();

        Assert.Null(trip.Form<UI_Tips>());
        // The half profit on top leaves room for collector deposits but stays below the next
        // multiple: for triple, 3e9 to 3.5e9.
        Assert.InRange(trip.Island.money.Value - money, multiple * Profit, (multiple + 0.5) * Profit);
        Assert.Equal(coinsAfter, trip.Coins);
    }

    [Fact]
    public void Shown_again_while_open_it_shows_the_new_figures_and_pays_them_once()
    {
        using var trip = new RestaurantTrip();
        double money = trip.Island.money.Value;
        UI_Tips.Open(new UITipsDto(TimeSpan.FromHours(1), new Money(Profit), null));
        trip.Driver.StepSeconds(0.3f);
        var tips = trip.Form<UI_Tips>()!;

        tips.Show(new UITipsDto(TimeSpan.FromMinutes(90), new Money(2 * Profit), null));
        Assert.Equal("1h30m", tips.TimeText);
        Assert.Equal("+2B", tips.AmountText);
        trip.Tap("Collect");
        trip.LetFlightsLand();

        // Paying both showings would give 3e9, which is above the limit of 2.5e9.
        Assert.InRange(trip.Island.money.Value - money, 2 * Profit, 2.5 * Profit);
    }

    // Time away, as the form writes it.
    [Theory]
    [InlineData(3, 2, 0, 0, "3d2h")]
    [InlineData(0, 2, 5, 3, "2h5m3s")]
    [InlineData(1, 0, 0, 7, "1d7s")]
    [InlineData(0, 0, 0, 0, "")]
    public void The_time_away_names_its_days_hours_minutes_and_seconds(int days, int hours, int minutes, int seconds, string text) =>
        Assert.Equal(text, new TimeSpan(days, hours, minutes, seconds).TimeFormatGuaJi());
}
