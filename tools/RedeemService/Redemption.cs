namespace Orvanta.RedeemService;

/// <summary>A redemption as the game sent it, already checked.</summary>
public sealed record Redemption(string Uid, string Type, string Email, string Game);
