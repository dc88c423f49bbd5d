/*
 * Plays a short restaurant session with two shop videos and one offline reward video, then reads
 * the analytics file it left. The path is taken while the trip is alive, but the file is read only
 * after the trip is disposed.
 */
using System.Text.Json;
using Orvanta.Game.Economy;
using Orvanta.Game.Platform;
using Orvanta.Game.Screens;

namespace Orvanta.Game.Tests.RestaurantScreens;

[Collection(SerialCollection.Name)]
public sealed class AnalyticsRunTests
{
    [Fact]
    public void A_session_in_the_restaurant_leaves_its_events_in_the_analytics_file()
    {
        string file;
        using (var trip = new RestaurantTrip())
        {
            trip.Tap("Store");
            trip.Tap("DailyVideoButton");
            trip.WatchRestaurantVideo();
            trip.Tap("Confirm");
            trip.Tap("Store");
            trip.Tap("FreeMoneyButton");
            trip.WatchRestaurantVideo();
            trip.Tap("Confirm");
            // Opened directly with two hours away and a reward of 50, so no real absence has to be
            // played.
            UI_Tips.Open(new UITipsDto(TimeSpan.FromHours(2), new Money(50), null));
            trip.Driver.StepSeconds(0.3f);
            trip.Tap("Video");
            trip.Driver.StepSeconds(6f);
            file = Path.Combine(trip.Game.DataDirectory, AnalysisJsonLines.FileName);
        }

        // Each line is a JSON document of its own.
        var events = File.ReadAllLines(file).Select(line =>
        {
            using var json = JsonDocument.Parse(line);
            return (json.RootElement.GetProperty("event").GetString(), json.RootElement.GetProperty("label").GetString());
        }).ToList();
        Assert.Contains(("user_level", ""), events);
        Assert.Contains(("play_video", "shop_daily"), events);
        Assert.Contains(("play_video", "freemoney"), events);
        Assert.Contains(("play_video", "offline"), events);
        // IndexOf gives -1 for a missing event, which would pass this comparison; the Contains
        // checks above rule that out.
        Assert.True(events.IndexOf(("play_video", "shop_daily")) < events.IndexOf(("play_video", "freemoney")));
    }
}
