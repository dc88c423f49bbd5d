namespace Orvanta.Game.Platform;

/// <summary>A purchase waiting for the store's answer.</summary>
public sealed class PurchaserRequest(int productId, DRPurchaser purchaser, Action<PurchaserResult>? callback)
{
    public int productId { get; } = productId;

    public DRPurchaser Purchaser { get; } = purchaser;

    public Action<PurchaserResult>? callback { get; } = callback;
}
