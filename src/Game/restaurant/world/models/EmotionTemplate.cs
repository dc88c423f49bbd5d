/*
 * Builds the emotion faces without a parent when the asset path's object is requested.
 */
using Orvanta.Engine.Resources;
using Orvanta.Engine.Scenes;

namespace Orvanta.Game.World;

/// <summary>A visitor's face bubble.</summary>
[AssetPath(RestaurantEntityCatalog.EmotionAsset)]
public sealed class EmotionTemplate : ITemplateBuilder
{
    public GameObject Build() => EmotionModel.Build(null);
}
