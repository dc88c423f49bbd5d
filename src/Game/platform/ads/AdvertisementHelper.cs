using Orvanta.Engine.Scenes;

namespace Orvanta.Game.Platform;

/// <summary>Base of the video providers, components beside the advertisement component.</summary>
public abstract class AdvertisementHelper : Component, IAdvertisementHelper
{
    public virtual void Init()
    {
    }

    public abstract void PlayRewardVideo(Action<string> callback);
}
