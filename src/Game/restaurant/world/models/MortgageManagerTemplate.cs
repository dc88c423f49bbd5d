/*
 * Builds the airship without a parent, as the object for this template's asset path.
 */
using Orvanta.Engine.Resources;
using Orvanta.Engine.Scenes;

namespace Orvanta.Game.World;

/// <summary>The collector's airship.</summary>
[AssetPath(RestaurantEntityCatalog.MortgageManagerAsset)]
public sealed class MortgageManagerTemplate : ITemplateBuilder
{
    public GameObject Build() => AirshipModel.Build(null);
}
