using System.Text.Json.Serialization;
using Orvanta.Engine.Localization;

namespace Orvanta.Game.Economy;

/// <summary>An open shop: its level, its till and its commodity; persisted in its island's record.</summary>
public sealed class ShopData : ShopDataBase
{
    /// <summary>Every this many levels the commodity price is multiplied by 5.</summary>
    public const int DefaultPowerStepLevelCount = 50;

    [JsonPropertyOrder(3)]
    public int level = 1;

    /// <summary>Just opened: shown in its opening box.</summary>
    public bool IsNew;

    /// <summary>Cash waiting for the money collector.</summary>
    [JsonPropertyOrder(4)]
    public Money money = new();

    [JsonPropertyOrder(5)]
    public CommodityData commodityData = new();

    [JsonPropertyOrder(6)]
    public int PowerStepLevelCount = DefaultPowerStepLevelCount;

    public ShopData()
    {
    }

    public ShopData(int commodityId) => commodityData = new CommodityData(RestaurantGameEntry.GetRow<DRCommodity>(commodityId));

    /// <summary>Placed by the map; the row's commodity comes with the row.</summary>
    public ShopData(ShopConfig cfg) => UpdateFromMapConfig(cfg);

    public int StyleIndex => config?.GetLevelStyle(level) ?? 0;

    public int NextStyleLevel => config?.GetNextStyleLevel(StyleIndex) ?? -1;

    public string? SpriteId(Language language) => config?.GetLevelSpriteId(level, language);

    public string? NextStyleSpriteId(Language language) => config?.GetStyleSpriteId(StyleIndex + 1, language);

    public bool HasNextStyle(Language language) => NextStyleSpriteId(language) != null;

    /// <summary>Progress towards the next x5 step.</summary>
    public int PowerStep => PowerStepLevelCount == 0 ? 0 : level % PowerStepLevelCount;

    public Money CommodityPrice => GetLevelCommodityPrice(level);

    public Money GetCommodityPrice(CommodityData commodity) => GetLevelCommodityPrice(level, commodity);

    /// <summary>Money per second of this shop, without bonuses.</summary>
    public Money profitSpeed => CommodityPrice / commodityData.makeTime;

    /// <summary>Linear in the level, x5 at every multiple of <see cref="PowerStepLevelCount"/>.</summary>
    public Money GetLevelCommodityPrice(int lv, CommodityData? commodity = null) => new(LevelCommodityPriceValue(lv, commodity));

    /// <summary>The same price as a number, for prices worked out on every order.</summary>
    public double LevelCommodityPriceValue(int lv, CommodityData? commodity = null)
    {
        CommodityData sold = commodity ?? commodityData;
        double c = sold.GetLevelPriceValue(sold.level);
        double p = c * (config?.MultiValue ?? 0d) * lv;
        int k = PowerStepLevelCount == 0 ? 0 : lv / PowerStepLevelCount;
        return p * Math.Pow(5, k);
    }

    /// <summary>The price of reaching level lv from the level below it.</summary>
    public Money GetLevelUpgradePrice(int lv) => new(LevelUpgradePrice(lv));

    /// <summary>The price of every level from the next one up to toLv; 0 when toLv is not above the level.</summary>
    public Money GetUpgradePrice(int toLv) => new(UpgradePriceValue(toLv));

    /// <summary>The same price as a number, for checks made every frame.</summary>
    public double UpgradePriceValue(int toLv)
    {
        double total = 0d;
        for (int lv = level + 1; lv <= toLv; lv++)
            total += LevelUpgradePrice(lv);
        return total;
    }

    /// <summary>
    /// The highest level the money pays for. The discount is applied to the summed price, exactly as
    /// the price of that level is computed, so the level returned can always be bought.
    /// </summary>
    public int GetMaxUpgradeLevel(Money money, float discount = 1f)
    {
        double budget = money.Value;
        double total = 0d;
        int lv = level;
        while (true)
        {
            double price = LevelUpgradePrice(lv + 1);
            double next = total + price;
            // A level with no price (no row) is not for sale, and a price grown past any amount
            // ends the search, so neither a missing row nor unlimited money can loop forever.
            if (!(price > 0d) || double.IsInfinity(next) || !(next * discount <= budget))
                return lv;
            total = next;
            lv++;
        }
    }

    /// <summary>
    /// A shop whose row sells another commodity (read from an older save, or placed under another row by the map)
    /// starts that commodity afresh; the same commodity keeps its research, and so does one stored without its id,
    /// which can only have been the shop's own.
    /// </summary>
    protected override void OnConfigUpdated()
    {
        if (config == null || commodityData.CommodityId == config.CommodityId)
            return;
        DRCommodity? sold = RestaurantGameEntry.GetRow<DRCommodity>(config.CommodityId);
        if (commodityData.CommodityId == 0)
            commodityData.SetCommodityConfig(sold);
        else
            commodityData = new CommodityData(sold);
    }

    private double LevelUpgradePrice(int lv) =>
        config == null ? 0d : config.BaseCost.Value * Math.Pow(config.Factor, lv);
}
