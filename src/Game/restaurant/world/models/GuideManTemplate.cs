using Orvanta.Engine;

namespace Restaurant;

/// <summary>The tutorial's guide figure.</summary>
[AssetPath(RestaurantEntityCatalog.GuideManAsset)]
public sealed class GuideManTemplate : ITemplateBuilder
{
    public GameObject Build() => CharacterModel.Build(null, "guideman");
}
