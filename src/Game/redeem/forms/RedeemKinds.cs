namespace Orvanta.Game.Redeem;

/// <summary>The redemption kinds the service knows, and which of them take a card number instead of an e-mail.</summary>
public static class RedeemKinds
{
    public const string PayPal = "pp";

    /// <summary>The gift cards in the exchange's order.</summary>
    public static readonly string[] GiftCards = ["amazon", "itunes", "google", "master", "ps", "steam", "visa", "xbox"];

    public static bool TakesCardNumber(string type) => type is "visa" or "master";
}
