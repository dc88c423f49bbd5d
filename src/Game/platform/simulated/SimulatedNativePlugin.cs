/*
 * Handles plug-in calls by method name inside the process. Replies are posted to the main thread
 * queue and reach AppsFlyerComponent through AppsFlyerCallbackManager, so a caller returns before
 * its answer arrives. The remote switch, video availability and invite code come from settings.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.Settings;

namespace Orvanta.Game.Platform;

/// <summary>
/// The desktop's in-process stand-in for the native plug-in: same methods, same answers, delivered on the main
/// thread at a later frame. Videos and interstitials are screens of their own on top of everything.
/// </summary>
public sealed class SimulatedNativePlugin(MainThreadQueue mainThread, SettingStore settings, bool? remoteSwitch) : INativePlugin
{
    public void Call(string method, params string[] args)
    {
        switch (method)
        {
            case "init":
                Answer("onPluginInitSuccess", string.Empty);
                // A remoteSwitch given to the constructor wins over the setting; with neither, the
                // switch is on.
                bool isOpen = remoteSwitch ?? settings.GetBool(SimulatedPluginSettings.RemoteSwitch, true);
                Answer("onStuffTurnChanged", isOpen ? "true" : "false");
                Answer("onInviteCode", GetOrCreateInviteCode());
                break;
            case "showRewardedVideoAd":
                string placement = args.Length > 0 ? args[0] : AppsFlyerComponent.Placement;
                UISimulatedVideoForm.Open(placement, watched =>
                {
                    // The reward has to go first: AppsFlyerComponent hands its pending callback to
                    // whichever message comes first, so a close sent earlier would turn a watched
                    // video into "Closed".
                    if (watched)
                        Answer("onReward", placement);
                    Answer("onRewardedVideoAdClosed", placement);
                });
                break;
            case "showInterstitialAd":
                UISimulatedInterstitialForm.Open();
                break;
            case "logEventStatus":
                Log.Debug("[NativePlugin] logEventStatus {0}={1}", Arg(args, 0), Arg(args, 1));
                break;
            case "reportError":
                // Debug level reaches the log file but is not reported again.
                Log.Debug("[NativePlugin] reportError {0}: {1}", Arg(args, 1), Arg(args, 0));
                break;
            default:
                Log.Debug("[NativePlugin] {0}", method);
                break;
        }
    }

    /// <summary>
    /// Answers false for any other method name. When it is false for a video, AppsFlyerComponent
    /// fails the request without opening the form.
    /// </summary>
    public bool CallBool(string method, params string[] args) =>
        method == "hasRewardedVideoAd" && !settings.GetBool(SimulatedPluginSettings.VideosUnavailable);

    private void Answer(string message, string argument) =>
        mainThread.Post(() => AppsFlyerCallbackManager.Instance.SendMessage(message, argument));

    /// <summary>
    /// Makes the code once and saves it, so later starts send the same one.
    /// </summary>
    private string GetOrCreateInviteCode()
    {
        string code = settings.GetString(SimulatedPluginSettings.InviteCode);
        if (code.Length > 0)
            return code;
        const string letters = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";
        var chars = new char[8];
        var random = new Random();
        for (int i = 0; i < chars.Length; i++)
            chars[i] = letters[random.Next(letters.Length)];
        code = new string(chars);
        settings.SetString(SimulatedPluginSettings.InviteCode, code);
        settings.Save();
        return code;
    }

    /// <summary>
    /// A missing argument reads as empty, so a short argument list does not throw while logging.
    /// </summary>
    private static string Arg(string[] args, int index) => index < args.Length ? args[index] : string.Empty;
}
