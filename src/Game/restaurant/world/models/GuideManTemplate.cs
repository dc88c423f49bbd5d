using Orvanta.Engine;

namespace Orvanta.Game.World;

/// <summary>The tutorial's guide figure.</summary>
[AssetPath(RestaurantEntityCatalog.GuideManAsset)]
public sealed class GuideManTemplate : ITemplateBuilder
{
    public GameObject Build() => CharacterModel.Build(null, "guideman");
}
