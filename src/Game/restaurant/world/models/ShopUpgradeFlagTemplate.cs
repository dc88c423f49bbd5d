using Orvanta.Engine.Resources;
using Orvanta.Engine.Scenes;

namespace Orvanta.Game.World;

/// <summary>The arrow over a shop that can be upgraded.</summary>
[AssetPath(RestaurantEntityCatalog.ShopUpgradeFlagAsset)]
public sealed class ShopUpgradeFlagTemplate : ITemplateBuilder
{
    public GameObject Build() => UpgradeArrowModel.Build(null);
}
