using Orvanta.Game.Economy;

namespace Orvanta.Game.Platform;

/// <summary>Makes the restaurant's video component reachable as <c>RestaurantGameEntry.Advertisement</c>.</summary>
public static class RestaurantGameEntryAdvertisement
{
    extension(RestaurantGameEntry)
    {
        public static AdvertisementComponent? Advertisement => AdvertisementComponent.Current;
    }
}
