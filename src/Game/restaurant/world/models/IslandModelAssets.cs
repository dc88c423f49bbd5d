/*
 * Turns an asset path into a built object for the scene models that are not named by data tables.
 * The paths are declared as attributes on the class and answered by a single switch, which passes
 * the work on to the model's own builder with a null parent, so placing the result is left to the
 * caller.
 */
using Orvanta.Engine;

namespace Restaurant;

/// <summary>The island's fixed scene models under their asset paths (the table rows' models: <see cref="IslandTableModels"/>).</summary>
[AssetPath(RestaurantEntityCatalog.ShopAsset)]
[AssetPath(RestaurantEntityCatalog.ShopFieldAsset)]
[AssetPath(RestaurantEntityCatalog.ShopBoxAsset)]
[AssetPath(RestaurantEntityCatalog.ShopUpgradeFlagAsset)]
[AssetPath(RestaurantEntityCatalog.MortgageManagerAsset)]
[AssetPath(RestaurantEntityCatalog.EmotionAsset)]
[AssetPath(RestaurantEntityCatalog.BillMoneyTextAsset)]
[AssetPath(RestaurantEntityCatalog.GuideManAsset)]
[AssetPath(RestaurantEntityCatalog.Arrow3DAsset)]
[AssetPath(RestaurantEntityCatalog.PurchaserPackageAsset)]
public sealed class IslandModelAssets : IAssetBuilder
{
    /// <summary>
    /// The attribute list and these arms have to stay in step: a path that has an attribute but no
    /// arm ends in the ArgumentException. Matching is exact and case-sensitive, and a null name
    /// falls through to the last arm too.
    /// </summary>
    public object Build(string assetName) => assetName switch
    {
        // The shop itself is logic; its building arrives as a separate model entity.
        RestaurantEntityCatalog.ShopAsset => new GameObject("Shop"),
        RestaurantEntityCatalog.ShopFieldAsset => LockedPlotModel.Build(null),
        RestaurantEntityCatalog.ShopBoxAsset => GiftBoxModel.BuildShopBox(null),
        RestaurantEntityCatalog.ShopUpgradeFlagAsset => UpgradeArrowModel.Build(null),
        RestaurantEntityCatalog.MortgageManagerAsset => AirshipModel.Build(null),
        RestaurantEntityCatalog.EmotionAsset => EmotionModel.Build(null),
        RestaurantEntityCatalog.BillMoneyTextAsset => BillMoneyTextModel.Build(null),
        RestaurantEntityCatalog.GuideManAsset => CharacterModel.Build(null, "guideman"),
        RestaurantEntityCatalog.Arrow3DAsset => GuideArrowModel.Build(null),
        RestaurantEntityCatalog.PurchaserPackageAsset => GiftBoxModel.Build(null, Color.FromHex(0x4D96FF), Color.FromHex(0xFF7AB6), "present_box1"),
        _ => throw new ArgumentException($"'{assetName}' is no island model.", nameof(assetName)),
    };
}
