/*
 * Plays rewarded videos in a started game and checks how the answer gets back to the caller. A
 * test calls PlayRewardVideo with a callback, then lets the answer come from the simulated video
 * form (countdown or Skip), from a text message handed to AppMessageReceiver, or from a direct
 * OnRewardVideoFinished call. The answer shows up in the callback's list, and a success also in
 * the event that CompletedVideos records. The form opens over frames, so the driver has to step
 * before a test looks it up, while messages are answered within the call.
 */
using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Game.Economy;
using Orvanta.Game.Platform;
using Orvanta.Game.Tests.Cube;

namespace Orvanta.Game.Tests.Ads;

/// <summary>
/// GameEntry and RestaurantGameEntry are static, so a second game running at the same time could
/// change what these tests read.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class RestaurantVideoTests
{
    [Fact]
    public void Both_locators_reach_the_component_on_the_entry_object_with_its_helper_and_receiver()
    {
        using var game = new GameFixture();
        var advertisement = Advertisement(game);

        // Both locators must give the same instance, since the playing state and the waiting
        // callback live on the component.
        Assert.Same(advertisement, GameEntry.Advertisement);
        Assert.Same(advertisement, RestaurantGameEntry.Advertisement);
        Assert.NotNull(advertisement.GetComponent<SimulatedAdvertisementHelper>());
        Assert.NotNull(advertisement.GetComponent<AppMessageReceiver>());
    }

    [Fact]
    public void The_simulated_video_counts_ten_seconds_on_its_skip_button_and_closes_itself_with_success()
    {
        using var game = StartedGame();
        var advertisement = Advertisement(game);
        var results = new List<bool>();
        var completed = new CompletedVideos(game);

        advertisement.PlayRewardVideo(results.Add);
        // The form is not expected right after the request; these frames let it open before the
        // lookup, whose result is used without a null check.
        game.Driver.StepFrames(2);
        var video = game.Host.UI.GetUIFormLogic<UI_AdRewardVideo>()!;
        Assert.Equal("跳过(10s)", video.SkipText);
        Assert.True(advertisement.Playing);
        // Stepping 1.1 s instead of exactly 1 s puts the clock clearly past the first whole
        // second, so the label reads 9s without depending on rounding.
        game.Driver.StepSeconds(1.1f);
        Assert.Equal("跳过(9s)", video.SkipText);
        // With the earlier 1.1 s this makes 10.1 s, just past the ten-second countdown, so the
        // form has to close without a tap.
        game.Driver.StepSeconds(9f);

        Assert.Null(game.Host.UI.GetUIFormLogic<UI_AdRewardVideo>());
        Assert.Equal([true], results);
        Assert.False(advertisement.Playing);
        Assert.Equal([advertisement], completed.Senders);
        // The finish time is on the real-time clock: the video alone took ten seconds, which gives
        // the lower bound, and it cannot lie after the present moment.
        Assert.InRange(advertisement.lastPlayFinishedTime, 10f, (float)Time.RealtimeSinceStartup);
    }

    [Fact]
    public void Skipping_the_video_also_counts_as_watched_and_the_video_covers_every_screen()
    {
        using var game = StartedGame();
        var advertisement = Advertisement(game);
        var results = new List<bool>();

        advertisement.PlayRewardVideo(results.Add);
        game.Driver.StepFrames(2);
        var video = game.Host.UI.GetUIFormLogic<UI_AdRewardVideo>()!;
        // The video's own form is left out of the maximum; otherwise the strict comparison below
        // could not hold.
        int highest = game.Host.UI.GetAllLoadedUIForms().Where(form => form.Logic != video).Max(form => form.Root.SortingOrder);
        Assert.True(video.Root.SortingOrder > highest);
        Assert.True(game.Driver.Tap("Skip"));
        game.Driver.StepFrames(1);

        Assert.Equal([true], results);
    }

    /// <summary>
    /// A new request replaces the waiting callback instead of queueing behind it, so the first
    /// caller hears nothing, not even a failure.
    /// </summary>
    [Fact]
    public void Of_two_requests_before_an_answer_only_the_second_is_answered()
    {
        using var game = StartedGame();
        var advertisement = Advertisement(game);
        var first = new List<bool>();
        var second = new List<bool>();

        advertisement.PlayRewardVideo(first.Add);
        advertisement.PlayRewardVideo(second.Add);
        game.Driver.StepFrames(2);
        Assert.True(game.Driver.Tap("Skip"));
        // Runs beyond the full countdown after the skip, to show that no late second answer
        // arrives and no second video form is left open.
        game.Driver.StepSeconds(10.5f);

        Assert.Empty(first);
        Assert.Equal([true], second);
        Assert.Null(game.Host.UI.GetUIFormLogic<UI_AdRewardVideo>());
    }

    [Fact]
    public void An_answer_that_comes_while_the_app_is_paused_is_delivered_when_it_resumes()
    {
        using var game = StartedGame();
        var advertisement = Advertisement(game);
        var results = new List<bool>();
        advertisement.PlayRewardVideo(results.Add);

        // Pausing holds back only the callback. The message still ends the playing state at once,
        // and the result is kept as pending until the app resumes.
        game.Host.SetPaused(true);
        Receiver(advertisement).ReceiveAppMessage("ad:");
        Assert.Empty(results);
        Assert.False(advertisement.Playing);
        Assert.True(advertisement.HasPendingResult);

        // Resuming delivers the pending result within this call; no frame is stepped before the
        // check.
        game.Host.SetPaused(false);

        Assert.Equal([true], results);
        Assert.False(advertisement.HasPendingResult);
    }

    /// <summary>
    /// A missing, empty or unfamiliar result counts as success, so "ad" and "ad:ok:done" both give
    /// true; of these cases only "ad:error" gives false.
    /// </summary>
    [Theory]
    [InlineData("ad", true)]
    [InlineData("ad:", true)]
    [InlineData("ad:ok:done", true)]
    [InlineData("ad:error", false)]
    public void An_ad_message_fails_only_with_the_result_error(string message, bool success)
    {
        using var game = StartedGame();
        var advertisement = Advertisement(game);
        var results = new List<bool>();
        var completed = new CompletedVideos(game);
        advertisement.PlayRewardVideo(results.Add);

        Receiver(advertisement).ReceiveAppMessage(message);

        Assert.Equal([success], results);
        // A failed video still answers its callback with false but raises no completed event, so
        // listeners to that event hear only of successes.
        Assert.Equal(success ? 1 : 0, completed.Count);
    }

    /// <summary>
    /// A message that is not about ads must leave the request open: the callback stays unused and
    /// Playing stays true, so a later ad message can still answer it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("banner:shown")]
    public void Empty_and_unknown_messages_answer_nothing(string message)
    {
        using var game = StartedGame();
        var advertisement = Advertisement(game);
        var results = new List<bool>();
        advertisement.PlayRewardVideo(results.Add);

        Receiver(advertisement).ReceiveAppMessage(message);

        Assert.Empty(results);
        Assert.True(advertisement.Playing);
    }

    [Fact]
    public void The_permission_message_is_passed_on_for_analytics()
    {
        using var game = StartedGame();
        var receiver = Receiver(Advertisement(game));
        int permissions = 0;
        // Subscribed before the message is sent, because the event is raised during
        // ReceiveAppMessage.
        receiver.PermissionReceived += () => permissions++;

        receiver.ReceiveAppMessage("permission");

        Assert.Equal(1, permissions);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_video_still_counts()
    {
        using var game = StartedGame();
        var advertisement = Advertisement(game);
        var completed = new CompletedVideos(game);
        advertisement.PlayRewardVideo(_ => throw new InvalidOperationException("boom"));
        using var log = new LogCapture();

        // The callback throws inside this call. The component catches and logs the exception, then
        // still raises the completed event, so one faulty caller cannot keep other listeners from
        // hearing of the video.
        advertisement.OnRewardVideoFinished();

        Assert.True(log.Has(LogLevel.Error, "[AdvertisementComponent]DoCallback failed:boom"));
        Assert.Equal([advertisement], completed.Senders);
    }

    private static GameFixture StartedGame()
    {
        // The game is stepped to its main screen first, so the tests have other loaded forms to
        // compare the video with. The caller owns the fixture and must dispose it.
        var game = new GameFixture();
        game.StartToMain();
        return game;
    }

    /// <summary>The component on the entry object, added there when the entry does not add it itself yet.</summary>
    private static AdvertisementComponent Advertisement(GameFixture game)
    {
        var entry = game.Host.Scene.PersistentScene.Find("GameEntry")!;
        return entry.GetComponent<AdvertisementComponent>() ?? entry.AddComponent<AdvertisementComponent>();
    }

    /// <summary>
    /// The receiver sits on the same entry object as the component, which the first test checks, so
    /// the lookup is taken as non-null.
    /// </summary>
    private static AppMessageReceiver Receiver(AdvertisementComponent advertisement) => advertisement.GetComponent<AppMessageReceiver>()!;

    /// <summary>Counts the watched-video events and keeps who raised them.</summary>
    private sealed class CompletedVideos
    {
        /// <summary>
        /// Create this before the answer comes, since events raised earlier are not recorded.
        /// </summary>
        public CompletedVideos(GameFixture game) =>
            game.Host.Event.Subscribe(RewardVideoCompletedEvent.EventId, (sender, _) => Senders.Add(sender));

        public List<object?> Senders { get; } = new();

        public int Count => Senders.Count;
    }
}
