using System.Globalization;
using Orvanta.Engine.Core;
using Orvanta.Engine.DataTables;
using Orvanta.Engine.Settings;
using Orvanta.Game.Economy;

namespace Orvanta.Game.Platform;

/// <summary>
/// The packs of the purchaser table: how often each was bought, when its offer runs out, whether it is still on offer,
/// and the one purchase that waits for the store's answer.
/// </summary>
public sealed class PurchaserComponent : IRestaurantComponent
{
    public const int Market = 2;
    public const string CountKeyFormat = "Purchase:Count:{0}";
    public const string ExpireKeyFormat = "Purchase_Expire:{0}";
    public const string ReplacedMessage = "replaced by a newer purchase";
    public const string UnknownProductMessage = "unknown product";

    /// <summary>A timed offer comes back this long after it ran out.</summary>
    public static readonly TimeSpan ReturnDelay = TimeSpan.FromSeconds(43200);

    private readonly SettingStore m_Setting;
    private readonly DataTableManager m_Tables;
    private readonly IPurchaseStore m_Store;
    private readonly Func<DateTime> m_RecordCreated;
    private readonly IClock? m_Clock;
    // The store asks for a pack's count and expiry every second while it is open: each pack's keys are made once.
    private readonly Dictionary<int, string> m_CountKeys = new();
    private readonly Dictionary<int, string> m_ExpireKeys = new();
    private DRPurchaser[]? m_Purchasers;
    private PurchaserRequest? m_Pending;
    private bool m_Loaded;

    public PurchaserComponent(SettingStore setting, DataTableManager tables, IPurchaseStore store, Func<DateTime>? recordCreated = null, IClock? clock = null)
    {
        m_Clock = clock;
        m_Setting = setting;
        m_Tables = tables;
        m_Store = store;
        m_RecordCreated = recordCreated ?? (() => RestaurantGameEntry.playerData?.CreateAt ?? Now);
    }

    /// <summary>The rows of market 2; read once the table is there and kept.</summary>
    public DRPurchaser[] PurchasersTable
    {
        get
        {
            if (m_Purchasers != null)
                return m_Purchasers;
            var table = m_Tables.GetDataTable<DRPurchaser>();
            if (table == null)
                return [];
            m_Purchasers = [.. table.Where(row => row.market == Market)];
            return m_Purchasers;
        }
    }

    public bool Loaded => m_Loaded;

    private DateTime Now => m_Clock?.Now ?? GameClock.Now;

    public PurchaserRequest? Pending => m_Pending;

    public bool IsInitialized() => true;

    public void Init() => m_Loaded = true;

    public void Load() => Init();

    public void InitializePurchasing()
    {
    }

    public void RestorePurchases()
    {
    }

    public DRPurchaser? GetPurchaserByType(int type) => Array.Find(PurchasersTable, row => row.type == type);

    public DRPurchaser? GetPurchaseById(int id) => m_Tables.GetDataTable<DRPurchaser>()?.GetDataRow(id);

    public int GetBuyCount(DRPurchaser row) => m_Setting.GetInt(CountKey(row));

    public void AddBuyCount(DRPurchaser row)
    {
        m_Setting.SetInt(CountKey(row), GetBuyCount(row) + 1);
        m_Setting.Save();
    }

    /// <summary>The stored expiry, or the record's creation plus the offer's duration; renewed once it has been over for twelve hours.</summary>
    public DateTime GetPurchaseExpireTime(DRPurchaser row)
    {
        string stored = m_Setting.GetString(ExpireKey(row));
        DateTime expiry = stored.Length > 0 && long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out long ticks)
            ? TickTime.ToDate(ticks)
            : m_RecordCreated().AddSeconds(row.Expire);
        DateTime now = Now;
        if (now - expiry >= ReturnDelay)
        {
            expiry = now.AddSeconds(row.Expire);
            m_Setting.SetString(ExpireKey(row), expiry.Ticks.ToString(CultureInfo.InvariantCulture));
            m_Setting.Save();
        }
        return expiry;
    }

    /// <summary>
    /// -1 for an offer without expiry; otherwise whole seconds left, never below 0 and, on a clock turned back,
    /// never more than the offer's own duration.
    /// </summary>
    public long GetExpireLeftTime(DRPurchaser row)
    {
        if (row.Expire <= 0)
            return -1;
        double left = Math.Min((GetPurchaseExpireTime(row) - Now).TotalSeconds, row.Expire);
        return left <= 0 ? 0 : (long)left;
    }

    public bool IsAvailable(DRPurchaser row)
    {
        if (row.Limit <= 0)
            return true;
        if (GetBuyCount(row) >= row.Limit)
            return false;
        return GetExpireLeftTime(row) != 0;
    }

    /// <summary>
    /// Hands the pack to the store. A request still waiting is answered as failed first, so the screen that made
    /// it stops waiting; only the newest request can be bought.
    /// </summary>
    public void BuyProduct(int id, Action<PurchaserResult>? callback)
    {
        var row = GetPurchaseById(id);
        if (row == null || row.market != Market)
        {
            Log.Warning("[PurchaserComponent]BuyProduct unknown productId:{0}", id);
            callback?.Invoke(new PurchaserResult(id, false, UnknownProductMessage));
            return;
        }
        if (m_Pending is { } earlier)
        {
            m_Pending = null;
            m_Store.Withdraw(earlier);
            Answer(earlier, false, ReplacedMessage);
        }
        var request = new PurchaserRequest(id, row, callback);
        m_Pending = request;
        m_Store.Purchase(request, this);
    }

    /// <summary>The store's answer for the waiting request; a second answer, or one with nothing waiting, is ignored.</summary>
    public void DoCallback(PurchaserResult result)
    {
        var request = m_Pending;
        if (request == null)
            return;
        m_Pending = null;
        // Only a paid pack uses up its limit: a cancelled purchase must leave the offer open.
        if (result.success)
            AddBuyCount(request.Purchaser);
        Log.Info("[PurchaserComponent]DoCallback productId:{0} result:{1} msg:{2}", request.productId, result.success, result.errMsg);
        Answer(request, result.success, result.errMsg);
    }

    private static void Answer(PurchaserRequest request, bool success, string message)
    {
        try
        {
            request.callback?.Invoke(new PurchaserResult(request.productId, success, message));
        }
        catch (Exception exception)
        {
            Log.Error("[PurchaserComponent]callback failed:" + exception.Message);
        }
    }

    private string CountKey(DRPurchaser row) => Key(m_CountKeys, CountKeyFormat, row.id);

    private string ExpireKey(DRPurchaser row) => Key(m_ExpireKeys, ExpireKeyFormat, row.id);

    private static string Key(Dictionary<int, string> keys, string format, int id)
    {
        if (!keys.TryGetValue(id, out string? key))
            keys[id] = key = string.Format(CultureInfo.InvariantCulture, format, id);
        return key;
    }
}
