using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Game.Economy;
using Orvanta.Game.Platform;

namespace Orvanta.Game.World;

/// <summary>The money earned while away, offered on the main screen on return to the island and back from the background.</summary>
public sealed class IslandOfflinePay
{
    private readonly ShopGame m_Game;
    private readonly Action<bool> m_OnAppPaused;
    // The clock at the island's last frame: time in the background while it ran is earned, not paid again offline.
    private DateTime m_LastRunAt = DateTime.MinValue;

    public IslandOfflinePay(ShopGame game)
    {
        m_Game = game;
        m_OnAppPaused = OnApplicationPause;
        GameEntry.Base.ApplicationPaused += m_OnAppPaused;
    }

    public void Release() => GameEntry.Base.ApplicationPaused -= m_OnAppPaused;

    public void MarkRun() => m_LastRunAt = GameClock.Now;

    /// <summary>The income of the time since <paramref name="leftAt"/>, shown to be collected.</summary>
    public void Show(DateTime leftAt)
    {
        bool playing = AdvertisementComponent.Current?.Playing ?? false;
        Log.Info("GameEntry.Advertisement.Playing:{0}", playing);
        if (playing || m_Game.Screens.Guiding)
            return;
        IslandData island = m_Game.islandData;
        double rate = m_Game.ProfitSpeed.Value * (1f + (m_Game.CardAddition?.GetProfitAddition(m_Game.IslandId) ?? 0f));
        if (!OfflineProfit.TryCompute(GameClock.Now, leftAt, island.PromotionEndTime, rate, out TimeSpan away, out double profit))
            return;
        m_Game.uiMain?.ShowOfflineProfit(away, new Money(profit));
    }

    /// <summary>
    /// Back from the background, the time away that the island did not run is paid (on the desktop it runs in the
    /// background, so only a gap in its frames counts), unless the app only went away to play a rewarded video
    /// (its answer came less than a second ago).
    /// </summary>
    private void OnApplicationPause(bool paused)
    {
        if (paused)
            return;
        AdvertisementComponent? ads = AdvertisementComponent.Current;
        if (ads != null && ads.lastPlayFinishedTime > 0f && Time.RealtimeSinceStartup - ads.lastPlayFinishedTime < ShopGame.ResumeAfterVideoSeconds)
            return;
        DateTime leftAt = m_Game.islandData.LastLeaveTime;
        Show(m_LastRunAt > leftAt ? m_LastRunAt : leftAt);
    }
}
