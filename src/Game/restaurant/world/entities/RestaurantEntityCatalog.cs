/*
 * Holds the group names and asset paths under which restaurant entities are shown, as plain
 * constants with no lookup logic.
 */
namespace Orvanta.Game.World;

/// <summary>Which asset in which entity group each kind of restaurant entity uses.</summary>
public static class RestaurantEntityCatalog
{
    /// <summary>
    /// Groups repeats these names by hand, so a group added here has to be added there too.
    /// </summary>
    public const string ShopGroup = "ShopGroup";
    public const string VisitorGroup = "VisitorGroup";
    public const string EmotionGroup = "EmotionGroup";
    public const string FoodGroup = "FoodGroup";
    public const string MoneyTextGroup = "MoneyText";
    public const string DefaultGroup = "DefaultGroup";

    /// <summary>
    /// Ends in a slash because the names below are appended directly: "shopfield" gives
    /// "Assets/Restaurant/prefab/scene/shopfield".
    /// </summary>
    private const string Scene = "Assets/Restaurant/prefab/scene/";

    /// <summary>
    /// Written out in full since it lies outside the scene folder.
    /// </summary>
    public const string ShopAsset = "Assets/Restaurant/prefab/Shop";
    public const string ShopFieldAsset = Scene + "shopfield";
    public const string ShopBoxAsset = Scene + "present_box";
    public const string ShopUpgradeFlagAsset = Scene + "arrow";
    public const string MortgageManagerAsset = Scene + "feiji";
    public const string EmotionAsset = Scene + "emotion";
    public const string BillMoneyTextAsset = Scene + "bill_money";
    public const string GuideManAsset = Scene + "oldman";
    public const string Arrow3DAsset = Scene + "guide_arrow";
    public const string PurchaserPackageAsset = Scene + "present_box1";

    /// <summary>Every entity group the restaurant shows entities in.</summary>
    public static readonly string[] Groups = [ShopGroup, VisitorGroup, EmotionGroup, FoodGroup, MoneyTextGroup, DefaultGroup];
}
