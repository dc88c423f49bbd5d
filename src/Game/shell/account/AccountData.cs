/*
 * Keeps the player's progress, balance, unlocks and redeem orders in memory and turns them into
 * one JSON text and back. Dates, maps and the order list have no direct JSON form here:
 * OnBeforeSerialize copies them into the __serialize_ fields, and OnAfterDeserialize restores the
 * dates and maps, while FromJSON restores the orders. Instance property setters store the value
 * and then raise changed with a key, on which GameEntry saves the record. An order is created by
 * AddPaypayRedeemRecord, gains videos through AddPaypayRedeemVideoCount and advances in
 * UpdatePaypayRedeemRecordStatus.
 */
using System.Globalization;
using System.Text.Json.Serialization;
using System.Text.Json;
using Orvanta.Engine.Core;
using Orvanta.Game.Economy;

namespace com.tavrin;

/// <summary>The one persisted record of the cube game and the cash-out balance; every change is saved by its listener.</summary>
public class AccountData : IJsonOnSerializing, IJsonOnDeserialized
{
    public const int WheelPeriodHours = 8;
    /// <summary>The last cube level; a stored level beyond it reads as it.</summary>
    public const int MaxCubeLevel = 499;

    [JsonInclude, JsonPropertyOrder(1), JsonConverter(typeof(CubeLevelConverter))]
    internal int _cubeLevel;

    /// <summary>
    /// Not serialised itself: the field is internal without JsonInclude, so its ticks travel in
    /// __serialize_LastSignTimeTicks. The wheel's start time, the maps and the order list below
    /// work the same way.
    /// </summary>
    internal DateTime lastSignTimeValue = DateTime.MinValue;

    [JsonInclude, JsonPropertyOrder(2)]
    internal int _signDays;

    [JsonInclude, JsonPropertyOrder(3)]
    internal string _uniqueId = string.Empty;

    [JsonInclude, JsonPropertyOrder(4)]
    internal int _cubePlayerSkin;

    internal Dictionary<int, int> m_UnlockShops = new();
    internal Dictionary<int, int> m_UnlockSkins = new();
    internal List<PaypayRedeemRecord> _PaypayRedeemRecords = new();

    [JsonInclude, JsonPropertyOrder(5), JsonConverter(typeof(StoredBalanceConverter))]
    internal float _ppBalance;

    internal DateTime wheelDrawStartTime = DateTime.MinValue;

    [JsonInclude, JsonPropertyOrder(6)]
    internal int _wheelDrawedTimes;

    [JsonInclude, JsonPropertyOrder(7), JsonConverter(typeof(StoredTicksConverter))]
    internal long __serialize_LastSignTimeTicks;

    [JsonInclude, JsonPropertyOrder(8), JsonConverter(typeof(StoredTicksConverter))]
    internal long __serialize_wheelDrawStartTimeTicks;

    /// <summary>
    /// Each entry is a "key,value" text, so shop 3 at level 2 is stored as "3,2".
    /// </summary>
    [JsonInclude, JsonPropertyOrder(9)]
    internal List<string> __serialize_UnlockShops = new();

    [JsonInclude, JsonPropertyOrder(10)]
    internal List<string> __serialize_UnlockSkins = new();

    [JsonInclude, JsonPropertyOrder(11)]
    internal string __serialize_PaypayRedeemRecords = string.Empty;

    public event Action<string>? changed;
    public event Action<float>? ppBalanceChanged;

    /// <summary>Where the device's unique identifier comes from; the desktop keeps a generated one.</summary>
    public static Func<string> DeviceUniqueIdentifier { get; set; } = () => Guid.NewGuid().ToString("N");

    public int cubeLevel
    {
        get => _cubeLevel;
        set
        {
            _cubeLevel = value;
            OnChanged("level");
        }
    }

    public DateTime lastSignTime => lastSignTimeValue;

