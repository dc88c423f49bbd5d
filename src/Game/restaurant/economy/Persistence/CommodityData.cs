/*
 * Holds a commodity's level and research timer and derives its prices from the table row in
 * Config. Nothing here starts or completes research: level, isUpgrading and upgradeStartTime are
 * set from outside. Only the row's id is saved, so ReadJson looks the row up again. The private
 * fields carry the saved form: WriteJson fills them from the live values, and ReadJson converts
 * them back.
 */
using System.Text.Json;

/// <summary>The research state of one shop's commodity; persisted inside its shop.</summary>
public sealed class CommodityData
{
    public const int MaxLevel = 5;

    /// <summary>
    /// Current only during WriteJson and ReadJson, since setting Config does not update it;
    /// CommodityId gives the live id.
    /// </summary>
    private int commodityId;
    public int level;
    public bool isUpgrading;
    private long _serialUpgradeStartTime;
    private long _upgradeTimeTicks;

    public DateTime upgradeStartTime;

    /// <summary>How long researching the next level takes.</summary>
    public TimeSpan upgradeTime = GetLevelUpgradeTime(1);

    public CommodityData()
    {
    }

    public CommodityData(DRCommodity? row) => Config = row;

    public DRCommodity? Config { get; set; }

    public int CommodityId => Config?.Id ?? 0;

    /// <summary>Seconds to make one item.</summary>
    public float makeTime => Config?.MakeTime ?? 0f;

    /// <summary>A commodity without a row has no base price.</summary>
    public Money Price => GetLevelPrice(level);

    public Money NextLevelPrice => GetLevelPrice(level + 1);

    /// <summary>
    /// The factor is lv + 1, so level 0 already sells at the row's price: a row price of 10 gives
    /// 10 at level 0 and 30 at level 2.
    /// </summary>
    public Money GetLevelPrice(int lv) => new(Config == null ? 0d : (double)Config.Price * (lv + 1));

    public void SetCommodityConfig(DRCommodity? row) => Config = row;

    /// <summary>
    /// Level 1 gives 35 minutes and level 4 gives 8 hours 10 minutes. Any level outside 1 to 5 gets
    /// 10000 hours, more than a year, instead of an exception.
    /// </summary>
    public static TimeSpan GetLevelUpgradeTime(int lv) => lv switch
    {
        1 => new TimeSpan(0, 35, 0),
        2 => new TimeSpan(1, 5, 0),
        3 => new TimeSpan(4, 10, 0),
        4 => new TimeSpan(8, 10, 0),
        5 => new TimeSpan(12, 10, 0),
        _ => TimeSpan.FromHours(10000),
    };

    public void WriteJson(Utf8JsonWriter writer)
    {
        commodityId = CommodityId;
        _serialUpgradeStartTime = upgradeStartTime.Ticks;
        _upgradeTimeTicks = upgradeTime.Ticks;
        writer.WriteStartObject();
        writer.WriteNumber("commodityId", commodityId);
        writer.WriteNumber("level", level);
        writer.WriteBoolean("isUpgrading", isUpgrading);
        writer.WriteNumber("_serialUpgradeStartTime", _serialUpgradeStartTime);
        writer.WriteNumber("_upgradeTimeTicks", _upgradeTimeTicks);
        writer.WriteEndObject();
    }

    public static CommodityData ReadJson(JsonElement element)
    {
        var data = new CommodityData();
        foreach (JsonProperty member in element.EnumerateObject())
        {
            switch (member.Name)
            {
                case "commodityId": data.commodityId = member.Value.GetInt32(); break;
                case "level": data.level = member.Value.GetInt32(); break;
                case "isUpgrading": data.isUpgrading = member.Value.GetBoolean(); break;
                case "_serialUpgradeStartTime": data._serialUpgradeStartTime = member.Value.GetInt64(); break;
                case "_upgradeTimeTicks": data._upgradeTimeTicks = member.Value.GetInt64(); break;
            }
        }
        // Converted after the loop because the members may come in any order. A missing or zero
        // tick count keeps the initial value: the zero date for the start, 35 minutes for the
        // duration.
        if (data._serialUpgradeStartTime > 0)
            data.upgradeStartTime = TickTime.ToDate(data._serialUpgradeStartTime);
        if (data.commodityId > 0)
            data.Config = RestaurantGameEntry.GetRow<DRCommodity>(data.commodityId);
        if (data._upgradeTimeTicks > 0)
            data.upgradeTime = new TimeSpan(data._upgradeTimeTicks);
        return data;
    }
}
