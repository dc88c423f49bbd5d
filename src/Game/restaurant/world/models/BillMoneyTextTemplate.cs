using Orvanta.Engine.Resources;
using Orvanta.Engine.Scenes;

namespace Orvanta.Game.World;

/// <summary>The amount that floats up from a till when a visitor pays.</summary>
[AssetPath(RestaurantEntityCatalog.BillMoneyTextAsset)]
public sealed class BillMoneyTextTemplate : ITemplateBuilder
{
    public GameObject Build() => BillMoneyTextModel.Build(null);
}