    public int signDays
    {
        get => _signDays;
        set
        {
            int old = _signDays;
            _signDays = value;
            // Only a raised count stamps the sign-in time. Going from 3 to 4 marks today as
            // signed; going from 7 back to 0 leaves the time, and so isTodaySigned, as it was.
            if (value > old)
                lastSignTimeValue = GameClock.Now;
            OnChanged("signDays");
        }
    }

    public string uid
    {
        get
        {
            // Fills the id on first use without raising changed, so it reaches the settings with
            // the next save. Until then a reload asks the source again, and the one GameApp
            // installs answers with the same stored id.
            if (string.IsNullOrEmpty(_uniqueId))
                _uniqueId = DeviceUniqueIdentifier();
            return _uniqueId;
        }
    }

    /// <summary>A new account uses skin 1.</summary>
    public int CubePlayerSkin
    {
        get => Math.Max(_cubePlayerSkin, 1);
        set
        {
            _cubePlayerSkin = value;
            OnChanged("CubePlayerSkin");
        }
    }

    public IReadOnlyDictionary<int, int> UnlockShops => m_UnlockShops;

    public IReadOnlyDictionary<int, int> UnlockSkins => m_UnlockSkins;

    public IReadOnlyList<PaypayRedeemRecord> PaypayRedeemRecords => _PaypayRedeemRecords;

    public float ppBalance
    {
        get => _ppBalance;
        set
        {
            // Taken before the field is overwritten, for the log: from 12.5 to 20 it is 7.5.
            // Listeners of ppBalanceChanged then run before those of changed, and so before the
            // save.
            float add = value - _ppBalance;
            _ppBalance = value;
            OnPpBalanceChanged(value);
            Log.Info("update ppBalance {0} add:{1}", value, add);
            OnChanged("ppBalance");
        }
    }

    /// <summary>Draws in the current wheel period; a period older than eight hours silently restarts at 0.</summary>
    public int WheelDrawedTimes
    {
        get
        {
            // The comparison is strict: with a start at 08:00 the draws still count at exactly
            // 16:00 and read as 0 just after. No event is raised, as a reload reaches the same
            // result from the stored start time.
            if (wheelDrawStartTime.AddHours(WheelPeriodHours) < GameClock.Now && _wheelDrawedTimes > 0)
                _wheelDrawedTimes = 0;
            return _wheelDrawedTimes;
        }
        set
        {
            _wheelDrawedTimes = value;
            // The first draw opens the period; values of 2 and up keep its start, so later draws
            // do not prolong it.
            if (value == 1)
                wheelDrawStartTime = GameClock.Now;
            Log.Info("_wheelDrawedTimes {0}", value);
            OnChanged("wheelDrawTimes");
        }
    }

    public DateTime WheelDrawStartTime => wheelDrawStartTime;

    /// <summary>A clock turned back before the last sign-in counts as signed, so no day is paid twice.</summary>
    public bool isTodaySigned => lastSignTimeValue.Date >= GameClock.Now.Date;

    /// <summary>
    /// Returns 0 for a shop that is not in the map, which looks the same as one stored at level 0;
    /// look into UnlockShops to tell them apart.
    /// </summary>
    public int getUnlockShopLevel(int shopId) => m_UnlockShops.GetValueOrDefault(shopId);

    public int getSkinUnlockVideoPlayCount(int id) => m_UnlockSkins.GetValueOrDefault(id);

    /// <summary>
    /// With several orders of the same size this finds the one added first, whatever its status.
    /// </summary>
    public PaypayRedeemRecord? GetPaypayRedeemRecordBySkuId(int id) => _PaypayRedeemRecords.Find(record => record.skuId == id);

    public int addSkinUnlockVideoPlayCount(int id)
    {
        int count = m_UnlockSkins.GetValueOrDefault(id) + 1;
        m_UnlockSkins[id] = count;
        OnChanged("UnlockSkins");
        return count;
    }

