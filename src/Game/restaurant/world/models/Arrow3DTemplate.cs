using Orvanta.Engine.Resources;
using Orvanta.Engine.Scenes;

namespace Orvanta.Game.World;

/// <summary>The tutorial's arrow in the world.</summary>
[AssetPath(RestaurantEntityCatalog.Arrow3DAsset)]
public sealed class Arrow3DTemplate : ITemplateBuilder
{
    public GameObject Build() => GuideArrowModel.Build(null);
}
