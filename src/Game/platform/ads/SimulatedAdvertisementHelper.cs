namespace Orvanta.Game.Platform;

/// <summary>The desktop's video provider, as there is no Android activity: the simulated video screen, which answers success when it closes.</summary>
public sealed class SimulatedAdvertisementHelper : AdvertisementHelper
{
    public override void PlayRewardVideo(Action<string> callback) => UI_AdRewardVideo.Open(callback);
}
