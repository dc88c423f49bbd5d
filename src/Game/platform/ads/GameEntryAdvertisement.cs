using com.tavrin.Orvanta;

namespace Orvanta.Game.Platform;

/// <summary>Makes the restaurant's video component reachable as <c>GameEntry.Advertisement</c>.</summary>
public static class GameEntryAdvertisement
{
    extension(GameEntry)
    {
        public static AdvertisementComponent? Advertisement => AdvertisementComponent.Current;
    }
}
