using com.tavrin.Orvanta;
using Orvanta.Engine.Core;

namespace Orvanta.Game.Platform;

/// <summary>
/// The game's only entry to the native plug-in: the remote switch and the invite code (both replayed to late
/// subscribers), the cube game's rewarded videos and interstitials, and error reports.
/// </summary>
public sealed class AppsFlyerComponent : IDisposable
{
    public const string Placement = "game";
    public const string NoVideoMessage = "Connect fail,please check your device network config.";

    private readonly AppsFlyerSDK m_Sdk;
    private readonly IRewardValues m_RewardValues;
    private Action<bool>? m_StuffTurnChanged;
    private Action<string>? m_InviteCodeChanged;
    /// <summary>
    /// Set while a shown video awaits its answer, null otherwise. Whoever takes it clears it, so
    /// one video gives one result.
    /// </summary>
    private Action<bool, string>? m_PendingVideo;
    private bool m_Inited;
    private bool m_Reporting;

    public AppsFlyerComponent(AppsFlyerSDK sdk, IRewardValues rewardValues)
    {
        m_Sdk = sdk;
        m_RewardValues = rewardValues;
    }

    /// <summary>Null until the first switch message.</summary>
    public bool? StuffTurn { get; private set; }

    public string InviteCode { get; private set; } = string.Empty;

    /// <summary>Test switch: videos succeed at once without showing and no interstitial is shown.</summary>
    public bool skipAd { get; set; }

    /// <summary>Called on every switch message; a subscriber added while the switch has a value is called at once.</summary>
    public event Action<bool> StuffTurnChanged
    {
        add
        {
            m_StuffTurnChanged += value;
            // The pattern fails only on null, so a switch already known to be off is replayed as
            // well.
            if (StuffTurn is bool isOpen)
                value(isOpen);
        }
        remove => m_StuffTurnChanged -= value;
    }

    public event Action<string> InviteCodeChanged
    {
        add
        {
            m_InviteCodeChanged += value;
            // Empty means that no code has arrived yet, so there is nothing to replay.
            if (!string.IsNullOrEmpty(InviteCode))
                value(InviteCode);
        }
        remove => m_InviteCodeChanged -= value;
    }

    public void Init()
    {
        // A second subscription would handle each message twice. Dispose leaves the flag set, so a
        // disposed component does not start again.
        if (m_Inited)
            return;
        m_Inited = true;
        // Both handlers are attached before init, so an answer sent during that call already finds
        // its receiver.
        AppsFlyerCallbackManager.Instance.MessageReceived += OnMessage;
        Log.Written += OnLogWritten;
        m_Sdk.init("1.0.0");
    }

    public bool HasRewardedVideoAd(string name = Placement) => m_Sdk.hasRewardedVideoAd(name);

    public void ShowRewardedVideoAd(Action<bool, string> callback, string name = Placement)
    {
        if (skipAd)
        {
            // This path answers within the call and bypasses OnReward, so the redeem video count
            // is not raised.
            callback(true, string.Empty);
            return;
        }
        if (!HasRewardedVideoAd(name))
        {
            callback(false, NoVideoMessage);
            return;
        }
        // Stored before the video starts, so that even an immediate answer finds its callback.
        m_PendingVideo = callback;
        m_Sdk.showRewardedVideoAd(name);
    }

    public void ShowInterstitialAd(string gameEntry = Placement)
    {
        if (!skipAd)
            m_Sdk.showInterstitialAd(gameEntry);
    }

    /// <summary>Calls every switch subscriber with a value without changing the one kept for later subscribers (test tools).</summary>
    public void NotifyStuffTurnListeners(bool isOpen) => m_StuffTurnChanged?.Invoke(isOpen);

    /// <summary>Cash-out dollars for a reward; the event does not matter.</summary>
    public float getPPRewardValue(RewardEventType eventType) => m_RewardValues.PPRewardValue(eventType);

    /// <summary>Restaurant money for a reward; the event does not matter.</summary>
    public double getEventRewardMoney(RewardEventType eventType) => m_RewardValues.EventRewardMoney(eventType);

    private void OnMessage(string method, string argument)
    {
        switch (method)
        {
            case "onPluginInitSuccess":
                Log.Info("AppsFlyerComponent init success.");
                break;
            case "onPluginInitFailed":
                Log.Error("AppsFlyerComponent init failed. code:{0} msg:{1}", 100, argument);
                break;
            case "onStuffTurnChanged":
                // Any text other than "true" in some casing, the empty string included, turns the
                // switch off.
                bool isOpen = string.Equals(argument, "true", StringComparison.OrdinalIgnoreCase);
                // Stored before the subscribers run, so one that reads StuffTurn sees the new
                // value.
                StuffTurn = isOpen;
                m_Sdk.logEventStatus("PayPal_turn_on", isOpen ? "1" : "0");
                m_StuffTurnChanged?.Invoke(isOpen);
                break;
            case "onInviteCode":
                InviteCode = argument;
                m_InviteCodeChanged?.Invoke(argument);
                break;
            case "onReward":
                OnReward();
                break;
            case "onRewardedVideoAdClosed":
                // After a reward the slot is already empty and this does nothing; otherwise the
                // video failed. Clearing the slot before the call lets the callback start another
                // video without losing its new entry.
                var pending = m_PendingVideo;
                m_PendingVideo = null;
                pending?.Invoke(false, "Closed");
                break;
            case "onBillingIapItemDetails":
            case "onBillingSubscribeItemDetails":
            case "onBillingIapUnconsumedItemUpdated":
            case "onBillingSubscribeUpdated":
                Log.Info("AppsFlyerComponent {0}: {1}", method, argument);
                break;
            default:
                Log.Debug("AppsFlyerComponent message {0}: {1}", method, argument);
                break;
        }
    }

    private void OnReward()
    {
        // A reward with no waiting callback is dropped, so a repeated message neither pays nor
        // counts twice.
        var pending = m_PendingVideo;
        if (pending == null)
            return;
        m_PendingVideo = null;
        pending(true, string.Empty);
        GameEntry.account?.AddPaypayRedeemVideoCount(1);
    }

    private void OnLogWritten(LogLevel level, string message)
    {
        if (level < LogLevel.Error || m_Reporting)
            return;
        // A report that itself logs an error must not report again.
        m_Reporting = true;
        try
        {
            bool exception = level == LogLevel.Exception;
            // Only plain errors get the stack captured here. An error "x" is sent as "ERROR: x", a
            // line break, the stack and the end mark, under the title "ERROR".
            string stack = exception ? string.Empty : Environment.StackTrace;
            string prefix = exception ? "EXCEPTION: " : "ERROR: ";
            m_Sdk.reportError(prefix + message + "\n" + stack + "|->EndReportError", exception ? "EXCEPTION" : "ERROR");
        }
        finally
        {
            m_Reporting = false;
        }
    }

    /// <summary>
    /// Needed when the component is dropped, because both event sources would otherwise keep
    /// calling it. Without a prior Init the removals simply do nothing.
    /// </summary>
    public void Dispose()
    {
        AppsFlyerCallbackManager.Instance.MessageReceived -= OnMessage;
        Log.Written -= OnLogWritten;
    }
}
