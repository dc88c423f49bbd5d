/*
 * Holds the fixed table of order sizes and finds one by id. AccountData uses the entry to decide
 * how many videos an order needs and how long its two waits last. Entries have no setters and the
 * collection is read-only, so callers can share them.
 */
using System.Collections.ObjectModel;

namespace com.tavrin;

/// <summary>One PayPal order size: what it pays and what the player must do before it completes.</summary>
public sealed class PaypalRedeemSku
{
    /// <summary>
    /// 3 days of 86400 seconds, counted from an order's redeemTime.
    /// </summary>
    public const int DefaultProcessDurationSeconds = 259200;
    /// <summary>
    /// 5 days, counted from pendingTime, so a default order takes at least 8 days in all.
    /// </summary>
    public const int DefaultPendingDurationSeconds = 432000;

    public static readonly ReadOnlyCollection<PaypalRedeemSku> PaypalRedeemSkus = Array.AsReadOnly(new[]
    {
        new PaypalRedeemSku(200, 200f, 100),
        new PaypalRedeemSku(300, 300f, 150),
        new PaypalRedeemSku(400, 400f, 200),
        new PaypalRedeemSku(500, 500f, 250),
        new PaypalRedeemSku(600, 600f, 300),
    });

    public PaypalRedeemSku(
        int id,
        float value,
        int processVideoCount,
        int processDurationSeconds = DefaultProcessDurationSeconds,
        int pendingDurationSeconds = DefaultPendingDurationSeconds)
    {
        this.id = id;
        this.value = value;
        this.processVideoCount = processVideoCount;
        this.processDurationSeconds = processDurationSeconds;
        this.pendingDurationSeconds = pendingDurationSeconds;
    }

    public int id { get; }

    /// <summary>Dollars paid out.</summary>
    public float value { get; }

    public int processVideoCount { get; }

    public int processDurationSeconds { get; }

    public int pendingDurationSeconds { get; }

    /// <summary>
    /// Returns null for an unknown id, for which AccountData leaves the order unmoved.
    /// </summary>
    public static PaypalRedeemSku? GetPaypalRedeemSku(int skuId)
    {
        foreach (var sku in PaypalRedeemSkus)
        {
            if (sku.id == skuId)
                return sku;
        }

        return null;
    }
}
