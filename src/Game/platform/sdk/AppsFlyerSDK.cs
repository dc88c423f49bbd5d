/*
 * Turns typed calls into plug-in calls by method name and string arguments, so the names and the
 * argument order must match what the INativePlugin implementation expects. Only hasRewardedVideoAd
 * returns an answer directly; a video's outcome arrives later as a message through
 * AppsFlyerCallbackManager.
 */
namespace Orvanta.Game.Platform;

/// <summary>The single wrapper of the plug-in's methods the game calls.</summary>
public sealed class AppsFlyerSDK(INativePlugin plugin)
{
    public const string PluginClass = "com.appsflyer.plugin.AppsFlyerPlugin";

    public static AppsFlyerSDK? Instance { get; internal set; }

    public void init(string version) => plugin.Call("init", version);

    public bool hasRewardedVideoAd(string placement) => plugin.CallBool("hasRewardedVideoAd", placement);

    public void showRewardedVideoAd(string placement) => plugin.Call("showRewardedVideoAd", placement);

    public void showInterstitialAd(string placement) => plugin.Call("showInterstitialAd", placement);

    public void logEventStatus(string name, string value) => plugin.Call("logEventStatus", name, value);

    public void reportError(string text, string title) => plugin.Call("reportError", text, title);
}
