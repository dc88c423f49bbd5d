namespace Orvanta.RedeemService;

/// <summary>One row of the records list; the game shows each text as it stands.</summary>
public sealed record RecordRow(string Time, string BonusName, string Status);
