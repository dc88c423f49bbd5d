namespace Orvanta.Game.Platform;

/// <summary>The store's answer to one purchase request.</summary>
public readonly record struct PurchaserResult(int productId, bool success, string errMsg);
