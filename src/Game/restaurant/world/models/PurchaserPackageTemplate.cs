using Orvanta.Engine.Core;
using Orvanta.Engine.Resources;
using Orvanta.Engine.Scenes;

namespace Orvanta.Game.World;

/// <summary>The present a purchase brings to the island.</summary>
[AssetPath(RestaurantEntityCatalog.PurchaserPackageAsset)]
public sealed class PurchaserPackageTemplate : ITemplateBuilder
{
    public GameObject Build() => GiftBoxModel.Build(null, Color.FromHex(0x4D96FF), Color.FromHex(0xFF7AB6), "present_box1");
}
