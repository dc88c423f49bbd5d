using Orvanta.Engine.Resources;
using Orvanta.Engine.Scenes;

namespace Orvanta.Game.World;

/// <summary>The shop's own entity; the shop is logic, and its building arrives as a separate model entity.</summary>
[AssetPath(RestaurantEntityCatalog.ShopAsset)]
public sealed class ShopTemplate : ITemplateBuilder
{
    public GameObject Build() => new GameObject("Shop");
}
