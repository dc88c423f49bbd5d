/*
 * Lists the roof shapes a ShopTheme can give its shop.
 */
namespace Restaurant;

public enum ShopRoof
{
    Awning,
    Dome,
    Peaked,
    Flat,
}
