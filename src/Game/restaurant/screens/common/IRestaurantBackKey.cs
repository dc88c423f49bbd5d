namespace Orvanta.Game.Screens;

/// <summary>A restaurant screen that answers the back key itself instead of simply closing.</summary>
public interface IRestaurantBackKey
{
    void OnBackKey();
}