    public void AddPaypayRedeemRecord(PaypayRedeemRecord record)
    {
        // Overwrites the caller's value, because the processing wait is measured from this moment.
        record.redeemTime = GameClock.Now;
        _PaypayRedeemRecords.Add(record);
        OnChanged("PaypayRedeemRecords");
    }

    /// <summary>Moves an order at most one step along Processing → Pending → Success; true when it moved.</summary>
    public bool UpdatePaypayRedeemRecordStatus(PaypayRedeemRecord record, PaypalRedeemSku? sku = null)
    {
        // The caller may pass the size it has already looked up; an id missing from the table
        // leaves the order where it is.
        sku ??= PaypalRedeemSku.GetPaypalRedeemSku(record.skuId);
        if (sku == null)
            return false;
        DateTime now = GameClock.Now;
        switch (record.status)
        {
            case PaypayRedeemStatus.Processing:
                // Both conditions must hold. Size 200 needs 100 videos and 259200 seconds, or 3
                // days, since redeemTime; at exactly 3 days the order may move.
                if (record.videoCount < sku.processVideoCount || record.redeemTime.AddSeconds(sku.processDurationSeconds) > now)
                    return false;
                record.status = PaypayRedeemStatus.Pending;
                // The second wait runs from this call, not from the end of the first. An order
                // first checked on day 10 can succeed on day 15 at the earliest, given the default
                // 5 days.
                record.pendingTime = now;
                break;
            case PaypayRedeemStatus.Pending:
                if (record.pendingTime.AddSeconds(sku.pendingDurationSeconds) > now)
                    return false;
                record.status = PaypayRedeemStatus.Success;
                break;
            default:
                return false;
        }
        OnChanged("PaypayRedeemRecords");
        return true;
    }

    /// <summary>Spreads watched videos over the open orders, oldest first.</summary>
    public void AddPaypayRedeemVideoCount(int count)
    {
        // List order is the order of adding, hence oldest first. A listener of changed must not
        // add an order during this loop, as the enumeration would throw.
        foreach (var record in _PaypayRedeemRecords)
        {
            if (count <= 0)
                break;
            if (record.status != PaypayRedeemStatus.Processing)
                continue;
            var sku = PaypalRedeemSku.GetPaypalRedeemSku(record.skuId);
            if (sku == null)
                continue;
            // An order at 90 of 100 takes 10 of 25 videos and passes 15 on. The lower bound of 0
            // matters when an order already has more than it needs: a negative share would take
            // videos away from it and enlarge the rest.
            int given = Math.Max(0, Math.Min(count, sku.processVideoCount - record.videoCount));
            record.videoCount += given;
            // Also tried when nothing was given, so an order that had its videos and was just
            // waiting can move now.
            UpdatePaypayRedeemRecordStatus(record, sku);
            count -= given;
        }
    }

    /// <summary>Adds a won shop or raises its level; never lowers it.</summary>
    public void AddUnlockShop(int shopId, int level)
    {
        // With level 3 stored, a 2 is ignored and a 4 replaces it; a shop not yet in the map is
        // stored at whatever level is passed.
        if (!m_UnlockShops.TryGetValue(shopId, out int current) || level > current)
            m_UnlockShops[shopId] = level;
    }

    public string toJSON() => StoredJson.Write(this, AccountJsonContext.Stored);

    /// <summary>Reads what can be read of a stored text; throws <see cref="JsonException"/> when nothing can.</summary>
    public static AccountData FromJSON(string text) => FromJSON(text, new StoredReadReport("AccountData"));

