/*
 * Supplies the guide figure by asking CharacterModel for the "guideman" kind, without a parent.
 */
using Orvanta.Engine.Resources;
using Orvanta.Engine.Scenes;

namespace Orvanta.Game.World;

/// <summary>The tutorial's guide figure.</summary>
[AssetPath(RestaurantEntityCatalog.GuideManAsset)]
public sealed class GuideManTemplate : ITemplateBuilder
{
    public GameObject Build() => CharacterModel.Build(null, "guideman");
}
