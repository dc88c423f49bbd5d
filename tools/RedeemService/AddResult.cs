namespace Orvanta.RedeemService;

/// <summary>What storing a redemption did, with the id of the row that holds it.</summary>
public sealed record AddResult(long Id, AddOutcome Outcome);
