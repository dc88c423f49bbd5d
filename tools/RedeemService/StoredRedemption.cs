namespace Orvanta.RedeemService;

/// <summary>The part of a stored redemption that the records list shows.</summary>
public sealed record StoredRedemption(long Id, string Type, DateTimeOffset ReceivedUtc, string Status);