    /// <summary>The redeem list is a text of its own inside the record: what of it cannot be read is dropped alone.</summary>
    public static AccountData FromJSON(string text, StoredReadReport report)
    {
        var account = StoredJson.Read<AccountData>(text, AccountJsonContext.Stored, report);
        if (string.IsNullOrEmpty(account.__serialize_PaypayRedeemRecords))
            return account;
        try
        {
            // By now the dates and maps are restored, as the deserialisation hook ran inside the
            // first read. The element type is nullable so that null entries can be read and then
            // filtered out by OfType.
            List<PaypayRedeemRecord?> records = StoredJson.Read<List<PaypayRedeemRecord?>>(account.__serialize_PaypayRedeemRecords, AccountJsonContext.Stored, report);
            account._PaypayRedeemRecords = records.OfType<PaypayRedeemRecord>().ToList();
        }
        catch (JsonException exception)
        {
            // The account survives with an empty order list, and OnBeforeSerialize keeps the
            // unreadable text because it replaces it only when there are orders.
            report.Repaired("__serialize_PaypayRedeemRecords", account.__serialize_PaypayRedeemRecords, "no records: " + exception.Message);
        }
        return account;
    }

    /// <summary>
    /// System.Text.Json calls these two hooks itself, just before writing and just after reading;
    /// they forward to virtual methods so that a subclass can extend them.
    /// </summary>
    void IJsonOnSerializing.OnSerializing() => OnBeforeSerialize();

    void IJsonOnDeserialized.OnDeserialized() => OnAfterDeserialize();

    protected virtual void OnBeforeSerialize()
    {
        __serialize_LastSignTimeTicks = lastSignTimeValue.Ticks;
        __serialize_wheelDrawStartTimeTicks = wheelDrawStartTime.Ticks;
        __serialize_UnlockShops = ToEntries(m_UnlockShops);
        // An empty map leaves the loaded entries in place, so skins whose entries could all not be
        // parsed are written back as they came. The shops above are rewritten even when empty.
        if (m_UnlockSkins.Count > 0)
            __serialize_UnlockSkins = ToEntries(m_UnlockSkins);
        if (_PaypayRedeemRecords.Count > 0)
            __serialize_PaypayRedeemRecords = StoredJson.Write(_PaypayRedeemRecords, AccountJsonContext.Stored);
    }

    /// <summary>The redeem list is read by <see cref="FromJSON(string, StoredReadReport)"/>, which reports what of it was damaged.</summary>
    protected virtual void OnAfterDeserialize()
    {
        // Ticks carry no time zone kind, so it is set to Local again here. A stored 0 is the unset
        // date and keeps DateTime.MinValue.
        if (__serialize_LastSignTimeTicks > 0)
            lastSignTimeValue = new DateTime(__serialize_LastSignTimeTicks, DateTimeKind.Local);
        if (__serialize_wheelDrawStartTimeTicks > 0)
            wheelDrawStartTime = new DateTime(__serialize_wheelDrawStartTimeTicks, DateTimeKind.Local);
        FromEntries(__serialize_UnlockShops, m_UnlockShops);
        FromEntries(__serialize_UnlockSkins, m_UnlockSkins);
    }

    protected virtual void OnPpBalanceChanged(float value) => ppBalanceChanged?.Invoke(value);

    protected virtual void OnChanged(string key)
    {
        Log.Info("Account data changed:{0}", key);
        changed?.Invoke(key);
    }

    private static List<string> ToEntries(Dictionary<int, int> map)
    {
        var entries = new List<string>(map.Count);
        foreach (var (key, value) in map)
            entries.Add(string.Format(CultureInfo.InvariantCulture, "{0},{1}", key, value));
        return entries;
    }

    /// <summary>An entry that is not two integers, or repeats a key, is dropped alone.</summary>
    private static void FromEntries(List<string> entries, Dictionary<int, int> map)
    {
        foreach (string entry in entries)
        {
            // The checks stop at the first failure: "3,2,1" has too many parts, "3,x" fails to
            // parse, and a second "3,5" after "3,2" is refused by TryAdd, so the first entry for a
            // key wins.
            string[] parts = entry.Split(',');
            if (parts.Length != 2
                || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int key)
                || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
                || !map.TryAdd(key, value))
                Log.Warning("[AccountData]Map entry '{0}' is not two integers of a new key; dropped.", entry);
        }
    }
}
