namespace Orvanta.Game.Platform;

/// <summary>What plays the restaurant's rewarded videos; its answer ("ad:" and a result) reaches the advertisement component.</summary>
public interface IAdvertisementHelper
{
    void Init();

    void PlayRewardVideo(Action<string> callback);
}
