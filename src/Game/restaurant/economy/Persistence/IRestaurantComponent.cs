namespace Orvanta.Game.Economy;

/// <summary>A restaurant component that reads its state once per process.</summary>
public interface IRestaurantComponent
{
    void Load();
}
