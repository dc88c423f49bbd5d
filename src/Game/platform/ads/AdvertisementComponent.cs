using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Engine.Hosting;
using Orvanta.Engine.Scenes;
using Orvanta.Game.Economy;

namespace Orvanta.Game.Platform;

/// <summary>
/// The restaurant's rewarded videos. One request waits at a time (a new one replaces the older callback); the answer
/// is delivered at once, or, when it comes while the app is in the background, as soon as the app comes back.
/// Every watched video raises <see cref="RewardVideoCompletedEvent"/> on the event bus. Adding it to the entry object
/// fills the slot that <c>GameEntry.Advertisement</c> and <c>RestaurantGameEntry.Advertisement</c> read.
/// </summary>
public sealed class AdvertisementComponent : Component
{
    private IAdvertisementHelper m_Helper = null!;
    private Action<string> m_OnAnswer = null!;
    private GameHost? m_Host;
    private Action<bool>? m_OnFinished;
    private VideoResult? m_PendingResult;
    private bool m_isPaused;

    /// <summary>The component of the running game; both locators hand it out.</summary>
    internal static AdvertisementComponent? Current { get; private set; }

    /// <summary>From a request until its answer.</summary>
    public bool Playing { get; private set; }

    /// <summary>Seconds since start-up at the last answer.</summary>
    public float lastPlayFinishedTime { get; private set; }

    public bool HasPendingResult => m_PendingResult != null;

    public void PlayRewardVideo(Action<bool> onFinished)
    {
        m_OnFinished = onFinished;
        m_Helper.PlayRewardVideo(m_OnAnswer);
        Playing = true;
    }

    public void OnRewardVideoFinished(string resp = "")
    {
        lastPlayFinishedTime = (float)Time.RealtimeSinceStartup;
        m_PendingResult = new VideoResult(resp);
        if (!m_isPaused)
            Deliver();
        Playing = false;
    }

    protected override void Awake()
    {
        Current = this;
        m_OnAnswer = resp => OnRewardVideoFinished(resp);
        m_Helper = GameObject.AddComponent<SimulatedAdvertisementHelper>();
        m_Helper.Init();
        GameObject.GetOrAddComponent<AppMessageReceiver>();
        m_Host = GameEntry.Base;
        m_Host.ApplicationPaused += OnApplicationPause;
    }

    protected override void OnDestroy()
    {
        if (m_Host != null)
            m_Host.ApplicationPaused -= OnApplicationPause;
        if (Current == this)
            Current = null;
    }

    private void OnApplicationPause(bool paused)
    {
        m_isPaused = paused;
        if (!paused)
            Deliver();
    }

    private void Deliver()
    {
        if (m_PendingResult is not VideoResult result)
            return;
        m_PendingResult = null;
        var callback = m_OnFinished;
        m_OnFinished = null;
        try
        {
            callback?.Invoke(result.Success);
        }
        catch (Exception exception)
        {
            Log.Error("[AdvertisementComponent]DoCallback failed:" + exception.Message);
        }
        if (result.Success)
            GameEntry.Event.FireNow(this, new RewardVideoCompletedEvent());
    }
}
