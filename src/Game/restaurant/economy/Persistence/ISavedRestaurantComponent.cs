namespace Orvanta.Game.Economy;

/// <summary>A restaurant component that keeps its own settings key and saves it when the app pauses or quits.</summary>
public interface ISavedRestaurantComponent : IRestaurantComponent
{
    void Save();
}
