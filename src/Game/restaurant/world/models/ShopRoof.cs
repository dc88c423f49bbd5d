/*
 * Names the roof shapes a theme can ask for; ShopBuildingModel.Roof turns each into geometry.
 */
namespace Orvanta.Game.World;

public enum ShopRoof
{
    Awning,
    Dome,
    Peaked,
    Flat,
}
