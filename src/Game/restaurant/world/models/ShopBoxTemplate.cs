using Orvanta.Engine.Resources;
using Orvanta.Engine.Scenes;

namespace Orvanta.Game.World;

/// <summary>The gift box a new shop arrives in.</summary>
[AssetPath(RestaurantEntityCatalog.ShopBoxAsset)]
public sealed class ShopBoxTemplate : ITemplateBuilder
{
    public GameObject Build() => GiftBoxModel.BuildShopBox(null);
}
