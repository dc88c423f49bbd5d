/*
 * Exercises the game's plug-in bridge, GameEntry.AppsFlyer, through a running game: the remote
 * switch, the invite code, rewarded videos, interstitials and error reports. Each test starts a
 * GameFixture, brings it to the main procedure and only then uses the bridge, since GameEntry is
 * filled by the run. Where an answer is due at once, the test asserts without stepping a frame;
 * where a form has to open or close, it steps the driver first.
 */
using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Game.Platform;

namespace Orvanta.Game.Tests.Shell;

/// <summary>
/// GameEntry is static and shared by the process. xUnit runs the tests of one collection one after
/// another, which keeps two games from using it together.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class NativeBridgeTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_switch_reaches_late_subscribers_at_once(bool isOpen)
    {
        using var game = new GameFixture(remoteSwitch: isOpen);
        game.StartToMain();
        bool? seen = null;

        // The subscription comes after the start and no frame follows, so the handler has to be
        // called while it is being added. The nullable value tells "not called" (null) from
        // "called with false".
        GameEntry.AppsFlyer.StuffTurnChanged += value => seen = value;

        Assert.Equal(isOpen, seen);
        Assert.Equal(isOpen, game.Host.Procedure.GetProcedure<ProcedureMain>()!.isPPOpened);
    }

    [Fact]
    public void The_invite_code_is_made_once_and_kept()
    {
        string code;
        string folder;
        // The first run is disposed before the second opens the same data folder, so the code can
        // only come back from what was stored. Code and folder are copied out because the fixture
        // ends with this block.
        using (var game = new GameFixture())
        {
            game.StartToMain();
            code = GameEntry.AppsFlyer.InviteCode;
            folder = game.DataDirectory;
        }
        using var again = new GameFixture(dataDirectory: folder);
        again.StartToMain();

        Assert.Equal(8, code.Length);
        Assert.Equal(code, GameEntry.AppsFlyer.InviteCode);
    }

    [Fact]
    public void A_watched_video_answers_once_with_success_and_credits_an_order()
    {
        using var game = new GameFixture();
        game.StartToMain();
        var order = new com.tavrin.PaypayRedeemRecord { skuId = 200 };
        // The order must be in the account before the video ends, as the credit is looked for on
        // this same object afterwards.
        GameEntry.account!.AddPaypayRedeemRecord(order);
        var results = new List<(bool, string)>();

        GameEntry.AppsFlyer.ShowRewardedVideoAd((ok, message) => results.Add((ok, message)));
        game.Driver.StepFrames(2);
        Assert.NotNull(game.Host.UI.GetUIFormLogic<UISimulatedVideoForm>());
        // The extra 0.2 seconds carries the clock past the video's end. Comparing the whole list
        // then proves one answer and not two.
        game.Driver.StepSeconds(UISimulatedVideoForm.VideoSeconds + 0.2f);

        Assert.Equal([(true, "")], results);
        Assert.Equal(1, order.videoCount);
        Assert.Null(game.Host.UI.GetUIFormLogic<UISimulatedVideoForm>());
    }

    [Fact]
    public void A_video_closed_early_answers_closed_and_only_the_newest_request_is_answered()
    {
        using var game = new GameFixture();
        game.StartToMain();
        var first = new List<bool>();
        var second = new List<(bool, string)>();

        GameEntry.AppsFlyer.ShowRewardedVideoAd((ok, _) => first.Add(ok));
        // The second request is made before any frame runs, so it replaces the first one's
        // callback. The single Close tap must answer it alone and leave the first list empty.
        GameEntry.AppsFlyer.ShowRewardedVideoAd((ok, message) => second.Add((ok, message)));
        game.Driver.StepFrames(2);
        Assert.True(game.Driver.Tap("Close"));
        game.Driver.StepFrames(3);

        Assert.Empty(first);
        Assert.Equal([(false, "Closed")], second);
    }

    [Fact]
    public void Without_videos_the_caller_hears_the_connection_message_at_once()
    {
        // The setting is written to the store before the game starts, so the bridge finds it
        // already in place.
        using var game = new GameFixture(prepare: store => store.SetBool(SimulatedPluginSettings.VideosUnavailable, true));
        game.StartToMain();
        (bool, string)? result = null;

        GameEntry.AppsFlyer.ShowRewardedVideoAd((ok, message) => result = (ok, message));

        Assert.Equal((false, AppsFlyerComponent.NoVideoMessage), result);
    }

    [Fact]
    public void Skip_ad_succeeds_at_once_and_shows_no_interstitial()
    {
        using var game = new GameFixture();
        game.StartToMain();
        GameEntry.AppsFlyer.skipAd = true;
        bool? ok = null;

        GameEntry.AppsFlyer.ShowRewardedVideoAd((success, _) => ok = success);
        GameEntry.AppsFlyer.ShowInterstitialAd();
        // These frames give an interstitial time to open; without them its absence would prove
        // nothing.
        game.Driver.StepFrames(3);

        Assert.True(ok);
        Assert.Null(game.Host.UI.GetUIFormLogic<UISimulatedInterstitialForm>());
    }

    [Fact]
    public void Logged_errors_are_reported_to_the_plug_in()
    {
        using var game = new GameFixture();
        game.StartToMain();
        var lines = new List<string>();
        // Log.Written is static and outlives the test, hence the removal in the finally block even
        // when logging throws.
        Log.Written += Capture;
        try
        {
            Log.Error("boom {0}", 1);
        }
        finally
        {
            Log.Written -= Capture;
        }

        // The report is itself a log line, so it is searched for among the captured ones. The
        // arguments are already filled in: "boom {0}" with 1 arrives as "boom 1".
        Assert.Contains(lines, line => line.StartsWith("[NativePlugin] reportError ERROR: ERROR: boom 1\n", StringComparison.Ordinal) && line.EndsWith("|->EndReportError", StringComparison.Ordinal));

        void Capture(LogLevel level, string message) => lines.Add(message);
    }
}
