using Orvanta.Engine.Resources;
using Orvanta.Engine.Scenes;

namespace Orvanta.Game.World;

/// <summary>A shop position not yet bought.</summary>
[AssetPath(RestaurantEntityCatalog.ShopFieldAsset)]
public sealed class ShopFieldTemplate : ITemplateBuilder
{
    public GameObject Build() => LockedPlotModel.Build(null);
}
