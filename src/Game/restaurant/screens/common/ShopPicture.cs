using com.tavrin.Orvanta;
using Orvanta.Engine.Localization;
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;

namespace Orvanta.Game.Screens;

/// <summary>Puts a shop's building picture (of its style at a level) on an image once the shop atlas is there.</summary>
public static class ShopPicture
{
    public static void Show(UIImage image, DRShop? shop, int level)
    {
        image.Sprite = Icons.Shop;
        if (shop == null)
            return;
        string? sprite = shop.GetLevelSpriteId(Math.Max(1, level), Language.English);
        if (sprite == null)
            return;
        SpriteAtlasManager.RequestAtlas(UIUnlockShop.ShopAtlasName, atlas =>
        {
            if (atlas != null)
                image.Sprite = atlas.GetSprite(sprite) ?? sprite;
        });
    }
}
